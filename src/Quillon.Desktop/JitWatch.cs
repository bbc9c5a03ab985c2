using System.Diagnostics;
using System.Runtime;

namespace Quillon.Desktop;

/// <summary>
/// Tells how long the JIT has compiled nothing. With tiered compilation a method first runs
/// unoptimised code and is compiled again, optimised, on a background thread once it has been
/// called often enough; those re-compilations count here too, so a long quiet spell means the code
/// the frames run has reached its optimised form.
/// </summary>
internal sealed class JitWatch
{
    long compiled = JitInfo.GetCompiledMethodCount(currentThread: false);
    long changedAt = Stopwatch.GetTimestamp();

    public static long CompiledMethods => JitInfo.GetCompiledMethodCount(currentThread: false);

    public double QuietSeconds
    {
        get
        {
            long now = CompiledMethods;
            if (now != compiled)
            {
                compiled = now;
                changedAt = Stopwatch.GetTimestamp();
            }
            return Stopwatch.GetElapsedTime(changedAt).TotalSeconds;
        }
    }
}
