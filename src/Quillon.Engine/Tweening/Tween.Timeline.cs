namespace Quillon.Engine.Tweening;

// Moving the playhead: loop crossings, callbacks, completion and rewind.
public abstract partial class Tween
{
    const int MaxLoopsPerStep = 64;   // a stalled frame over a very short endless loop skips the rest

    public int CompletedLoops => complete ? Math.Max(loops, 1) : LoopOf(position);

    internal void Startup(bool silent)
    {
        started = true;
        Startup();
        if (!silent) onStart?.Invoke();
    }

    int LoopOf(double p)
    {
        if (duration <= 0) return 0;
        double i = Math.Floor(p / duration);
        if (loops > 0 && i > loops - 1) return loops - 1;
        return i > int.MaxValue - 1 ? int.MaxValue - 1 : (int)i;
    }

    void RenderAt(int loop, float loopTime, bool silent)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) loopTime = duration - loopTime;
        Render(Math.Clamp(loopTime, 0f, Math.Max(duration, 0f)), silent);
    }

    /// <summary>
    /// Moves the playhead to a time in the loops, showing every loop end crossed on the way, then
    /// raises the update callback and, on arrival at an end, completion or rewind. Silent moves
    /// (a sequence resetting its children for the next loop) raise nothing.
    /// </summary>
    internal void GotoCore(double to, bool silent)
    {
        double full = FullDuration;
        if (to < 0) to = 0;
        if (to >= full - EndTolerance) to = full;
        bool forward = to >= position;
        if (forward && complete && to >= full) return;
        if (!started)
        {
            Startup(silent);
            if (killed) return;
        }

        int fromLoop = LoopOf(position), toLoop = LoopOf(to);
        if (forward)
        {
            if (toLoop - fromLoop > MaxLoopsPerStep) fromLoop = toLoop - MaxLoopsPerStep;
            for (int k = fromLoop; k < toLoop; k++)
            {
                RenderAt(k, duration, silent);
                position = (double)(k + 1) * duration;
                if (!silent) onStepComplete?.Invoke();
                if (killed) return;
                if (loopType == LoopType.Restart) RenderAt(k + 1, 0, silent: true);
            }
        }
        else
        {
            if (fromLoop - toLoop > MaxLoopsPerStep) fromLoop = toLoop + MaxLoopsPerStep;
            for (int k = fromLoop; k > toLoop; k--)
            {
                RenderAt(k, 0, silent);
                position = (double)k * duration;
                if (loopType == LoopType.Restart) RenderAt(k - 1, duration, silent: true);
            }
        }

        position = to;
        if (to < full) complete = false;
        RenderAt(toLoop, (float)(to - (double)toLoop * duration), silent);
        if (killed) return;
        if (!silent) onUpdate?.Invoke();
        if (killed) return;

        if (forward && to >= full)
        {
            complete = true;
            if (parent is null) playing = false;
            if (!silent)
            {
                onStepComplete?.Invoke();
                if (killed) return;
                onComplete?.Invoke();
            }
            // A completion callback may have restarted the tween; then it lives on.
            if (parent is null && !killed && complete && autoKill) KillCore();
        }
        else if (!forward && to <= 0)
        {
            if (parent is null) playing = false;
            if (!silent) onRewind?.Invoke();
        }
    }
}
