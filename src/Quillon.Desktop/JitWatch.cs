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
    long compiled = CompiledMethods;
    long changedAt = Stopwatch.GetTimestamp();
    int quietFrames;

    public static long CompiledMethods => JitInfo.GetCompiledMethodCount(currentThread: false);

    /// <summary>Call once a frame: true once nothing was compiled for both that long and that many frames.</summary>
    public bool QuietFor(double seconds, int frames)
    {
        long now = CompiledMethods;
        if (now != compiled)
        {
            compiled = now;
            changedAt = Stopwatch.GetTimestamp();
            quietFrames = 0;
        }
        else quietFrames++;
        return quietFrames >= frames && Stopwatch.GetElapsedTime(changedAt).TotalSeconds >= seconds;
    }
}
