using System.Numerics;
using Jitter2.Dynamics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

/// <summary>
/// Makes an object's colliders (on it and its children) one moving body. Dynamic bodies are moved
/// by the simulation and write their pose back to the transform after each step; kinematic bodies
/// follow their transform or <see cref="MovePosition"/> and push dynamic bodies out of the way.
/// </summary>
public sealed partial class Rigidbody : Component
{
    public const float DefaultAngularDrag = 0.05f;

    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = DefaultAngularDrag;
    bool freezeRotation;
    Vector3 pendingVelocity;
    Vector3 pendingAngularVelocity;

    internal PhysicsWorld? world;
    internal BodyLink? link;
    internal int slot = -1;
    internal readonly List<Collider> colliders = [];
    internal IBodyDriver? driver;
    internal bool positionOnly;
    internal bool zeroFriction;
    internal bool neverSleep;

    internal bool hasMoveTarget;
    internal Vector3 movePosition;
    internal bool hasMoveRotation;
    internal Quaternion moveRotation = Quaternion.Identity;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            mass = value;
            if (link is not null) PhysicsWorld.ApplyMass(this);
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            world?.ApplyMotionType(this);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (link is not null) link.Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag in 1/s: each step the velocity is divided by (1 + drag * dt).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            if (link is not null) PhysicsWorld.ApplyDamping(this);
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            if (link is not null) PhysicsWorld.ApplyDamping(this);
        }
    }

    /// <summary>The body only translates; collisions never turn it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (link is not null) link.Body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    /// <summary>Meters per second, world space.</summary>
    public Vector3 Velocity
    {
        get => link is null ? pendingVelocity : link.Body.Velocity.ToNumerics();
        set
        {
            if (driver is not null) { driver.SetVelocity(value); return; }
            pendingVelocity = value;
            if (link is not null && !isKinematic) link.Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians per second, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => link is null ? pendingAngularVelocity : link.Body.AngularVelocity.ToNumerics();
        set
        {
            pendingAngularVelocity = value;
            if (link is not null && !isKinematic) link.Body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The object's position as the simulation has it; setting it teleports.</summary>
    public Vector3 Position
    {
        get
        {
            if (link is null) return Transform.Position;
            link.ObjectPose(out var p, out _);
            return p;
        }
        set => Teleport(value, Rotation);
    }

    public Quaternion Rotation
    {
        get
        {
            if (link is null) return Transform.Rotation;
            link.ObjectPose(out _, out var r);
            return r;
        }
        set => Teleport(Position, value);
    }

    public Vector3 WorldCenterOfMass => link is null ? Transform.Position : link.Body.Position.ToNumerics();

    public bool IsSleeping => link is not null && !link.Body.IsActive && !link.Waking;

    public IReadOnlyList<Collider> AttachedColliders => colliders;

    protected override void OnEnable() => PhysicsWorld.Of(Runtime).AddRigidbody(this);

    protected override void OnDisable() => world?.RemoveRigidbody(this);

    internal void ApplyPendingVelocities()
    {
        if (link is null || isKinematic) return;
        link.Body.Velocity = pendingVelocity.ToJ();
        link.Body.AngularVelocity = pendingAngularVelocity.ToJ();
    }
}

/// <summary>Something that owns a body's velocity (the character motor) and takes its pushes instead.</summary>
internal interface IBodyDriver
{
    void AddVelocityChange(Vector3 velocityChange);
    void SetVelocity(Vector3 velocity);
    void OnTeleported();
}
