/*
 * Measures one frame at a time. BeginFrame, BeginDraw, EndDraw and EndFrame run in that order, and
 * the public figures change only in EndFrame, so code reading them while drawing sees the previous
 * frame.
 */
using System.Diagnostics;

namespace Quillon.Desktop;

/// <summary>Timings and allocation of the current frame, measured by the host loop.</summary>
internal sealed class FrameStats
{
    long frameStart, drawStart, drawEnd;
    long allocStart;

    public double UpdateMs { get; private set; }
    public double DrawMs { get; private set; }
    public double FrameMs { get; private set; }
    public long AllocatedBytes { get; private set; }

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        // Counts this thread only, so EndFrame must run on the same thread.
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        // Zero marks a frame that has not drawn; EndFrame then counts all its time as update.
        drawStart = drawEnd = 0;
    }

    public void BeginDraw() => drawStart = Stopwatch.GetTimestamp();
    public void EndDraw() => drawEnd = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        long end = Stopwatch.GetTimestamp();
        AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocStart;
        FrameMs = Ms(frameStart, end);
        if (drawStart != 0)
        {
            DrawMs = Ms(drawStart, drawEnd);
            UpdateMs = FrameMs - DrawMs;
        }
        else
        {
            DrawMs = 0;
            UpdateMs = FrameMs;
        }
    }

    /// <summary>
    /// With a Frequency of 10,000,000, 25,000 ticks give 2.5 ms.
    /// </summary>
    static double Ms(long a, long b) => (b - a) * 1000.0 / Stopwatch.Frequency;
}
