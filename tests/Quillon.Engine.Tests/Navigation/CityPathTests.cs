using System.Numerics;
using Quillon.Engine.Navigation;
using Xunit.Abstractions;

namespace Quillon.Engine.Tests.Navigation;

public class CityPathTests(ITestOutputHelper output) : NavTestScene
{
    const int Pairs = 300;
    const float MinSeparation = 20f;     // metres between the ends of a pair
    const float Clearance = 0.05f;        // metres a sampled end keeps from the edge of the free space
    const float RoadSeam = 3e-3f;         // metres

    [Theory]
    [InlineData(NavAreas.AllAreas)]
    [InlineData(StreetGrid.PedestrianMask)]
    public void PathsAcrossTheStreetGrid_AreWithinThreePercentOfTheShortestWay_For95PercentOfPairs(int mask)
    {
        var city = new StreetGrid(blocksPerSide: 4);
        city.Build(Runtime);
        float radius = new NavBuildSettings().AgentRadius;
        var holes = city.Obstacles.Select(o => o.Grown(radius));
        // Roads meet edge to edge; grown a hair they close the seams a sight line could slip along.
        if (mask == StreetGrid.PedestrianMask) holes = holes.Concat(city.Roads.Select(r => r.Grown(RoadSeam)));
        var reference = new VisibilityGraph(new StreetGrid.Rect(0, 0, city.Size, city.Size).Grown(-radius), holes);

        var random = new Random(11);
        var ratios = new List<float>();
        var path = new NavPath();
        var worst = (Ratio: 0f, From: Vector3.Zero, To: Vector3.Zero);
        while (ratios.Count < Pairs)
        {
            var from = RandomFreePoint(random, city, reference);
            var to = RandomFreePoint(random, city, reference);
            if (Vector3.Distance(from, to) < MinSeparation) continue;

            Assert.True(Nav.CalculatePath(from, to, mask, path), $"no path from {from}");
            Assert.True(path.Status == NavPathStatus.Complete, $"{path.Status} path from {from} to {to}");
            float shortest = reference.ShortestPath(Flat(from), Flat(to));
            float ratio = FlatLength(path) / shortest;
            Assert.True(ratio > 0.999f, $"the path from {from} to {to} is {ratio:0.0000} of the shortest way: it cuts through something");
            ratios.Add(ratio);
            if (ratio > worst.Ratio) worst = (ratio, from, to);
        }

        ratios.Sort();
        float p95 = ratios[(int)(ratios.Count * 0.95f)];
        float longShare = ratios.Count(r => r > 1.05f) / (float)ratios.Count;
        output.WriteLine($"mask {mask}: median {ratios[ratios.Count / 2]:0.0000}, p95 {p95:0.0000}, max {worst.Ratio:0.0000} " +
            $"({worst.From} to {worst.To}), {longShare:P1} of pairs more than 5 % long");
        Assert.True(p95 <= 1.03f, $"95th percentile of path length over the shortest way is {p95:0.0000}");
    }

    // A point of the free space, clear of its edges, at ground height: it must be on the mesh too.
    Vector3 RandomFreePoint(Random random, StreetGrid city, VisibilityGraph reference)
    {
        while (true)
        {
            var p = new Vector2(random.NextSingle() * city.Size, random.NextSingle() * city.Size);
            if (!reference.IsFree(p) || !reference.IsFree(p + new Vector2(Clearance, Clearance)) || !reference.IsFree(p - new Vector2(Clearance, Clearance))
                || !reference.IsFree(p + new Vector2(Clearance, -Clearance)) || !reference.IsFree(p + new Vector2(-Clearance, Clearance)))
                continue;
            var point = new Vector3(p.X, city.GroundHeight(p.X, p.Y), p.Y);
            Assert.True(Nav.SamplePosition(point, 0.01f, NavAreas.AllAreas, out _), $"{point} is free but not on the mesh");
            return point;
        }
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static float FlatLength(NavPath path)
    {
        float total = 0;
        for (int i = 1; i < path.CornerCount; i++) total += Vector2.Distance(Flat(path.Corners[i - 1]), Flat(path.Corners[i]));
        return total;
    }
}
