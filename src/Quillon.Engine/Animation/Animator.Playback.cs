namespace Quillon.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Switches a layer to a state at once, with no blend (layer -1: the first layer having it).
    /// With no time given, a state already playing carries on and any other starts at 0.
    /// An unknown state is ignored with a warning.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryResolve(stateName, layer, out int li, out int si)) return;
        var l = layers[li];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            if (l.State == si)
            {
                l.StopFade();
                return;
            }
            normalizedTime = 0f;
        }
        l.StopFade();
        l.Enter(si, normalizedTime);
    }

    /// <summary>Fades from what the layer shows now into a state, over seconds; the state starts over
    /// at <paramref name="fixedTimeOffset"/> seconds in.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = 0f)
    {
        if (!TryResolve(stateName, layer, out int li, out int si)) return;
        var state = plan!.Layers[li].States[si];
        BeginFade(li, si, fixedTransitionDuration, fixedTimeOffset / state.Length);
    }

    /// <summary>As <see cref="CrossFadeInFixedTime"/>, with the duration a fraction of the current
    /// state's length and the offset in normalised time.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = 0f)
    {
        if (!TryResolve(stateName, layer, out int li, out int si)) return;
        var current = plan!.Layers[li].States[layers[li].State];
        BeginFade(li, si, normalizedTransitionDuration * current.Length, normalizedTimeOffset);
    }

    /// <summary>The state playing on a layer; during a cross-fade, the one being left.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (plan is null || (uint)layer >= (uint)layers.Length) return default;
        var l = layers[layer];
        return l.Fading ? Info(layer, l.Source, l.SourceTime) : Info(layer, l.State, l.Time);
    }

    /// <summary>The state a layer is fading into; the default value when it is not fading.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        if (plan is null || (uint)layer >= (uint)layers.Length || !layers[layer].Fading) return default;
        var l = layers[layer];
        return Info(layer, l.State, l.Time);
    }

    public bool IsInTransition(int layer) => (uint)layer < (uint)layers.Length && layers[layer].Fading;

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer)
    {
        if ((uint)layer >= (uint)layers.Length || !layers[layer].Fading) return default;
        var l = layers[layer];
        return new AnimatorTransitionInfo(l.FadeDuration, l.FadeProgress);
    }

    AnimatorStateInfo Info(int layer, int state, float time)
    {
        var s = plan!.Layers[layer].States[state];
        return new AnimatorStateInfo(s, time, Speed * StateSpeed(s));
    }

    void BeginFade(int li, int target, float seconds, float startTime)
    {
        var l = layers[li];
        if (seconds <= 0f)
        {
            l.StopFade();
            l.Enter(target, startTime);
            return;
        }
        if (l.Fading || l.State == target)
        {
            // Interrupting a fade, or fading a state into itself: leave what shows now, held still.
            l.Frozen.CopyFrom(l.Result);
            l.FrozenCoverage = l.ResultCoverage;
            l.SourceFrozen = true;
            l.SourceTime = l.Time;
            l.Source = l.State;
        }
        else
        {
            l.Source = l.State;
            l.SourceTime = l.Time;
            l.SourceFrozen = false;
        }
        l.FadeElapsed = 0f;
        l.FadeDuration = seconds;
        l.Enter(target, startTime);
    }

    bool TryResolve(string stateName, int layer, out int layerIndex, out int stateIndex)
    {
        layerIndex = stateIndex = -1;
        if (plan is null) return false;
        if (layer < 0)
        {
            for (int i = 0; i < plan.Layers.Length; i++)
                if (plan.Layers[i].StateIndex.TryGetValue(stateName, out stateIndex))
                {
                    layerIndex = i;
                    return true;
                }
        }
        else if (layer < plan.Layers.Length && plan.Layers[layer].StateIndex.TryGetValue(stateName, out stateIndex))
        {
            layerIndex = layer;
            return true;
        }
        if (FirstWarning(stateName, WarningKind.State))
        {
            string where = layer < 0 ? "any layer" : layer < plan.Layers.Length ? $"layer {layer} ({plan.Layers[layer].Name})" : $"layer {layer}, which does not exist";
            Runtime.Log.Warning($"Animator on \"{GameObject.Name}\": no state \"{stateName}\" on {where}; the current state keeps playing.");
        }
        return false;
    }
}
