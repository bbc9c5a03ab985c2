namespace Quillon.Engine.Animation;

/// <summary>
/// A named state of a layer. With no motion the state is empty: the layer then shows nothing and
/// the layers below (or, on the base layer, the bind pose) show through.
/// </summary>
public sealed class AnimatorState
{
    public required string Name { get; init; }
    public IMotion? Motion { get; init; }
    public float Speed { get; init; } = 1f;

    /// <summary>A float parameter the speed is multiplied by (a walk cycle following the move speed).</summary>
    public string? SpeedParameter { get; init; }

    /// <summary>Seconds of one pass; 0 takes the motion's length (1 s without a motion).</summary>
    public float Length { get; init; }

    /// <summary>Null takes the motion's choice.</summary>
    public bool? Loop { get; init; }

    public List<KeyframeEvent> Events { get; } = [];
    public List<AnimatorTransition> Transitions { get; } = [];

    /// <summary>Adds a transition taken as soon as every condition holds.</summary>
    public AnimatorState To(string state, float seconds, params AnimatorCondition[] conditions)
    {
        Transitions.Add(new AnimatorTransition { To = state, Duration = seconds, Conditions = conditions });
        return this;
    }

    /// <summary>Adds a transition taken at <paramref name="exitTime"/> when every condition holds.</summary>
    public AnimatorState ToAfter(string state, float exitTime, float seconds, params AnimatorCondition[] conditions)
    {
        Transitions.Add(new AnimatorTransition { To = state, ExitTime = exitTime, Duration = seconds, Conditions = conditions });
        return this;
    }

    public AnimatorState On(float normalizedTime, string function, int intParameter = 0)
    {
        Events.Add(new KeyframeEvent(normalizedTime, function) { IntParameter = intParameter });
        return this;
    }
}
