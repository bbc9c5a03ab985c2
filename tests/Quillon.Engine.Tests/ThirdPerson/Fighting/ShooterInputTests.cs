/*
 * Turns attack and throw presses into punches, shots, aiming and throws through the input
 * component, with a camera supplying the look direction. Build arms the fighter, creates the
 * actions, then wires the camera and the input component to them; each test calls it first.
 * Presses take effect when frames run, so the tests step time between an input and its check.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.Tests.Input;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

// The test set's "Fire" is the attack, "Jump" the throw (held to aim, let go to throw).
public class ShooterInputTests : ArmedScene
{
    InputAction attack = null!, toss = null!;
    ShooterMeleeInput input = null!;
    ThirdPersonCamera cam = null!;

    /// <summary>
    /// Fills the fields that the tests share. The camera's pitch is 0, so its look is level and
    /// shots aimed through it stay at the height of the wall.
    /// </summary>
    void Build()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 30));
        var set = InputSystem.Of(Runtime).CreateSet(InputActionSetDefinition.Parse(InputFixture.TestSet));
        set.Enable();
        attack = set.FindAction("Fire")!;
        toss = set.FindAction("Jump")!;
        cam = new GameObject("camera").AddComponent(new ThirdPersonCamera { Target = Fighter.Transform, Pitch = 0f, RestPitch = 0f });
        Fighter.CameraTransform = cam.Transform;
        input = Fighter.GameObject.AddComponent(new ShooterMeleeInput { AttackAction = attack, ThrowAction = toss, Camera = cam });
        Frames(2);
    }

    [Fact]
    public void TheAttack_PunchesWithBareHands_AndShootsWithAGun_UnlessShotInputIsOff()
    {
        Build();
        int shots = 0;
        Shooter.OnShot += _ => shots++;
        Press(attack, "attack with the fists");
        Check("a punch, no shot", () => (Melee.IsAttacking, shots), (true, 0));

        Equip(Pistol);
        Until("loaded", () => Shooter.CanShoot, 60);
        Press(attack, "attack with the pistol");
        Check("a shot", () => shots, 1);
        // Longer than the pistol's 0.2 s shot interval, so the missing shot below is due to the
        // switched-off input and not to the fire rate.
        Seconds(0.5f);

        input.ShotInputEnabled = false;
        Press(attack, "attack with shot input off");
        Check("nothing", () => shots, 1);
    }

    [Fact]
    public void AShot_GoesWhereTheCameraLooks_AndAimModeTurnsTheBodyToIt()
    {
        Build();
        // Off to the fighter's right along +X, so only a shot that follows the camera's turn can
        // meet it.
        Box("wall", new Vector3(10f, 1.5f, 0f), new Vector3(0.4f, 3f, 8f));
        Equip(Pistol);
        Until("loaded", () => Shooter.CanShoot, 60);
        // A yaw of 90 degrees turns the look from +Z to +X; the frames after it let the camera
        // take up the new angle.
        Step("look right", () => cam.Yaw = 90f);
        Frames(2);
        var hits = new List<string>();
        Shooter.OnHit += h => hits.Add(h.Collider.Name);
        Press(attack, "shoot");
        Check("the shot met the wall the camera looks at", () => hits, ["wall"]);

        Step("aim", () => input.IsAimingMode = true);
        Seconds(0.5f);
        // A dot product of 0.99 allows about 8 degrees between the body's forward and the look.
        Check("the body turned to the camera's look", () => Vector3.Dot(Fighter.Transform.Forward, Vector3.UnitX), Is.AtLeast(0.99f));
        Check("strafing while aiming", () => Fighter.IsStrafing, true);
        Step("stop aiming", () => input.CancelAimMode());
        Frames(1);
        Check("no longer strafing", () => Fighter.IsStrafing, false);
    }

    [Fact]
    public void HoldingTheThrow_ShowsTheArc_AndLettingGoThrows()
    {
        Build();
        int thrown = 0;
        Thrower.OnThrow += _ => thrown++;
        Step("hold the throw", () =>
        {
            // The throw is held over several frames here, because pressing only aims; the grenade
            // leaves on release.
            toss.PressFromUi();
            Frames(3);
        });
        Check("aiming, arc worked out, nothing thrown", () => (Thrower.IsAiming, Thrower.PreviewPath.Count > 10, thrown), (true, true, 0));
        Step("let go", () =>
        {
            // The release is noticed when the next frame runs, hence the single frame before the
            // check.
            toss.ReleaseFromUi();
            Frames(1);
        });
        Check("thrown", () => (Thrower.IsAiming, thrown), (false, 1));
    }
}
