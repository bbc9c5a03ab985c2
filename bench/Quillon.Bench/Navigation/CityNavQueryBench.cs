using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine.Hosting;
using Quillon.Engine.Navigation;

namespace Quillon.Bench.Navigation;

/// <summary>
/// Queries on the 600 m street grid: paths between pavement points 50–250 m apart, for pedestrians
/// (pavements and crossings) and for anyone (roads too); paths to the middle of a building up to
/// two blocks away (off the mesh, its nearest point reachable) and to a point above a kiosk roof
/// (whose nearest point, the roof, is out of reach); and 10 m nearest-point samples from the
/// ground plane. Each invocation runs a fixed set of 256 queries.
/// </summary>
[MemoryDiagnoser]
public class CityNavQueryBench
{
    const int Queries = 256;
    const float MinApart = 50f, MaxApart = 250f;      // metres between the ends of a street path
    const int NearbyBlocks = 2;                        // how many blocks away an off-mesh target may be
    const float AboveRoof = 3f;                        // metres

    HeadlessHost host = null!;
    NavigationWorld world = null!;
    readonly NavPath path = new();
    (Vector3 From, Vector3 To)[] streets = [];
    (Vector3 From, Vector3 To)[] intoBuildings = [];
    (Vector3 From, Vector3 To)[] ontoRoofs = [];
    Vector3[] samples = [];

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var city = new CityFixture(blocksPerSide: 12);
        city.Build(host.Runtime);
        host.Step(1);
        world = NavigationWorld.Of(host.Runtime);

        var random = new Random(5);
        streets = new (Vector3, Vector3)[Queries];
        intoBuildings = new (Vector3, Vector3)[Queries];
        ontoRoofs = new (Vector3, Vector3)[Queries];
        samples = new Vector3[Queries];
        for (int i = 0; i < Queries; i++)
        {
            var from = PavementPoint(random, city);
            Vector3 to;
            do to = PavementPoint(random, city);
            while (Vector3.Distance(from, to) is < MinApart or > MaxApart);
            streets[i] = (from, to);
            intoBuildings[i] = (from, city.Buildings[NearbyBlock(random, city, from)]);
            ontoRoofs[i] = (from, city.Roofs[NearbyBlock(random, city, from)] + new Vector3(0, AboveRoof, 0));
            samples[i] = new Vector3(random.NextSingle() * city.Size, 0, random.NextSingle() * city.Size);
        }
        WarmUp.UntilOptimised(() =>
        {
            PathBetweenPavements();
            PathOverRoadsToo();
            PathIntoABuilding();
            PathOntoAKioskRoof();
        });
        PathTiming.ReportMedian(world, "between pavements, on foot", streets, CityFixture.PedestrianMask, path);
        PathTiming.ReportMedian(world, "between pavements, over roads too", streets, NavAreas.AllAreas, path);
        PathTiming.ReportMedian(world, "into a building (off the mesh)", intoBuildings, NavAreas.AllAreas, path);
        PathTiming.ReportMedian(world, "onto a kiosk roof (off the mesh, nearest point out of reach)", ontoRoofs, NavAreas.AllAreas, path);
    }

    Vector3 PavementPoint(Random random, CityFixture city)
    {
        while (true)
        {
            var p = new Vector3(random.NextSingle() * city.Size, CityFixture.Kerb, random.NextSingle() * city.Size);
            if (world.SamplePosition(p, 0.2f, NavAreas.MaskOf(NavAreas.Walkable), out var hit) && hit.Position.Y > 0.1f)
                return hit.Position;
        }
    }

    // A block (by index) within a couple of blocks of a point.
    static int NearbyBlock(Random random, CityFixture city, Vector3 near)
    {
        int n = city.BlocksPerSide;
        int i = Math.Clamp((int)(near.X / CityFixture.Pitch) + random.Next(-NearbyBlocks, NearbyBlocks + 1), 0, n - 1);
        int j = Math.Clamp((int)(near.Z / CityFixture.Pitch) + random.Next(-NearbyBlocks, NearbyBlocks + 1), 0, n - 1);
        return i * n + j;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathBetweenPavements() => PathTiming.Run(world, streets, CityFixture.PedestrianMask, path);

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathOverRoadsToo() => PathTiming.Run(world, streets, NavAreas.AllAreas, path);

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathIntoABuilding() => PathTiming.Run(world, intoBuildings, NavAreas.AllAreas, path);

    [Benchmark(OperationsPerInvoke = Queries)]
    public int PathOntoAKioskRoof() => PathTiming.Run(world, ontoRoofs, NavAreas.AllAreas, path);

    [Benchmark(OperationsPerInvoke = Queries)]
    public int SamplePositionWithin10m()
    {
        int hits = 0;
        foreach (var p in samples)
            if (world.SamplePosition(p, 10f, NavAreas.AllAreas, out _)) hits++;
        return hits;
    }
}
