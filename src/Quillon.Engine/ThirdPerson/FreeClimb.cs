using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// Climbing on walls: walking into a steep surface on <see cref="ClimbableLayers"/> or tagged
/// "Climbable" grabs it; then the controller's input moves the character on the wall plane (X
/// sideways, Z up and down) until it tops out over the edge, climbs down to the ground or lets go.
/// Goes beside the <see cref="ThirdPersonController"/>.
/// </summary>
public sealed class FreeClimb : Component
{
    public const string ClimbableTag = "Climbable";
    public const float DefaultClimbSpeed = 2.5f;       // m/s on the wall at full input
    const float ChestHeight = 1.2f;                    // m above the feet: where the wall is looked for
    const float GrabReach = 0.35f;                     // m past the capsule's side a wall is grabbed at
    const float WallGap = 0.05f;                       // m kept between the capsule and the wall
    const float GapCorrection = 8f;                    // 1/s, how fast a wrong gap is closed
    const float MaxWallNormalY = 0.5f;                 // steeper than 60 degrees counts as a wall
    const float MinIntoWall = 0.5f;                    // cosine: the walk must head at the wall
    const float MinGrabInput = 0.1f;
    const float TopOutReach = 0.6f;                    // m past the wall face the top is looked for
    const float MinTopNormalY = 0.7f;
    const float LetGoPush = 2f;                        // m/s away from the wall on a normal exit
    const float RegrabDelay = 0.5f;                    // s after a normal exit before grabbing again
    const float ShortRegrabDelay = 0.1f;               // s after a shortened exit

    ThirdPersonController controller = null!;
    Vector3 wallNormal;
    float savedGravity;
    float regrabTimer;

    public float ClimbSpeed { get; set; } = DefaultClimbSpeed;
    public LayerMask ClimbableLayers { get; set; } = LayerMask.Nothing;

    /// <summary>Turns grabbing walls on and off; turning it off lets go of a wall being climbed.</summary>
    public bool EnableFreeClimb
    {
        get => enableFreeClimb;
        set
        {
            enableFreeClimb = value;
            if (!value && IsClimbing) QuickExit(shortened: true);
        }
    }
    bool enableFreeClimb = true;

    public bool IsClimbing { get; private set; }

    public event Action? OnClimbStart;
    public event Action? OnClimbEnd;

    protected override void Awake() =>
        controller = GetComponent<ThirdPersonController>() ?? GameObject.AddComponent(new ThirdPersonController());

    protected override void OnDisable()
    {
        if (IsClimbing) QuickExit(shortened: true);
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        regrabTimer = MathF.Max(0f, regrabTimer - dt);
        if (IsClimbing) Climb();
        else if (enableFreeClimb && regrabTimer <= 0f && !controller.IsDead && !controller.LockMovement) TryGrab();
    }

    /// <summary>Lets go of the wall at once; <paramref name="shortened"/> drops straight down and may grab again sooner.</summary>
    public void QuickExit(bool shortened = false)
    {
        if (!IsClimbing) return;
        IsClimbing = false;
        var motor = controller.Motor;
        motor.Gravity = savedGravity;
        motor.DesiredVelocity = Vector3.Zero;
        if (!shortened) motor.AddImpulse(wallNormal * LetGoPush);
        controller.DrivenByClimb = false;
        regrabTimer = shortened ? ShortRegrabDelay : RegrabDelay;
        SetAnimatorClimbing(false);
        OnClimbEnd?.Invoke();
    }

    void TryGrab()
    {
        var move = controller.MoveDirection;
        if (move.Length() < MinGrabInput || !controller.Enabled) return;
        var dir = Vector3.Normalize(move);
        if (!FindWall(dir, out var hit)) return;
        if (Vector3.Dot(dir, -Flat(hit.Normal)) < MinIntoWall) return;

        IsClimbing = true;
        wallNormal = Flat(hit.Normal);
        var motor = controller.Motor;
        savedGravity = motor.Gravity;
        motor.Gravity = 0f;
        controller.DrivenByClimb = true;
        controller.IsJumping = false;
        controller.VerticalVelocity = 0f;
        Transform.Rotation = MathX.LookRotation(-wallNormal);
        SetAnimatorClimbing(true);
        OnClimbStart?.Invoke();
    }

    void Climb()
    {
        if (controller.IsDead)
        {
            QuickExit(shortened: true);
            return;
        }
        var motor = controller.Motor;
        var input = controller.Input;
        float up = Math.Clamp(input.Z, -1f, 1f);
        float side = Math.Clamp(input.X, -1f, 1f);

        if (!FindWall(-wallNormal, out var hit))
        {
            if (up > 0f && TopOut()) return;
            QuickExit(shortened: true);
            return;
        }
        if (motor.IsGrounded && up < 0f)
        {
            QuickExit(shortened: true);
            return;
        }
        wallNormal = Flat(hit.Normal);
        Transform.Rotation = MathX.LookRotation(-wallNormal);

        var right = Vector3.Cross(wallNormal, Vector3.UnitY);
        float gap = hit.Distance - motor.Radius - WallGap;
        var toWall = -wallNormal * Math.Clamp(gap * GapCorrection, -1f, 1f);
        motor.DesiredVelocity = right * (side * ClimbSpeed) + toWall;
        controller.VerticalVelocity = up * ClimbSpeed;
        if (controller.Animator is { } a && a.HasParameter(AnimatorNames.InputMagnitude))
            a.SetFloat(AnimatorNames.InputMagnitude, MathX.Clamp01(new Vector2(side, up).Length()));
    }

    bool TopOut()
    {
        var motor = controller.Motor;
        var world = PhysicsWorld.Of(Runtime);
        var above = Transform.Position + new Vector3(0f, ChestHeight + motor.Height, 0f)
            - wallNormal * (motor.Radius + TopOutReach);
        if (!world.Raycast(above, -Vector3.UnitY, out var top, motor.Height + ChestHeight, PhysicsWorld.DefaultRaycastLayers,
                QueryTriggerInteraction.Ignore) || top.Normal.Y < MinTopNormalY)
            return false;
        QuickExit(shortened: true);
        motor.Teleport(top.Point);
        return true;
    }

    bool FindWall(Vector3 direction, out RaycastHit hit)
    {
        var motor = controller.Motor;
        var world = PhysicsWorld.Of(Runtime);
        var chest = Transform.Position + new Vector3(0f, ChestHeight, 0f);
        if (!world.Raycast(chest, direction, out hit, motor.Radius + GrabReach, PhysicsWorld.DefaultRaycastLayers,
                QueryTriggerInteraction.Ignore))
            return false;
        if (MathF.Abs(hit.Normal.Y) > MaxWallNormalY) return false;
        var obj = hit.Collider.GameObject;
        return obj.CompareTag(ClimbableTag) || ClimbableLayers.Contains(obj.Layer);
    }

    static Vector3 Flat(Vector3 v)
    {
        var f = new Vector3(v.X, 0f, v.Z);
        return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
    }

    void SetAnimatorClimbing(bool on)
    {
        if (controller.Animator is { } a && a.HasParameter(AnimatorNames.IsClimbing)) a.SetBool(AnimatorNames.IsClimbing, on);
    }
}
