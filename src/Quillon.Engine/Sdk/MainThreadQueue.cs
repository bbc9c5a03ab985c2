namespace Quillon.Engine.Sdk;

/// <summary>
/// Callbacks of the outside services, held until the frame loop runs them on the main thread at
/// the end of a frame. A callback is due once real time has passed its delay; due callbacks run in
/// the order they were posted, never inside the call that posted them, and one posted while the
/// queue runs waits for the next frame. Running an idle queue allocates nothing.
/// </summary>
public sealed class MainThreadQueue(Func<double> realTime)
{
    const double DueTolerance = 1e-6;   // seconds; frame deltas summed in floats must still land on a due time

    readonly List<(double Due, Action Callback)> pending = [];
    readonly List<Action> running = [];

    public int Count => pending.Count;

    /// <summary>Runs at the end of the current frame (or of the next one, when posted between frames or while the queue runs).</summary>
    public void Post(Action callback) => After(0f, callback);

    /// <summary>Runs at the end of the first frame at least <paramref name="realSeconds"/> of real time from now.</summary>
    public void After(float realSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        pending.Add((realTime() + Math.Max(0f, realSeconds), callback));
    }

    /// <summary>
    /// Runs every due callback. A throwing one is reported and the rest still run, unless the report
    /// says the exception must propagate.
    /// </summary>
    internal void Run(Func<Exception, bool> report)
    {
        if (pending.Count == 0) return;
        double now = realTime();
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Due <= now + DueTolerance) running.Add(p.Callback);
            else pending[kept++] = p;
        }
        pending.RemoveRange(kept, pending.Count - kept);
        try
        {
            for (int i = 0; i < running.Count; i++)
            {
                try
                {
                    running[i]();
                }
                catch (Exception e) when (report(e))
                {
                }
            }
        }
        finally
        {
            running.Clear();
        }
    }
}
