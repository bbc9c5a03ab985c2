using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

/// <summary>
/// Moves an upright capsule the way a player character moves. The caller sets a wanted horizontal
/// velocity each frame and asks for jumps and launches; the motor adds gravity, keeps the capsule
/// on the ground (up and down slopes below the limit, over the seams between boxes), carries it on
/// moving and turning platforms, slides it along walls and keeps pushes from explosions and hits
/// until they die down. The object's pivot is at the feet: the capsule sits on top of it.
/// </summary>
public sealed partial class CharacterMotor : Component, IBodyDriver
{
    public const float DefaultRadius = 0.5f;            // m
    public const float DefaultHeight = 2f;              // m, end caps included
    public const float DefaultMass = 70f;               // kg: what the character weighs when it shoves crates
    public const float DefaultSlopeLimit = 45f;         // degrees from horizontal
    public const float DefaultGravity = 9.81f;          // m/s^2, downward

    // Standing: a slightly thinner sphere is swept down from just above the capsule's bottom sphere.
    const float ProbeRadiusFactor = 0.9f;               // of the capsule radius
    const float ProbeLift = 0.1f;                       // m above the bottom sphere centre
    const float LandingSkin = 0.05f;                    // m of gap still counted as landed
    const float GroundSnapDistance = 0.3f;              // m the motor reaches down to stay on falling ground
    const float MaxSnapSpeed = 8f;                      // m/s, fastest pull back onto the ground
    const float JumpUngroundTime = 0.15f;               // s after a jump or launch the ground is ignored
    const float UngroundingSpeed = 0.5f;                // m/s: an upward push above this leaves the ground
    const float TerminalFallSpeed = 55f;                // m/s
    const float PushGroundDeceleration = 12f;           // m/s^2: how fast knock-back dies on the ground
    const float PushAirDeceleration = 1.5f;             // m/s^2: and in the air
    const float MaxCarryCorrection = 1f;                // m: a larger platform error is a platform jump, not drift
    const float WallNormalMinHorizontal = 0.1f;         // normals flatter than this are floors or ceilings
    const float CeilingNormalY = -0.5f;                 // normals pointing further down than this are ceilings

    CapsuleCollider capsule = null!;
    Rigidbody body = null!;
    PhysicsWorld world = null!;
    readonly List<(Vector3 Normal, Collider? Other)> contactNormals = [];

    float radius = DefaultRadius;
    float height = DefaultHeight;
    float verticalSpeed;
    float commandedVerticalSpeed;                        // the vertical speed as the last step left it
    Vector3 push;
    float ungroundTimer;
    float? pendingVerticalSpeed;
    bool wasGrounded;

    /// <summary>Wanted horizontal velocity in m/s (Y is ignored); kept until changed.</summary>
    public Vector3 DesiredVelocity { get; set; }

    public float SlopeLimit { get; set; } = DefaultSlopeLimit;

    /// <summary>Downward acceleration in m/s^2 while airborne.</summary>
    public float Gravity { get; set; } = DefaultGravity;

    /// <summary>Turn with the platform underfoot as well as moving with it.</summary>
    public bool RotateWithPlatform { get; set; } = true;

    public float Radius
    {
        get => radius;
        set { radius = value; if (capsule is not null) FitCapsule(); }
    }

    public float Height
    {
        get => height;
        set { height = value; if (capsule is not null) FitCapsule(); }
    }

    public bool IsGrounded { get; private set; }
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;
    public Collider? GroundCollider { get; private set; }
    public Vector3 GroundPoint { get; private set; }
    public bool TouchingWall { get; private set; }
    public bool TouchingCeiling { get; private set; }

    /// <summary>The motor's own vertical speed (m/s): jumps, gravity and vertical pushes.</summary>
    public float VerticalSpeed => verticalSpeed;

    /// <summary>Knock-back and launch velocity still being carried, horizontal (m/s).</summary>
    public Vector3 PushVelocity => push;

    public Vector3 Velocity => body?.Velocity ?? Vector3.Zero;

    public CapsuleCollider Capsule => capsule;
    public Rigidbody Body => body;

    /// <summary>Raised on touching down, with the downward speed in m/s.</summary>
    public event Action<float>? Landed;

    /// <summary>Leaves the ground upward at this speed (m/s) on the next step, keeping horizontal motion.</summary>
    public void Jump(float upwardSpeed) => pendingVerticalSpeed = upwardSpeed;

    /// <summary>Sets the whole velocity at once (m/s), as a launch pad does; the horizontal part decays like a push.</summary>
    public void Launch(Vector3 velocity) => SetVelocity(velocity);

    /// <summary>A knock-back: a velocity change (m/s) the motor carries and lets die down instead of cancelling.</summary>
    public void AddImpulse(Vector3 velocityChange) => AddVelocityChange(velocityChange);

    public void Teleport(Vector3 position) => body.Teleport(position);

    /// <summary>Moves the character and turns it to face along <paramref name="rotation"/>.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        // The body only carries the position (it never turns), so the facing is the object's own.
        Transform.Rotation = rotation;
        body.Teleport(position);
    }

    protected override void Awake()
    {
        world = PhysicsWorld.Of(Runtime);
        capsule = GetComponent<CapsuleCollider>() ?? GameObject.AddComponent(new CapsuleCollider());
        FitCapsule();
        var existing = GetComponent<Rigidbody>();
        if (existing is null)
        {
            body = GameObject.AddComponent(MakeBody(new Rigidbody { Mass = DefaultMass }));
        }
        else
        {
            // Re-register so the body is rebuilt upright and frictionless.
            bool registered = existing.world is not null;
            if (registered) world.RemoveRigidbody(existing);
            body = MakeBody(existing);
            if (registered) world.AddRigidbody(existing);
        }
    }

    Rigidbody MakeBody(Rigidbody rb)
    {
        rb.UseGravity = false;
        rb.FreezeRotation = true;
        rb.IsKinematic = false;
        rb.positionOnly = true;
        rb.zeroFriction = true;
        rb.neverSleep = true;
        rb.driver = this;
        return rb;
    }

    void FitCapsule()
    {
        capsule.Radius = radius;
        capsule.Height = MathF.Max(height, 2f * radius);
        capsule.Center = new Vector3(0f, capsule.Height * 0.5f, 0f);
    }

    protected override void OnDestroy()
    {
        if (body is not null && body.driver == this) body.driver = null;
    }

    void IBodyDriver.AddVelocityChange(Vector3 velocityChange) => AddVelocityChange(velocityChange);

    void AddVelocityChange(Vector3 velocityChange)
    {
        push += new Vector3(velocityChange.X, 0f, velocityChange.Z);
        verticalSpeed += velocityChange.Y;
        if (velocityChange.Y > UngroundingSpeed) LeaveGround();
    }

    void IBodyDriver.SetVelocity(Vector3 velocity) => SetVelocity(velocity);

    void SetVelocity(Vector3 velocity)
    {
        push = new Vector3(velocity.X, 0f, velocity.Z);
        verticalSpeed = velocity.Y;
        if (velocity.Y > UngroundingSpeed) LeaveGround();
        if (body?.link is { } link) link.Body.Velocity = velocity.ToJ();
    }

    void IBodyDriver.OnTeleported()
    {
        verticalSpeed = 0f;
        push = Vector3.Zero;
        pendingVerticalSpeed = null;
        IsGrounded = false;
        wasGrounded = false;
        ForgetPlatform(inheritMotion: false, 0f);
    }
}
