/*
 * Fires single shots along +Z at things placed at known distances and compares the reported shot,
 * hit and damage. Each test arms, equips and waits until CanShoot before firing, since a newly
 * equipped gun has to load first. The cases cover which object stops a bullet, how a beam's width
 * differs from a thin ray, and the push given to a loose body.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

//   top view, shooting along +Z at chest height:
//   fighter o ->     | wall (z = 5, optional)     [] target (z = 10)
public class ShotHitTests : ArmedScene
{
    /// <summary>
    /// Beyond both wall and target, at the target's x of 0.3, so the line of fire runs through
    /// either one and nearly straight along Z.
    /// </summary>
    static readonly Vector3 _aim = new(0.3f, 1.35f, 30f);

    /// <summary>
    /// In the last case the target is also in line, but the nearer wall must take the hit and leave
    /// the target's damage at 0.
    /// </summary>
    [Theory]
    [InlineData(TargetLayer, false, "target")]
    [InlineData(LayerTable.IgnoreRaycast, false, null)]   // outside the gun's mask: the shot passes
    [InlineData(TargetLayer, true, "wall")]
    public void AShot_HitsTheFirstThingInItsMask_AndOnlyThatTakesDamage(int targetLayer, bool wall, string? expected)
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 10));
        var target = Dummy("target", new Vector3(0.3f, 1f, 10f), targetLayer);
        if (wall) Box("wall", new Vector3(0f, 1.5f, 5f), new Vector3(6f, 3f, 0.4f), layer: WallLayer);
        Equip(Pistol);
        Until("loaded", () => Shooter.CanShoot, 60);
        var shots = new List<ShotInfo>();
        var hits = new List<ShotHit>();
        // Subscribed only once the gun is loaded and just before firing, so the first entry of
        // each list belongs to this shot.
        Shooter.OnShot += shots.Add;
        Shooter.OnHit += hits.Add;

        Step("fire", () => Assert.True(Shooter.Shoot(_aim)));

        Check("one shot left", () => shots.Count, 1);
        Check("what it hit", () => hits.Count == 0 ? null : hits[0].Collider.Name, expected);
        Check("damage only on a hit target", () => target.Total, expected == "target" ? PistolData.Damage : 0f);
        // With nothing in the mask there is no hit to examine, so the only thing left to check is
        // the end point, one full range from the origin.
        if (expected is null)
        {
            Check("a miss runs the full range", () => shots[0].End.Z, Is.Near(shots[0].Origin.Z + PistolData.Range, 0.01f));
            return;
        }
        var hit = hits[0];
        // Near faces: the wall is 0.4 thick, so 5 - 0.2 = 4.8; the target is 1 deep, so 10 - 0.5 =
        // 9.5.
        float face = expected == "wall" ? 4.8f : 9.5f;
        Check("the hit is on the near face", () => hit.Point.Z, Is.Near(face, 0.01f));
        Check("facing the gun", () => hit.Normal.Z, Is.Near(-1f, 0.01f));
        Check("the shot ends where it hit", () => Vector3.Distance(shots[0].End, hit.Point), Is.AtMost(0.01f));
        if (expected == "target")
        {
            var d = target.Hits[0];
            Check("the hit names its sender and point", () => (d.Sender == Fighter.Transform, Vector3.Distance(d.HitPosition, hit.Point) < 0.01f), (true, true));
        }
    }

    [Fact]
    public void ABeam_IsAThickRay_ThatCatchesATargetAThinRayWouldMiss()
    {
        Arm(new ItemAmount(Laser, 1), new ItemAmount(Cells, 50), new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 10));
        // A thin post just beside the line of fire: within the beam's radius, clear of a bullet.
        var post = Dummy("post", new Vector3(0.3f + 0.05f + LaserData.BeamRadius * 0.5f, 1.35f, 8f), size: new Vector3(0.1f, 3f, 0.1f));
        // Runs past the post at x = 0.3. The post is 0.1 wide, so its near side is half a beam
        // radius from this line: a ray without width misses it, while the beam overlaps it.
        var line = new Vector3(0.3f, 1.35f, 30f);

        Equip(Pistol);
        Until("pistol loaded", () => Shooter.CanShoot, 60);
        Step("fire a bullet past it", () => Shooter.Shoot(line));
        // Checked before the laser fires, so the total below can only be the beam's damage.
        Check("the bullet misses", () => post.Hits.Count, 0);

        Equip(Laser);
        Until("laser loaded", () => Shooter.CanShoot, 120);
        Step("fire the beam", () => Shooter.Shoot(line));
        Check("the beam catches it", () => post.Total, LaserData.Damage);
    }

    [Fact]
    public void ALooseBodyThatIsShot_IsPushedAlongTheShot()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 10));
        var crate = DynamicBox("crate", new Vector3(0.3f, 0.5f, 6f));
        // 30 steps, or 0.6 s, for the crate to come to rest, so that the velocity read later is
        // the shot's doing.
        Frames(30);
        Equip(Pistol);
        Until("loaded", () => Shooter.CanShoot, 60);
        Step("shoot the crate", () => Shooter.Shoot(new Vector3(0.3f, 0.6f, 6f)));
        Frames(1);
        // Half of the hit force is a loose lower bound, leaving room for what the physics step
        // takes off.
        Check("it moves away from the gun", () => crate.Velocity.Z, Is.AtLeast(PistolData.HitForce * 0.5f));
    }
}
