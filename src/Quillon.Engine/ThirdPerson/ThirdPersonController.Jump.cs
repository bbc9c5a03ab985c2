using System.Numerics;

namespace Quillon.Engine.ThirdPerson;

// Jumps are asked for by game code. A jump asked for just after walking off a ledge still happens
// (coyote time), and one asked for just before landing happens on landing (buffering). The state is
// writable so the game can restart a jump in the air (a double jump).
public sealed partial class ThirdPersonController
{
    public const float DefaultJumpHeight = 1.5f;       // m
    public const float CoyoteTime = 0.1f;              // s after leaving the ground a jump is still allowed
    public const float JumpBufferTime = 0.1f;          // s a jump asked for in the air waits for the ground
    const float LandingIgnoreTime = 0.2f;              // s after a jump before the ground counts as landed

    float airTime;
    float sinceJump = float.MaxValue;
    float jumpBuffer;
    bool bufferedConsumes;
    bool isJumping;
    bool isGrounded;

    public float JumpHeight { get; set; } = DefaultJumpHeight;

    public bool IsJumping
    {
        get => isJumping;
        set => isJumping = value;
    }

    /// <summary>Set true to allow the next <see cref="Jump"/> wherever the character is.</summary>
    public bool IsGrounded
    {
        get => isGrounded;
        set
        {
            isGrounded = value;
            if (value) airTime = 0f;
        }
    }

    /// <summary>Vertical speed (m/s); writing it changes the motor's speed at once.</summary>
    public float VerticalVelocity
    {
        get => motor.VerticalSpeed;
        set => motor.AddImpulse(new Vector3(0f, value - motor.VerticalSpeed, 0f));
    }

    /// <summary>Highest point (world Y, m) of the current jump.</summary>
    public float HeightReached { get; set; }

    public event Action? OnJump;

    /// <summary>
    /// Jumps now if the character stands (or left the ground under <see cref="CoyoteTime"/> ago),
    /// else within <see cref="JumpBufferTime"/> of landing. With <paramref name="consumeStamina"/> the
    /// jump costs <see cref="JumpStaminaCost"/> and needs that much.
    /// </summary>
    public void Jump(bool consumeStamina = false)
    {
        if (IsDead || !Enabled || DrivenByClimb) return;
        if (TryJump(consumeStamina)) return;
        jumpBuffer = JumpBufferTime;
        bufferedConsumes = consumeStamina;
    }

    bool CanJump => !isJumping && (isGrounded || airTime <= CoyoteTime);

    bool TryJump(bool consumeStamina)
    {
        if (!CanJump) return false;
        if (consumeStamina)
        {
            if (CurrentStamina < JumpStaminaCost) return false;
            SpendStamina(JumpStaminaCost);
        }
        float speed = MathF.Sqrt(2f * motor.Gravity * JumpHeight);
        motor.Jump(speed);
        isJumping = true;
        isGrounded = false;
        airTime = float.MaxValue;
        sinceJump = 0f;
        jumpBuffer = 0f;
        HeightReached = Transform.Position.Y;
        OnJump?.Invoke();
        return true;
    }

    void UpdateJumpState(float dt)
    {
        sinceJump = sinceJump >= float.MaxValue ? sinceJump : sinceJump + dt;
        bool standing = motor.IsGrounded && sinceJump > LandingIgnoreTime;
        if (standing)
        {
            isGrounded = true;
            isJumping = false;
            airTime = 0f;
        }
        else
        {
            isGrounded = false;
            if (airTime < float.MaxValue) airTime += dt;
        }
        if (isJumping) HeightReached = MathF.Max(HeightReached, Transform.Position.Y);

        if (jumpBuffer > 0f)
        {
            jumpBuffer -= dt;
            if (!IsDead) TryJump(bufferedConsumes);
        }
    }
}
