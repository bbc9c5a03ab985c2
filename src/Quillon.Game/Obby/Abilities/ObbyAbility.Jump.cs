using System.Numerics;
using Quillon.App;
using Quillon.Engine.Physics;
using Quillon.Engine.Tweening;

namespace Quillon.Obby.Abilities;

// Jumping. A ground jump leaves the double jump armed, so one mid-air jump follows it (or follows
// walking off a ledge); landing arms it again. The probe that decides all this is our own sphere
// cast, not the controller's ground flag, so the button and the double jump agree with each other.
public sealed partial class ObbyAbility
{
    static readonly Vector3 _allAxes = Vector3.One;

    Tween? coverTween;
    Func<float>? getCover;
    Action<float>? setCover;
    bool doubleJumping;

    void JumpInput()
    {
        if (!IsActiveAndEnabled || gliding || IsDead || Climbing) return;
        var c = characterController!;
        float now = Now;
        bool spaced = now - lastJumpInput >= JumpSpacing;
        if (doubleJumpAvailable && c.CurrentStamina >= c.JumpStaminaCost && spaced && GroundDistance > GroundThreshold)
        {
            DoubleJump();
            return;
        }
        if (GroundDistance <= GroundThreshold && doubleJumpAvailable && now - lastJumpInput > JumpSpacing)
        {
            c.Jump(false);
            lastJumpInput = now;
            Hud.JumpButton.Cover = 1f;
            DrainCover();
        }
    }

    void DoubleJump()
    {
        var c = characterController!;
        doubleJumpAvailable = false;
        coverTween?.Kill();
        Hud.JumpButton.Cover = 1f;
        c.IsJumping = false;
        c.VerticalVelocity = 0f;
        c.HeightReached = Position.Y;
        c.IsGrounded = true;
        // Keep the speed but send it the way the player now steers.
        var steer = c.MoveDirection with { Y = 0f };
        c.HorizontalVelocity = steer.LengthSquared() > 1e-6f ? Vector3.Normalize(steer) * c.HorizontalVelocity.Length() : Vector3.Zero;
        var saved = c.Input;
        c.Input = _allAxes;
        doubleJumping = true;
        c.Jump(true);
        doubleJumping = false;
        animator?.CrossFadeInFixedTime(JumpState, DoubleJumpFade);
        c.Input = saved;
    }

    void DrainCover()
    {
        coverTween?.Kill();
        getCover ??= () => Hud.JumpButton.Cover;
        setCover ??= v => Hud.JumpButton.Cover = v;
        coverTween = Tween.To(getCover, setCover, 0f, JumpSpacing).BindTo(this);
    }

    protected override void Update()
    {
        float previous = GroundDistance;
        ProbeGround(previous);
        UpdateCover(previous);
    }

    void ProbeGround(float previous)
    {
        var mask = characterController?.GroundLayers ?? PhysicsWorld.DefaultRaycastLayers;
        var world = PhysicsWorld.Of(Runtime);
        var origin = Position + new Vector3(0f, ProbeLift, 0f);
        if (world.SphereCast(origin, ProbeRadius, -Vector3.UnitY, out var hit, float.PositiveInfinity, mask, QueryTriggerInteraction.Ignore))
        {
            GroundDistance = Vector3.Distance(Position, hit.Point);
            if (previous > GroundThreshold && GroundDistance < GroundThreshold) doubleJumpAvailable = true;
        }
        else
        {
            GroundDistance = float.PositiveInfinity;
        }
    }

    // Judged on the distance before this frame's probe.
    void UpdateCover(float distance)
    {
        var button = Hud.JumpButton;
        if (distance < GroundThreshold && Now - lastJumpInput > CoverThreshold) SetCover(button, 0f);
        else if (Climbing && button.Cover > 0f) SetCover(button, 0f);
        else if (distance >= GroundThreshold && distance < SpentCoverReach && !doubleJumpAvailable && !Climbing) SetCover(button, 1f);
    }

    void SetCover(JumpButtonState button, float fill)
    {
        if (fill == 0f) coverTween?.Kill();
        button.Cover = fill;
        button.SwitchIcon(true);
    }
}
