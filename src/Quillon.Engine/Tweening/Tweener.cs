namespace Quillon.Engine.Tweening;

public delegate T Interpolator<T>(T from, T to, float progress);

/// <summary>
/// Moves one value from its start to an end through a getter and a setter. The start is read
/// from the getter when the tween first moves (after its delay), unless <see cref="From"/> set it.
/// </summary>
public sealed class Tweener<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Interpolator<T> interpolate;
    T start = default!;
    T end;
    bool explicitStart;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T> interpolate)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.duration = Math.Max(duration, 0f);
        this.interpolate = interpolate;
    }

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>
    /// Starts from this value instead of the current one, and shows it at once, so a delayed
    /// pop-in never shows a frame at its resting value first.
    /// </summary>
    public Tweener<T> From(T value)
    {
        start = value;
        explicitStart = true;
        if (!LinkBroken) setter(value);
        return this;
    }

    internal Tweener<T> StartAt(T value)
    {
        start = value;
        explicitStart = true;
        return this;
    }

    protected override void Startup()
    {
        if (!explicitStart) start = getter();
    }

    protected override void Render(float loopTime, bool silent)
    {
        if (LinkBroken) return;
        float progress = duration > 0f ? Easing.Evaluate(ease, loopTime / duration) : 1f;
        setter(interpolate(start, end, progress));
    }
}

/// <summary>A tween with no value: a delayed call, or a callback placed in a sequence.</summary>
internal sealed class CallbackTween : Tween
{
    internal CallbackTween(Action? callback)
    {
        if (callback is not null) onComplete += callback;
    }

    protected override void Render(float loopTime, bool silent) { }
}
