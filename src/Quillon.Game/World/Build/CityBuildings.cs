using Quillon.App;
using System.Numerics;
using Quillon.Content;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Core;
using Quillon.World.Map;
using static Quillon.World.Build.CityObjects;

namespace Quillon.World.Build;

/// <summary>
/// Every building as one object on the hook's layer (climbable unless it is a glass tower): its
/// body, drawn near and far, its near detail and its far window strips as children, a collider for
/// the body, the parapet and the roof hut; its windows and doors are in its near detail.
/// Buildings block the walkway navigation; their roofs are not in it.
/// </summary>
internal static class CityBuildings
{
    public static void Build(CityMap map, Transform root)
    {
        var group = Group("Buildings", root, area: NavAreas.NotWalkable);
        int seed = 0;
        foreach (var block in map.Blocks)
        {
            if (block.Buildings.Count == 0 && block.Containers.Count == 0) continue;
            for (int i = 0; i < block.Buildings.Count; i++)
            {
                var b = block.Buildings[i];
                Building($"Building {block.Id}.{i}", b, seed++, group);
            }
            if (block.Containers.Count > 0) Containers(block, group);
        }
    }

    static void Building(string name, Building b, int seed, Transform parent)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.Grapple };
        go.AddComponent<SightBlock>();
        if (b.Climbable) go.Tag = FreeClimb.ClimbableTag;
        go.Transform.Position = new Vector3(b.Footprint.Center.X, CityDimensions.KerbHeight, b.Footprint.Center.Y);
        var body = go.AddComponent<MeshRenderer>();
        body.Mesh = BuildingMeshes.Body(b);
        body.IsStatic = true;
        Child(go, "detail", BuildingMeshes.Detail(b, seed), RenderDetail.NearOnly);
        if (BuildingMeshes.FarWindows(b) is { } far) Child(go, "far windows", far, RenderDetail.FarOnly);

        float hx = b.Footprint.Width / 2f, hz = b.Footprint.Depth / 2f, h = b.Height;
        float p = CityDimensions.ParapetWidth, ph = CityDimensions.ParapetHeight;
        var c = go.AddComponent(new MergedBoxCollider());
        c.AddBox(new Vector3(0, h / 2f, 0), new Vector3(hx * 2, h, hz * 2));
        c.AddBox(new Vector3(0, h + ph / 2f, hz - p / 2f), new Vector3(hx * 2, ph, p));
        c.AddBox(new Vector3(0, h + ph / 2f, -hz + p / 2f), new Vector3(hx * 2, ph, p));
        c.AddBox(new Vector3(hx - p / 2f, h + ph / 2f, 0), new Vector3(p, ph, hz * 2 - 2 * p));
        c.AddBox(new Vector3(-hx + p / 2f, h + ph / 2f, 0), new Vector3(p, ph, hz * 2 - 2 * p));
        if (b.RoofHut is { } hut)
        {
            var center = hut.Center - b.Footprint.Center;
            c.AddBox(new Vector3(center.X, h + BuildingMeshes.HutHeight / 2f, center.Y), new Vector3(hut.Width, BuildingMeshes.HutHeight, hut.Depth));
        }
    }

    static void Child(GameObject parent, string name, MeshData mesh, RenderDetail detail)
    {
        var go = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.IsStatic = true;
        r.Detail = detail;
    }

    static void Containers(Block block, Transform parent)
    {
        // A dock is bigger than a chunk: its stacks are drawn with the tile they stand in.
        var tiles = new TiledMesh();
        var solid = new List<(Vector3, Vector3)>();
        float ground = CityDimensions.KerbHeight;
        foreach (var s in block.Containers)
        {
            var w = tiles.Writer(s.Footprint.Center);
            for (int level = 0; level < s.Levels; level++)
            {
                // Each level a shade off the last, so a stack reads as boxes.
                var color = CityPalette.Shade(s.Color, level % 2 == 0 ? 1f : 0.86f);
                float y0 = ground + level * ContainerStack.LevelHeight;
                w.Box(s.Footprint, y0, y0 + ContainerStack.LevelHeight, color, CityPalette.Shade(color, 1.08f));
            }
            solid.Add((new Vector3(s.Footprint.MinX, ground, s.Footprint.MinZ), new Vector3(s.Footprint.MaxX, s.Top, s.Footprint.MaxZ)));
        }
        var holder = new GameObject($"Block {block.Id} containers", parent) { Layer = GameLayers.Grapple };
        tiles.Emit("Containers", holder.Transform);
        var c = holder.AddComponent(new MergedBoxCollider());
        c.AddBoxes(solid.Select(b => new LocalBox((b.Item1 + b.Item2) * 0.5f, b.Item2 - b.Item1)));
    }
}
