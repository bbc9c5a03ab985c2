using System.Numerics;
using Quillon.World.Map;

namespace Quillon.World.Humans;

/// <summary>Where people may be put on a map: points along the middle of every block's pavement, a few metres apart.</summary>
public static class WalkwaySpots
{
    public const float DefaultStep = 10f;   // m between points along a pavement

    public static List<Vector3> Of(CityMap map, float step = DefaultStep)
    {
        ArgumentNullException.ThrowIfNull(map);
        var points = new List<Vector3>();
        foreach (var block in map.Blocks)
        {
            if (block.Kind == BlockKind.Edge) continue;
            var ring = block.Kerb.Inset(CityDimensions.PavementWidth / 2f);
            Along(points, new Vector2(ring.MinX, ring.MinZ), new Vector2(ring.MaxX, ring.MinZ), step);
            Along(points, new Vector2(ring.MaxX, ring.MinZ), new Vector2(ring.MaxX, ring.MaxZ), step);
            Along(points, new Vector2(ring.MaxX, ring.MaxZ), new Vector2(ring.MinX, ring.MaxZ), step);
            Along(points, new Vector2(ring.MinX, ring.MaxZ), new Vector2(ring.MinX, ring.MinZ), step);
        }
        return points;
    }

    // From a corner up to (not including) the next one, which starts the next side.
    static void Along(List<Vector3> points, Vector2 from, Vector2 to, float step)
    {
        float length = Vector2.Distance(from, to);
        int n = Math.Max(1, (int)MathF.Floor(length / step));
        for (int i = 0; i < n; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / n);
            points.Add(new Vector3(p.X, CityDimensions.KerbHeight, p.Y));
        }
    }
}
