using System.Diagnostics;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine.Hosting;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>
/// Queries on the 50-stage course with its links: the bots' path (from somewhere on a checkpoint pad
/// to the next checkpoint, about ten jumps away), a short path to a point on the mesh 15–25 m on, a
/// path to a point off the mesh (partial: it searches all it can reach), and a 3 m nearest-point
/// sample. Each invocation runs a fixed set of 256 queries.
/// </summary>
[MemoryDiagnoser]
public class NavQueryBench
{
    const int Queries = 256;

    HeadlessHost host = null!;
    NavigationWorld world = null!;
    readonly NavPath path = new();
    (Vector3 From, Vector3 To)[] toNextCheckpoint = [];
    (Vector3 From, Vector3 To)[] nearby = [];
    (Vector3 From, Vector3 To)[] offMesh = [];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var course = new CourseFixture(stages: 50);
        course.Build(host.Runtime);
        host.Step(1);
        world = NavigationWorld.Of(host.Runtime);

        var random = new Random(3);
        toNextCheckpoint = new (Vector3, Vector3)[Queries];
        nearby = new (Vector3, Vector3)[Queries];
        offMesh = new (Vector3, Vector3)[Queries];
        for (int i = 0; i < Queries; i++)
        {
            int stage = random.Next(course.Checkpoints.Count - 1);
            var pad = course.Checkpoints[stage];
            var from = pad + new Vector3(random.NextSingle() * 5 - 2.5f, 0, random.NextSingle() * 5 - 2.5f);
            toNextCheckpoint[i] = (from, course.Checkpoints[stage + 1]);
            NavHit onMesh;
            while (!world.SamplePosition(pad + new Vector3(random.NextSingle() * 5 - 2.5f, 0, 15 + random.NextSingle() * 10), 3f, NavAreas.AllAreas, out onMesh)) { }
            nearby[i] = (from, onMesh.Position);
            offMesh[i] = (from, pad + new Vector3(30, 0, 10));
        }
        WarmUp.UntilOptimised(() =>
        {
            Run(toNextCheckpoint);
            Run(nearby);
            Run(offMesh);
        });
        ReportMedian("to the next checkpoint", toNextCheckpoint);
        ReportMedian("to a point 15–25 m on", nearby);
        ReportMedian("to a point off the mesh", offMesh);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathToNextCheckpoint() => Run(toNextCheckpoint);

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathWithinStage() => Run(nearby);

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathToPointOffTheMesh() => Run(offMesh);

    [Benchmark(OperationsPerInvoke = Queries)]
    public int SamplePositionWithin3m()
    {
        int hits = 0;
        foreach (var (from, _) in nearby)
            if (world.SamplePosition(from + new Vector3(0, 1.5f, 0), 3f, NavAreas.AllAreas, out _)) hits++;
        return hits;
    }

    int Run((Vector3 From, Vector3 To)[] pairs)
    {
        int corners = 0;
        foreach (var (from, to) in pairs)
        {
            world.CalculatePath(from, to, NavAreas.AllAreas, path);
            corners += path.CornerCount;
        }
        return corners;
    }

    // The median single query (each timed alone, best of 20), which the per-invocation figures average away.
    void ReportMedian(string what, (Vector3 From, Vector3 To)[] pairs)
    {
        var best = new double[pairs.Length];
        Array.Fill(best, double.MaxValue);
        int complete = 0;
        double shortOfTarget = 0;
        for (int round = 0; round < 20; round++)
            for (int i = 0; i < pairs.Length; i++)
            {
                long start = Stopwatch.GetTimestamp();
                world.CalculatePath(pairs[i].From, pairs[i].To, NavAreas.AllAreas, path);
                best[i] = Math.Min(best[i], Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                if (round > 0) continue;
                if (path.Status == NavPathStatus.Complete) complete++;
                shortOfTarget += Vector3.Distance(path.Corners[path.CornerCount - 1], pairs[i].To) / pairs.Length;
            }
        Array.Sort(best);
        Console.WriteLine($"// path {what}: median {best[best.Length / 2]:0.0} µs, 90th percentile {best[best.Length * 9 / 10]:0.0} µs, " +
            $"{complete}/{pairs.Length} complete, ending {shortOfTarget:0.00} m from the target on average");
    }
}
