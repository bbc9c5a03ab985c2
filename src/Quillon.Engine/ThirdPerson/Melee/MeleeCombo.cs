using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson.Melee;

/// <summary>
/// Bare-handed fighting: each <see cref="Attack"/> starts the combo's first blow or, pressed late
/// enough in a blow, queues the next (punch, punch, kick by default). While a blow's hit box is
/// live, whatever it overlaps in front of the body is hit once per blow: a damage receiver takes
/// the blow's damage, and every loose body (characters too) is knocked back. The animator plays the
/// blow's state when it has one. Goes beside the <see cref="ThirdPersonController"/>.
/// </summary>
public sealed class MeleeCombo : Component
{
    public const string MeleeDamageType = "Melee";
    const float StateFade = 0.05f;   // s of cross-fade into a blow's state

    public static readonly MeleeMove Jab = new("Punch") { AnimatorState = "Punch", Damage = 10f, KnockBack = 2f };
    public static readonly MeleeMove Cross = new("Punch Left") { AnimatorState = "Punch Left", Damage = 12f, KnockBack = 2.5f };
    public static readonly MeleeMove Kick = new("Kick")
    {
        AnimatorState = "Kick", Damage = 20f, KnockBack = 5f, Lift = 2f, Duration = 0.6f, HitStart = 0.18f, HitEnd = 0.34f,
        ChainAfter = 0.6f, HitCenter = new Vector3(0f, 0.7f, 0.85f), HitHalfExtents = new Vector3(0.45f, 0.5f, 0.6f),
    };

    readonly List<Collider> touched = [];
    readonly HashSet<object> struck = new(ReferenceEqualityComparer.Instance);
    readonly Damage damage = new(0f, DamageType: MeleeDamageType);
    ThirdPersonController? controller;
    int moveIndex = -1;
    float elapsed;
    bool chained;

    public List<MeleeMove> Moves { get; } = [Jab, Cross, Kick];

    /// <summary>What a blow can touch; the body's own colliders are never hit.</summary>
    public LayerMask HitMask { get; set; } = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Plays the blows; the <see cref="ThirdPersonController"/>'s when unset (a computer fighter sets its own).</summary>
    public Animation.Animator? Animator { get; set; }

    public bool IsAttacking => moveIndex >= 0;
    public MeleeMove? CurrentMove => moveIndex >= 0 ? Moves[moveIndex] : null;

    /// <summary>Seconds into the current blow.</summary>
    public float MoveTime => moveIndex >= 0 ? elapsed : 0f;

    /// <summary>The hit box of the current blow is live.</summary>
    public bool IsHitting => CurrentMove is { } m && elapsed >= m.HitStart && elapsed <= m.HitEnd;

    public event Action<MeleeMove>? OnMoveStart;
    public event Action<MeleeMove, Collider>? OnMeleeHit;

    protected override void Awake() => controller = GetComponent<ThirdPersonController>();

    protected override void OnDisable() => moveIndex = -1;

    /// <summary>A press of the attack button.</summary>
    public void Attack()
    {
        if (Moves.Count == 0 || controller is { IsDead: true }) return;
        if (moveIndex < 0) Begin(0);
        else if (elapsed >= Moves[moveIndex].ChainAfter && moveIndex + 1 < Moves.Count) chained = true;
    }

    public void CancelAttack() => moveIndex = -1;

    protected override void FixedUpdate()
    {
        if (moveIndex < 0) return;
        if (controller is { IsDead: true })
        {
            moveIndex = -1;
            return;
        }
        elapsed += Time.FixedDeltaTime;
        var move = Moves[moveIndex];
        if (IsHitting) Strike(move);
        if (elapsed < move.Duration) return;
        if (chained && moveIndex + 1 < Moves.Count) Begin(moveIndex + 1);
        else moveIndex = -1;
    }

    void Begin(int index)
    {
        moveIndex = index;
        elapsed = 0f;
        chained = false;
        struck.Clear();
        var move = Moves[index];
        if ((Animator ?? controller?.Animator) is { } a && HasState(a, move.AnimatorState)) a.CrossFadeInFixedTime(move.AnimatorState, StateFade);
        OnMoveStart?.Invoke(move);
    }

    void Strike(MeleeMove move)
    {
        var centre = Transform.TransformPoint(move.HitCenter);
        PhysicsWorld.Of(Runtime).OverlapBox(centre, move.HitHalfExtents, touched, Transform.Rotation, HitMask, QueryTriggerInteraction.Ignore);
        var forward = Transform.Forward;
        var push = forward * move.KnockBack + Vector3.UnitY * move.Lift;
        foreach (var c in touched)
        {
            if (c.Transform.IsChildOf(Transform)) continue;
            object who = (object?)c.GetComponentInParent<IDamageReceiver>() ?? (object?)c.AttachedRigidbody ?? c;
            if (!struck.Add(who)) continue;
            var point = c.Bounds.ClosestPoint(centre);
            damage.Value = move.Damage;
            damage.Sender = Transform;
            damage.HitPosition = point;
            damage.Force = push;
            if (DamageDelivery.Deliver(c, damage, GameObject, melee: true)) DamageDelivery.Push(c, push, point);
            OnMeleeHit?.Invoke(move, c);
        }
        touched.Clear();
    }

    static bool HasState(Animation.Animator animator, string state)
    {
        for (int layer = 0; layer < animator.LayerCount; layer++)
            if (animator.HasState(layer, state)) return true;
        return false;
    }
}
