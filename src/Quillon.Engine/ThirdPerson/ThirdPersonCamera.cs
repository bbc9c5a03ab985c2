using System.Numerics;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// Orbits a target from look input: yaw freely, pitch between limits, at a distance that a sphere
/// swept from the target shortens so the view stays in front of walls. Goes on the camera object.
/// </summary>
public sealed partial class ThirdPersonCamera : Component
{
    public const float DefaultDistance = 5f;           // m from the pivot
    public const float DefaultPivotHeight = 1.5f;      // m above the target's origin (its feet)
    public const float DefaultPitch = 15f;             // degrees down, after a reset
    public const float DefaultMinPitch = -40f;         // degrees: looking up
    public const float DefaultMaxPitch = 70f;          // degrees: looking down
    public const float DefaultLookSpeed = 120f;        // degrees per second per unit of look input
    const float CollisionRadius = 0.3f;                // m, the sphere swept from the pivot
    const float CollisionMargin = 0.1f;                // m kept between the sphere and what it hit
    const float MinDistance = 0.4f;                    // m, closest the camera comes to the pivot
    const float FollowSmoothTime = 0.05f;              // s the pivot lags the target
    const float DistanceRecoverSpeed = 6f;             // m/s back out once an obstacle is gone

    const float ShakeFrequency = 31f;                  // Hz of the haptic shake's wobble

    Vector3 pivot;
    Vector3 pivotVelocity;
    Action<CameraShake>? onShake;
    float shakeAmplitude;                              // m
    float shakeLeft, shakeLength;                      // s
    float currentDistance = DefaultDistance;
    float zoomedDistance = DefaultDistance;             // m, easing towards Distance after a zoom
    bool placed;

    public Transform? Target { get; set; }

    /// <summary>How far behind the pivot the camera wants to be (m); the wheel changes it.</summary>
    public float Distance { get; set; } = DefaultDistance;
    public float PivotHeight { get; set; } = DefaultPivotHeight;
    public float MinPitch { get; set; } = DefaultMinPitch;
    public float MaxPitch { get; set; } = DefaultMaxPitch;
    public float LookSpeed { get; set; } = DefaultLookSpeed;
    public LayerMask CollisionLayers { get; set; } = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Degrees about the vertical; 0 looks along +Z.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees down from the horizontal, kept within the limits.</summary>
    public float Pitch { get; set; } = DefaultPitch;

    /// <summary>The pitch a reset returns to (degrees down).</summary>
    public float RestPitch { get; set; } = DefaultPitch;

    /// <summary>Holds the camera where it is: no following, no look input.</summary>
    public bool IsFreezed { get; set; }

    protected override void Start()
    {
        if (!placed) Init();
    }

    // A haptic on a device without a motor shakes the view slightly instead.
    protected override void OnEnable() => Haptics.Of(Runtime).ShakeRequested += onShake ??= Shake;

    protected override void OnDisable()
    {
        if (onShake is not null) Haptics.Of(Runtime).ShakeRequested -= onShake;
    }

    void Shake(CameraShake shake)
    {
        shakeAmplitude = MathF.Max(shakeAmplitude * (shakeLeft / MathF.Max(shakeLength, 1e-3f)), shake.Amplitude);
        shakeLength = shakeLeft = MathF.Max(shakeLeft, shake.Duration);
    }

    Vector3 ShakeOffset()
    {
        if (shakeLeft <= 0f) return Vector3.Zero;
        shakeLeft -= Time.UnscaledDeltaTime;
        float fade = MathX.Clamp01(shakeLeft / shakeLength);
        float t = (float)Time.RealTime * ShakeFrequency;
        return new Vector3(MathF.Sin(t * 1.3f), MathF.Sin(t * 1.7f + 1f), 0f) * (shakeAmplitude * fade);
    }

    /// <summary>Finds a target when none is set (the first third-person controller) and snaps behind it.</summary>
    public void Init()
    {
        Target ??= Runtime.Objects.FindObjectOfType<ThirdPersonController>()?.Transform;
        Reset();
    }

    /// <summary>Behind the target, at the default pitch, with no smoothing left over.</summary>
    public void Reset()
    {
        if (Target is null) return;
        var forward = Target.Forward;
        Yaw = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        Pitch = RestPitch;
        pivot = PivotOf(Target);
        pivotVelocity = Vector3.Zero;
        currentDistance = zoomedDistance = WantedDistance;
        placed = true;
        Place(0f, snap: true);
    }

    /// <summary>
    /// Carries on from wherever the camera stands now, as after another camera controller had the
    /// view: angles and distance are read from its pose, so taking over does not jump.
    /// </summary>
    public void AlignToView()
    {
        if (Target is null) return;
        var forward = Transform.Forward;
        Yaw = MathX.Repeat(MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg, 360f);
        Pitch = Math.Clamp(MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * MathX.Rad2Deg, MinPitch, MaxPitch);
        pivot = PivotOf(Target);
        pivotVelocity = Vector3.Zero;
        zoomedDistance = Distance;
        currentDistance = Math.Clamp(Vector3.Distance(Transform.Position, pivot), MinDistance, zoomedDistance);
        placed = true;
    }

    /// <summary>Puts the camera at a point; it keeps its angles and eases back to the orbit when not frozen.</summary>
    public void SetPosition(Vector3 position)
    {
        Transform.Position = position;
        if (Target is not null)
        {
            var pivotNow = PivotOf(Target);
            currentDistance = Math.Clamp(Vector3.Distance(position, pivotNow), MinDistance, zoomedDistance);
        }
    }

    /// <summary>Turns the view by look input (X right, Y up), scaled by <see cref="LookSpeed"/> and the frame time.</summary>
    public void RotateCamera(float x, float y)
    {
        if (IsFreezed) return;
        float dt = Time.DeltaTime;
        Yaw = MathX.Repeat(Yaw + x * LookSpeed * dt, 360f);
        Pitch = Math.Clamp(Pitch - y * LookSpeed * dt, MinPitch, MaxPitch);
    }

    protected override void LateUpdate()
    {
        if (IsFreezed || Target is null) return;
        if (Settled) ZoomByWheel();
        Place(Time.DeltaTime, snap: false);
    }

    Vector3 PivotOf(Transform target) => target.Position + new Vector3(0f, WantedPivotHeight, 0f);

    void Place(float dt, bool snap)
    {
        AdvanceFraming(dt, snap);
        Pitch = Math.Clamp(Pitch, MinPitch, MaxPitch);
        var rotation = MathX.Euler(Pitch, Yaw, 0f);
        var goal = PivotOf(Target!) + SideOf(MathX.Euler(0f, Yaw, 0f));
        pivot = snap || dt <= 0f ? goal : Follow(goal, dt);
        zoomedDistance = snap ? WantedDistance : EaseZoom(zoomedDistance, WantedDistance, dt);
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);

        float allowed = ClearDistance(pivot, back);
        // In at once so no wall is seen through; back out gently.
        currentDistance = snap || allowed < currentDistance
            ? allowed
            : MathF.Min(allowed, currentDistance + DistanceRecoverSpeed * dt);
        Transform.SetPositionAndRotation(pivot + back * currentDistance + Vector3.Transform(ShakeOffset(), rotation), rotation);
    }

    Vector3 Follow(Vector3 goal, float dt) => new(
        MathX.SmoothDamp(pivot.X, goal.X, ref pivotVelocity.X, FollowSmoothTime, dt),
        MathX.SmoothDamp(pivot.Y, goal.Y, ref pivotVelocity.Y, FollowSmoothTime, dt),
        MathX.SmoothDamp(pivot.Z, goal.Z, ref pivotVelocity.Z, FollowSmoothTime, dt));

    float ClearDistance(Vector3 from, Vector3 back)
    {
        var world = PhysicsWorld.Of(Runtime);
        if (!world.SphereCast(from, CollisionRadius, back, out var hit, zoomedDistance, CollisionLayers, QueryTriggerInteraction.Ignore))
            return zoomedDistance;
        return Math.Clamp(hit.Distance - CollisionMargin, MinDistance, zoomedDistance);
    }
}
