/*
 * Collects per-frame figures in arrays allocated once at construction, then turns them into order
 * statistics and report text. Add fills the frames in order; each statistic copies one figure per
 * frame into a scratch array, sorts it and picks an element by nearest rank. FrameTimes and Report
 * are built on those statistics, and can be called on a partly filled recorder.
 */
using System.Globalization;
using System.Text;

namespace Quillon.Desktop;

/// <summary>
/// The frames of one stretch of a --bench run (the warm-up, or the measured frames) and their
/// figures. Every per-frame figure is summarised over the frames, never taken from the last one.
/// </summary>
internal sealed class BenchRecorder(int capacity)
{
    readonly BenchFrame[] frames = new BenchFrame[capacity];
    /// <summary>
    /// Scratch space shared by the percentile calls, each of which overwrites it, so two calls on
    /// one recorder must not overlap.
    /// </summary>
    readonly double[] sortedMs = new double[capacity];
    readonly long[] sortedLongs = new long[capacity];
    int count;

    public int Count => count;
    public bool IsFull => count == frames.Length;

    public void Add(in BenchFrame frame)
    {
        // Once full, further frames are dropped: BenchRun relies on this to keep just the first
        // frames of a longer warm-up.
        if (count < frames.Length) frames[count++] = frame;
    }

    public double Median(Func<BenchFrame, double> figure) => Percentile(figure, 0.5);

    public double Percentile(Func<BenchFrame, double> figure, double p)
    {
        // Sorting this copy leaves the frames in the order they were added.
        var s = sortedMs.AsSpan(0, count);
        for (int i = 0; i < count; i++) s[i] = figure(frames[i]);
        s.Sort();
        return count == 0 ? 0 : s[Rank(p)];
    }

    public long Percentile(Func<BenchFrame, long> figure, double p)
    {
        var s = sortedLongs.AsSpan(0, count);
        for (int i = 0; i < count; i++) s[i] = figure(frames[i]);
        s.Sort();
        return count == 0 ? 0 : s[Rank(p)];
    }

    public long Median(Func<BenchFrame, long> figure) => Percentile(figure, 0.5);
    public long Max(Func<BenchFrame, long> figure) => Percentile(figure, 1);
    public double Max(Func<BenchFrame, double> figure) => Percentile(figure, 1);

    public int CountWhere(Func<BenchFrame, bool> test)
    {
        int n = 0;
        for (int i = 0; i < count; i++)
            if (test(frames[i])) n++;
        return n;
    }

    /// <summary>
    /// Nearest rank, with no interpolation: of 10 frames, p 0.95 gives ceil(9.5) - 1 = 9, the
    /// largest, and p 0.5 gives 4, the lower middle one. The clamp turns p 0 into index 0, the
    /// minimum. Callers must rule out a count of 0, where Clamp would throw because its maximum is
    /// -1.
    /// </summary>
    int Rank(double p) => Math.Clamp((int)Math.Ceiling(p * count) - 1, 0, count - 1);

    /// <summary>Frame time median / p95 / max, in milliseconds.</summary>
    public string FrameTimes() => string.Create(CultureInfo.InvariantCulture,
        $"median {Median(f => f.FrameMs):F2}  p95 {Percentile(f => f.FrameMs, 0.95):F2}  max {Max(f => f.FrameMs):F2}");

    /// <summary>The measured frames' lines of the report.</summary>
    public string Report(bool drawn)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"  frame time ms: {FrameTimes()}\n");
        text.Append(c, $"  of which update median {Median(f => f.UpdateMs):F2}, draw median {Median(f => f.DrawMs):F2}\n");
        text.Append(c, $"  bytes allocated per frame: median {Median(f => f.AllocatedBytes)}  max {Max(f => f.AllocatedBytes)}  ");
        text.Append(c, $"({CountWhere(f => f.AllocatedBytes > 0)} of {count} frames allocated)");
        // The first frame decides for the whole stretch whether there are bots to report.
        if (count > 0 && frames[0].Bots >= 0)
            text.Append(c, $"\n  bots in play: median {Median(f => (long)f.Bots)}  min {Percentile(f => (long)f.Bots, 0)}  max {Max(f => (long)f.Bots)}");
        if (drawn)
            text.Append(c, $"\n  per frame (medians): draw calls {Median(f => (long)f.DrawCalls)}, drawn objects {Median(f => (long)f.DrawnObjects)}, " +
                $"UI {Median(f => (long)f.UiCommands)} commands in {Median(f => (long)f.UiBatches)} batches");
        // Ends without a line break, so whatever BenchRun appends next starts with its own.
        return text.ToString();
    }
}
