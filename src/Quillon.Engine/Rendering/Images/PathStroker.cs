using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Turns the runs of a path into the outline of a thick line with round caps and joins. The result
/// is a union of pieces (a quad per segment, a disc per corner) all wound the same way, so it must
/// be filled with the non-zero rule. Gentle corners get a bevel wedge in place of a disc: the
/// difference stays far under a pixel and flattened curves would otherwise add a disc per chord.
/// </summary>
public static class PathStroker
{
    const float DiscJoinMinTurnDegrees = 12f;

    public static VectorPath Stroke(VectorPath path, float width, float tolerance = VectorPath.DefaultTolerance)
    {
        var result = new VectorPath();
        float half = width / 2;
        if (half <= 0) return result;
        float cosLimit = MathF.Cos(DiscJoinMinTurnDegrees * MathF.PI / 180f);
        foreach (var contour in path.Flatten(tolerance))
            StrokeContour(result, contour, half, cosLimit);
        return result;
    }

    static void StrokeContour(VectorPath result, PathContour contour, float half, float cosLimit)
    {
        var pts = contour.Points;
        int n = pts.Count;
        int segments = contour.Closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % n];
            if (a == b) continue;
            var normal = Perp(Vector2.Normalize(b - a)) * half;
            AddPositive(result, [a + normal, b + normal, b - normal, a - normal]);
        }

        for (int i = 0; i < n; i++)
        {
            bool end = !contour.Closed && (i == 0 || i == n - 1);
            if (end)
            {
                result.AddCircle(pts[i], half);
                continue;
            }
            var prev = pts[(i - 1 + n) % n];
            var next = pts[(i + 1) % n];
            var p = pts[i];
            if (prev == p || next == p) continue;
            var d0 = Vector2.Normalize(p - prev);
            var d1 = Vector2.Normalize(next - p);
            if (Vector2.Dot(d0, d1) < cosLimit)
            {
                result.AddCircle(p, half);
                continue;
            }
            // Fill the small outer notch between the two quads: a wedge on both sides covers either turn.
            AddPositive(result, [p, p + Perp(d0) * half, p + Perp(d1) * half]);
            AddPositive(result, [p, p - Perp(d0) * half, p - Perp(d1) * half]);
        }
    }

    static Vector2 Perp(Vector2 d) => new(-d.Y, d.X);

    static void AddPositive(VectorPath result, Vector2[] points)
    {
        float area = VectorPath.SignedArea(points);
        if (MathF.Abs(area) < 1e-6f) return;
        if (area < 0) Array.Reverse(points);
        result.AddPolygon(points);
    }
}
