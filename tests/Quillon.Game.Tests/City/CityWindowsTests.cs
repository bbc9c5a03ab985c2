/*
 * Checks that windows and doors face outwards, first on a single pane from CityMeshWriter and then
 * on the detail meshes of the loaded maps. Both tests work out a triangle's facing from the cross
 * product of its edges in index order, so it is the winding that is under test. The second finds
 * openings by their vertex colour and therefore depends on the colours listed in CityColors.
 */
using System.Numerics;
using Quillon.Content;
using Quillon.Content.City;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Testing;
using Quillon.World.Build;

namespace Quillon.Game.Tests.City;

/// <summary>Windows and doors, written into each building's near detail.</summary>
public class CityWindowsTests : SceneTest
{
    public CityWindowsTests() : base(new RuntimeOptions { Seed = 7, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        GameContent.Register(Runtime);
        Quillon.Content.CityStage.AirDropContent.Skip(Runtime);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(-90f)]
    [InlineData(37f)]
    public void APane_StandsRoundItsMiddle_AtItsSize_FacingItsHeading(float yaw)
    {
        var w = new CityMeshWriter();
        var center = new Vector3(10f, 4f, -3f);
        w.Pane(center, new Vector3(2f, 1.5f, 1f), yaw, Color.White);
        var mesh = w.Build();

        // Heading 0 looks along +Z and 90 along +X; along is the pane's sideways direction, +X at
        // heading 0.
        var facing = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad));
        var along = Vector3.Cross(Vector3.UnitY, facing);
        // For a size of 2 by 1.5, each corner lies 1 to the side and 0.75 above or below the
        // centre. The depth stays 0 whatever the size's third component.
        foreach (var p in mesh.Positions)
        {
            var d = p - center;
            Assert.Equal(1f, MathF.Abs(Vector3.Dot(d, along)), 3);
            Assert.Equal(0.75f, MathF.Abs(d.Y), 3);
            Assert.Equal(0f, Vector3.Dot(d, facing), 3);
        }
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var a = mesh.Positions[idx[t]];
            var n = Vector3.Cross(mesh.Positions[idx[t + 1]] - a, mesh.Positions[idx[t + 2]] - a);
            // A reversed winding would give about -1 here.
            Assert.True(Vector3.Dot(Vector3.Normalize(n), facing) > 0.99f, $"triangle {t / 3} faces away from {yaw} degrees");
        }
    }

    // A window turned into its wall is culled away; one sticking out of the wrong side floats in a room.
    [Theory]
    [InlineData(CityScenes.CityName)]
    [InlineData(CityScenes.HarbourName)]
    public void EveryBuilding_ShowsItsWindowsAndDoors_OnTheOutsideOfItsWalls(string scene)
    {
        Step($"load {scene}", () => Runtime.Scenes.LoadScene(scene));
        Frames(1);
        // Colours are matched exactly, so an opening painted in a colour missing from this set is
        // passed over unchecked.
        var openings = new HashSet<Color>([.. CityColors.Glass, CityColors.TowerGlass, CityColors.ShopGlass, .. CityColors.Doors, CityColors.ShedDoor]);
        int buildings = 0;
        foreach (var r in Component.FindObjectsOfType<MeshRenderer>())
        {
            // A renderer without a parent gives null, which is not true, and is skipped like the
            // rest.
            if (r.GameObject.Name != "detail" || r.Transform.Parent?.GameObject.Name.StartsWith("Building ") != true) continue;
            buildings++;
            var mesh = r.Mesh!;
            // A roof hut's door looks over the roof, towards the middle.
            float roof = r.Transform.Parent!.GameObject.GetComponent<MeshRenderer>()!.Mesh!.BoundsMax.Y;
            int shown = 0;
            var idx = mesh.Indices;
            for (int t = 0; t < idx.Length; t += 3)
            {
                if (!openings.Contains(mesh.Colors![idx[t]])) continue;
                var a = mesh.Positions[idx[t]];
                var n = Vector3.Normalize(Vector3.Cross(mesh.Positions[idx[t + 1]] - a, mesh.Positions[idx[t + 2]] - a));
                // Faces tilted more than 30 degrees from upright have no clear outward side to
                // test.
                if (MathF.Abs(n.Y) > 0.5f) continue;
                // The detail is in the building's frame: the middle of its footprint is the origin.
                var middle = (a + mesh.Positions[idx[t + 1]] + mesh.Positions[idx[t + 2]]) / 3f;
                if (middle.Y > roof) continue;
                // With the origin inside the walls, an outward normal points the same way as the
                // triangle's own position. At (8, 3, 2) on an eastern wall, normal (1, 0, 0) gives
                // 8; turned round it gives -8.
                Assert.True(Vector3.Dot(new Vector3(n.X, 0f, n.Z), new Vector3(middle.X, 0f, middle.Z)) > 0f,
                    $"{r.Transform.Parent!.GameObject.Name}: an opening at {middle} faces {n}, into the building");
                shown++;
            }
            Assert.True(shown > 0, $"{r.Transform.Parent!.GameObject.Name} shows no window or door");
        }
        // Guards against a change of object names that would leave the loop with nothing to check.
        Assert.True(buildings > 10, $"{buildings} buildings");
    }
}
