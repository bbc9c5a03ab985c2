using Quillon.Engine.Core;

namespace Quillon.Engine.Tweening;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A value moving over time: a tweener of one value or a sequence of tweens. A tween plays from
/// the moment it is made (its first step is at the start of the next frame), on game time unless
/// set to real time. Its timeline is the delay (played once, forwards only) then its loops; playing backwards
/// runs the loops back to the start. With auto-kill on (the default) it ends when it completes;
/// kept, it stays at its end and can be replayed, rewound or played backwards.
/// Tween objects are not pooled (a reference held to a finished tween stays safe to call, which
/// pooling would break); running tweens allocate nothing per frame.
/// </summary>
public abstract partial class Tween : IWaitable
{
    const double EndTolerance = 1e-6;   // seconds; float frame deltas must land on an end exactly

    internal TweenSystem? system;
    internal Sequence? parent;

    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Easing.Default;
    internal bool realTime;
    internal bool autoKill = true;
    internal object? target;
    internal GameObject? linkedObject;
    internal Component? linkedComponent;
    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill, onRewind;

    double position;        // seconds into the loops, the delay not counted
    double delayElapsed;
    internal bool started;  // start values captured and OnStart raised
    bool playing = true;
    bool backwards;
    internal bool complete;
    internal bool killed;

    public float Duration => duration;
    public float Delay => delay;
    public int Loops => loops;
    public LoopType LoopType => loopType;
    public Ease Ease => ease;
    public bool IsRealTime => realTime;
    public bool AutoKill => autoKill;
    public object? Target => target;

    /// <summary>One loop times the loops; infinite for endless loops.</summary>
    public double FullDuration => loops < 0 ? (duration > 0 ? double.PositiveInfinity : 0) : (double)duration * loops;

    public double Position => position;
    public bool IsActive => !killed;
    public bool IsPlaying => !killed && playing;
    public bool IsBackwards => backwards;
    public bool IsComplete => complete;
    public bool IsNested => parent is not null;

    /// <summary>Done when killed or complete, so a routine can yield on a tween.</summary>
    public bool IsDone => killed || complete;

    internal bool LinkBroken =>
        (linkedObject is not null && !linkedObject.IsAlive) || (linkedComponent is not null && !linkedComponent.IsAlive);

    public void Play()
    {
        if (killed || parent is not null) return;
        playing = true;
    }

    public void Pause()
    {
        if (parent is null) playing = false;
    }

    public void PlayForward()
    {
        if (killed || parent is not null) return;
        backwards = false;
        playing = true;
    }

    public void PlayBackwards()
    {
        if (killed || parent is not null) return;
        backwards = true;
        playing = true;
    }

    /// <summary>Back to the start and paused; the delay plays again unless told otherwise.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (killed || parent is not null) return;
        playing = false;
        backwards = false;
        if (includeDelay) delayElapsed = 0;
        if (started && (position > 0 || complete)) GotoCore(0, silent: false);
        complete = false;
    }

    /// <summary>From the start, playing forwards; without the delay when told so.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed || parent is not null) return;
        if (includeDelay) delayElapsed = 0;
        if (started && (position > 0 || complete)) GotoCore(0, silent: true);
        complete = false;
        backwards = false;
        playing = true;
    }

    /// <summary>Jumps to a time in the loops (seconds, delay not counted) and plays on or pauses.</summary>
    public void Goto(float seconds, bool andPlay = false)
    {
        if (killed || parent is not null) return;
        delayElapsed = delay;
        GotoCore(seconds, silent: false);
        if (!killed) playing = andPlay;
    }

    /// <summary>Jumps to the end, raising the completion callbacks; an auto-kill tween then ends.</summary>
    public void Complete()
    {
        if (killed || parent is not null || complete) return;
        delayElapsed = delay;
        if (loops < 0) CompleteEndless();
        else GotoCore(FullDuration, silent: false);
    }

    /// <summary>Ends the tween where it is, or at its end (with its completion callbacks) when told.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || parent is not null) return;
        if (complete && !this.complete)
        {
            Complete();
            if (killed) return;
        }
        KillCore();
    }

    internal void KillCore()
    {
        if (killed) return;
        killed = true;
        playing = false;
        onKill?.Invoke();
        OnKilled();
    }

    /// <summary>One frame of a tween that is not inside a sequence.</summary>
    internal void Step(float realDelta, float gameDelta)
    {
        if (killed || !playing) return;
        if (LinkBroken)
        {
            KillCore();
            return;
        }
        double dt = realTime ? realDelta : gameDelta;
        if (dt <= 0) return;
        if (backwards)
        {
            GotoCore(position - dt, silent: false);
            return;
        }
        if (complete)
        {
            playing = false;
            return;
        }
        if (delayElapsed < delay - EndTolerance)
        {
            delayElapsed += dt;
            if (delayElapsed < delay - EndTolerance) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        GotoCore(position + dt, silent: false);
    }

    // Endless loops have no end: completing one shows the end of the loop it is in.
    void CompleteEndless()
    {
        if (!started) Startup(silent: false);
        Render(duration, silent: false);
        complete = true;
        playing = false;
        onComplete?.Invoke();
        if (!killed && complete && autoKill) KillCore();
    }

    protected virtual void OnKilled() { }

    /// <summary>Captures start values; called once, when the tween first moves.</summary>
    protected virtual void Startup() { }

    /// <summary>Shows the tween at a time within one loop (0..Duration, already mirrored for yoyo).</summary>
    protected abstract void Render(float loopTime, bool silent);
}
