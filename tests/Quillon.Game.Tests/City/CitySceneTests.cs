/*
 * Loads the registered maps by scene name or index and holds what was built against the map data
 * it was built from. The constructor registers the game's content on the runtime, and each test
 * then goes through Load, which steps the scene and hands back its CityMapRoot. From root.Map the
 * tests take the places to probe, and they ask the live NavMesh, Physics and Camera what is there.
 * No coordinates of a particular map are written down, so a change to a map's data moves the
 * probes with it.
 */
using Quillon.App;
using System.Numerics;
using Quillon.Content;
using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.Testing;
using Quillon.World.Build;
using Quillon.World.Map;

namespace Quillon.Game.Tests.City;

/// <summary>The maps as the game registers and loads them.</summary>
public class CitySceneTests : SceneTest
{
    // The maps as built, and the viewer that flies their camera, with the player on the spawn point.
    public CitySceneTests() : base(new RuntimeOptions { Seed = 7, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        GameContent.Register(Runtime);
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
    }

    /// <summary>
    /// A string that parses as a whole number goes to the index overload, so "2" means the third
    /// scene and not a scene named 2. A scene without a CityMapRoot comes back as null and fails at
    /// the caller's first use of it.
    /// </summary>
    CityMapRoot Load(string scene)
    {
        Step($"load {scene}", () =>
        {
            if (int.TryParse(scene, out int index)) Runtime.Scenes.LoadScene(index);
            else Runtime.Scenes.LoadScene(scene);
        });
        Frames(2);
        return Component.FindObjectOfType<CityMapRoot>()!;
    }

    /// <summary>
    /// The first row loads by index and expects the city's name, so it also pins the city's place
    /// in the order of registered scenes; the second row loads by name.
    /// </summary>
    [Theory]
    [InlineData("2", CityScenes.CityName)]
    [InlineData(CityScenes.HarbourName, CityScenes.HarbourName)]
    public void AMap_IsBuiltFromItsData_WithAMarkerForEveryGemSpot_AndTheSpawnPoint(string scene, string map)
    {
        var root = Load(scene);
        Check("the map's scene is active", () => Runtime.Scenes.ActiveScene.Name == map);
        // Same instance, not merely equal data: MapNamed has to return the very object the scene
        // was built from.
        Assert.Same(CityScenes.MapNamed(map), root.Map);
        Assert.Equal(root.Map.GemSpots.Count, root.Gems.Count);
        // A gem's index is its position in GemSpots, so both lists must keep one order. Positions
        // are compared exactly, with no tolerance.
        for (int i = 0; i < root.Gems.Count; i++)
        {
            Assert.Equal(i, root.Gems[i].index);
            Assert.Equal(root.Map.GemSpots[i], root.Gems[i].Transform.Position);
        }
        Assert.Equal(root.Map.Spawn.Position, root.SpawnPoint.Position);
        Assert.Equal(root.Map.TravelPoints.Select(t => t.ToMap), root.TravelSpots.Select(t => t.mapName));
        Assert.Equal(root.Roads.Junctions.Count, root.Map.Junctions.Count);
        Assert.NotNull(Camera.Main);
    }

    [Theory]
    [InlineData(CityScenes.CityName)]
    [InlineData(CityScenes.HarbourName)]
    public void TheWalkwayNavigation_CoversPavementsCrossingsAndParks_AndMarksTheRoadAsRoad(string scene)
    {
        var map = Load(scene).Map;
        // The area is looked up by name and compared with the constant, so that neither can change
        // without the other.
        int road = NavMesh.GetAreaFromName(CityNav.RoadAreaName);
        Assert.Equal(CityNav.RoadArea, road);

        var pavement = map.Blocks.First(b => b.Kind == BlockKind.Buildings);
        // Two metres in from the kerb's western edge. Map rectangles are flat: the Y of their
        // centre is the world's z.
        AreaAt("a pavement", new Vector3(pavement.Kerb.MinX + 2f, CityDimensions.KerbHeight, pavement.Kerb.Center.Y), NavAreas.Walkable);
        var crossing = map.Crossings[map.Crossings.Count / 2];
        AreaAt("a crossing", new Vector3(crossing.Area.Center.X, CityDimensions.RoadTop, crossing.Area.Center.Y), NavAreas.Walkable);
        // The probe takes the centre of one piece, since a street may have more than two points
        // and bend, which can leave its overall middle off the road.
        var street = map.Streets[0].Pieces(map.Junctions).First().Rect;
        AreaAt("the middle of a street", new Vector3(street.Center.X, CityDimensions.RoadTop, street.Center.Y), road);
        // A map without a park is probed on an edge block that isn't on water instead.
        var green = map.Blocks.FirstOrDefault(b => b.Kind == BlockKind.Park) ?? map.Blocks.First(b => b.Kind == BlockKind.Edge && !b.OnWater);
        AreaAt("the park", new Vector3(green.Inner.MinX + 6f, CityDimensions.KerbHeight, green.Inner.MinZ + 6f), NavAreas.Walkable);
        var building = map.Buildings.First();
        // Any area counts as a failure here, road included. The search reaches 1 m, so the first
        // building must be large enough for its centre to lie farther than that from the pavement.
        Check("no walkway inside a building", () => !NavMesh.SamplePosition(
            new Vector3(building.Footprint.Center.X, CityDimensions.KerbHeight, building.Footprint.Center.Y), 1f, NavMesh.AllAreas, out _));
        Check("no walkway on a roof", () => !NavMesh.SamplePosition(
            new Vector3(building.Footprint.Center.X, building.RoofTop, building.Footprint.Center.Y), 1f, NavMesh.AllAreas, out _));
    }

    /// <summary>
    /// Searches all areas and then compares the one found, so a spot covered by the wrong area
    /// fails instead of being passed over for a neighbouring patch of the right one.
    /// </summary>
    void AreaAt(string what, Vector3 at, int area)
    {
        Check($"walkway mesh at {what}", () => NavMesh.SamplePosition(at, 0.5f, NavMesh.AllAreas, out var hit) && hit.Area == area);
    }

    [Fact]
    public void AWalkOnWalkwaysOnly_CrossesTheStreetOnACrossing()
    {
        var map = Load(CityScenes.CityName).Map;
        // From the middle of one block's south pavement to the middle of the north pavement of
        // the block across the street to its south.
        var north = map.Blocks.First(b => b.Kind == BlockKind.Buildings && map.Blocks.Any(o => o.Kind == BlockKind.Buildings && Across(o, b)));
        // The choice of the northern block already required such a partner, so this search can't
        // come up empty.
        var south = map.Blocks.First(o => o.Kind == BlockKind.Buildings && Across(o, north));
        var from = new Vector3(north.Kerb.Center.X, CityDimensions.KerbHeight, north.Kerb.MinZ + 2f);
        var to = new Vector3(south.Kerb.Center.X, CityDimensions.KerbHeight, south.Kerb.MaxZ - 2f);
        var path = new NavPath();
        // With only Walkable in the mask the road is closed to the path. The status is asserted
        // separately so that a path that gets only part of the way fails.
        Assert.True(NavMesh.CalculatePath(from, to, NavAreas.MaskOf(NavAreas.Walkable), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Every stretch of the path that is over the street is over a crossing.
        var corners = path.Corners.ToArray();
        // Nine points are tested between each pair of corners, at tenths of the stretch: a 20 m
        // stretch is sampled every 2 m.
        for (int i = 1; i < corners.Length; i++)
            for (int k = 1; k < 10; k++)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], k / 10f);
                bool onBlock = map.Blocks.Any(b => b.Kerb.Contains(p));
                // The negative inset widens the crossing by 0.6 m, so a path that hugs its edge
                // still counts as being on it.
                Assert.True(onBlock || map.Crossings.Any(c => c.Area.Inset(-0.6f).Contains(p)), $"the path steps onto the road at {p}");
            }
    }

    /// <summary>
    /// True when the western edges line up within 1 m and the gap between the kerbs is more than 0
    /// and under 25 m. A southern block ending at z = -10 and a northern one starting at z = 10
    /// leave 20 m and match; the order of the arguments matters.
    /// </summary>
    static bool Across(Block south, Block north) =>
        MathF.Abs(south.Kerb.MinX - north.Kerb.MinX) < 1f && north.Kerb.MinZ > south.Kerb.MaxZ && north.Kerb.MinZ - south.Kerb.MaxZ < 25f;

    [Theory]
    [InlineData(CityScenes.CityName)]
    [InlineData(CityScenes.HarbourName)]
    public void EveryGemSpot_HasATopToStandOnJustBelowIt(string scene)
    {
        var root = Load(scene);
        foreach (var gem in root.Gems)
        {
            var at = gem.Transform.Position;
            // The top must lie within 1.5 m below the gem and be nearly level: a normal above 0.9
            // allows a slope of about 25 degrees. Triggers don't count as ground, and neither does
            // a border wall.
            Check($"something solid under gem {gem.index}", () =>
                Physics.Raycast(at, -Vector3.UnitY, out var hit, 1.5f, Physics.AllLayers, QueryTriggerInteraction.Ignore)
                && hit.Normal.Y > 0.9f && !hit.Collider.GameObject.CompareTag(CityBorder.BorderTag));
        }
    }

    [Theory]
    [InlineData(CityScenes.CityName)]
    [InlineData(CityScenes.HarbourName)]
    public void TheBorder_ClosesEverySide_WithWallsTheHookSeesAndRefuses(string scene)
    {
        var map = Load(scene).Map;
        int hook = LayerMask.GetMask(GameLayers.GrappleName);
        // Five points along each side, at 0.1, 0.3, 0.5, 0.7 and 0.9 of its length.
        foreach (var side in MapSides.All)
            for (float t = 0.1f; t < 1f; t += 0.2f)
            {
                var step = side.Step();
                // Swapping the components turns a step along one axis into a direction along the
                // other, which is all that is needed for sides that follow the axes.
                var along = new Vector2(step.Y, step.X);
                // Width serves for both axes, so the bounds have to be square. At a width of 220,
                // t = 0.1 lies 88 m to one side of the centre, and the ray starts 105 m out from
                // it.
                var c = map.Bounds.Center + along * (t - 0.5f) * map.Bounds.Width;
                // From 5 m inside the edge, outwards at head height.
                var edge = c + step * (map.Bounds.Width / 2f - 5f);
                var from = new Vector3(edge.X, 3f, edge.Y);
                // The ray sees only the grapple layer, so a hit shows that the hook can reach the
                // wall, and the tag shows that it is the border that was hit.
                Check($"a border wall on the {side} at {t:0.0}", () =>
                    Physics.Raycast(from, new Vector3(step.X, 0f, step.Y), out var hit, 20f, hook, QueryTriggerInteraction.Ignore)
                    && hit.Collider.GameObject.CompareTag(CityBorder.BorderTag));
            }
    }

    [Fact]
    public void Buildings_AreOnTheHooksLayer_AndClimbableUnlessTheirData_SaysNot()
    {
        var root = Load(CityScenes.CityName);
        // Buildings are recognised by their name prefix and are expected to have one merged
        // collider each.
        var objects = Component.FindObjectsOfType<MergedBoxCollider>().Where(c => c.GameObject.Name.StartsWith("Building ", StringComparison.Ordinal)).ToList();
        var buildings = root.Map.Buildings.ToList();
        Assert.Equal(buildings.Count, objects.Count);
        Assert.All(objects, o => Assert.Equal(GameLayers.Grapple, o.GameObject.Layer));
        Assert.Equal(buildings.Count(b => b.Climbable), objects.Count(o => o.GameObject.CompareTag(FreeClimb.ClimbableTag)));
        // Both kinds must occur in the city, or the equal counts above would say nothing about one
        // of them.
        Assert.Contains(buildings, b => b.Climbable);
        Assert.Contains(buildings, b => !b.Climbable);
    }

    [Fact]
    public void TheViewer_JumpsToTheMapsViews_OnTheNumberKeys()
    {
        var root = Load(CityScenes.CityName);
        CityViewer viewer = null!;
        Step("hand the camera to the viewer", () => viewer = CityScenes.AttachViewer(root)!);
        Frames(1);
        // Key 2 selects Views[1], so there must be enough views before the key is pressed.
        Assert.True(viewer.Views.Count >= 3);
        Check("it starts in the street at the spawn point", () => Vector3.Distance(Camera.Main!.Transform.Position, root.SpawnPoint.Position) < 2f);
        // The key is held for one frame and then released, with a further frame before the camera
        // is read.
        Step("press 2", () => Host.Input.SetKey(Key.Digit2, true));
        Frames(1);
        Host.Input.SetKey(Key.Digit2, false);
        Frames(1);
        Check("the camera is on the roof view", () => Vector3.Distance(Camera.Main!.Transform.Position, viewer.Views[1].Position) < 0.01f);
        // Taking the eye height off the camera's height must give the roof height of some building
        // in the map.
        Assert.Contains(root.Map.Buildings, b => MathF.Abs(viewer.Views[1].Position.Y - CityViews.EyeHeight - b.RoofTop) < 0.01f);
    }
}
