using System.Numerics;

namespace Quillon.Engine.Rendering;

public enum FillRule
{
    NonZero,
    EvenOdd,
}

/// <summary>
/// Coverage of a path: each pixel row is sampled on several sub-rows; on each sub-row the inside
/// spans (by the fill rule) are found from the sorted edge crossings and added with exact
/// horizontal coverage, through a difference row that one running sum turns into coverage.
/// </summary>
internal static class ScanlineRasterizer
{
    const int SubRows = 16;

    readonly record struct Edge(float Top, float Bottom, float XAtTop, float Slope, int Winding);

    public static CoverageMask Rasterize(IReadOnlyList<PathContour> contours, Matrix3x2 transform, FillRule rule, PixelRect clip)
    {
        var edges = BuildEdges(contours, transform, out var min, out var max);
        if (edges.Count == 0) return CoverageMask.Empty;
        int x0 = (int)MathF.Floor(min.X), y0 = (int)MathF.Floor(min.Y);
        var bounds = CoverageMask.Intersect(
            new PixelRect(x0, y0, (int)MathF.Ceiling(max.X) - x0 + 1, (int)MathF.Ceiling(max.Y) - y0 + 1), clip);
        if (bounds.Width == 0) return CoverageMask.Empty;

        edges.Sort((a, b) => a.Top.CompareTo(b.Top));
        var mask = new CoverageMask(bounds);
        int w = bounds.Width;
        var delta = new float[w + 2];
        var active = new Edge[Math.Min(edges.Count, 64)];
        int activeCount = 0;
        var xs = new float[16];
        var winds = new int[16];
        int next = 0;
        const float weight = 1f / SubRows;

        for (int row = 0; row < bounds.Height; row++)
        {
            int py = bounds.Y + row;
            bool touched = false;
            for (int s = 0; s < SubRows; s++)
            {
                float y = py + (s + 0.5f) / SubRows;
                int kept = 0;
                for (int i = 0; i < activeCount; i++)
                    if (active[i].Bottom > y) active[kept++] = active[i];
                activeCount = kept;
                while (next < edges.Count && edges[next].Top <= y)
                {
                    if (edges[next].Bottom > y)
                    {
                        if (activeCount == active.Length) Array.Resize(ref active, active.Length * 2);
                        active[activeCount++] = edges[next];
                    }
                    next++;
                }
                if (activeCount == 0) continue;
                if (xs.Length < activeCount)
                {
                    xs = new float[activeCount * 2];
                    winds = new int[activeCount * 2];
                }
                int count = 0;
                for (int i = 0; i < activeCount; i++)
                {
                    ref var e = ref active[i];
                    InsertSorted(xs, winds, count++, e.XAtTop + (y - e.Top) * e.Slope, e.Winding);
                }
                int winding = 0;
                float spanStart = 0;
                for (int i = 0; i < count; i++)
                {
                    bool wasInside = Inside(winding, rule);
                    winding += winds[i];
                    bool isInside = Inside(winding, rule);
                    if (isInside == wasInside) continue;
                    float x = Math.Clamp(xs[i] - bounds.X, 0f, w);
                    if (isInside) spanStart = x;
                    else if (x > spanStart)
                    {
                        AddDelta(delta, spanStart, weight);
                        AddDelta(delta, x, -weight);
                        touched = true;
                    }
                }
            }
            if (!touched) continue;
            float acc = 0;
            int rowStart = row * w;
            for (int i = 0; i < w; i++)
            {
                acc += delta[i];
                mask.Values[rowStart + i] = Math.Clamp(acc, 0f, 1f);
            }
            Array.Clear(delta);
        }
        return mask;
    }

    static bool Inside(int winding, FillRule rule) => rule == FillRule.EvenOdd ? (winding & 1) != 0 : winding != 0;

    // A span edge at x adds its weight to the pixel it falls in, split by where in the pixel it falls.
    static void AddDelta(float[] delta, float x, float weight)
    {
        int i = (int)x;
        float f = x - i;
        delta[i] += weight * (1 - f);
        delta[i + 1] += weight * f;
    }

    static void InsertSorted(float[] xs, int[] winds, int count, float x, int wind)
    {
        int i = count;
        while (i > 0 && xs[i - 1] > x)
        {
            xs[i] = xs[i - 1];
            winds[i] = winds[i - 1];
            i--;
        }
        xs[i] = x;
        winds[i] = wind;
    }

    static List<Edge> BuildEdges(IReadOnlyList<PathContour> contours, Matrix3x2 transform, out Vector2 min, out Vector2 max)
    {
        var edges = new List<Edge>();
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var contour in contours)
        {
            var pts = contour.Points;
            if (pts.Count < 3) continue;
            var prev = Vector2.Transform(pts[^1], transform);
            for (int i = 0; i < pts.Count; i++)
            {
                var p = Vector2.Transform(pts[i], transform);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                if (p.Y != prev.Y)
                {
                    var (a, b, wind) = prev.Y < p.Y ? (prev, p, 1) : (p, prev, -1);
                    edges.Add(new Edge(a.Y, b.Y, a.X, (b.X - a.X) / (b.Y - a.Y), wind));
                }
                prev = p;
            }
        }
        return edges;
    }
}
