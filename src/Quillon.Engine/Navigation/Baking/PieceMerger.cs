namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Joins convex pieces of one plane and area that share a whole edge whenever the union is still
/// convex, so faces cut into strips and slivers, or tiled from many boxes, come back as few polygons.
/// </summary>
internal static class PieceMerger
{
    public const int MaxVertices = 12;
    const double KeyScale = 1e5;        // edges meet when their ends agree to 10 µm
    const double Straight = 1e-9;       // sine of the turn below which a vertex is dropped as collinear

    public static List<Piece> MergeCoplanar(List<Piece> pieces)
    {
        var groups = new Dictionary<(long, long, long, int), List<Piece>>();
        var order = new List<List<Piece>>();
        foreach (var piece in pieces)
        {
            var pl = piece.Plane;
            var key = ((long)Math.Round(pl.A * 1e6), (long)Math.Round(pl.B * 1e6), (long)Math.Round(pl.C * 1e4), piece.Area);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(list);
            }
            list.Add(piece);
        }
        var result = new List<Piece>(pieces.Count);
        var polys = new List<D2[]>();
        foreach (var group in order)
        {
            if (group.Count == 1)
            {
                result.Add(group[0]);
                continue;
            }
            polys.Clear();
            foreach (var piece in group) polys.Add(piece.Poly);
            foreach (var poly in Merge(polys)) result.Add(new Piece(poly, group[0].Plane, group[0].Area));
        }
        return result;
    }

    public static List<D2[]> Merge(List<D2[]> input)
    {
        if (input.Count < 2) return [.. input];
        var polys = new List<D2[]?>(input);
        var edges = new Dictionary<long, int>();
        for (int i = 0; i < polys.Count; i++) AddEdges(edges, polys[i]!, i);
        var queue = new Stack<int>();
        for (int i = polys.Count - 1; i >= 0; i--) queue.Push(i);
        while (queue.Count > 0)
        {
            int i = queue.Pop();
            var p = polys[i];
            if (p is null) continue;
            for (int k = 0; k < p.Length; k++)
            {
                var a = p[k];
                var b = p[(k + 1) % p.Length];
                if (!edges.TryGetValue(EdgeKey(b, a), out int j) || j == i || polys[j] is not { } q) continue;
                var merged = TryJoin(p, k, q);
                if (merged is null) continue;
                RemoveEdges(edges, p, i);
                RemoveEdges(edges, q, j);
                polys[j] = null;
                polys[i] = merged;
                AddEdges(edges, merged, i);
                queue.Push(i);
                break;
            }
        }
        var result = new List<D2[]>(polys.Count);
        foreach (var p in polys)
            if (p is not null) result.Add(p);
        return result;
    }

    static D2[]? TryJoin(D2[] p, int k, D2[] q)
    {
        var a = Key(p[k]);
        var b = Key(p[(k + 1) % p.Length]);
        int m = -1;
        for (int i = 0; i < q.Length; i++)
            if (Key(q[i]) == b && Key(q[(i + 1) % q.Length]) == a) { m = i; break; }
        if (m < 0) return null;
        Span<D2> union = stackalloc D2[p.Length + q.Length];
        int n = 0;
        for (int i = 0; i < p.Length; i++) union[n++] = p[(k + 1 + i) % p.Length];
        for (int i = 2; i < q.Length; i++) union[n++] = q[(m + i) % q.Length];
        n = DropStraight(union[..n]);
        if (n > MaxVertices || n < 3) return null;
        var poly = union[..n];
        for (int i = 0; i < n; i++)
        {
            var e0 = poly[(i + 1) % n] - poly[i];
            var e1 = poly[(i + 2) % n] - poly[(i + 1) % n];
            if (D2.Cross(e0, e1) < -Straight * e0.Length * e1.Length) return null;
        }
        return poly.ToArray();
    }

    /// <summary>Removes vertices where the outline runs straight on; returns the new count.</summary>
    public static int DropStraight(Span<D2> poly)
    {
        int n = poly.Length;
        bool changed = true;
        while (changed && n > 3)
        {
            changed = false;
            for (int i = 0; i < n && n > 3; i++)
            {
                var prev = poly[(i + n - 1) % n];
                var next = poly[(i + 1) % n];
                var e0 = poly[i] - prev;
                var e1 = next - poly[i];
                if (Math.Abs(D2.Cross(e0, e1)) > Straight * e0.Length * e1.Length || D2.Dot(e0, e1) < 0) continue;
                for (int j = i; j < n - 1; j++) poly[j] = poly[j + 1];
                n--;
                changed = true;
            }
        }
        return n;
    }

    static (long, long) Key(D2 p) => ((long)Math.Round(p.X * KeyScale), (long)Math.Round(p.Z * KeyScale));

    // A hash of the directed edge's quantised ends; a collision only costs a merge (TryJoin re-checks).
    static long EdgeKey(D2 a, D2 b)
    {
        var (ax, az) = Key(a);
        var (bx, bz) = Key(b);
        ulong h = (ulong)ax * 0x9E3779B97F4A7C15UL;
        h = (h ^ (ulong)az) * 0xC2B2AE3D27D4EB4FUL;
        h = (h ^ (ulong)bx) * 0x165667B19E3779F9UL;
        h = (h ^ (ulong)bz) * 0x9E3779B97F4A7C15UL;
        return (long)(h ^ (h >> 29));
    }

    static void AddEdges(Dictionary<long, int> edges, D2[] p, int owner)
    {
        for (int k = 0; k < p.Length; k++) edges[EdgeKey(p[k], p[(k + 1) % p.Length])] = owner;
    }

    static void RemoveEdges(Dictionary<long, int> edges, D2[] p, int owner)
    {
        for (int k = 0; k < p.Length; k++)
        {
            var key = EdgeKey(p[k], p[(k + 1) % p.Length]);
            if (edges.TryGetValue(key, out int o) && o == owner) edges.Remove(key);
        }
    }
}
