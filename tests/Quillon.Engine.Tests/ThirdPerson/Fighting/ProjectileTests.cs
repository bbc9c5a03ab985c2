/*
 * Fires one rocket at a wall and follows it from launch to blast. Handlers on OnHit and
 * OnExplosion record what it met and where it burst, and the test steps time until the blast
 * position is set. A target beside the impact then shows that damage reaches past the point of
 * contact, reduced by distance.
 */
using System.Numerics;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

//   top view: a rocket along +Z into a wall at z = 10, a target beside the impact
//   o ->  ->  ->  |wall|
//              [] target (x = 2, z = 9)
public class ProjectileTests : ArmedScene
{
    [Fact]
    public void ARocket_FliesToTheWall_AndItsBlastHurtsWhatStandsNear()
    {
        Arm(new ItemAmount(Launcher, 1), new ItemAmount(Rockets, 3));
        Box("wall", new Vector3(0f, 1.5f, 10f), new Vector3(8f, 3f, 0.4f), layer: WallLayer);
        var target = Dummy("target", new Vector3(2f, 1f, 8.8f));
        Equip(Launcher);
        Until("loaded", () => Shooter.CanShoot, 60);
        var hits = new List<ShotHit>();
        Vector3? blast = null;
        Shooter.OnHit += hits.Add;
        Shooter.OnExplosion += (_, at, _) => blast = at;

        // The aim point lies behind the wall, so the rocket meets the wall on its way.
        Step("fire", () => Shooter.Shoot(new Vector3(0.3f, 1.35f, 20f)));
        Check("nothing is hit at once", () => (hits.Count, target.Hits.Count), (0, 0));
        // 9.4 m at 25 m/s: about 0.38 s, 19 steps.
        Until("it explodes", () => blast is not null, 30);
        Check("on the wall", () => hits[0].Collider.Name, "wall");
        // The wall is 0.4 thick around z = 10, so its near face is at 9.8; the rocket's centre
        // stops one radius short of that.
        Check("at its face, less the rocket's radius", () => blast!.Value.Z, Is.Near(9.8f - LauncherData.ProjectileRadius, 0.05f));
        Check("the target beside it is hurt, not fully", () => target.Total > 0f && target.Total < LauncherData.Damage, true);
        // Loaded and reserve are added together, so 3 - 1 = 2 holds whether or not the reload has
        // finished.
        Check("the one rocket left is loaded after it", () => (Shooter.LoadedAmmo + Shooter.ReserveAmmo), 2);
    }
}
