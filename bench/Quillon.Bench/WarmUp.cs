using System.Diagnostics;
using System.Runtime;

namespace Quillon.Bench;

/// <summary>
/// Runs code until the JIT has optimised it. With tiered compilation a method starts unoptimised
/// and is compiled again, on a background thread, once it has been called often enough; timings
/// taken by hand before that (BenchmarkDotNet's own warm-up comes later) measure the slow form.
/// </summary>
internal static class WarmUp
{
    const double QuietSeconds = 1.0;      // s without a compiled method
    const double MaxSeconds = 60.0;

    public static void UntilOptimised(Action work)
    {
        long start = Stopwatch.GetTimestamp(), changedAt = start;
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: false);
        while (Stopwatch.GetElapsedTime(changedAt).TotalSeconds < QuietSeconds && Stopwatch.GetElapsedTime(start).TotalSeconds < MaxSeconds)
        {
            work();
            long now = JitInfo.GetCompiledMethodCount(currentThread: false);
            if (now == compiled) continue;
            compiled = now;
            changedAt = Stopwatch.GetTimestamp();
        }
    }
}
