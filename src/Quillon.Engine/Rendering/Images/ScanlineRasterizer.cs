/*
 * Turns flattened contours into a mask holding each pixel's coverage from 0 to 1. BuildEdges moves
 * the points into pixel space and SortByTop orders the resulting edges, so Rasterize can sweep
 * downwards and take in new edges with one index that only moves forward. On each sub-row it drops
 * finished edges, adds started ones, sorts the crossings and follows the winding number to find
 * the inside spans. AddDelta records the span ends, and a running sum per pixel row turns them
 * into coverage.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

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
    /// <summary>
    /// Vertical coverage comes in steps of 1/8: a flat top edge 0.3 down a pixel leaves six of the
    /// eight samples inside, so 0.75.
    /// </summary>
    const int SubRows = 8;
    /// <summary>
    /// Snapping to exactly 1 matters to the canvas, whose opaque copy and hidden-pixel tests look
    /// for coverage of at least 1.
    /// </summary>
    const float FullCoverage = 0.9995f;
    const float EmptyCoverage = 0.0005f;

    /// <summary>
    /// Top is always less than Bottom. Slope is the change in x per pixel of y, and Winding is 1
    /// for an edge drawn downwards, -1 for one drawn upwards.
    /// </summary>
    readonly record struct Edge(float Top, float Bottom, float XAtTop, float Slope, int Winding);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static CoverageMask Rasterize(IReadOnlyList<PathContour> contours, Matrix3x2 transform, FillRule rule, PixelRect clip)
    {
        var edges = BuildEdges(contours, transform, out var min, out var max);
        if (edges.Length == 0) return CoverageMask.Empty;
        int x0 = (int)MathF.Floor(min.X), y0 = (int)MathF.Floor(min.Y);
        var bounds = CoverageMask.Intersect(
            new PixelRect(x0, y0, (int)MathF.Ceiling(max.X) - x0 + 1, (int)MathF.Ceiling(max.Y) - y0 + 1), clip);
        if (bounds.Width == 0) return CoverageMask.Empty;

        var mask = new CoverageMask(bounds);
        int w = bounds.Width;
        // Two spare cells: a span end clamped to w still writes to cells w and w + 1.
        var delta = new float[w + 2];
        // The edges the current sub-row crosses, with where they cross it, kept sorted by x from one
        // sub-row to the next, so re-sorting is a short insertion sort over nearly sorted data.
        var activeEdge = new int[Math.Min(edges.Length, 64)];
        var activeX = new float[activeEdge.Length];
        int activeCount = 0, next = 0;
        const float weight = 1f / SubRows;

        for (int row = 0; row < bounds.Height; row++)
        {
            int py = bounds.Y + row;
            bool touched = false;
            for (int s = 0; s < SubRows; s++)
            {
                // Samples sit at sub-row centres: 0.0625, 0.1875 and so on to 0.9375.
                float y = py + (s + 0.5f) / SubRows;
                int kept = 0;
                for (int i = 0; i < activeCount; i++)
                {
                    var e = edges[activeEdge[i]];
                    // An edge counts from Top up to but not including Bottom, so a vertex shared
                    // by two edges is not crossed twice.
                    if (e.Bottom <= y) continue;
                    activeEdge[kept] = activeEdge[i];
                    activeX[kept++] = e.XAtTop + (y - e.Top) * e.Slope;
                }
                activeCount = kept;
                // Edges that start above the clip are taken in on the first sub-row; those already
                // finished are passed over for good.
                while (next < edges.Length && edges[next].Top <= y)
                {
                    var e = edges[next];
                    if (e.Bottom > y)
                    {
                        if (activeCount == activeEdge.Length)
                        {
                            Array.Resize(ref activeEdge, activeCount * 2);
                            Array.Resize(ref activeX, activeCount * 2);
                        }
                        activeEdge[activeCount] = next;
                        activeX[activeCount++] = e.XAtTop + (y - e.Top) * e.Slope;
                    }
                    next++;
                }
                if (activeCount == 0) continue;
                SortByX(activeX, activeEdge, activeCount);

                int winding = 0;
                float spanStart = 0;
                for (int i = 0; i < activeCount; i++)
                {
                    bool wasInside = Inside(winding, rule);
                    winding += edges[activeEdge[i]].Winding;
                    bool isInside = Inside(winding, rule);
                    if (isInside == wasInside) continue;
                    // Clamping keeps spans that begin outside the bounds: with bounds.X at 10,
                    // crossings at 4 and 13 become 0 and 3. A span wholly off one side shrinks to
                    // nothing and is dropped.
                    float x = Math.Clamp(activeX[i] - bounds.X, 0f, w);
                    if (isInside) spanStart = x;
                    else if (x > spanStart)
                    {
                        AddDelta(delta, spanStart, weight);
                        AddDelta(delta, x, -weight);
                        touched = true;
                    }
                }
            }
            // Nothing was added, so delta is still all zero and needs no clearing.
            if (!touched) continue;
            float acc = 0;
            int rowStart = row * w;
            for (int i = 0; i < w; i++)
            {
                acc += delta[i];
                // Sums of sixteenths drift by float rounding: snap what is all but full or empty.
                mask.Values[rowStart + i] = acc > FullCoverage ? 1f : acc < EmptyCoverage ? 0f : acc;
            }
            Array.Clear(delta);
        }
        return mask;
    }

    /// <summary>
    /// Insertion sort that moves the edge indices along with their crossings; edges may swap order
    /// between sub-rows where they cross.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SortByX(float[] xs, int[] ids, int count)
    {
        for (int i = 1; i < count; i++)
        {
            float x = xs[i];
            int id = ids[i];
            int j = i;
            while (j > 0 && xs[j - 1] > x)
            {
                xs[j] = xs[j - 1];
                ids[j] = ids[j - 1];
                j--;
            }
            xs[j] = x;
            ids[j] = id;
        }
    }

    /// <summary>
    /// The lowest bit is also set for negative odd windings, so direction does not affect EvenOdd.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Inside(int winding, FillRule rule) => rule == FillRule.EvenOdd ? (winding & 1) != 0 : winding != 0;

    // A span edge at x adds its weight to the pixel it falls in, split by where in the pixel it falls.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void AddDelta(float[] delta, float x, float weight)
    {
        // With x = 2.25 and weight 0.125, cell 2 gets 0.09375 and cell 3 gets 0.03125, so the
        // running sum reaches the full weight from pixel 3 on. The cast rounds down because x is
        // never negative here.
        int i = (int)x;
        float f = x - i;
        delta[i] += weight * (1 - f);
        delta[i + 1] += weight * f;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Edge[] BuildEdges(IReadOnlyList<PathContour> contours, Matrix3x2 transform, out Vector2 min, out Vector2 max)
    {
        int capacity = 0;
        foreach (var contour in contours) capacity += contour.Points.Count;
        var edges = new Edge[capacity];
        int count = 0;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var contour in contours)
        {
            var pts = contour.Points;
            if (pts.Count < 3) continue;
            // Starting from the last point closes each contour, even one left open.
            var prev = Vector2.Transform(pts[^1], transform);
            for (int i = 0; i < pts.Count; i++)
            {
                var p = Vector2.Transform(pts[i], transform);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
                // Level edges are left out: no sub-row can cross them, and their slope would
                // divide by zero.
                if (p.Y != prev.Y)
                {
                    // From (0, 5) to (2, 1) the ends are swapped, giving Top 1, Bottom 5, slope
                    // -0.5 and winding -1.
                    var (a, b, wind) = prev.Y < p.Y ? (prev, p, 1) : (p, prev, -1);
                    edges[count++] = new Edge(a.Y, b.Y, a.X, (b.X - a.X) / (b.Y - a.Y), wind);
                }
                prev = p;
            }
        }
        return SortByTop(edges, count, min.Y);
    }

    // Counting sort into pixel rows, then an insertion sort within each row's few edges.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Edge[] SortByTop(Edge[] edges, int count, float minY)
    {
        if (count == 0) return [];
        int top = (int)MathF.Floor(minY);
        int rows = 1;
        for (int i = 0; i < count; i++) rows = Math.Max(rows, (int)edges[i].Top - top + 1);
        // Counts are stored one place up, so after summing, starts[r] is the first slot of row r:
        // counts 2, 0, 3 give 0, 2, 2, 5.
        var starts = new int[rows + 1];
        for (int i = 0; i < count; i++) starts[(int)edges[i].Top - top + 1]++;
        for (int r = 0; r < rows; r++) starts[r + 1] += starts[r];
        var sorted = new Edge[count];
        // The copy advances as edges are placed, while starts must keep the row limits for the
        // sort below.
        var fill = (int[])starts.Clone();
        for (int i = 0; i < count; i++) sorted[fill[(int)edges[i].Top - top]++] = edges[i];
        for (int r = 0; r < rows; r++)
            for (int i = starts[r] + 1; i < starts[r + 1]; i++)
            {
                var e = sorted[i];
                int j = i;
                while (j > starts[r] && sorted[j - 1].Top > e.Top)
                {
                    sorted[j] = sorted[j - 1];
                    j--;
                }
                sorted[j] = e;
            }
        return sorted;
    }
}
