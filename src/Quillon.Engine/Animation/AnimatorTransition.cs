namespace Quillon.Engine.Animation;

/// <summary>
/// A way out of a state. It fires when its exit time has been reached (if it has one) and all its
/// conditions hold; it needs at least one of the two. While a cross-fade runs, the state being
/// faded to does not take its own transitions until the fade has finished.
/// </summary>
public sealed class AnimatorTransition
{
    public required string To { get; init; }
    public AnimatorCondition[] Conditions { get; init; } = [];

    /// <summary>Normalised time of the source state. Below 1 on a looping state it is reached once a loop.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Seconds, or a fraction of the source state's length when <see cref="FixedDuration"/> is off.</summary>
    public float Duration { get; init; } = 0.1f;

    public bool FixedDuration { get; init; } = true;

    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; init; }

    /// <summary>Start the destination at the source's place in its cycle, so a walk turns into a run
    /// without the legs changing step.</summary>
    public bool KeepPhase { get; init; }
}
