using Quillon.App;
using System.Numerics;
using Quillon.Content;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;
using Quillon.World.Map;
using static Quillon.World.Build.CityObjects;

namespace Quillon.World.Build;

/// <summary>
/// The edge of the map: an unseen wall all round (tagged "Border", so a hook thrown at it holds
/// nothing), a hedge where the map ends on land and a railing along the quay where it ends at the
/// water, and beyond them the sea and the fields as far as the fog lets one see.
/// </summary>
internal static class CityBorder
{
    public const string BorderTag = "Border";

    const float WallThickness = 2f;         // m
    const float HedgeWidth = 1.4f, HedgeHeight = 1.8f;  // m
    const float PostSpacing = 2.5f;         // m
    const float RailHeight = 1.0f, RailThickness = 0.08f;   // m
    const float RailInset = 0.3f;           // m from the quay edge
    const float Beyond = 1500f;             // m of sea and fields past the border
    const float LandTop = 0.1f;             // m: the fields sit just under the verge
    const float WaterLevel = -CityDimensions.QuayDrop + 0.1f;

    public static void Build(CityMap map, Transform root)
    {
        var group = Group("Border", root, ignoreNav: true);
        var b = map.Bounds;
        float h = CityDimensions.BorderWallHeight, t = WallThickness;
        foreach (var side in MapSides.All)
        {
            var rect = Outside(b, side, t);
            var wall = new GameObject($"Border {side}", group) { Tag = BorderTag, Layer = GameLayers.Grapple };
            wall.AddComponent(new BoxCollider
            {
                Center = new Vector3(rect.Center.X, h / 2f - CityDimensions.QuayDrop, rect.Center.Y),
                Size = new Vector3(rect.Width, h, rect.Depth),
            });
            if (map.WaterSides.Contains(side)) Railing(b, side, group);
            else Hedge(b, side, group);
        }
        Surroundings(map, group);
    }

    // A strip just outside a side, long enough to close the corners.
    static MapRect Outside(MapRect b, MapSide side, float t) => side switch
    {
        MapSide.North => new MapRect(b.MinX - t, b.MaxZ, b.MaxX + t, b.MaxZ + t),
        MapSide.South => new MapRect(b.MinX - t, b.MinZ - t, b.MaxX + t, b.MinZ),
        MapSide.East => new MapRect(b.MaxX, b.MinZ, b.MaxX + t, b.MaxZ),
        _ => new MapRect(b.MinX - t, b.MinZ, b.MinX, b.MaxZ),
    };

    static void Hedge(MapRect b, MapSide side, Transform group)
    {
        var rect = b.Edge(side, HedgeWidth);
        var w = new TiledMesh();
        w.Box(rect, CityDimensions.KerbHeight, CityDimensions.KerbHeight + HedgeHeight, CityColors.Hedge, CityPalette.Shade(CityColors.Hedge, 1.15f));
        w.Emit($"Hedge {side}", group);
        var hedge = new GameObject($"Hedge {side}", group) { Tag = BorderTag };
        hedge.AddComponent(new BoxCollider
        {
            Center = new Vector3(rect.Center.X, CityDimensions.KerbHeight + HedgeHeight / 2f, rect.Center.Y),
            Size = new Vector3(rect.Width, HedgeHeight, rect.Depth),
        });
    }

    static void Railing(MapRect b, MapSide side, Transform group)
    {
        var posts = Copies($"Railing posts {side}", group, PropMeshes.Post);
        bool alongX = !side.IsAlongX();
        float lo = alongX ? b.MinX : b.MinZ, hi = alongX ? b.MaxX : b.MaxZ;
        float line = side switch
        {
            MapSide.North => b.MaxZ - RailInset,
            MapSide.South => b.MinZ + RailInset,
            MapSide.East => b.MaxX - RailInset,
            _ => b.MinX + RailInset,
        };
        float top = CityDimensions.KerbHeight;
        for (float t = lo + PostSpacing / 2f; t < hi; t += PostSpacing)
            posts.Add(alongX ? new Vector3(t, top, line) : new Vector3(line, top, t), Vector3.One, 0f, CityColors.Rail);
        var rails = new TiledMesh();
        foreach (float y in (ReadOnlySpan<float>)[top + RailHeight * 0.5f, top + RailHeight])
        {
            var r = alongX ? new MapRect(lo, line - RailThickness, hi, line + RailThickness) : new MapRect(line - RailThickness, lo, line + RailThickness, hi);
            rails.Box(r, y - RailThickness, y, CityColors.Rail, CityColors.Rail);
        }
        rails.Emit($"Rail {side}", group, RenderDetail.NearOnly);
    }

    // Sea beyond the quays and fields beyond the hedges; north and south strips take the corners.
    static void Surroundings(CityMap map, Transform group)
    {
        var b = map.Bounds;
        foreach (var side in MapSides.All)
        {
            var rect = side switch
            {
                MapSide.North => new MapRect(b.MinX - Beyond, b.MaxZ, b.MaxX + Beyond, b.MaxZ + Beyond),
                MapSide.South => new MapRect(b.MinX - Beyond, b.MinZ - Beyond, b.MaxX + Beyond, b.MinZ),
                MapSide.East => new MapRect(b.MaxX, b.MinZ, b.MaxX + Beyond, b.MaxZ),
                _ => new MapRect(b.MinX - Beyond, b.MinZ, b.MinX, b.MaxZ),
            };
            var w = new CityMeshWriter();
            if (map.WaterSides.Contains(side)) w.Top(rect, WaterLevel, CityColors.Water);
            else w.Box(rect, WaterLevel - 0.1f, LandTop, CityPalette.Shade(CityColors.Land, 0.8f), CityColors.Land);
            Drawing(map.WaterSides.Contains(side) ? $"Sea {side}" : $"Fields {side}", group, w);
        }
    }
}
