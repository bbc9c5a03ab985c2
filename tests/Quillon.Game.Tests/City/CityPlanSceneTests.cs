using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Testing;
using Quillon.World.Build;
using Quillon.World.Map;

namespace Quillon.Game.Tests.City;

/// <summary>A hand-drawn plan built into a scene: what the scene holds comes from the plan alone.</summary>
public class CityPlanSceneTests : SceneTest
{
    static readonly CityPalette _paint = new([Color.Red], [Color.Green], [Color.Blue], [Color.White], [Color.White], Color.White, Color.Red, Color.Green, Color.Blue);
    static readonly CityLook _air = new(-Vector3.UnitY, Color.White, 0.004f, Color.Blue, Color.White);

    public CityPlanSceneTests() : base(new RuntimeOptions { Seed = 7, RethrowExceptions = true, LogOutput = TextWriter.Null }) { }

    //  z
    //   90 +-------+-------+
    //      |  (P)  |       |     a park in the north-west block, every street two lanes
    //    0 +-------+-------+     but the avenue along z = 0
    //      |       |       |
    //  -90 +-------+-------+
    //    -90       0      90
    static CityMap Plan(bool avenue) => new CityPlan("Sketch", halfSize: 110f, seed: 3, _paint, _air)
        .Column(-90f, 1, "West").Column(0f, 1, "Middle").Column(90f, 1, "East")
        .Row(-90f, 1, "South").Row(0f, avenue ? 2 : 1, "Avenue").Row(90f, 1, "North")
        .Block(0, 1, BlockKind.Park)
        .Water(MapSide.South)
        .SpawnAt(new BlockSpot(1, 0, MapSide.North, 0.5f))
        .Build();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlansStreets_BecomeTheRoadSurface_TheRoadNodesAndTheRoadArea(bool avenue)
    {
        var map = Plan(avenue);
        CityMapRoot root = null!;
        Step("build the plan", () => root = CitySceneBuilder.Build(map));
        Frames(1);

        // The avenue's width shows in the road nodes, the solid road and the walkway mesh alike.
        float half = (avenue ? 2 : 1) * CityDimensions.LaneWidth;
        var onAvenue = root.Roads.Nodes.Where(n => n.ParentPath == "Avenue").ToList();
        Assert.NotEmpty(onAvenue);
        Assert.All(onAvenue, n => Assert.Equal(half - 1f, n.WidthDistance, 3));
        var edge = new Vector3(-45f, 2f, half - 0.5f);
        Check("solid road up to the avenue's kerb", () => Physics.Raycast(edge, -Vector3.UnitY, out var hit, 3f) && hit.Point.Y < 0.01f);
        Check("just inside the avenue's kerb is road for the walkway mesh too", () =>
            NavMesh.SamplePosition(edge with { Y = 0f }, 0.3f, NavMesh.AllAreas, out var h) && h.Area == CityNav.RoadArea);
        Assert.Equal(avenue, map.Junctions.Any(j => j.HasLights));
        Assert.Equal(map.Junctions.Count, root.Roads.Junctions.Count);
        // The park's lawn is walkway; the spawn point stands where the plan put it.
        var park = map.Blocks.Single(b => b.Kind == BlockKind.Park);
        Check("lawn in the park", () => NavMesh.SamplePosition(new Vector3(park.Inner.MinX + 5f, CityDimensions.KerbHeight, park.Inner.MinZ + 5f), 0.3f,
            NavAreas.MaskOf(NavAreas.Walkable), out _));
        Assert.Equal(map.Spawn.Position, root.SpawnPoint.Position);
        Assert.DoesNotContain(map.Buildings, b => park.Kerb.Contains(b.Footprint.Center));
        Assert.True(RenderWorld.Of(Runtime).StaticRenderers.Count > 0);
    }
}
