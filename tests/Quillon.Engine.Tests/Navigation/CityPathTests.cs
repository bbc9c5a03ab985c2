using System.Numerics;
using Quillon.Engine.Navigation;
using Xunit.Abstractions;

namespace Quillon.Engine.Tests.Navigation;

public class CityPathTests(ITestOutputHelper output) : NavTestScene
{
    const int BlocksPerSide = 6;
    const int Pairs = 300;
    const float MinSeparation = 20f;     // metres between the ends of a pair
    const float Clearance = 0.05f;        // metres a sampled end keeps from the edge of the free space
    const float RoadSeam = 3e-3f;         // metres
    const float Short = 0.999f;           // of the shortest way: shorter cuts through something
    const float Long95 = 1.03f;           // of the shortest way, for 95 % of pairs

    // Paths over all areas and for pedestrians (pavements and crossings only), against the shortest
    // way through the free space worked out from the city's own description.
    [Theory]
    [InlineData(NavAreas.AllAreas)]
    [InlineData(StreetGrid.PedestrianMask)]
    public void PathsAcrossTheStreetGrid_AreWithinThreePercentOfTheShortestWay_For95PercentOfPairs(int mask)
    {
        var city = new StreetGrid(BlocksPerSide);
        city.Build(Runtime);
        var reference = Reference(city, mask);

        var random = new Random(11);
        var ratios = new List<float>();
        var path = new NavPath();
        while (ratios.Count < Pairs)
        {
            var from = RandomFreePoint(random, city, reference);
            var to = RandomFreePoint(random, city, reference);
            if (Vector3.Distance(from, to) < MinSeparation) continue;

            Assert.True(Nav.CalculatePath(from, to, mask, path), $"no path from {from}");
            Assert.True(path.Status == NavPathStatus.Complete, $"{path.Status} path from {from} to {to}");
            float ratio = FlatLength(path) / reference.ShortestPath(Flat(from), Flat(to));
            Assert.True(ratio > Short, $"the path from {from} to {to} is {ratio:0.0000} of the shortest way: it cuts through something");
            ratios.Add(ratio);
        }
        ratios.Sort();
        float p95 = ratios[Pairs * 95 / 100];
        output.WriteLine($"mask {mask}: median {ratios[Pairs / 2]:0.0000}, 95th percentile {p95:0.0000}, " +
            $"max {ratios[^1]:0.0000}, {ratios.Count(r => r > 1.05f)} of {Pairs} more than 5 % long");
        Assert.True(p95 <= Long95, $"95th percentile of path length over the shortest way: {p95:0.0000}");
    }

    [Fact]
    public void PathToAPointAboveAKioskRoof_IsPartial_AndEndsOnThePavementBesideTheKiosk()
    {
        var city = new StreetGrid(BlocksPerSide);
        city.Build(Runtime);
        // The roof is the mesh nearest the target, out of reach; next nearest is the strip of
        // pavement between the kiosk (eroded by the agent radius) and the kerb.
        var roof = city.Roofs[5];
        var target = roof + new Vector3(0, 3, 0);
        var beside = new Vector3(roof.X, StreetGrid.Kerb, roof.Z + 1.25f);
        var from = new Vector3(1.5f, StreetGrid.Kerb, 1.5f);

        var path = PathBetween(from, target);

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Near(beside, path.Corners[^1]);
        Assert.Equal(NavPathStatus.Partial, PathBetween(from, roof).Status);
    }

    static VisibilityGraph Reference(StreetGrid city, int mask)
    {
        float radius = new NavBuildSettings().AgentRadius;
        var holes = city.Obstacles.Select(o => o.Grown(radius));
        // Roads meet edge to edge; grown a hair they close the seams a sight line could slip along.
        if (mask == StreetGrid.PedestrianMask) holes = holes.Concat(city.Roads.Select(r => r.Grown(RoadSeam)));
        return new VisibilityGraph(new StreetGrid.Rect(0, 0, city.Size, city.Size).Grown(-radius), holes);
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
