/*
 * Reduces the number of convex pieces by gluing neighbours together along shared edges.
 * MergeCoplanar groups pieces by rounded plane and area and runs Merge on each group. Merge keeps
 * a dictionary from each directed edge to the polygon that owns it, looks up an edge's reverse to
 * find a neighbour, and lets TryJoin accept or refuse the union. Polygons, keys and dictionary
 * entries must change together, and all input must share one winding, or reversed edges no longer
 * identify neighbours.
 */
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Joins convex pieces of one plane and area that share a whole edge whenever the union is still
/// convex, so faces cut into strips and slivers, or tiled from many boxes, come back as few polygons.
/// </summary>
internal static class PieceMerger
{
    /// <summary>
    /// Checked on a union after its straight vertices are dropped; an input polygon that joins
    /// nothing may have more.
    /// </summary>
    public const int MaxVertices = 12;
    const double KeyScale = 1e5;        // edges meet when their ends agree to 10 µm
    const double Straight = 1e-9;       // sine of the turn below which a vertex is dropped as collinear

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Piece> MergeCoplanar(List<Piece> pieces)
    {
        var groups = new Dictionary<(long, long, long, int), List<Piece>>();
        var order = new List<List<Piece>>();
        foreach (var piece in pieces)
        {
            var pl = piece.Plane;
            // Floating-point noise would split equal planes, so coefficients are compared rounded.
            // Two nearly equal planes that round to different values stay in separate groups and
            // are not merged.
            var key = ((long)Math.Round(pl.A * 1e6), (long)Math.Round(pl.B * 1e6), (long)Math.Round(pl.C * 1e4), piece.Area);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(list);
            }
            list.Add(piece);
        }
        // Groups are independent: merge them in parallel, keep their order.
        var merged = new List<Piece>[order.Count];
        // Each iteration writes only its own slot of merged, so no lock is needed, and the result
        // order does not depend on thread timing.
        Parallel.For(0, order.Count, g =>
        {
            var group = order[g];
            if (group.Count == 1)
            {
                merged[g] = group;
                return;
            }
            var polys = new List<D2[]>(group.Count);
            foreach (var piece in group) polys.Add(piece.Poly);
            var joined = Merge(polys);
            merged[g] = new List<Piece>(joined.Count);
            // Joined pieces take the first piece's plane, which differs from the others' only
            // within the rounding of the key.
            foreach (var poly in joined) merged[g].Add(new Piece(poly, group[0].Plane, group[0].Area));
        });
        var result = new List<Piece>(pieces.Count);
        foreach (var list in merged) result.AddRange(list);
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<D2[]> Merge(List<D2[]> input)
    {
        if (input.Count < 2) return [.. input];
        var polys = new List<D2[]?>(input);
        var keys = new List<long[]?>(input.Count);      // the quantised vertices of each polygon
        var edges = new Dictionary<long, int>(input.Count * 5);
        for (int i = 0; i < polys.Count; i++)
        {
            keys.Add(KeysOf(polys[i]!));
            AddEdges(edges, keys[i]!, i);
        }
        var queue = new Stack<int>();
        for (int i = polys.Count - 1; i >= 0; i--) queue.Push(i);
        while (queue.Count > 0)
        {
            int i = queue.Pop();
            var p = polys[i];
            // Absorbed by a join while its index was still waiting on the stack.
            if (p is null) continue;
            var pk = keys[i]!;
            for (int k = 0; k < p.Length; k++)
            {
                long a = pk[k], b = pk[(k + 1) % p.Length];
                // A neighbour with the same winding runs along the shared edge the other way,
                // hence the lookup of b to a.
                if (!edges.TryGetValue(EdgeKey(b, a), out int j) || j == i || polys[j] is not { } q) continue;
                var merged = TryJoin(p, pk, k, q, keys[j]!);
                if (merged is null) continue;
                // Both old outlines must leave the dictionary while their keys are still at hand;
                // entries left behind would point at a polygon that no longer has those edges.
                RemoveEdges(edges, pk, i);
                RemoveEdges(edges, keys[j]!, j);
                polys[j] = null;
                keys[j] = null;
                polys[i] = merged;
                keys[i] = KeysOf(merged);
                AddEdges(edges, keys[i]!, i);
                // The larger outline may now fit neighbours that refused before, so it is tried
                // again. Each join removes one polygon, so the loop ends.
                queue.Push(i);
                break;
            }
        }
        var result = new List<D2[]>(polys.Count);
        foreach (var p in polys)
            if (p is not null) result.Add(p);
        return result;
    }

    /// <summary>
    /// Returns the union of p and q across edge k of p, or null if q lacks the reversed edge or the
    /// union is not convex or has too many vertices. Two unit squares side by side give 4 + 2 = 6
    /// vertices; the two at the ends of the seam lie on straight sides and are dropped, leaving a
    /// rectangle of 4.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static D2[]? TryJoin(D2[] p, long[] pk, int k, D2[] q, long[] qk)
    {
        long a = pk[k], b = pk[(k + 1) % p.Length];
        int m = -1;
        for (int i = 0; i < q.Length; i++)
            if (qk[i] == b && qk[(i + 1) % q.Length] == a) { m = i; break; }
        if (m < 0) return null;
        Span<D2> union = stackalloc D2[p.Length + q.Length];
        int n = 0;
        for (int i = 0; i < p.Length; i++) union[n++] = p[(k + 1 + i) % p.Length];
        // Starts at 2 because q's vertices m and m + 1 are the shared b and a, already copied from
        // p.
        for (int i = 2; i < q.Length; i++) union[n++] = q[(m + i) % q.Length];
        n = DropStraight(union[..n]);
        if (n > MaxVertices || n < 3) return null;
        var poly = union[..n];
        for (int i = 0; i < n; i++)
        {
            var e0 = poly[(i + 1) % n] - poly[i];
            var e1 = poly[(i + 2) % n] - poly[(i + 1) % n];
            // Dividing the cross product by both lengths would give the sine of the turn, so the
            // tolerance does not depend on edge size. A turn the negative way is a dent.
            if (D2.Cross(e0, e1) < -Straight * e0.Length * e1.Length) return null;
        }
        return poly.ToArray();
    }

    /// <summary>Removes vertices where the outline runs straight on; returns the new count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int DropStraight(Span<D2> poly)
    {
        int n = poly.Length;
        bool changed = true;
        // Removing a vertex shifts the next one into slot i, which the for loop then steps past,
        // so passes repeat until one removes nothing. A triangle is never reduced further.
        while (changed && n > 3)
        {
            changed = false;
            for (int i = 0; i < n && n > 3; i++)
            {
                var prev = poly[(i + n - 1) % n];
                var next = poly[(i + 1) % n];
                var e0 = poly[i] - prev;
                var e1 = next - poly[i];
                // The dot product keeps a vertex where the outline doubles back, which also has a
                // zero cross product. A repeated vertex gives a zero-length edge and is dropped.
                if (Math.Abs(D2.Cross(e0, e1)) > Straight * e0.Length * e1.Length || D2.Dot(e0, e1) < 0) continue;
                for (int j = i; j < n - 1; j++) poly[j] = poly[j + 1];
                n--;
                changed = true;
            }
        }
        return n;
    }

    // A vertex quantised to KeyScale and folded into one number; equal vertices give equal keys.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static long[] KeysOf(D2[] poly)
    {
        var keys = new long[poly.Length];
        for (int i = 0; i < poly.Length; i++)
            keys[i] = (long)Math.Round(poly[i].X * KeyScale) * 0x9E3779B97F4A7C1L ^ (long)Math.Round(poly[i].Z * KeyScale);
        return keys;
    }

    // A hash of a directed edge; a collision only costs a merge (TryJoin re-checks the vertices).
    static long EdgeKey(long a, long b)
    {
        // Only a is multiplied before the two are mixed, so the key depends on direction.
        ulong h = ((ulong)a * 0xC2B2AE3D27D4EB4FUL) ^ (ulong)b;
        h *= 0x165667B19E3779F9UL;
        return (long)(h ^ (h >> 29));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void AddEdges(Dictionary<long, int> edges, long[] keys, int owner)
    {
        // If two polygons list the same directed edge, the later one replaces the earlier as
        // owner.
        for (int k = 0; k < keys.Length; k++) edges[EdgeKey(keys[k], keys[(k + 1) % keys.Length])] = owner;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void RemoveEdges(Dictionary<long, int> edges, long[] keys, int owner)
    {
        for (int k = 0; k < keys.Length; k++)
        {
            long key = EdgeKey(keys[k], keys[(k + 1) % keys.Length]);
            // The entry may belong to another polygon that overwrote it, so only the owner's own
            // entries go.
            if (edges.TryGetValue(key, out int o) && o == owner) edges.Remove(key);
        }
    }
}
