/*
 * Drives routines by calling MoveNext until a yielded value gives them something to wait for.
 * Start runs the first stretch at once; after that Runtime.Frame calls Run after Update and
 * RunEndOfFrame after drawing, and each pass advances the routines whose wait is over. Finish ends
 * a routine and leaves a null slot, so indexes hold while a pass is walking the list. Each owner
 * carries a routineCount, raised in Start and lowered in Finish.
 */
using System.Collections;

namespace Quillon.Engine.Core;

/// <summary>Advances every routine of a runtime once per frame, after Update, and at the end of the frame.</summary>
public sealed class RoutineRunner
{
    readonly Runtime runtime;
    readonly List<Routine?> routines = [];
    int holes;
    /// <summary>
    /// Number of passes in progress; slots may move only when it is back at zero.
    /// </summary>
    int iterating;

    internal RoutineRunner(Runtime runtime) => this.runtime = runtime;

    public int Count => routines.Count - holes;

    internal Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var r = new Routine { owner = owner, runner = this, IsRunning = true };
        if (!owner.GameObject.ActiveInHierarchy || owner.destroyed)
        {
            // Matches deactivation: an inactive object runs no routines.
            runtime.Log.Warning($"Routine not started: {owner} is inactive.");
            // The caller still gets a handle, but one that is already done and was never listed or
            // counted.
            r.IsRunning = false;
            return r;
        }
        r.Push(body);
        owner.routineCount++;
        r.index = routines.Count;
        // Listed and counted before the first step, because that step may end the routine and
        // Finish then needs both the slot and the count.
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void StopAll(Component owner)
    {
        // The count spares owners without routines a scan of the whole list.
        if (owner.routineCount == 0) return;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r is not null && r.owner == owner) Finish(r);
        }
    }

    internal void Finish(Routine r)
    {
        // Repeated calls end here, so the owner's count and the holes change once per routine.
        if (!r.IsRunning) return;
        r.IsRunning = false;
        if (r.owner is not null) r.owner.routineCount--;
        // Drops the references to the enumerators, so a handle kept by game code does not keep
        // them alive.
        Array.Clear(r.stack, 0, r.depth);
        r.depth = 0;
        r.condition = null;
        r.waitable = null;
        if (r.index >= 0)
        {
            routines[r.index] = null;
            r.index = -1;
            holes++;
        }
    }

    internal void Run() => Pass(endOfFrame: false);
    internal void RunEndOfFrame() => Pass(endOfFrame: true);

    void Pass(bool endOfFrame)
    {
        // Routines started during the pass land at n or beyond. Start has already advanced them,
        // so they are left for a later pass.
        int n = routines.Count;
        iterating++;
        for (int i = 0; i < n; i++)
        {
            var r = routines[i];
            if (r is null || !r.IsRunning) continue;
            // RunEndOfFrame takes only routines waiting for the end of the frame, and Run takes
            // the rest. One that yields WaitEndOfFrame during Run therefore resumes later in the
            // same frame.
            if (endOfFrame != (r.wait == Routine.WaitKind.EndOfFrame)) continue;
            if (IsReady(r)) Advance(r);
        }
        iterating--;
        // Compaction changes indexes, so it waits for the outermost pass to end. Of 40 slots, 20
        // holes are kept and 21 trigger the rebuild.
        if (iterating == 0 && holes > 16 && holes * 2 > routines.Count)
        {
            routines.RemoveAll(static r => r is null);
            for (int i = 0; i < routines.Count; i++) routines[i]!.index = i;
            holes = 0;
        }
    }

    bool IsReady(Routine r)
    {
        // A wait of zero seconds set in frame 10 has its time reached at once, yet resumes in
        // frame 11 at the earliest.
        var time = runtime.Time;
        // A wait set in this frame never ends in this frame (except end-of-frame), so a routine
        // yielding in a loop cannot spin.
        if (r.wait != Routine.WaitKind.EndOfFrame && time.FrameCount <= r.waitFrame) return false;
        return r.wait switch
        {
            Routine.WaitKind.None or Routine.WaitKind.Frame or Routine.WaitKind.EndOfFrame => true,
            Routine.WaitKind.Seconds => time.Time >= r.resumeAt,
            Routine.WaitKind.RealSeconds => time.RealTime >= r.resumeAt,
            Routine.WaitKind.Until => r.condition!(),
            Routine.WaitKind.While => !r.condition!(),
            Routine.WaitKind.Waitable => r.waitable!.IsDone,
            _ => true,
        };
    }

    void Advance(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.stack[r.depth - 1];
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e) when (runtime.Report(e, r.owner, "routine"))
            {
                // Reached only when Report returns true; when the runtime rethrows, the filter
                // lets the exception go on to the caller.
                Finish(r);
                return;
            }
            // Finish has already emptied the stack here, so carrying on would pop at index -1.
            if (!r.IsRunning) return; // stopped from inside its own body
            if (!more)
            {
                r.stack[--r.depth] = null!;
                if (r.depth == 0)
                {
                    Finish(r);
                    return;
                }
                continue; // the parent resumes at once
            }
            if (top.Current is IEnumerator nested)
            {
                // The nested body starts on the next turn of this loop, in the same frame.
                r.Push(nested);
                continue;
            }
            SetWait(r, top.Current);
            return;
        }
    }

    void SetWait(Routine r, object? value)
    {
        var time = runtime.Time;
        r.waitFrame = time.FrameCount;
        // Clears what the previous wait left, so an old condition or waitable is not kept
        // referenced.
        r.condition = null;
        r.waitable = null;
        switch (value)
        {
            case null:
            case WaitFrame:
                r.wait = Routine.WaitKind.Frame;
                break;
            case WaitSeconds s:
                r.wait = Routine.WaitKind.Seconds;
                // A wait of 1.5 seconds set at game time 10 ends in the first Run at 11.5 or
                // later.
                r.resumeAt = time.Time + s.Seconds;
                break;
            case WaitRealSeconds s:
                r.wait = Routine.WaitKind.RealSeconds;
                r.resumeAt = time.RealTime + s.Seconds;
                break;
            case WaitEndOfFrame:
                r.wait = Routine.WaitKind.EndOfFrame;
                break;
            case WaitUntil u:
                r.wait = Routine.WaitKind.Until;
                r.condition = u.Condition;
                break;
            case WaitWhile w:
                r.wait = Routine.WaitKind.While;
                r.condition = w.Condition;
                break;
            case IWaitable w:
                // Routine is itself an IWaitable, so yielding one waits until it has finished or
                // been stopped.
                r.wait = Routine.WaitKind.Waitable;
                r.waitable = w;
                break;
            default:
                r.wait = Routine.WaitKind.Frame; // anything else waits a frame
                break;
        }
    }
}
