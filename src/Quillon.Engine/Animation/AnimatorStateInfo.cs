namespace Quillon.Engine.Animation;

/// <summary>A state as it plays on a layer. The default value describes no state.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string? name;
    readonly string? fullName;

    internal AnimatorStateInfo(StatePlan state, float normalizedTime, float speed)
    {
        name = state.Name;
        fullName = state.FullName;
        ShortNameHash = state.Hash;
        Length = state.Length;
        Loop = state.Loop;
        NormalizedTime = normalizedTime;
        Speed = speed;
    }

    public string Name => name ?? "";
    public int ShortNameHash { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    /// <summary>Passes played: the whole part counts loops, and keeps growing after a one-shot state ends.</summary>
    public float NormalizedTime { get; }

    public bool Loop { get; }
    public float Speed { get; }

    /// <summary>True for the state's name or its "Layer.State" path.</summary>
    public bool IsName(string stateName) => stateName == name || stateName == fullName;

    public override string ToString() => name is null ? "(none)" : $"{name} @ {NormalizedTime:0.###}";
}

/// <summary>A cross-fade in progress on a layer; the default value means none.</summary>
public readonly record struct AnimatorTransitionInfo(float Duration, float NormalizedTime)
{
    public bool IsActive => Duration > 0f;
}
