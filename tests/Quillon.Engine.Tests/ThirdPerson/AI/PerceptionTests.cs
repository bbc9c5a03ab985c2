using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.Tests.ThirdPerson.Fighting;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.AI;

public class PerceptionTests : AIScene
{
    // The watcher stands at the origin facing +Z, eyes 1.6 m up, a 130-degree cone 30 m deep.
    [Theory]
    [InlineData(0f, 12f, false, true)]        // straight ahead
    [InlineData(0f, 12f, true, false)]        // the same spot behind the wall at z = 8
    [InlineData(8f, 12f, true, true)]         // past the wall's end: the line misses it
    [InlineData(0f, -6f, false, false)]       // behind its back
    [InlineData(10f, 2f, false, false)]       // 79 degrees off to the side: outside the cone
    [InlineData(5f, 10f, false, true)]        // 27 degrees off: inside
    [InlineData(0f, 35f, false, false)]       // ahead but out of range
    public void ACharacter_SeesWhatIsInItsCone_InRange_WithNoWallBetween(float x, float z, bool wall, bool seen)
    {
        Meadow(wall);
        var eyes = Character(Vector3.Zero).Perception!;
        var target = new GameObject("target").Transform;
        target.Position = new Vector3(x, 0f, z);
        Frames(2);
        Check("seen", () => eyes.CanSee(target), seen);
    }

    [Fact]
    public void TheTargetsOwnBody_DoesNotBlockTheLine_ButAWallOnTheMaskDoes()
    {
        Meadow();
        var eyes = Character(Vector3.Zero).Perception!;
        var target = Wall(new Vector3(0f, 1f, 10f), new Vector3(1f, 2f, 1f)).Transform;   // a solid body on the wall layer
        Frames(2);
        Check("its own collider is no obstacle", () => eyes.CanSee(target), true);
        Wall(new Vector3(0f, 1.5f, 6f), new Vector3(3f, 3f, 0.3f));
        Frames(2);
        Check("a wall in front of it is", () => eyes.CanSee(target), false);
    }
}

// Hearing: the shot of a real gun, and the blast of a real rocket, reach whoever stands within
// their reach, whichever way it faces; its own shot startles nobody.
public class HearingTests : ArmedScene
{
    AIPerception Ears(Vector3 at)
    {
        var go = new GameObject("listener");
        go.Transform.Position = at;
        go.Transform.Rotation = MathX.Euler(0f, 180f, 0f);   // facing away from the fighter
        return go.AddComponent(new AIPerception());
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(Noise.ShotRadius - 1f, true)]
    [InlineData(Noise.ShotRadius + 5f, false)]
    public void AShot_IsHeardWithinItsReach(float distance, bool heard)
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 10));
        var ears = Ears(new Vector3(distance, 0f, 0f));
        Equip(Pistol);
        Until("loaded", () => Shooter.CanShoot, 100);
        Step("fire into the air", () => Shooter.Shoot(new Vector3(0f, 20f, 20f)));
        Check("heard", () => ears.HeardSince(0), heard);
        if (heard) Check("from the fighter", () => ears.LastNoiseSource, Fighter.Transform);
    }

    [Fact]
    public void ARocketsBlast_CarriesFartherThanAShot()
    {
        Arm(new ItemAmount(Launcher, 1), new ItemAmount(Rockets, 3));
        Box("wall", new Vector3(0f, 1.5f, 10f), new Vector3(8f, 3f, 0.4f));
        var ears = Ears(new Vector3(0f, 0f, 10f + Noise.ShotRadius + 10f));
        Equip(Launcher);
        Until("loaded", () => Shooter.CanShoot, 100);
        double fired = 0;
        Step("fire at the wall", () =>
        {
            fired = Runtime.Time.Time;
            Shooter.Shoot(new Vector3(0f, 1.5f, 10f));
        });
        Check("the launch is too far to hear", () => ears.HeardSince(fired), false);
        Until("the blast is heard", () => ears.HeardSince(fired), 60);
        Check("where it burst", () => ears.LastNoisePosition.Z, Is.Near(9.5f, 0.6f));
    }

    [Fact]
    public void ACharacter_DoesNotStartleAtItsOwnShot()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 10));
        var ears = Fighter.GameObject.AddComponent(new AIPerception());
        Equip(Pistol);
        Until("loaded", () => Shooter.CanShoot, 100);
        Step("fire", () => Shooter.Shoot(new Vector3(0f, 1f, 20f)));
        Check("heard nothing", () => ears.HeardSince(0), false);
    }
}
