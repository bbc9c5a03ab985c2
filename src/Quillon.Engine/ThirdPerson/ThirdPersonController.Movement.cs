using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.ThirdPerson;

// Walking: the input vector is turned by the camera's yaw into a wanted velocity the motor is eased
// towards, fast on the ground and slower in the air, and the body turns to face where it goes.
public sealed partial class ThirdPersonController
{
    public const float DefaultMoveSpeed = 6f;          // m/s at full input; the walk/run clips are paced for it
    const float GroundAcceleration = 60f;              // m/s^2: full speed in 0.1 s
    const float AirAcceleration = 15f;                 // m/s^2: air control
    const float TurnSpeed = 720f;                      // degrees per second
    const float MinTurnSpeed = 0.1f;                   // m/s: slower than this keeps the current facing

    Vector3 horizontalVelocity;

    /// <summary>Free climbing moves the motor itself; walking and jumping stand aside meanwhile.</summary>
    internal bool DrivenByClimb { get; set; }

    public float MoveSpeed { get; set; } = DefaultMoveSpeed;

    /// <summary>
    /// Movement input: X to the camera's right, Z to its front, each -1..1 (Y is ignored). Kept until
    /// changed; usually written every frame by <see cref="ThirdPersonInput"/>.
    /// </summary>
    public Vector3 Input { get; set; }

    /// <summary>Horizontal world direction of the input, its length the input's strength (0..1).</summary>
    public Vector3 MoveDirection { get; private set; }

    /// <summary>The horizontal velocity the controller is commanding (m/s).</summary>
    public Vector3 HorizontalVelocity
    {
        get => horizontalVelocity;
        set => horizontalVelocity = value with { Y = 0f };
    }

    /// <summary>Input is read relative to this; when null, the main camera, else the world axes.</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>Layers counted as ground for the game's own probes.</summary>
    public LayerMask GroundLayers { get; set; } = LayerMask.Of(LayerTable.Default);

    /// <summary>Holds the character in place (input ignored, no turning); gravity and jumps still apply.</summary>
    public bool LockMovement { get; set; }

    /// <summary>
    /// Faces where the camera looks instead of where it walks (aiming a gun or the hook): input then
    /// moves it sideways and back too.
    /// </summary>
    public bool IsStrafing { get; set; }

    /// <summary>Places the character (respawn, checkpoint) standing still: no speed, jump or buffered jump kept.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        horizontalVelocity = Vector3.Zero;
        motor.DesiredVelocity = Vector3.Zero;
        isJumping = false;
        jumpBuffer = 0f;
        motor.Teleport(position, rotation);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        RecoverStamina(dt);
        UpdateJumpState(dt);
        if (IsDead || DrivenByClimb) return;

        MoveDirection = WorldDirection(Input);
        var wanted = LockMovement ? Vector3.Zero : MoveDirection * MoveSpeed;
        float accel = (motor.IsGrounded ? GroundAcceleration : AirAcceleration) * dt;
        horizontalVelocity = MathX.MoveTowards(horizontalVelocity, wanted, accel);
        motor.DesiredVelocity = horizontalVelocity;
        if (!LockMovement) TurnTowards(IsStrafing ? CameraForward() : horizontalVelocity, dt);
        FeedAnimator();
    }

    Vector3 WorldDirection(Vector3 input)
    {
        var flat = new Vector3(input.X, 0f, input.Z);
        if (flat.LengthSquared() > 1f) flat = Vector3.Normalize(flat);
        var view = View;
        if (view is null) return flat;
        var forward = view.Forward;
        float yaw = MathF.Atan2(forward.X, forward.Z);
        return Vector3.Transform(flat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }

    Transform? View => CameraTransform ?? RenderWorld.Of(Runtime).MainCamera?.Transform;

    // A unit vector (so it always turns the body), or zero with no camera or one looking straight down.
    Vector3 CameraForward()
    {
        if (View is not { } view) return Vector3.Zero;
        var f = view.Forward with { Y = 0f };
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.Zero;
    }

    void TurnTowards(Vector3 velocity, float dt)
    {
        if (velocity.Length() < MinTurnSpeed) return;
        var target = MathX.LookRotation(Vector3.Normalize(velocity));
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, target, TurnSpeed * dt);
    }

    void FeedAnimator()
    {
        if (Animator is null) return;
        SetAnimatorFloat(AnimatorNames.InputMagnitude, horizontalVelocity.Length() / DefaultMoveSpeed);
        SetAnimatorFloat(AnimatorNames.VerticalVelocity, VerticalVelocity);
        SetAnimatorBool(AnimatorNames.IsGrounded, IsGrounded);
        SetAnimatorBool(AnimatorNames.IsJumping, IsJumping);
    }
}
