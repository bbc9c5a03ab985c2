/*
 * Checks how the character motor deals with motion that is not its own: moving and spinning
 * platforms, blasts, teleports and transforms set by code. The tests first let the hero land or
 * settle, since riding and knock-back are judged from a grounded start, and then step frames while
 * comparing positions. Platform tests measure in the platform's own terms, so that its travel
 * drops out and just the slip is left.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class CharacterMotorRideTests : MotorScene
{
    /// <summary>
    /// At 50 frames a second there is one physics step per frame; 30 and 60 make frames and steps
    /// fall out of line, which is where a rider would jitter or lag. The platform moves at sqrt(9 +
    /// 1 + 4) = 3.7 m/s, about 7.5 cm a step.
    /// </summary>
    [Theory]
    [InlineData(Platform.Drive.MovePosition, 50f)]
    [InlineData(Platform.Drive.TransformInUpdate, 50f)]
    [InlineData(Platform.Drive.TransformInUpdate, 60f)]   // frames and steps out of step: 0, 1 or 2 steps a frame
    [InlineData(Platform.Drive.MovePosition, 30f)]
    public void StandingOnAMovingPlatform_RidesItWithoutSliding(Platform.Drive by, float framesPerSecond)
    {
        // The frame time has to be set before any frame runs, because the waiting and the
        // measuring both depend on it.
        Host.FrameTime = 1f / framesPerSecond;
        var lift = Platform.Create("lift", new Vector3(0f, -0.25f, 0f), new Vector3(6f, 0.5f, 6f), new Vector3(3f, 1f, -2f), by: by);
        lift.StartAfter = 0.5f;
        var hero = Hero(new Vector3(1f, 0.05f, 1f));
        Seconds(0.5f);
        Assert.True(hero.IsGrounded);
        // Measured against the platform's body: a platform moved in Update is ahead of it until the next step.
        var liftBody = lift.GetComponent<Rigidbody>()!;
        var offset = hero.Transform.Position - liftBody.Position;

        float worst = 0f;
        for (int i = 0; i < 60 * 3; i++)
        {
            Frames(1);
            worst = MathF.Max(worst, Vector3.Distance(hero.Transform.Position - liftBody.Position, offset));
        }

        Assert.True(hero.IsGrounded);
        Assert.Same(lift.GetComponent<BoxCollider>(), hero.GroundCollider);
        // The motor learns of a start one step late (one step of platform motion), then catches up.
        Assert.True(worst < 0.1f, $"slid up to {worst} m from its spot");
        // At the end it is within part of one frame's platform motion (6 cm at 60 fps); a drift would have grown past it.
        float end = Vector3.Distance(hero.Transform.Position - liftBody.Position, offset);
        Assert.True(end < 0.03f, $"ended {end} m from its spot");
    }

    /// <summary>
    /// At 3 m from the hub, 90 degrees a second is 4.7 m/s, or about 9.4 cm a step, so the 0.1 m
    /// limit again allows one late step.
    /// </summary>
    [Fact]
    public void StandingOnASpinningPlatform_StaysOnItsSpot_AndTurnsWithIt()
    {
        var wheel = Platform.Create("wheel", new Vector3(0f, -0.25f, 0f), new Vector3(10f, 0.5f, 10f), Vector3.Zero, spin: 90f);
        wheel.StartAfter = 0.5f;
        var hero = Hero(new Vector3(3f, 0.05f, 0f));
        Seconds(0.5f);
        // Spot and hero are compared in the wheel's local space, where a hero carried round
        // correctly does not move.
        var local = wheel.Transform.InverseTransformPoint(hero.Transform.Position);
        var facing = hero.Transform.Forward;

        float worst = 0f;
        for (int i = 0; i < 50 * 4; i++)
        {
            Frames(1);
            worst = MathF.Max(worst, Vector3.Distance(wheel.Transform.InverseTransformPoint(hero.Transform.Position), local));
        }

        // Four seconds at 90 degrees a second: one full turn, facing where it started.
        Assert.True(worst < 0.1f, $"drifted {worst} m on the wheel");
        float end = Vector3.Distance(wheel.Transform.InverseTransformPoint(hero.Transform.Position), local);
        Assert.True(end < 0.01f, $"ended {end} m from its spot");
        Assert.True(Vector3.Dot(hero.Transform.Forward, facing) > 0.99f, $"facing {hero.Transform.Forward}");
        Assert.True(hero.IsGrounded);
    }

    /// <summary>
    /// The floor is 3 m down so that the hero cannot land again before the check, 0.1 s after the
    /// jump. Its velocity is in world terms and must still hold the cart's 5 m/s although it never
    /// walked.
    /// </summary>
    [Fact]
    public void JumpingOffAMovingPlatform_KeepsItsMotion()
    {
        Floor(80f, top: -3f);
        var cart = Platform.Create("cart", new Vector3(0f, -0.25f, 0f), new Vector3(4f, 0.5f, 4f), new Vector3(5f, 0f, 0f));
        var hero = Hero(new Vector3(0f, 0.05f, 0f));
        Seconds(1f);
        hero.Jump(4f);
        Frames(5);
        Assert.False(hero.IsGrounded);
        Assert.InRange(hero.Velocity.X, 4.5f, 5.1f);
    }

    /// <summary>
    /// No walking is asked for, so a motor that simply steered towards its wanted velocity would
    /// wipe out the push at once. The push must last through five frames, yet be gone after three
    /// seconds on the ground.
    /// </summary>
    [Fact]
    public void KnockBack_IsNotCancelledByTheMotor_AndDiesDown()
    {
        Floor();
        var hero = Hero(Vector3.Zero);
        Until("lands", () => hero.IsGrounded);

        World.AddExplosionForce(12f, new Vector3(-1.5f, 0.5f, 0f), 5f, upwardsModifier: 1f);
        Frames(5);
        Assert.True(hero.Velocity.X > 5f, $"velocity after the blast {hero.Velocity}");
        Seconds(3f);

        Assert.True(hero.Transform.Position.X > 2f, $"only pushed to {hero.Transform.Position.X}");
        Assert.True(hero.IsGrounded);
        Assert.True(hero.Velocity.Length() < 0.05f, $"still moving {hero.Velocity}");
    }

    [Fact]
    public void Teleport_MovesTheCharacter_DropsItsMotion_AndTriggersFireAtTheDestination()
    {
        Floor();
        var zone = Box("checkpoint", new Vector3(10f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var log = Log(zone);
        var hero = Hero(Vector3.Zero);
        Until("lands", () => hero.IsGrounded);
        // The launch gives the hero speed to lose: if 6 m/s along Z survived the teleport, ten
        // frames would carry it 1.2 m and fail the last check.
        hero.Launch(new Vector3(0f, 8f, 6f));
        Frames(10);

        hero.Teleport(new Vector3(10f, 0f, 0f));
        // The position is exact before any frame runs, while the trigger event needs the next one.
        Assert.Equal(new Vector3(10f, 0f, 0f), hero.Transform.Position);
        Frames(1);
        Assert.Equal(["TriggerEnter:hero"], log.Lines);
        Frames(10);
        Assert.True(hero.IsGrounded);
        Assert.True(Vector3.Distance(hero.Transform.Position, new Vector3(10f, 0f, 0f)) < 0.02f);
    }

    [Fact]
    public void SettingTheTransform_IsATeleport_ButTurningTheCharacterIsNot()
    {
        Floor();
        var hero = Hero(Vector3.Zero);
        Until("lands", () => hero.IsGrounded);
        hero.DesiredVelocity = new Vector3(2f, 0f, 0f);
        Frames(10);

        hero.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        Frames(10);
        // Twenty frames at 2 m/s make at most 0.8 m, so a stop caused by the turn would show. The
        // wanted velocity is in world space, so turning does not change the direction walked.
        Assert.True(hero.Transform.Position.X > 0.7f, "turning keeps it walking");
        Assert.True(hero.IsGrounded);

        hero.Transform.Position = new Vector3(-5f, 0f, 0f);
        Frames(1);
        // One step at 2 m/s is 4 cm, so the hero may have walked on a little from the new place
        // but must not be pulled back to the old one.
        Assert.InRange(hero.Transform.Position.X, -5f, -4.9f);
    }
}
