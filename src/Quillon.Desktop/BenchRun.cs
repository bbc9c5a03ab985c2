using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Quillon.Desktop;

/// <summary>
/// A --bench run on a loaded scene: warm up until the JIT has optimised what the frames run, then
/// measure. The report also gives the start-up time and the first frames as a player gets them,
/// before the code is optimised, since both depend on how the program is compiled.
/// </summary>
internal static class BenchRun
{
    public const int MeasuredFrames = 600;
    public const int MinWarmUpFrames = 180;
    // Nothing compiled for this long and this many frames before measuring: some code only runs
    // as play goes on (a bot's first fall, a tile giving way), so slow frames need the frame count.
    const double QuietSeconds = 1.0;         // s
    const int QuietFrames = 300;
    const double MaxWarmUpSeconds = 120.0;   // s: a JIT that never goes quiet is measured anyway, and the report says so

    /// <summary>
    /// Runs the bench; <paramref name="frame"/> runs one frame and gives its figures, or null when
    /// the program is closing. Null when it closed before the measurement was done. A tour that
    /// takes the controls does so through <paramref name="session"/>.
    /// </summary>
    public static string? Run(string scene, string where, InputSession session, Func<BenchFrame?> frame, bool drawn)
    {
        IBenchTour? tour = CityFightBenchTour.Begin(scene, MeasuredFrames);
        tour ??= CourseBenchTour.Begin(MeasuredFrames);
        tour ??= CityBenchTour.Begin(session);
        // A lap longer than the usual measurement is measured whole.
        int measuredFrames = Math.Max(MeasuredFrames, tour?.LapFrames ?? 0);
        var first = new BenchRecorder(MeasuredFrames);
        var jit = new JitWatch();
        long warmUpStart = Stopwatch.GetTimestamp();
        int minFrames = Math.Max(MinWarmUpFrames, tour?.LapFrames ?? 0);
        int warmUpFrames = 0;
        double startUp = 0;
        bool settled = false;
        while (true)
        {
            if (frame() is not { } f) return null;
            if (warmUpFrames++ == 0) startUp = SinceProcessStart();
            first.Add(f);
            if (jit.QuietFor(QuietSeconds, QuietFrames) && warmUpFrames >= minFrames)
            {
                settled = true;
                break;
            }
            if (Stopwatch.GetElapsedTime(warmUpStart).TotalSeconds > MaxWarmUpSeconds) break;
        }
        double warmUpSeconds = Stopwatch.GetElapsedTime(warmUpStart).TotalSeconds;

        tour?.Restart();
        var measured = new BenchRecorder(measuredFrames);
        long compiledBefore = JitWatch.CompiledMethods;
        while (!measured.IsFull)
        {
            if (frame() is not { } f) return null;
            measured.Add(f);
        }
        long compiled = JitWatch.CompiledMethods - compiledBefore;

        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"bench {scene}: {measured.Count} frames after a warm-up of {warmUpFrames} frames ({warmUpSeconds:F1} s");
        text.Append(settled ? string.Create(c, $", until the JIT had compiled nothing for {QuietSeconds:0.#} s and {QuietFrames} frames") : ", cut short: the JIT never went quiet");
        text.Append(c, $"), {where}\n");
        text.Append(c, $"  start-up: {startUp:F2} s from the process's start to the end of the first frame\n");
        text.Append(c, $"  first {first.Count} frames, before the code is optimised, ms: {first.FrameTimes()}\n");
        text.Append(measured.Report(drawn));
        text.Append(c, $"\n  methods compiled while measuring: {compiled}");
        if (tour is not null) text.Append(c, $"\n  {tour.Describe()}");
        return text.ToString();
    }

    static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
