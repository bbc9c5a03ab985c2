using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>
/// Runs a behaviour (<see cref="AIBehaviour"/>, shared data) for one character: keeps its current
/// state, looks and listens through the <see cref="AIPerception"/> a few times a second, takes the
/// first transition of the state that holds each frame, and acts out the state over the
/// <see cref="AIController"/>, the <see cref="MeleeCombo"/> and the <see cref="ShooterManager"/> on
/// the same object. The target is whom it chases, attacks or arrests; a character hit while it has
/// none turns on whoever hit it. Dead, it does nothing until it is brought back.
/// </summary>
public sealed partial class AIBehaviourRunner : Component
{
    AIController ai = null!;
    AIPerception? perception;
    MeleeCombo? melee;
    ShooterManager? shooter;
    AIBehaviour? behaviour;
    int stateIndex = -1;
    double enteredAt;

    /// <summary>What it runs from its first frame, unless given another before.</summary>
    public AIBehaviour? StartBehaviour { get; set; }

    public AIBehaviour? Behaviour => behaviour;
    public AIState? CurrentState => behaviour is not null && stateIndex >= 0 ? behaviour.States[stateIndex] : null;
    public string CurrentStateName => CurrentState?.Name ?? "";

    /// <summary>Game time the current state began.</summary>
    public double StateEnteredAt => enteredAt;

    /// <summary>Hit while it has no target, it takes whoever hit it (the root of the hit's sender).</summary>
    public bool TargetAttackers { get; set; } = true;

    public AIController Controller => ai;
    public AIPerception? Perception => perception;

    /// <summary>Raised on entering a state (the first one included).</summary>
    public event Action<AIState>? StateChanged;

    protected override void Awake()
    {
        ai = GetComponent<AIController>() ?? GameObject.AddComponent(new AIController());
        perception = GetComponent<AIPerception>();
        melee = GetComponent<MeleeCombo>();
        shooter = GetComponent<ShooterManager>();
        ai.OnReceiveDamage += OnHit;
        ai.OnDead += OnDead;
        ai.OnRevive += OnRevive;
        home = Transform.Position;
    }

    protected override void Start()
    {
        home = Transform.Position;
        if (behaviour is null && StartBehaviour is { } start) SetBehaviour(start);
    }

    protected override void OnDestroy()
    {
        ai.OnReceiveDamage -= OnHit;
        ai.OnDead -= OnDead;
        ai.OnRevive -= OnRevive;
    }

    protected override void OnDisable()
    {
        LeaveState();
        stateIndex = -1;
    }

    protected override void OnEnable()
    {
        if (behaviour is not null && stateIndex < 0) Enter(0);
    }

    /// <summary>Runs <paramref name="next"/> from its first state (the same one again starts it over).</summary>
    public void SetBehaviour(AIBehaviour next)
    {
        ArgumentNullException.ThrowIfNull(next);
        behaviour = next.Resolve();
        LeaveState();
        stateIndex = -1;
        if (IsActiveAndEnabled && !ai.IsDead) Enter(0);
    }

    protected override void Update()
    {
        if (behaviour is null || ai.IsDead) return;
        float dt = Time.DeltaTime;
        if (stateIndex < 0) Enter(0);
        senseLeft -= dt;
        if (senseLeft <= 0f)
        {
            senseLeft += SenseInterval;
            if (senseLeft <= 0f) senseLeft = SenseInterval;
            Sense();
        }
        var state = behaviour.States[stateIndex];
        foreach (var t in state.Transitions)
        {
            if (!Holds(t.When)) continue;
            Enter(t.ToIndex);
            break;
        }
        Act(behaviour.States[stateIndex], dt);
    }

    void Enter(int index)
    {
        LeaveState();
        stateIndex = index;
        enteredAt = Time.Time;
        var state = behaviour!.States[index];
        Begin(state);
        StateChanged?.Invoke(state);
    }

    void OnHit(Damage damage)
    {
        if (ai.IsDead) return;
        lastHurtTime = Time.Time;
        if (damage.Sender is { } sender)
        {
            Alarm(sender.Position);
            if (TargetAttackers && !HasLiveTarget && !sender.IsChildOf(Transform)) Target = sender.Root;
        }
        else Alarm(damage.HitPosition - damage.Force);
    }

    void OnDead(GameObject _)
    {
        LeaveState();
        melee?.CancelAttack();
    }

    void OnRevive()
    {
        if (behaviour is not null) Enter(0);
    }
}
