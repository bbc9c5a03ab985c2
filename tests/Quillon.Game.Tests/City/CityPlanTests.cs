using System.Numerics;
using Quillon.Engine.Core;
using Quillon.World.Map;

namespace Quillon.Game.Tests.City;

public class CityPlanTests
{
    static readonly CityPalette _paint = new([Color.Red], [Color.Green], [Color.Blue], [Color.White], [Color.White], Color.White, Color.Red, Color.Green, Color.Blue);
    static readonly CityLook _air = new(-Vector3.UnitY, Color.White, 0.004f, Color.Blue, Color.White);

    //  z
    //  100 +--------+--------+
    //      |        |        |
    //    0 +========T  (B)   +     row 1 has four lanes; the column piece at x = 0
    //      |        |        |     between rows 1 and 2 is left out, so the two
    // -100 +--------+--------+     northern blocks make one (B)
    //    -100       0       100
    static CityPlan Grid(int avenueLanes = 2) => new CityPlan("Test", halfSize: 120f, seed: 5, _paint, _air)
        .Column(-100f, 1, "West").Column(0f, 1, "Middle").Column(100f, 1, "East")
        .Row(-100f, 1, "South").Row(0f, avenueLanes, "Avenue").Row(100f, 1, "North")
        .SpawnAt(new BlockSpot(0, 0, MapSide.North, 0.5f));

    [Fact]
    public void LeavingOutAStreetPiece_MakesTJunctionsAtItsEnds_AndOneBlockOfTheTwo()
    {
        var whole = Grid().Build();
        Assert.Equal(4, Assert.Single(whole.Junctions, j => j.Center == Vector2.Zero).Arms.Count);

        var map = Grid().WithoutColumnPiece(1, 1).Build();
        // The middle crossing loses its north arm; the north end of the piece, on the ring, is no
        // junction any more but a straight run; the ring's corners are bends, never junctions.
        var middle = Assert.Single(map.Junctions, j => j.Center == Vector2.Zero);
        Assert.Equal([MapSide.East, MapSide.South, MapSide.West], middle.Arms.Select(a => a.Side));
        Assert.DoesNotContain(map.Junctions, j => j.Center == new Vector2(0f, 100f));
        Assert.DoesNotContain(map.Junctions, j => MathF.Abs(j.Center.X) == 100f && MathF.Abs(j.Center.Y) == 100f);
        Assert.Contains(map.Streets, s => s.Points.Count > 2);

        var inner = map.Blocks.Where(b => b.Kind != BlockKind.Edge).ToList();
        Assert.Equal(3, inner.Count);
        var joined = Assert.Single(inner, b => b.Kerb.Width > 150f);
        Assert.Equal(new MapRect(-95f, 10f, 95f, 95f), joined.Kerb);
        // The lit crossings are where the avenue meets a street.
        Assert.All(map.Junctions, j => Assert.Equal(j.Center.Y == 0f, j.HasLights));
    }

    [Fact]
    public void AStreetThatEndsNowhere_IsRefused()
    {
        // With the avenue both sides of the middle and the middle column north of it left out,
        // the middle column's southern piece ends at the centre with nowhere to go.
        var plan = Grid().WithoutRowPiece(1, 0).WithoutRowPiece(1, 1).WithoutColumnPiece(1, 1);
        var error = Assert.Throws<InvalidOperationException>(() => plan.Build());
        Assert.Contains("ends nowhere", error.Message);
    }

    [Fact]
    public void ABlockThatIsNoRectangle_IsRefused()
    {
        // Three cells joined round a corner make an L (the streets round it are all alike, so
        // they may bend where the pieces are left out).
        var plan = Grid(avenueLanes: 1).WithoutColumnPiece(1, 1).WithoutRowPiece(1, 0);
        var error = Assert.Throws<InvalidOperationException>(() => plan.Build());
        Assert.Contains("not a rectangle", error.Message);
    }
}
