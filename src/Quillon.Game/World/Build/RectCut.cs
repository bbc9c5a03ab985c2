using Quillon.World.Map;

namespace Quillon.World.Build;

/// <summary>
/// Cuts holes out of rectangles, leaving rectangles that cover what is left exactly once, so
/// surfaces laid side by side never overlap (and never flicker against each other).
/// </summary>
public static class RectCut
{
    public static List<MapRect> Subtract(MapRect area, IEnumerable<MapRect> holes)
    {
        var pieces = new List<MapRect> { area };
        foreach (var hole in holes)
        {
            var next = new List<MapRect>(pieces.Count + 4);
            foreach (var p in pieces) Cut(p, hole, next);
            pieces = next;
        }
        return pieces;
    }

    // What is left of p round the hole: the full-width strips below and above it, then the parts
    // left and right of it between them.
    static void Cut(MapRect p, MapRect hole, List<MapRect> into)
    {
        if (!p.Overlaps(hole, 0f))
        {
            into.Add(p);
            return;
        }
        float z0 = MathF.Max(p.MinZ, hole.MinZ), z1 = MathF.Min(p.MaxZ, hole.MaxZ);
        Keep(p with { MaxZ = z0 }, into);
        Keep(p with { MinZ = z1 }, into);
        Keep(new MapRect(p.MinX, z0, MathF.Max(p.MinX, hole.MinX), z1), into);
        Keep(new MapRect(MathF.Min(p.MaxX, hole.MaxX), z0, p.MaxX, z1), into);
    }

    static void Keep(MapRect r, List<MapRect> into)
    {
        const float Sliver = 1e-3f;
        if (r.Width > Sliver && r.Depth > Sliver) into.Add(r);
    }
}
