/*
 * Collects per-frame figures of a benchmark run and formats them as a text report. The caller runs
 * the warm-up itself, calls Add once per measured frame until IsFull, then asks for Report.
 * Storage is allocated up front, so adding a frame allocates nothing that would disturb the
 * figures.
 */
using System.Globalization;

namespace Quillon.Desktop;

/// <summary>
/// Frame times and allocations of the measured frames of a --bench run. Both bench paths create it
/// once the scene is loaded and before the warm-up, so a course bench starts its tour here.
/// </summary>
internal sealed class BenchRecorder(int frames)
{
    public const int WarmUpFrames = 180;
    public const int MeasuredFrames = 600;

    /// <summary>
    /// Spans warm-up and measured frames together: 180 + 600 is 780, so 10 checkpoints get 78
    /// frames each. Null when the scene is no course.
    /// </summary>
    readonly CourseBenchTour? tour = CourseBenchTour.Begin(WarmUpFrames + frames);
    readonly double[] times = new double[frames];
    readonly double[] updates = new double[frames];
    readonly double[] draws = new double[frames];
    readonly long[] allocations = new long[frames];
    int count;

    public bool IsFull => count == times.Length;

    public void Add(double frameMs, long allocatedBytes, double updateMs = 0, double drawMs = 0)
    {
        if (count == times.Length) return;
        times[count] = frameMs;
        updates[count] = updateMs;
        draws[count] = drawMs;
        allocations[count++] = allocatedBytes;
    }

    public string Report(string scene, string where)
    {
        // Copies only the filled part, so unused zeros don't count after an early stop. Each
        // column is sorted on its own, so the medians may come from different frames.
        var t = times.AsSpan(0, count).ToArray();
        var a = allocations.AsSpan(0, count).ToArray();
        var u = updates.AsSpan(0, count).ToArray();
        var d = draws.AsSpan(0, count).ToArray();
        Array.Sort(t);
        Array.Sort(a);
        Array.Sort(u);
        Array.Sort(d);
        var c = CultureInfo.InvariantCulture;
        return string.Create(c, $"""
            bench {scene}: {count} frames after {WarmUpFrames} warm-up, {where}
              frame time ms: median {Percentile(t, 0.5):F2}  p95 {Percentile(t, 0.95):F2}  max {t[^1]:F2}
              of which update median {Percentile(u, 0.5):F2}, draw median {Percentile(d, 0.5):F2}
              bytes allocated per frame: median {Percentile(a, 0.5)}  max {a[^1]}
            """) + (tour is null ? "" : string.Create(c, $"\n  touring {tour.Stops} checkpoints, {tour.FramesPerStop} frames at each"));
    }

    /// <summary>
    /// Nearest-rank method, with no interpolation: for 600 values, 0.5 gives index 299 and 0.95
    /// gives index 569.
    /// </summary>
    static T Percentile<T>(T[] sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
