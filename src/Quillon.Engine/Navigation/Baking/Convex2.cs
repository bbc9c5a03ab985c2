using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Operations on convex polygons of the ground plane, wound counter-clockwise (x right, z up). The
/// bake only ever cuts convex pieces by lines, so every result stays convex.
/// </summary>
internal static class Convex2
{
    public const double OnLine = 1e-9;       // metres: a vertex this close to a cut line lies on it
    public const double MinArea = 1e-5;      // square metres: smaller pieces are dropped

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double SignedArea(ReadOnlySpan<D2> poly)
    {
        double a = 0;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            a += poly[j].X * poly[i].Z - poly[i].X * poly[j].Z;
        return a * 0.5;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Bounds2 BoundsOf(ReadOnlySpan<D2> poly)
    {
        var b = Bounds2.Empty;
        foreach (var p in poly) b = b.Include(p);
        return b;
    }

    /// <summary>Splits by a half-plane into the part inside and the part outside; either may be null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Split(D2[] poly, HalfPlane h, out D2[]? inside, out D2[]? outside)
    {
        int n = poly.Length;
        Span<double> d = n <= 64 ? stackalloc double[n] : new double[n];
        bool anyIn = false, anyOut = false;
        for (int i = 0; i < n; i++)
        {
            d[i] = h.Eval(poly[i]);
            if (d[i] > OnLine) anyIn = true;
            else if (d[i] < -OnLine) anyOut = true;
        }
        if (!anyOut) { inside = anyIn ? poly : null; outside = null; return; }
        if (!anyIn) { inside = null; outside = poly; return; }

        Span<D2> inBuf = n + 2 <= 66 ? stackalloc D2[n + 2] : new D2[n + 2];
        Span<D2> outBuf = n + 2 <= 66 ? stackalloc D2[n + 2] : new D2[n + 2];
        int ni = 0, no = 0;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            var p = poly[i];
            double dp = d[i], dq = d[j];
            if (dp >= -OnLine) inBuf[ni++] = p;
            if (dp <= OnLine) outBuf[no++] = p;
            if ((dp > OnLine && dq < -OnLine) || (dp < -OnLine && dq > OnLine))
            {
                var x = D2.Lerp(p, poly[j], dp / (dp - dq));
                inBuf[ni++] = x;
                outBuf[no++] = x;
            }
        }
        inside = Finish(inBuf[..ni]);
        outside = Finish(outBuf[..no]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static D2[]? Clip(D2[] poly, HalfPlane h)
    {
        Split(poly, h, out var inside, out _);
        return inside;
    }

    /// <summary>The intersection with another convex polygon, or null when it has no area.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static D2[]? Intersect(D2[] poly, ReadOnlySpan<D2> other)
    {
        D2[]? r = poly;
        for (int i = 0; i < other.Length && r is not null; i++)
            r = Clip(r, HalfPlane.LeftOf(other[i], other[(i + 1) % other.Length]));
        return r;
    }

    /// <summary>Adds the pieces of <paramref name="poly"/> outside the convex <paramref name="cut"/> to <paramref name="into"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Subtract(D2[] poly, ReadOnlySpan<D2> cut, List<D2[]> into)
    {
        if (!Overlap(poly, cut))
        {
            into.Add(poly);
            return;
        }
        // Peel off the part outside one cut edge at a time, always the edge the rest sticks out of
        // furthest: the big remainder comes away whole instead of in slices along the short edges.
        Span<bool> used = stackalloc bool[cut.Length];
        D2[]? rest = poly;
        while (rest is not null)
        {
            int pick = -1;
            double furthest = OnLine;
            for (int i = 0; i < cut.Length; i++)
            {
                if (used[i]) continue;
                var h = HalfPlane.LeftOf(cut[i], cut[(i + 1) % cut.Length]);
                foreach (var p in rest)
                    if (-h.Eval(p) > furthest) { furthest = -h.Eval(p); pick = i; }
            }
            if (pick < 0) return;      // what is left lies inside the cut
            used[pick] = true;
            Split(rest, HalfPlane.LeftOf(cut[pick], cut[(pick + 1) % cut.Length]), out rest, out var outside);
            if (outside is not null) into.Add(outside);
        }
    }

    /// <summary>
    /// Whether two convex polygons overlap by more than a touch: no edge of either separates them
    /// (sharing an edge or a corner is not overlapping).
    /// </summary>
    public static bool Overlap(ReadOnlySpan<D2> a, ReadOnlySpan<D2> b) => !Separates(a, b) && !Separates(b, a);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool Separates(ReadOnlySpan<D2> edges, ReadOnlySpan<D2> other)
    {
        const double Touch = 1e-7;    // metres of overlap below which two pieces only touch
        for (int i = 0; i < edges.Length; i++)
        {
            var h = HalfPlane.LeftOf(edges[i], edges[(i + 1) % edges.Length]);
            bool allOutside = true;
            foreach (var p in other)
                if (h.Eval(p) > Touch) { allOutside = false; break; }
            if (allOutside) return true;
        }
        return false;
    }

    /// <summary>Convex hull, counter-clockwise, without repeated or collinear points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static D2[] Hull(Span<D2> pts)
    {
        pts.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Z.CompareTo(b.Z));
        Span<D2> h = pts.Length * 2 <= 64 ? stackalloc D2[pts.Length * 2] : new D2[pts.Length * 2];
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && D2.Cross(h[k - 1] - h[k - 2], pts[i] - h[k - 2]) <= 1e-12) k--;
            h[k++] = pts[i];
        }
        for (int i = pts.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && D2.Cross(h[k - 1] - h[k - 2], pts[i] - h[k - 2]) <= 1e-12) k--;
            h[k++] = pts[i];
        }
        return h[..Math.Max(0, k - 1)].ToArray();
    }

    public static bool Contains(ReadOnlySpan<D2> poly, D2 p, double tolerance)
    {
        for (int i = 0; i < poly.Length; i++)
            if (HalfPlane.LeftOf(poly[i], poly[(i + 1) % poly.Length]).Eval(p) < -tolerance) return false;
        return true;
    }

    // Drops repeated points; null when what is left has no area.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static D2[]? Finish(Span<D2> pts)
    {
        int n = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            if (n > 0 && (pts[i] - pts[n - 1]).LengthSquared < 1e-18) continue;
            pts[n++] = pts[i];
        }
        if (n > 1 && (pts[0] - pts[n - 1]).LengthSquared < 1e-18) n--;
        if (n < 3) return null;
        var result = pts[..n].ToArray();
        return SignedArea(result) > MinArea ? result : null;
    }
}

internal readonly record struct Bounds2(double MinX, double MinZ, double MaxX, double MaxZ)
{
    public static readonly Bounds2 Empty = new(double.MaxValue, double.MaxValue, double.MinValue, double.MinValue);

    public Bounds2 Include(D2 p) => new(Math.Min(MinX, p.X), Math.Min(MinZ, p.Z), Math.Max(MaxX, p.X), Math.Max(MaxZ, p.Z));

    public Bounds2 Expand(double d) => new(MinX - d, MinZ - d, MaxX + d, MaxZ + d);

    public bool Overlaps(in Bounds2 o) => MinX <= o.MaxX && o.MinX <= MaxX && MinZ <= o.MaxZ && o.MinZ <= MaxZ;
}
