namespace Quillon.Engine.ThirdPerson.AI;

/// <summary>What a state has the character do while it is in it.</summary>
public enum AIActionKind
{
    /// <summary>Stand where it is.</summary>
    Idle,
    /// <summary>Walk from waypoint to waypoint of its area (or to points about its home), pausing at each.</summary>
    Wander,
    /// <summary>Run away from the latest threat: the noise, the hit or the target it saw.</summary>
    Flee,
    /// <summary>Go after the target.</summary>
    Chase,
    /// <summary>Stand, face the target and throw blows with the melee combo.</summary>
    MeleeAttack,
    /// <summary>Hold its spot, aim at the target and fire the gun in hand, only along a clear line.</summary>
    RangedAttack,
    /// <summary>Close in on the target and, within reach, make the arrest the police give meaning to.</summary>
    Arrest,
}

/// <summary>What a transition waits for.</summary>
public enum AIConditionKind
{
    /// <summary>A noise reached it since it entered the state.</summary>
    HeardNoise,
    /// <summary>It was hit since it entered the state.</summary>
    Hurt,
    /// <summary>It sees its target.</summary>
    SeesTarget,
    /// <summary>It has no target, or has not seen it for Value seconds (counted from entering the state at the earliest).</summary>
    LostTarget,
    /// <summary>Its target is within Value metres.</summary>
    TargetWithin,
    /// <summary>Its target is farther than Value metres (or it has none).</summary>
    TargetBeyond,
    /// <summary>Its target is within Value metres, seen, and nothing blocks the line from its gun.</summary>
    ClearShot,
    /// <summary>It has had no clear shot for Value seconds.</summary>
    NoClearShot,
    /// <summary>It has no target, or the target is dead.</summary>
    TargetGone,
    /// <summary>It has been Value seconds in the state.</summary>
    TimeInState,
    /// <summary>Nothing alarming (noise, hit, sight of the target) for Value seconds.</summary>
    Calm,
}

public readonly record struct AICondition(AIConditionKind Kind, float Value = 0f)
{
    public static AICondition HeardNoise => new(AIConditionKind.HeardNoise);
    public static AICondition Hurt => new(AIConditionKind.Hurt);
    public static AICondition SeesTarget => new(AIConditionKind.SeesTarget);
    public static AICondition TargetGone => new(AIConditionKind.TargetGone);
    public static AICondition LostTarget(float seconds) => new(AIConditionKind.LostTarget, seconds);
    public static AICondition TargetWithin(float metres) => new(AIConditionKind.TargetWithin, metres);
    public static AICondition TargetBeyond(float metres) => new(AIConditionKind.TargetBeyond, metres);
    public static AICondition ClearShot(float metres) => new(AIConditionKind.ClearShot, metres);
    public static AICondition NoClearShot(float seconds) => new(AIConditionKind.NoClearShot, seconds);
    public static AICondition TimeInState(float seconds) => new(AIConditionKind.TimeInState, seconds);
    public static AICondition Calm(float seconds) => new(AIConditionKind.Calm, seconds);
}

/// <summary>Leave for the state named <see cref="To"/> when <see cref="When"/> holds.</summary>
public sealed record AITransition(AICondition When, string To)
{
    internal int ToIndex { get; set; } = -1;
}

/// <summary>One state: what it does, at which gait, and where it goes next (the first transition that holds wins).</summary>
public sealed class AIState(string name, AIActionKind action, AIMovementSpeed gait = AIMovementSpeed.Walking)
{
    public string Name { get; } = name;
    public AIActionKind Action { get; } = action;
    public AIMovementSpeed Gait { get; } = gait;
    public List<AITransition> Transitions { get; init; } = [];

    public override string ToString() => Name;
}

/// <summary>
/// A behaviour as data: its states, the first being where it starts, and their transitions.
/// Shared by every character that runs it; what changes per character is kept by its runner.
/// States name their targets; a behaviour naming a state it does not have is refused on first use.
/// </summary>
public sealed class AIBehaviour(string name)
{
    bool resolved;

    public string Name { get; } = name;
    public List<AIState> States { get; init; } = [];

    public int IndexOf(string state)
    {
        for (int i = 0; i < States.Count; i++)
            if (States[i].Name == state) return i;
        return -1;
    }

    /// <summary>Checks and links the states; throws for a behaviour with no states or a transition to a missing one.</summary>
    public AIBehaviour Resolve()
    {
        if (resolved) return this;
        if (States.Count == 0) throw new InvalidOperationException($"The behaviour \"{Name}\" has no states.");
        foreach (var state in States)
            foreach (var t in state.Transitions)
            {
                t.ToIndex = IndexOf(t.To);
                if (t.ToIndex < 0) throw new InvalidOperationException($"The behaviour \"{Name}\": \"{state.Name}\" leads to \"{t.To}\", which it does not have.");
            }
        resolved = true;
        return this;
    }

    public override string ToString() => Name;
}
