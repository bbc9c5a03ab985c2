using System.Numerics;
using Quillon.Engine.Tweening;

namespace Quillon.World.Core;

// The jump button. On the ground it jumps and arms the double jump; in the air an armed double
// jump goes once, not sooner than a moment after the arming press; high above the ground with
// nothing armed it starts a glide, and it ends a glide or a hook pull.
public sealed partial class ExtraPlayerControl
{
    public const float DoubleJumpSpacing = 0.3f;       // s from the arming press to the earliest double jump
    const float DoubleJumpFade = 0.1f;                 // s

    bool doubleJumpAvailable;
    float lastJumpInput = float.NegativeInfinity;
    float coverDrainLeft;                              // s left of the cover's drain after a jump

    public bool DoubleJumpAvailable => doubleJumpAvailable;

    void JumpInput()
    {
        if (!IsActiveAndEnabled || characterController is not { } c || c.IsDead) return;
        float now = Now;
        if (doubleJumpAvailable && !IsHooked && c.CurrentStamina >= c.JumpStaminaCost
            && now - lastJumpInput >= DoubleJumpSpacing && GroundDistance > GroundedDistance)
        {
            doubleJumpAvailable = false;
            if (!Climbing) DoubleJump(c);
            return;
        }
        if (GroundDistance <= GroundedDistance && !doubleJumpAvailable)
        {
            // The ground jump is the controller's; this press also arms the one in the air.
            c.Jump(consumeStamina: true);
            doubleJumpAvailable = true;
            lastJumpInput = now;
            Hud.JumpButton.Cover = 1f;
            DrainCover();
        }
        if (gliding)
        {
            EndGlide();
            Velocity = Vector3.Zero;
        }
        else if (GroundDistance > GlideHeight && !IsHooked && !Climbing && !doubleJumpAvailable)
        {
            StartGlide();
        }
        if (IsHooked || grapplePrep)
        {
            StopGrapple();
            Velocity = Vector3.Zero;
        }
    }

    void DoubleJump(Engine.ThirdPerson.ThirdPersonController c)
    {
        coverDrainLeft = 0f;
        Hud.JumpButton.Cover = 1f;
        c.IsJumping = false;
        c.VerticalVelocity = 0f;
        c.HeightReached = Position.Y;
        c.IsGrounded = true;
        // Keep the speed but send it the way the player now steers.
        var steer = c.MoveDirection with { Y = 0f };
        c.HorizontalVelocity = steer.LengthSquared() > 1e-6f ? Vector3.Normalize(steer) * c.HorizontalVelocity.Length() : Vector3.Zero;
        c.Jump(consumeStamina: true);
        SetAnimatorBool(IsJumpingParameter, true);
        CrossFade(JumpDoubleState, DoubleJumpFade);
    }

    // The cover drains off the button over the spacing, so it reads when the double jump comes.
    void DrainCover() => coverDrainLeft = DoubleJumpSpacing;

    void StepCoverDrain()
    {
        if (coverDrainLeft <= 0f) return;
        coverDrainLeft = MathF.Max(0f, coverDrainLeft - Time.DeltaTime);
        Hud.JumpButton.Cover = 1f - Easing.Evaluate(Easing.Default, 1f - coverDrainLeft / DoubleJumpSpacing);
    }
}
