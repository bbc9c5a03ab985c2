using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine.Hosting;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>
/// Queries on the 50-stage course with its links: the bots' path (from somewhere on a checkpoint pad
/// to the next checkpoint, about ten jumps away), a short path to a point on the mesh 15–25 m on, a
/// path to a point off the mesh beside the course (partial, ending at the mesh point nearest it),
/// and a 3 m nearest-point sample. Each invocation runs a fixed set of 256 queries.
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

    int Run((Vector3 From, Vector3 To)[] pairs) => PathTiming.Run(world, pairs, NavAreas.AllAreas, path);

    void ReportMedian(string what, (Vector3 From, Vector3 To)[] pairs) => PathTiming.ReportMedian(world, what, pairs, NavAreas.AllAreas, path);
}
