using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>
/// A computer-controlled character: it is sent to a point at walking or running speed and goes
/// there over the navigation mesh (jumping its off-mesh links) or, with its use of the agent off,
/// straight at it, falling off whatever edge lies on the way. It keeps health, dies and comes back
/// when healed, and can be frozen in place. Needs a <see cref="NavMeshAgent"/> on the same object
/// for mesh travel; a <see cref="CharacterMotor"/> is added when there is none.
/// </summary>
public sealed partial class AIController : Component, IDamageReceiver
{
    public const float DefaultMaxHealth = CharacterHealth.DefaultMax;
    public const float DefaultWalkSpeed = 2.2f;    // m/s
    public const float DefaultRunSpeed = 5.5f;     // m/s

    CharacterMotor motor = null!;
    NavMeshAgent? agent;
    Animator? animator;
    bool animatorLooked;
    readonly CharacterHealth health = new();

    public float MaxHealth { get => health.Max; set => health.Max = value; }
    public float CurrentHealth => health.Current;
    public bool IsDead => health.IsDead;
    public bool IsInvulnerable { get => health.IsInvulnerable; set => health.IsInvulnerable = value; }

    public float WalkSpeed { get; set; } = DefaultWalkSpeed;
    public float RunSpeed { get; set; } = DefaultRunSpeed;

    /// <summary>Where the character walks when it wanders, and what <see cref="GoToNextWaypoint"/> draws from.</summary>
    public AIWaypointArea? WaypointArea { get; set; }

    /// <summary>Raised with the hit before health drops, so a handler still reads the health it had.</summary>
    public event Action<Damage>? OnReceiveDamage
    {
        add => health.DamageComing += value;
        remove => health.DamageComing -= value;
    }

    /// <summary>Raised once per death, with this character's object.</summary>
    public event Action<GameObject>? OnDead;

    /// <summary>Raised when healing brings a dead character back.</summary>
    public event Action? OnRevive;

    /// <summary>Raised when the character leaves the ground to cross a link.</summary>
    public event Action? OnJump;

    public CharacterMotor Motor => motor;
    public NavMeshAgent? Agent => agent;
    public Rigidbody Body => motor.Body;
    public Collider OwnCollider => motor.Capsule;

    /// <summary>The animator on this object or a child, found on first use; null when there is none.</summary>
    public Animator? Animator
    {
        get
        {
            if (!animatorLooked && GameObject is { IsAlive: true })
            {
                animator = GetComponentInChildren<Animator>(includeInactive: true);
                animatorLooked = true;
            }
            return animator;
        }
        set
        {
            animator = value;
            animatorLooked = true;
        }
    }

    protected override void Awake()
    {
        motor = GetComponent<CharacterMotor>() ?? GameObject.AddComponent(new CharacterMotor());
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            agent.UpdatePosition = false;
            agent.IsStopped = true;
            agent.LinkJumpStarted.Subscribe(OnLinkJump);
        }
        health.Fill();
    }

    protected override void OnEnable() => ApplyFreeze();

    protected override void OnDisable()
    {
        Disengage();
        if (motor is { IsAlive: true }) motor.DesiredVelocity = Vector3.Zero;
        straightVelocity = Vector3.Zero;
    }

    protected override void OnDestroy() => agent?.LinkJumpStarted.Unsubscribe(OnLinkJump);

    public void TakeDamage(Damage damage)
    {
        if (health.Take(damage)) Die();
    }

    /// <summary>Heals; on a dead character it also brings it back, standing, free to be sent on.</summary>
    public void AddHealth(float value)
    {
        if (!health.Add(value)) return;
        SetBool(AnimatorNames.IsDead, false);
        OnRevive?.Invoke();
    }

    /// <summary>Back to full health (and back on its feet, when dead).</summary>
    public void ResetHealth() => AddHealth(MaxHealth);

    /// <summary>Walks to the next waypoint of its area; false when it has none.</summary>
    public bool GoToNextWaypoint()
    {
        if (WaypointArea is not { IsAlive: true } area || !area.TryNext(out var point)) return false;
        MoveTo(point, AIMovementSpeed.Walking);
        return true;
    }

    /// <summary>Turns on the spot towards <paramref name="point"/> (level), by at most <paramref name="maxDegrees"/>.</summary>
    public void TurnTowards(Vector3 point, float maxDegrees)
    {
        var to = point - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(Vector3.Normalize(to)), maxDegrees);
    }

    void Die()
    {
        Stop();
        Disengage();
        SetBool(AnimatorNames.IsDead, true);
        OnDead?.Invoke(GameObject);
    }
}
