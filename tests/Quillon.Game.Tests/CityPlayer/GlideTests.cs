/*
 * Drives a glide from a jump pressed high in the air to the ways it ends: landing, a direct
 * EndGlide call or a second jump. A glide swaps two pairs, the walking controller for the glide's
 * own movement and the orbit camera for the glide camera, so the tests read both sides of a pair
 * together to catch a half-done swap. The tests that need a glide begin with StartGlidingHigh; the
 * last one stays low to show that the same key does nothing there.
 */
using System.Numerics;
using Quillon.Engine.Input;
using Quillon.Testing;
using Quillon.World.Core;

namespace Quillon.Game.Tests.CityPlayer;

public sealed class GlideTests : CityPlayerTest
{
    // Long enough ahead (+Z) for a whole glide forward.
    static readonly string _openGround = string.Join('\n', [.. Enumerable.Repeat(".......", 17), "...S...", ".......", "......."]);

    /// <summary>
    /// Brings the player into a glide and checks it, so a later failure is about the glide itself
    /// and not about getting into it. The wait after the lift matters: the jump becomes a glide by
    /// the measured GroundDistance, which must have passed GlideHeight before the key goes down.
    /// </summary>
    void StartGlidingHigh()
    {
        LoadYard(_openGround);
        Lift(14f);
        Until("high above the ground", () => Player.GroundDistance > ExtraPlayerControl.GlideHeight, 5);
        Tap(Key.Space, "jump");
        Check("gliding", () => Player.Gliding);
    }

    [Fact]
    public void AJumpHighAboveTheGround_Glides_SinkingSlowlyForward_ThenLands_WithTheCameraBack()
    {
        StartGlidingHigh();
        Check("the walking controller and its gravity stand aside", () => (Controller.Enabled, Player.GravityOff), (false, true));
        Check("the follow camera has the view", () => (GlideCamera.Enabled, Orbit.Enabled), (true, false));
        Check("the glide button is lit", () => Player.Hud.GlideActive);

        // The key stays down through the landing and is let go by hand further on, so the whole
        // descent is steered.
        Step("steer forward", () => Host.Input.SetKey(Key.W, true));
        Seconds(3f);
        Check("sinking slowly", () => Velocity.Y, Is.Near(-Player.glideFallSpeed, 0.05f));
        Check("near the glide speed", () => new Vector2(Velocity.X, Velocity.Z).Length(), Is.AtLeast(Player.glideSpeed * 0.9f));

        // Time at which the player first came within GlideLandingHeight; null until then.
        float? nearSince = null;
        Until("landed", () =>
        {
            // The null test keeps the first moment. Without it the time would move on with each
            // poll and the measured delay would come out near zero. Writing it inside the wait's
            // own condition catches the moment while the wait is still running.
            if (nearSince is null && Player.GroundDistance <= ExtraPlayerControl.GlideLandingHeight) nearSince = (float)Runtime.Time.Time;
            return !Player.Gliding;
        }, 1000);
        Step("let go of W", () => Host.Input.SetKey(Key.W, false));
        Check("ended the landing delay after coming near the ground", () => (float)Runtime.Time.Time - nearSince!.Value,
            Is.Near(ExtraPlayerControl.GlideLandingDelay, 0.05f));
        Check("walking again", () => (Controller.Enabled, Player.GravityOff), (true, false));
        Check("the player's camera is back", () => (GlideCamera.Enabled, Orbit.Enabled), (false, true));
        Check("the glide button is dim", () => Player.Hud.GlideActive, false);
        // The glide ends on its delay, which can leave the player slightly above the ground, so
        // standing is waited for separately.
        Until("standing", () => Controller.Motor.IsGrounded, 120);
    }

    [Fact]
    public void HandingTheViewBack_DoesNotMoveTheCamera()
    {
        StartGlidingHigh();
        Seconds(1.5f);
        var before = Camera.Transform.Position;
        var looking = Camera.Transform.Forward;
        // Called directly, not through a jump, so that nothing but the hand-over can move the
        // view.
        Step("end the glide", () => Player.EndGlide());
        Frames(1);
        Check("the camera stays where it was", () => Vector3.Distance(Camera.Transform.Position, before), Is.AtMost(0.3f));
        // A dot product of 0.99 between unit vectors allows a turn of about 8 degrees.
        Check("and looks the same way", () => Vector3.Dot(Camera.Transform.Forward, looking), Is.AtLeast(0.99f));
    }

    [Fact]
    public void JumpingAgainWhileGliding_EndsTheGlide_FromAStandstill()
    {
        StartGlidingHigh();
        Seconds(0.5f);
        Tap(Key.Space, "jump again");
        Check("not gliding", () => Player.Gliding, false);
        Check("falling under the controller", () => (Controller.Enabled, Player.GravityOff), (true, false));
    }

    [Fact]
    public void AJumpLowAboveTheGround_WithNothingArmed_DoesNotGlide()
    {
        LoadYard(_openGround);
        // Above the 2 m waited for next but low for a glide. Lifting instead of jumping also means
        // that no ground jump has armed a double jump, so the press has nothing to trigger.
        Lift(3f);
        Until("off the ground", () => Player.GroundDistance > 2f, 5);
        Tap(Key.Space, "jump");
        Check("not gliding", () => Player.Gliding, false);
    }
}
