using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Turns the runs of a path into the outline of a thick line with round caps and joins. The result
/// is a union of pieces all wound the same way, so it must be filled with the non-zero rule:
/// a band for each stretch of gently turning segments (mitred, which for small turns is as good as
/// round), a disc at each sharp corner and open end, and a thin wedge closing the notch where two
/// bands meet at a gentle corner.
/// </summary>
public static class PathStroker
{
    const float DiscJoinMinTurnDegrees = 12f;

    // A band only bends where the curve is wider than the band, else its inner side would fold over.
    const float FoldMargin = 1.1f;

    public static VectorPath Stroke(VectorPath path, float width, float tolerance = VectorPath.DefaultTolerance)
    {
        var result = new VectorPath();
        float half = width / 2;
        if (half <= 0) return result;
        foreach (var contour in path.Flatten(tolerance))
            StrokeContour(result, contour, half);
        return result;
    }

    enum Join
    {
        Bend,
        Wedge,
        Disc,
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void StrokeContour(VectorPath result, PathContour contour, float half)
    {
        var pts = contour.Points;
        bool closed = contour.Closed && pts.Count > 2;
        int n = pts.Count;
        var joins = new Join[n];
        float cosLimit = MathF.Cos(DiscJoinMinTurnDegrees * MathF.PI / 180f);
        for (int i = 0; i < n; i++)
        {
            if (!closed && (i == 0 || i == n - 1))
            {
                joins[i] = Join.Disc;
                continue;
            }
            var prev = pts[(i - 1 + n) % n];
            var next = pts[(i + 1) % n];
            var d0 = prev - pts[i];
            var d1 = next - pts[i];
            float l0 = d0.Length(), l1 = d1.Length();
            float cos = -Vector2.Dot(d0, d1) / (l0 * l1);
            if (cos < cosLimit) joins[i] = Join.Disc;
            else
            {
                float turn = MathF.Acos(Math.Clamp(cos, -1f, 1f));
                joins[i] = turn * half * FoldMargin < MathF.Min(l0, l1) ? Join.Bend : Join.Wedge;
            }
        }

        int first = Array.FindIndex(joins, j => j != Join.Bend);
        if (first < 0)
        {
            // A smooth loop: cut it somewhere, as a gentle corner.
            first = 0;
            joins[0] = Join.Wedge;
        }
        int segments = closed ? n : n - 1;
        int start = closed ? first : 0;
        int done = 0;
        while (done < segments)
        {
            int end = start;
            var band = new List<Vector2>();
            var back = new List<Vector2>();
            do
            {
                end = (end + 1) % n;
                done++;
            }
            while (joins[end] == Join.Bend && done < segments);
            AddBand(result, pts, start, end, n, half, band, back);
            start = end;
        }

        for (int i = 0; i < n; i++)
        {
            if (joins[i] == Join.Disc) result.AddCircle(pts[i], half);
            else if (joins[i] == Join.Wedge)
            {
                var p = pts[i];
                var n0 = Normal(pts[(i - 1 + n) % n], p) * half;
                var n1 = Normal(p, pts[(i + 1) % n]) * half;
                AddPositive(result, [p, p + n0, p + n1]);
                AddPositive(result, [p, p - n0, p - n1]);
            }
        }
    }

    // One band from point a to point b (indices, wrapping), mitred at the points between.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddBand(VectorPath result, IReadOnlyList<Vector2> pts, int a, int b, int n, float half, List<Vector2> left, List<Vector2> right)
    {
        var first = Normal(pts[a], pts[(a + 1) % n]) * half;
        left.Add(pts[a] + first);
        right.Add(pts[a] - first);
        for (int i = (a + 1) % n; i != b; i = (i + 1) % n)
        {
            var n0 = Normal(pts[(i - 1 + n) % n], pts[i]);
            var n1 = Normal(pts[i], pts[(i + 1) % n]);
            var mid = Vector2.Normalize(n0 + n1);
            var miter = mid * (half / Vector2.Dot(mid, n0));
            left.Add(pts[i] + miter);
            right.Add(pts[i] - miter);
        }
        var last = Normal(pts[(b - 1 + n) % n], pts[b]) * half;
        left.Add(pts[b] + last);
        right.Add(pts[b] - last);
        right.Reverse();
        left.AddRange(right);
        AddPositive(result, left.ToArray());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector2 Normal(Vector2 from, Vector2 to)
    {
        var d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    static void AddPositive(VectorPath result, Vector2[] points)
    {
        float area = VectorPath.SignedArea(points);
        if (MathF.Abs(area) < 1e-6f) return;
        if (area < 0) Array.Reverse(points);
        result.AddPolygon(points);
    }
}
