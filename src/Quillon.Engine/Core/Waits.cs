namespace Quillon.Engine.Core;

/// <summary>
/// Values a routine yields to pause. They hold no per-routine state, so one instance can be shared
/// by any number of routines (cache them in static fields). Yielding null waits one frame; yielding
/// an <see cref="System.Collections.IEnumerator"/> runs it as a nested routine; yielding a
/// <see cref="Routine"/> or an <see cref="IWaitable"/> waits until it is done.
/// </summary>
public abstract class YieldInstruction;

/// <summary>Waits the given seconds of game time (frozen at time scale 0).</summary>
public sealed class WaitSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitFrame : YieldInstruction
{
    internal WaitFrame() { }
}

public sealed class WaitEndOfFrame : YieldInstruction
{
    internal WaitEndOfFrame() { }
}

/// <summary>Something that finishes later: a scene load, an asset load.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

public static class Wait
{
    public static readonly WaitFrame Frame = new();
    public static readonly WaitEndOfFrame EndOfFrame = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitWhile While(Func<bool> condition) => new(condition);
}
