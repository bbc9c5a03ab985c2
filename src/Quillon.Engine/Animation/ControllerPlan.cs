/*
 * Checks a controller's description and compiles it into arrays in which parameters, states and
 * transition targets are plain indices. Build reads the parameters first, then the layers, because
 * states and conditions are resolved against the finished parameter table. The first fault found
 * ends the build with an exception, so a plan exists only for a description that passed every
 * check. AnimatorController caches the plan, so animators sharing a controller also share this
 * object, and FirstUnreceived locks before it touches the set that changes after the build.
 */
namespace Quillon.Engine.Animation;

/// <summary>A controller turned into index tables, so running it looks nothing up by name.</summary>
internal sealed class ControllerPlan
{
    public required string Name { get; init; }
    public required ParameterPlan[] Parameters { get; init; }
    public required Dictionary<string, int> ParameterIndex { get; init; }
    public required LayerPlan[] Layers { get; init; }

    /// <summary>
    /// Function names already reported; the set is also the object locked on.
    /// </summary>
    readonly HashSet<string> unreceived = new(StringComparer.Ordinal);

    /// <summary>True the first time an event function is found to have no receiver, so a crowd of
    /// characters sharing the controller reports it once. Runtimes on other threads may share the plan.</summary>
    public bool FirstUnreceived(string function)
    {
        // Add returns false for a name already present, so testing and recording are one step
        // under the lock and two threads cannot both get true for the same name.
        lock (unreceived) return unreceived.Add(function);
    }

    public static ControllerPlan Build(AnimatorController c)
    {
        var parameters = new ParameterPlan[c.Parameters.Count];
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = c.Parameters[i];
            // The position in the list becomes the parameter's index everywhere in the plan. Names
            // compare ordinally, so "Speed" and "speed" are two parameters.
            if (!index.TryAdd(p.Name, i)) throw Fault(c, $"the parameter \"{p.Name}\" is declared twice");
            parameters[i] = new ParameterPlan(p.Name, p.Type, p.DefaultValue);
        }
        if (c.Layers.Count == 0) throw Fault(c, "it has no layers");
        var layers = new LayerPlan[c.Layers.Count];
        for (int i = 0; i < layers.Length; i++) layers[i] = BuildLayer(c, c.Layers[i], parameters, index);
        return new ControllerPlan { Name = c.Name, Parameters = parameters, ParameterIndex = index, Layers = layers };
    }

    static LayerPlan BuildLayer(AnimatorController c, AnimatorLayer layer, ParameterPlan[] parameters, Dictionary<string, int> index)
    {
        if (layer.States.Count == 0) throw Fault(c, $"layer \"{layer.Name}\" has no states");
        // All state names are indexed before any transition is built, so a transition can go to a
        // state declared later in the layer.
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < layer.States.Count; i++)
            if (!stateIndex.TryAdd(layer.States[i].Name, i)) throw Fault(c, $"layer \"{layer.Name}\" has two states \"{layer.States[i].Name}\"");
        // Stays 0, the first state, when the layer names no default.
        int start = 0;
        if (layer.DefaultState is { } d && !stateIndex.TryGetValue(d, out start))
            throw Fault(c, $"layer \"{layer.Name}\" starts in \"{d}\", which it does not have");

        var states = new StatePlan[layer.States.Count];
        for (int i = 0; i < states.Length; i++)
        {
            var s = layer.States[i];
            // -1 marks a state whose speed follows no parameter.
            int speedParameter = -1;
            if (s.SpeedParameter is { } sp)
            {
                // The lookup must come first: a failed one leaves speedParameter at 0, which is a
                // real index, so it has to end in the fault and not fall through.
                if (!index.TryGetValue(sp, out speedParameter) || parameters[speedParameter].Type != AnimatorParameterType.Float)
                    throw Fault(c, $"state \"{s.Name}\" takes its speed from \"{sp}\", which is not a float parameter");
            }
            var transitions = new TransitionPlan[s.Transitions.Count];
            for (int t = 0; t < transitions.Length; t++)
                transitions[t] = BuildTransition(c, s, s.Transitions[t], stateIndex, parameters, index);
            // The state's own length wins, then the motion's, then 1 second; zero or negative
            // counts as not given. A state with 0 and a motion of 0.8 gets 0.8, and with a motion
            // of 0 it gets 1. The result is therefore above 0.
            float length = s.Length > 0f ? s.Length : s.Motion is { Length: > 0f } m ? m.Length : 1f;
            // Loop falls back from the state to the motion to false. Events are copied in time
            // order, and since OrderBy is stable, events at the same time keep the order they were
            // added in.
            states[i] = new StatePlan
            {
                Name = s.Name,
                FullName = layer.Name + "." + s.Name,
                Hash = Animator.StringToHash(s.Name),
                Motion = s.Motion,
                Speed = s.Speed,
                SpeedParameter = speedParameter,
                Length = length,
                Loop = s.Loop ?? s.Motion?.Loop ?? false,
                Events = [.. s.Events.OrderBy(e => e.Time)],
                Transitions = transitions,
            };
        }
        return new LayerPlan
        {
            Name = layer.Name,
            Mask = layer.Mask,
            DefaultWeight = layer.DefaultWeight,
            DefaultState = start,
            States = states,
            StateIndex = stateIndex,
        };
    }

    /// <summary>
    /// Resolves the target among the states of the same layer only, so a transition cannot cross
    /// layers.
    /// </summary>
    static TransitionPlan BuildTransition(AnimatorController c, AnimatorState from, AnimatorTransition t,
        Dictionary<string, int> stateIndex, ParameterPlan[] parameters, Dictionary<string, int> index)
    {
        if (!stateIndex.TryGetValue(t.To, out int target))
            throw Fault(c, $"state \"{from.Name}\" goes to \"{t.To}\", which its layer does not have");
        // An empty condition list holds trivially, so without an exit time nothing would hold the
        // transition back.
        if (t.Conditions.Length == 0 && t.ExitTime is null)
            throw Fault(c, $"the transition \"{from.Name}\" -> \"{t.To}\" has neither a condition nor an exit time");
        var conditions = new ConditionPlan[t.Conditions.Length];
        for (int i = 0; i < conditions.Length; i++)
        {
            var cond = t.Conditions[i];
            if (!index.TryGetValue(cond.Parameter, out int p))
                throw Fault(c, $"the transition \"{from.Name}\" -> \"{t.To}\" tests \"{cond.Parameter}\", which is not a parameter");
            var type = parameters[p].Type;
            bool boolTest = cond.Mode is ConditionMode.If or ConditionMode.IfNot;
            bool boolKind = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
            bool intOnly = cond.Mode is ConditionMode.Equals or ConditionMode.NotEqual;
            // If and IfNot need a bool or trigger, Greater and Less a float or int, Equals and
            // NotEqual an int. Greater on a bool fails because boolTest is false and boolKind
            // true; Equals on a float passes that comparison but fails the intOnly one.
            if (boolTest != boolKind || (intOnly && type != AnimatorParameterType.Int))
                throw Fault(c, $"the transition \"{from.Name}\" -> \"{t.To}\" tests the {type} \"{cond.Parameter}\" with {cond.Mode}");
            conditions[i] = new ConditionPlan(p, cond.Mode, cond.Threshold, type == AnimatorParameterType.Trigger);
        }
        // A missing exit time is stored as 0, which is also a valid exit time, so HasExitTime
        // tells them apart. A negative duration becomes 0.
        return new TransitionPlan
        {
            Target = target,
            Conditions = conditions,
            HasExitTime = t.ExitTime is not null,
            ExitTime = t.ExitTime ?? 0f,
            Duration = Math.Max(0f, t.Duration),
            FixedDuration = t.FixedDuration,
            Offset = t.Offset,
            KeepPhase = t.KeepPhase,
        };
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write throw themselves and the
    /// compiler sees that the path ends there.
    /// </summary>
    static InvalidOperationException Fault(AnimatorController c, string what) =>
        new($"Animator controller \"{c.Name}\" cannot run: {what}.");
}

internal readonly record struct ParameterPlan(string Name, AnimatorParameterType Type, float Default);

/// <summary>
/// Parameter is an index into ControllerPlan.Parameters.
/// </summary>
internal readonly record struct ConditionPlan(int Parameter, ConditionMode Mode, float Threshold, bool IsTrigger);

internal sealed class LayerPlan
{
    public required string Name { get; init; }
    public required BoneMask Mask { get; init; }
    public required float DefaultWeight { get; init; }
    /// <summary>
    /// An index into States; StateIndex maps names to the same indices, so the order of States must
    /// not change.
    /// </summary>
    public required int DefaultState { get; init; }
    public required StatePlan[] States { get; init; }
    public required Dictionary<string, int> StateIndex { get; init; }
}

internal sealed class StatePlan
{
    public required string Name { get; init; }
    public required string FullName { get; init; }
    /// <summary>
    /// Hash of the short name, not of FullName, so states with the same name on two layers share
    /// it.
    /// </summary>
    public required int Hash { get; init; }
    public required IMotion? Motion { get; init; }
    public required float Speed { get; init; }
    public required int SpeedParameter { get; init; }
    public required float Length { get; init; }
    public required bool Loop { get; init; }
    public required KeyframeEvent[] Events { get; init; }
    public required TransitionPlan[] Transitions { get; init; }
}

internal sealed class TransitionPlan
{
    /// <summary>
    /// An index into the States of the layer that holds this transition.
    /// </summary>
    public required int Target { get; init; }
    public required ConditionPlan[] Conditions { get; init; }
    public required bool HasExitTime { get; init; }
    /// <summary>
    /// Meaningful only when HasExitTime is true.
    /// </summary>
    public required float ExitTime { get; init; }
    public required float Duration { get; init; }
    public required bool FixedDuration { get; init; }
    public required float Offset { get; init; }
    public required bool KeepPhase { get; init; }
}
