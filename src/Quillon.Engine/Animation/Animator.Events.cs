/*
 * Finds the key-frame events a playing state has crossed and delivers them. RaiseEvents picks
 * those between two normalised times, and Raise passes each first to handlers registered under its
 * name, then to component methods of that name. Both Call overloads route exceptions through the
 * runtime's Report. Methods are found by reflection once per name and kept until the component
 * count changes. A handler may switch the layer or end the animator's life, so RaiseEvents checks
 * for both after each event.
 */
using System.Reflection;
using Quillon.Engine.Core;

namespace Quillon.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Arrays are replaced, not edited, so a raise under way keeps walking the one it fetched.
    /// </summary>
    readonly Dictionary<string, Action<AnimationEvent>[]> handlers = new(StringComparer.Ordinal);
    readonly Dictionary<string, EventReceiver[]> receivers = new(StringComparer.Ordinal);
    /// <summary>
    /// The component count for which receivers was filled; -1 matches no count and forces a new
    /// search.
    /// </summary>
    int receiversBuiltFor = -1;

    /// <summary>Calls <paramref name="handler"/> whenever a key-frame event named <paramref name="function"/> is raised.
    /// Handlers may be added and removed from inside a raise; the change applies to the next one.</summary>
    public void AddEventHandler(string function, Action<AnimationEvent> handler)
    {
        var list = handlers.GetValueOrDefault(function) ?? [];
        handlers[function] = [.. list, handler];
    }

    public void RemoveEventHandler(string function, Action<AnimationEvent> handler)
    {
        if (!handlers.TryGetValue(function, out var list)) return;
        int i = Array.IndexOf(list, handler);
        if (i < 0) return;
        // Removes one registration, so a handler added twice needs two removals. The last removal
        // leaves an empty array, which is why Raise tests the length.
        handlers[function] = [.. list[..i], .. list[(i + 1)..]];
    }

    /// <summary>Looks the object's methods up again on the next event (after adding a component
    /// with a receiving method in place of a removed one).</summary>
    public void RefreshEventReceivers() => receiversBuiltFor = -1;

    /// <summary>
    /// Times count passes: the whole part is the loop, the fraction the place in it. On a loop
    /// going from 0.9 to 2.2, an event at 0.1 is due at 1.1 and 2.1, so it is raised twice.
    /// </summary>
    void RaiseEvents(int li, StatePlan state, float before, float now, bool includeStart)
    {
        if (now < before) return;
        var l = layers[li];
        int version = l.Version;
        // A state that does not loop has only pass 0, so its events do not repeat when time runs
        // beyond 1.
        int firstPass = state.Loop ? (int)MathF.Floor(before) : 0;
        int lastPass = state.Loop ? (int)MathF.Floor(now) : 0;
        // The cap keeps the earliest passes: a step from 0 to 40 raises passes 0 to 15.
        lastPass = Math.Min(lastPass, firstPass + MaxPassesPerStep - 1);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in state.Events)
            {
                float at = pass + e.Time;
                // The start is left out and the end included, so an event exactly on the border of
                // two steps is raised once. A freshly entered state includes its start, or an
                // event at time 0 would be lost.
                bool due = (includeStart ? at >= before : at > before) && at <= now;
                if (!due) continue;
                Raise(li, state, e);
                // The remaining events belong to a state that is no longer playing.
                if (l.Version != version || !IsAlive) return;
            }
        }
    }

    void Raise(int li, StatePlan state, KeyframeEvent e)
    {
        var ev = new AnimationEvent(e.Function, e.IntParameter, e.FloatParameter, e.StringParameter, state.Name, li, e.Time);
        bool received = false;
        if (handlers.TryGetValue(e.Function, out var list))
        {
            foreach (var h in list) Call(h, ev);
            received = list.Length > 0;
        }
        foreach (var r in Receivers(e.Function))
        {
            // An earlier call in this raise may have destroyed the component while its delegate is
            // still in the array.
            if (!r.Target.IsAlive) continue;
            Call(r, ev);
            received = true;
        }
        if (!received && plan!.FirstUnreceived(e.Function))
            Runtime.Log.Warning($"Animator on \"{GameObject.Name}\": event \"{e.Function}\" of state \"{state.Name}\" has no receiver.");
    }

    /// <summary>
    /// Report runs in the filter: when it returns true the exception ends here and the next handler
    /// still runs, otherwise it travels on. The animator is named as the source.
    /// </summary>
    void Call(Action<AnimationEvent> handler, in AnimationEvent ev)
    {
        try
        {
            handler(ev);
        }
        catch (Exception x) when (Runtime.Report(x, this, ev.Function))
        {
        }
    }

    /// <summary>
    /// As above, but with the receiving component as the source.
    /// </summary>
    void Call(EventReceiver r, in AnimationEvent ev)
    {
        try
        {
            r.Invoke(ev);
        }
        catch (Exception x) when (Runtime.Report(x, r.Target, ev.Function))
        {
        }
    }

    /// <summary>
    /// Each overload that fits is kept, so Hit() and Hit(int) are both called. Names without a
    /// method are cached as an empty array, which saves repeating the search.
    /// </summary>
    EventReceiver[] Receivers(string function)
    {
        var components = GameObject.Components;
        if (receiversBuiltFor != components.Count)
        {
            receivers.Clear();
            receiversBuiltFor = components.Count;
        }
        if (receivers.TryGetValue(function, out var found)) return found;
        var list = new List<EventReceiver>();
        foreach (var c in components)
            foreach (var m in c.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (m.Name == function && EventReceiver.TryCreate(c, m) is { } r) list.Add(r);
        return receivers[function] = [.. list];
    }
}

/// <summary>A method of a component that a key-frame event calls, bound once as a typed delegate.</summary>
internal sealed class EventReceiver
{
    /// <summary>
    /// TryCreate fills exactly one of these delegates, and its parameter type decides what Invoke
    /// passes.
    /// </summary>
    Action? none;
    Action<int>? withInt;
    Action<float>? withFloat;
    Action<string?>? withString;
    Action<AnimationEvent>? withEvent;

    EventReceiver(Component target) => Target = target;

    public Component Target { get; }

    /// <summary>
    /// Accepts a void, non-generic method with no parameter or one of the four supported types; any
    /// other gives null and is passed over.
    /// </summary>
    public static EventReceiver? TryCreate(Component target, MethodInfo m)
    {
        if (m.ReturnType != typeof(void) || m.IsGenericMethodDefinition) return null;
        var ps = m.GetParameters();
        var r = new EventReceiver(target);
        if (ps.Length == 0) r.none = m.CreateDelegate<Action>(target);
        else if (ps.Length > 1) return null;
        else if (ps[0].ParameterType == typeof(int)) r.withInt = m.CreateDelegate<Action<int>>(target);
        else if (ps[0].ParameterType == typeof(float)) r.withFloat = m.CreateDelegate<Action<float>>(target);
        else if (ps[0].ParameterType == typeof(string)) r.withString = m.CreateDelegate<Action<string?>>(target);
        else if (ps[0].ParameterType == typeof(AnimationEvent)) r.withEvent = m.CreateDelegate<Action<AnimationEvent>>(target);
        else return null;
        return r;
    }

    public void Invoke(in AnimationEvent e)
    {
        none?.Invoke();
        withInt?.Invoke(e.IntParameter);
        withFloat?.Invoke(e.FloatParameter);
        withString?.Invoke(e.StringParameter);
        withEvent?.Invoke(e);
    }
}
