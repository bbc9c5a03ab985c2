/*
 * Checks the layout data of the city and harbour maps without loading a scene. Each theory runs
 * once per name in Maps and turns that name into a CityMap through MapOf. Some rules are read
 * straight off the map; others are checked on what is derived from it, the node graph of
 * RoadNetwork.Build or the rectangles of MiniMapPlan.From. The rules lean on each other: buildings
 * stay in their block's inner lot, and blocks keep off the roads, so together they keep buildings
 * off the roads.
 */
using System.Numerics;
using Quillon.Content.City;
using Quillon.World.Map;
using Quillon.World.Roads;

namespace Quillon.Game.Tests.City;

/// <summary>What every map's data must hold, checked on the maps the game ships.</summary>
public class CityMapDataTests
{
    /// <summary>
    /// A name added here is put through all the theories of this class.
    /// </summary>
    public static TheoryData<string> Maps => [CityScenes.CityName, CityScenes.HarbourName];

    static CityMap MapOf(string name) => CityScenes.MapNamed(name)!;

    [Theory, MemberData(nameof(Maps))]
    public void TheRoads_HaveTwoAndFourLaneStreets_PlainCrossingsAndTJunctions(string name)
    {
        var map = MapOf(name);
        Assert.Contains(map.Streets, s => s.LanesPerDirection == 1);
        Assert.Contains(map.Streets, s => s.LanesPerDirection == 2);
        Assert.Contains(map.Junctions, j => j.Arms.Count == 4);
        Assert.Contains(map.Junctions, j => j.Arms.Count == 3);
        // Rules out dead ends and two-armed bends, which the two checks above would let through.
        Assert.All(map.Junctions, j => Assert.InRange(j.Arms.Count, 3, 4));
        Assert.Contains(map.Junctions, j => j.HasLights);
        Assert.Contains(map.Ramps, r => r.SlopeDegrees is > 5f and < 35f);
    }

    [Theory, MemberData(nameof(Maps))]
    public void EveryRoadNodeChain_RunsFromJunctionToJunction_WithNoEndLeftOpen(string name)
    {
        var roads = RoadNetwork.Build(MapOf(name));
        // A set for membership tests: a link must lead to a node of this network, not merely be
        // non-null.
        var nodes = roads.Nodes.ToHashSet();
        foreach (var n in roads.Nodes)
        {
            Assert.True(n.Previous is not null && nodes.Contains(n.Previous), $"{n}: no previous node");
            Assert.True(n.Next is not null && nodes.Contains(n.Next), $"{n}: no next node");
            // A junction's node has one Previous and one Next but three or four arms, so its links
            // cannot lead back from each street; only their presence is checked.
            if (n.Junction is not null) continue;
            // Along a street the links go both ways; the ends hang on junctions.
            Assert.True(n.Next!.Junction is not null || n.Next.Previous == n, $"{n}: its next does not lead back");
            Assert.True(n.Previous!.Junction is not null || n.Previous.Next == n, $"{n}: its previous does not lead on");
            Assert.True(Vector3.Distance(n.Position, n.Next.Position) <= RoadNetwork.NodeSpacing + 30f, $"{n}: next node too far");
        }
        foreach (var j in roads.Junctions)
        {
            // Walking out of every exit along the street ends at a junction.
            foreach (var exit in j.Exits)
            {
                // The junction lies behind the exit, so the walk goes the other way: if Previous
                // is the junction's node it follows Next, otherwise Previous.
                bool forward = exit.Previous == j.Node;
                var at = exit;
                for (int steps = 0; at.Junction is null; steps++)
                {
                    // Ends the walk with a message if the links run in a circle, where the loop
                    // would otherwise never stop.
                    Assert.True(steps < 200, $"{exit} never reaches a junction");
                    at = forward ? at.Next! : at.Previous!;
                }
            }
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void JunctionExits_AreNodesOfTheirStreets_NamedForTheWayOut_WithLightsOverRealApproaches(string name)
    {
        var map = MapOf(name);
        var roads = RoadNetwork.Build(map);
        var nodes = roads.Nodes.ToHashSet();
        foreach (var j in roads.Junctions)
        {
            // Pairs the built junction with its map data by position in the list, so the network
            // has to keep the map's junction order. The exits likewise have to follow the order of
            // the arms.
            var data = map.Junctions[roads.Junctions.ToList().IndexOf(j)];
            Assert.Equal(data.Arms.Count, j.Exits.Count);
            Assert.Equal(j.Exits.Count, j.ExitModes.Count);
            for (int e = 0; e < j.Exits.Count; e++)
            {
                var exit = j.Exits[e];
                Assert.Contains(exit, nodes);
                Assert.Null(exit.Junction);
                Assert.Equal(data.Arms[e].Street, exit.Street);
                // "1" leaves towards the next node, "2" towards the previous: the junction is behind.
                if (exit.Name == RoadNode.LeavingTowardsNext) Assert.Same(j.Node, exit.Previous);
                else
                {
                    Assert.Equal(RoadNode.LeavingTowardsPrevious, exit.Name);
                    Assert.Same(j.Node, exit.Next);
                }
            }
            if (!j.HasLights)
            {
                Assert.Empty(j.Phases);
                continue;
            }
            // One bit per approach: four approaches give (1 << 4) - 1 = 15. Phases 5 and 10 would
            // pass, since they share no bit and together make 15; 5 and 4 would fail, as both hold
            // bit 2. So each approach gets green in exactly one phase.
            int all = (1 << j.Approaches.Count) - 1, seen = 0;
            foreach (int phase in j.Phases)
            {
                Assert.NotEqual(0, phase);
                Assert.Equal(0, phase & ~all);
                Assert.Equal(0, seen & phase);
                seen |= phase;
            }
            Assert.Equal(all, seen);
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void NoBuilding_StandsOnARoad_OrOnAnother_OrOffItsBlock(string name)
    {
        var map = MapOf(name);
        var roads = MiniMapPlan.From(map).Shapes.Where(s => s.Kind == MapShapeKind.Road).Select(s => s.Rect).ToList();
        foreach (var block in map.Blocks)
        {
            // Tests the whole block out to its kerb, which covers whatever stands within it.
            Assert.DoesNotContain(roads, r => r.Overlaps(block.Kerb));
            var things = block.Buildings.Select(b => b.Footprint).Concat(block.Containers.Select(c => c.Footprint)).ToList();
            for (int i = 0; i < things.Count; i++)
            {
                var f = things[i];
                // The small slack absorbs rounding for buildings set right on the lot's edge.
                Assert.True(f.MinX >= block.Inner.MinX - 1e-3f && f.MaxX <= block.Inner.MaxX + 1e-3f && f.MinZ >= block.Inner.MinZ - 1e-3f && f.MaxZ <= block.Inner.MaxZ + 1e-3f,
                    $"{f} stands out of block {block.Id}'s lot {block.Inner}");
                // Starting at i + 1 compares each pair once and nothing with itself. Buildings and
                // containers share the list, so a container may not cut into a building either.
                for (int k = i + 1; k < things.Count; k++) Assert.False(f.Overlaps(things[k]), $"{f} overlaps {things[k]}");
            }
        }
        // A negative inset widens the footprint by 1 m on each side, so the foot of a ramp needs
        // that much room to be driven onto.
        foreach (var ramp in map.Ramps)
            Assert.DoesNotContain(map.Buildings, b => b.Footprint.Inset(-1f).Contains(ramp.Foot));
    }

    [Theory, MemberData(nameof(Maps))]
    public void StreetsJunctionsAndBlocks_CoverTheMap_UpToTheBorder(string name)
    {
        var map = MapOf(name);
        var shapes = MiniMapPlan.From(map).Shapes.Where(s => s.Kind is MapShapeKind.Road or MapShapeKind.Pavement or MapShapeKind.Lawn or MapShapeKind.Square).Select(s => s.Rect).ToList();
        // Every point on a 5 m grid lies on some road or block: no holes, nothing past the border.
        for (float x = map.Bounds.MinX + 1f; x < map.Bounds.MaxX; x += 5f)
            for (float z = map.Bounds.MinZ + 1f; z < map.Bounds.MaxZ; z += 5f)
                Assert.True(shapes.Any(r => r.Contains(new Vector2(x, z))), $"nothing at ({x}, {z})");
        // The grid points all lie inside the bounds, so they cannot show a block that reaches over
        // the border; this does.
        Assert.All(map.Blocks, b => Assert.True(b.Kerb.MinX >= map.Bounds.MinX && b.Kerb.MaxX <= map.Bounds.MaxX && b.Kerb.MinZ >= map.Bounds.MinZ && b.Kerb.MaxZ <= map.Bounds.MaxZ));
        Assert.NotEmpty(map.WaterSides);
    }

    [Theory, MemberData(nameof(Maps))]
    public void GemSpots_AreAtLeastThirty_EachJustAboveARoofAContainerOrAPavement(string name)
    {
        var map = MapOf(name);
        Assert.True(map.GemSpots.Count >= 30, $"{map.GemSpots.Count} gem spots");
        int roofs = 0, corners = 0;
        foreach (var g in map.GemSpots)
        {
            var at = new Vector2(g.X, g.Z);
            // The inset leaves out the parapet strip: a gem above it does not count as on the roof
            // and goes on to the container and pavement checks.
            var roof = map.Buildings.FirstOrDefault(b => b.Footprint.Inset(CityDimensions.ParapetWidth).Contains(at));
            if (roof is not null)
            {
                Assert.InRange(g.Y - roof.RoofTop, 0.5f, 1.5f);
                Assert.False(roof.RoofHut is { } hut && hut.Contains(at), $"gem {g} is inside a roof hut");
                roofs++;
                continue;
            }
            var stack = map.Blocks.SelectMany(b => b.Containers).FirstOrDefault(c => c.Footprint.Contains(at));
            // With no stack under the gem, FirstOrDefault gives a default value whose Levels is 0,
            // so this is the test for having found one.
            if (stack.Levels > 0)
            {
                Assert.InRange(g.Y - stack.Top, 0.5f, 1.5f);
                continue;
            }
            Assert.Contains(map.Blocks, b => b.Kerb.Contains(at));
            Assert.InRange(g.Y - CityDimensions.KerbHeight, 0.5f, 1.5f);
            corners++;
        }
        // Gems on containers count towards neither number, so they cannot make up for missing roof
        // or corner gems.
        Assert.True(roofs >= 20 && corners >= 8, $"{roofs} on roofs, {corners} on corners");
    }

    [Theory, MemberData(nameof(Maps))]
    public void TheSpawnAndTravelSpots_AreOnPavements_ClearOfBuildingsAndFurniture(string name)
    {
        var map = MapOf(name);
        var spots = new[] { map.Spawn }.Concat(map.TravelPoints.Select(t => t.At)).Concat(map.Arrivals.Select(a => a.At)).ToList();
        Assert.True(spots.Count >= 3);
        foreach (var s in spots)
        {
            var at = new Vector2(s.Position.X, s.Position.Z);
            // Single throws when no block or more than one holds the spot, so this line is a check
            // in itself.
            var block = map.Blocks.Single(b => b.Kerb.Contains(at));
            // Inside the kerb but outside the inner lot is the pavement ring. Buildings are held
            // to the inner lot by another test, so this also keeps the spot clear of them.
            Assert.False(block.Inner.Contains(at), $"{s} is not on the pavement ring of block {block.Id}");
            Assert.Equal(CityDimensions.KerbHeight, s.Position.Y, 3);
            // Measured on the ground plane, so the height of a prop's position plays no part.
            Assert.DoesNotContain(map.Props, p => Vector2.Distance(new Vector2(p.Position.X, p.Position.Z), at) < 2.5f);
        }
        // Comes before the arrivals check, so an unknown map name fails here and not as a null
        // inside it.
        Assert.All(map.TravelPoints, t => Assert.NotNull(CityScenes.MapNamed(t.ToMap)));
        // The arrival is looked up on the destination map, so renaming an arrival on one map can
        // fail the case of the other.
        Assert.All(map.TravelPoints, t => Assert.Contains(MapOf(t.ToMap).Arrivals, a => a.Id == t.DestinationId));
    }

    [Theory, MemberData(nameof(Maps))]
    public void StreetFurniture_StandsOnBlocks_NeverOnTheRoad(string name)
    {
        var map = MapOf(name);
        Assert.Contains(map.Props, p => p.Kind == PropKind.Lamp);
        Assert.Contains(map.Props, p => p.Kind == PropKind.Tree);
        Assert.Contains(map.Props, p => p.Kind == PropKind.Bench);
        Assert.Contains(map.Props, p => p.Kind == PropKind.Bin);
        // Blocks do not overlap roads, as tested above, so standing within a kerb means standing
        // off the road.
        Assert.All(map.Props, p => Assert.Contains(map.Blocks, b => b.Kerb.Contains(p.Position)));
    }
}
