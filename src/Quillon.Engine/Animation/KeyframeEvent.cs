namespace Quillon.Engine.Animation;

/// <summary>
/// A call made when a state's normalised time passes <see cref="Time"/> (0..1): every method named
/// <see cref="Function"/> on the animator's object taking nothing, an int, a float, a string or an
/// <see cref="AnimationEvent"/> is called, and so is every handler added for that name.
/// </summary>
public sealed record KeyframeEvent(float Time, string Function)
{
    public int IntParameter { get; init; }
    public float FloatParameter { get; init; }
    public string? StringParameter { get; init; }
}

/// <summary>What a key-frame event handler is told.</summary>
public readonly record struct AnimationEvent(
    string Function, int IntParameter, float FloatParameter, string? StringParameter, string State, int Layer, float Time);
