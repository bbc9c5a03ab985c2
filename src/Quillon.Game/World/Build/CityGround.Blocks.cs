/*
 * Builds a map's raised blocks, one LayBlock call at a time from CityGround.Build. Visible faces
 * go into a TiledMesh shared by the blocks, which the caller emits after the last one, while
 * colliders are created at once under the walkway or obstacle group. The top is cut into kerb
 * lines, pavement and middle that must not overlap, since they lie at the same height. Middle then
 * fills the inside by block kind, and parks and plazas may get a pond or fountain on top.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Map;
using static Quillon.World.Build.CityObjects;

namespace Quillon.World.Build;

internal sealed partial class CityGround
{
    const float SlabDepth = 1f;             // m of solid block under the pavement
    /// <summary>
    /// The water lies 0.13 m below the top of the rim.
    /// </summary>
    const float PondRim = 0.5f, PondRimHeight = 0.35f, PondWater = 0.22f;   // m
    const float FountainRadius = 5f, FountainHeight = 0.6f;                 // m
    const float PlazaTile = 9f;             // m

    void LayBlock(Block b, TiledMesh w, Transform walkways, Transform obstacles)
    {
        var k = b.Kerb;
        float top = CityDimensions.KerbHeight;
        // An edge block meets the road only on the side facing away from EdgeSide, so it gets one
        // kerb face and one kerb line; the other kinds get four.
        var roadSides = b.Kind == BlockKind.Edge ? [b.EdgeSide.Opposite()] : MapSides.All;

        // The kerb's face down to the road, and on the water the quay wall down to the sea.
        foreach (var side in roadSides) Face(w, k, side, CityDimensions.RoadTop, top, CityColors.KerbStone);
        if (b.OnWater) Face(w, k, b.EdgeSide, -CityDimensions.QuayDrop, top, CityColors.QuayStone);

        // The top, cut so that no two surfaces overlap: a pale line along each kerb, the pavement, the middle.
        var lines = KerbLines(k, roadSides);
        // An edge block has pavement only as a strip along its road side, and the rest becomes the
        // middle. For other kinds the pavement starts as the whole block and loses b.Inner when it
        // is cut below.
        var pavement = b.Kind == BlockKind.Edge ? k.Edge(b.EdgeSide.Opposite(), CityDimensions.PavementWidth) : k;
        var middle = b.Kind == BlockKind.Edge ? RectCut.Subtract(k, [pavement]) : [b.Inner];
        foreach (var r in lines) w.Top(r, top, CityColors.KerbStone);
        foreach (var r in RectCut.Subtract(pavement, lines.Concat(b.Kind == BlockKind.Edge ? [] : [b.Inner]))) w.Top(r, top, CityColors.Pavement);
        foreach (var m in middle) Middle(w, b, m, top);

        var slab = new GameObject($"Block {b.Id}", walkways);
        // On land the kerb height cancels out and the bottom is at -1 m, level with the underside
        // of the junction colliders. On the water it reaches SlabDepth below the foot of the quay
        // wall.
        float bottom = b.OnWater ? -CityDimensions.QuayDrop - SlabDepth : top - SlabDepth - CityDimensions.KerbHeight;
        // One box covers the whole block, so the cuts in the drawn top make no holes in what is
        // solid.
        slab.AddComponent(new Engine.Physics.BoxCollider
        {
            Center = new Vector3(k.Center.X, (top + bottom) / 2f, k.Center.Y),
            Size = new Vector3(k.Width, top - bottom, k.Depth),
        });
        if (b.Kind == BlockKind.Park && b.Centerpiece is { } pond) Pond(pond, w.Writer(pond.Center), walkways, obstacles);
        if (b.Kind == BlockKind.Plaza && b.Centerpiece is { } fountain) Fountain(fountain.Center, w.Writer(fountain.Center), obstacles);
    }

    static void Middle(TiledMesh w, Block b, MapRect m, float top)
    {
        switch (b.Kind)
        {
            case BlockKind.Park:
                // Paths and pond are cut out of the lawn because the paths are drawn at the same
                // height and the pond brings its own surface.
                var holes = b.Paths.Concat(b.Centerpiece is { } pond ? [pond] : []).ToList();
                foreach (var r in RectCut.Subtract(m, holes)) w.Top(r, top, CityColors.Lawn);
                foreach (var p in b.Paths) w.Top(p, top, CityColors.ParkPath);
                break;
            case BlockKind.Plaza:
                // Tiles start at the low corner and the last ones are cut to fit: 20 m gives 9, 9
                // and 2. The 0.01 m tolerance stops rounding in the running sum from adding a
                // sliver when the width is a multiple of 9.
                for (float x = m.MinX; x < m.MaxX - 0.01f; x += PlazaTile)
                    for (float z = m.MinZ; z < m.MaxZ - 0.01f; z += PlazaTile)
                    {
                        var tile = new MapRect(x, z, MathF.Min(x + PlazaTile, m.MaxX), MathF.Min(z + PlazaTile, m.MaxZ));
                        // Rounding recovers the whole column and row from the summed floats; a
                        // plain cast could drop 0.9999 to 0 and break the chequer.
                        bool odd = ((int)MathF.Round((x - m.MinX) / PlazaTile) + (int)MathF.Round((z - m.MinZ) / PlazaTile)) % 2 == 1;
                        w.Top(tile, top, odd ? CityColors.PlazaB : CityColors.PlazaA);
                    }
                break;
            case BlockKind.Edge:
                w.Top(m, top, b.OnWater ? CityColors.Promenade : CityColors.Verge);
                break;
            default:
                // What the buildings leave of the lot: yards and alleys.
                foreach (var r in RectCut.Subtract(m, b.Buildings.Select(x => x.Footprint))) w.Top(r, top, CityColors.Courtyard);
                break;
        }
    }

    static List<MapRect> KerbLines(MapRect k, IReadOnlyList<MapSide> sides)
    {
        var lines = new List<MapRect>();
        bool north = sides.Contains(MapSide.North), south = sides.Contains(MapSide.South);
        foreach (var side in sides)
        {
            var r = k.Edge(side, KerbLine);
            // North and south lines run the full width; east and west ones stop short of them.
            if (side.IsAlongX()) r = r with { MinZ = south ? r.MinZ + KerbLine : r.MinZ, MaxZ = north ? r.MaxZ - KerbLine : r.MaxZ };
            lines.Add(r);
        }
        return lines;
    }

    static void Face(TiledMesh w, MapRect k, MapSide side, float bottom, float top, Color color)
    {
        // The Vector2 corners hold world X and Z, and the normal points out of the block: north is
        // +Z, east is +X, and the default arm is west.
        var (a, b, n) = side switch
        {
            MapSide.North => (new Vector2(k.MinX, k.MaxZ), new Vector2(k.MaxX, k.MaxZ), Vector3.UnitZ),
            MapSide.South => (new Vector2(k.MinX, k.MinZ), new Vector2(k.MaxX, k.MinZ), -Vector3.UnitZ),
            MapSide.East => (new Vector2(k.MaxX, k.MinZ), new Vector2(k.MaxX, k.MaxZ), Vector3.UnitX),
            _ => (new Vector2(k.MinX, k.MinZ), new Vector2(k.MinX, k.MaxZ), -Vector3.UnitX),
        };
        w.Face(a, b, bottom, top, n, color);
    }

    static void Pond(MapRect pond, CityMeshWriter w, Transform walkways, Transform obstacles)
    {
        float top = CityDimensions.KerbHeight;
        var water = pond.Inset(PondRim);
        var rims = RectCut.Subtract(pond, [water]);
        foreach (var r in rims) w.Box(r, top, top + PondRimHeight, CityColors.Fountain, CityColors.Fountain);
        w.Top(water, top + PondWater, CityColors.Water);
        // The rim is solid under the walkways, while the water's box goes to the obstacles, whose
        // area is not walkable.
        Boxes("Pond rim", walkways, rims.Select(r => (new Vector3(r.MinX, top, r.MinZ), new Vector3(r.MaxX, top + PondRimHeight, r.MaxZ))));
        Boxes("Pond water", obstacles, [(new Vector3(water.MinX, top, water.MinZ), new Vector3(water.MaxX, top + PondWater, water.MaxZ))]);
    }

    static void Fountain(Vector2 at, CityMeshWriter w, Transform obstacles)
    {
        float top = CityDimensions.KerbHeight;
        var foot = new Vector3(at.X, top, at.Y);
        w.Prism(foot, FountainRadius, FountainHeight, 16, CityColors.Fountain, CityColors.Fountain);
        // Stands 0.02 m above the basin's top, as equal heights would make the two caps flicker;
        // the 0.5 m left around it shows as the rim.
        w.Prism(foot, FountainRadius - 0.5f, FountainHeight + 0.02f, 16, CityColors.Fountain, CityColors.Water);
        w.Prism(foot, 0.5f, 2.4f, 8, CityColors.Fountain, CityColors.Fountain);
        // The bowl spans 2.0 to 2.3 m above the pavement, and the jet starts at its top and ends
        // at 3.5 m.
        w.Prism(foot + Vector3.UnitY * 2.0f, 1.5f, 0.3f, 12, CityColors.Fountain, CityColors.Water);
        w.Prism(foot + Vector3.UnitY * 2.3f, 0.22f, 1.2f, 6, CityColors.Water, CityColors.Water);
        // A square stands in for the round basin: its half side of 4.25 m falls 0.75 m short of
        // the edge at the middle of each side, and its corners reach about 6 m.
        float half = FountainRadius * 0.85f;
        Boxes("Fountain basin", obstacles, [(new Vector3(at.X - half, top, at.Y - half), new Vector3(at.X + half, top + FountainHeight, at.Y + half))]);
    }
}
