using System.Buffers;
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>A stretch [T0, T1] of one piece edge that another piece's edge runs along.</summary>
internal readonly record struct EdgeMatch(double T0, double T1, int Other);

/// <summary>
/// Finds where piece edges lie on each other: opposite, collinear on the ground plane within a
/// tolerance, and close enough in height for an agent to step across. Those stretches are where
/// pieces connect; what is left of each edge is a boundary (a drop or a wall). Edges are grouped
/// by the line they lie on (direction and offset bins) and sorted along it, so only near-collinear,
/// overlapping edges are ever compared.
/// </summary>
internal sealed partial class EdgeMatcher
{
    public const double Collinear = 2e-3;       // metres off the other edge's line
    const double MinOverlap = 1e-2;              // metres of shared length that count
    const double MinCosine = 0.9999;             // edges within about 0.8° of opposite
    const double HeightSlack = 1e-3;             // metres beyond the step height still allowed

    readonly List<Piece> pieces;
    readonly int[] edgeStart;        // first edge number of each piece
    readonly int[] matchStart;       // matches of edge e: found[matchStart[e] .. matchStart[e + 1])
    readonly EdgeMatch[] found;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public EdgeMatcher(List<Piece> pieces, double stepHeight)
    {
        this.pieces = pieces;
        edgeStart = new int[pieces.Count + 1];
        for (int i = 0; i < pieces.Count; i++) edgeStart[i + 1] = edgeStart[i] + pieces[i].Poly.Length;
        int edgeCount = edgeStart[^1];
        var owner = ArrayPool<int>.Shared.Rent(edgeCount);
        var angles = ArrayPool<int>.Shared.Rent(edgeCount);
        var offsets = ArrayPool<long>.Shared.Rent(edgeCount);
        var near = ArrayPool<byte>.Shared.Rent(edgeCount);      // bit 0/1: close to the lower/upper angle bin border; 2/3: offset
        var lows = ArrayPool<double>.Shared.Rent(edgeCount);
        var highs = ArrayPool<double>.Shared.Rent(edgeCount);
        var sortKeys = ArrayPool<long>.Shared.Rent(edgeCount);
        for (int p = 0; p < pieces.Count; p++)
        {
            var poly = pieces[p].Poly;
            for (int k = 0; k < poly.Length; k++)
            {
                int e = edgeStart[p] + k;
                owner[e] = p;
                var a = poly[k];
                var b = poly[(k + 1) % poly.Length];
                (angles[e], offsets[e], near[e]) = LineKey(a, b);
                (lows[e], highs[e]) = Span(a, b, angles[e]);
                // Long edges sort after the short ones of their line.
                sortKeys[e] = Key(angles[e], offsets[e]) * 2 + (highs[e] - lows[e] > LongEdge ? 1 : 0);
            }
        }

        // Edges sorted by line (short ones, then long ones), each run by where the edges start.
        var order = ArrayPool<int>.Shared.Rent(edgeCount);
        for (int e = 0; e < edgeCount; e++) order[e] = e;
        var sortedKeys = ArrayPool<long>.Shared.Rent(edgeCount);
        Array.Copy(sortKeys, sortedKeys, edgeCount);
        Array.Sort(sortedKeys, order, 0, edgeCount);
        var sortedLows = ArrayPool<double>.Shared.Rent(edgeCount);
        for (int i = 0; i < edgeCount; i++) sortedLows[i] = lows[order[i]];
        var groups = new Dictionary<long, Group>();
        for (int i = 0; i < edgeCount;)
        {
            long line = sortedKeys[i] >> 1;
            int j = i;
            double longest = 0;
            for (; j < edgeCount && sortedKeys[j] == line * 2; j++) longest = Math.Max(longest, highs[order[j]] - lows[order[j]]);
            int k = j;
            while (k < edgeCount && sortedKeys[k] >> 1 == line) k++;
            Array.Sort(sortedLows, order, i, j - i);
            Array.Sort(sortedLows, order, j, k - j);
            groups[line] = new Group(i, j - i, longest, j, k - j);
            i = k;
        }

        // What the scans read, laid out in sorted order so they run through memory in step.
        var sortedHighs = ArrayPool<double>.Shared.Rent(edgeCount);
        var sortedOwners = ArrayPool<int>.Shared.Rent(edgeCount);
        var sortedEdges = ArrayPool<(D2 A, D2 B)>.Shared.Rent(edgeCount);
        for (int i = 0; i < edgeCount; i++)
        {
            int f = order[i];
            int q = owner[f];
            var poly = pieces[q].Poly;
            int fk = f - edgeStart[q];
            sortedHighs[i] = highs[f];
            sortedOwners[i] = q;
            sortedEdges[i] = (poly[fk], poly[(fk + 1) % poly.Length]);
        }

        // Each piece's matches are found on their own (in parallel), then laid end to end.
        var perPiece = new EdgeMatch[pieces.Count][];
        var counts = new int[edgeCount];
        Parallel.For(0, pieces.Count, () => new List<EdgeMatch>(), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _, list) =>
        {
            list.Clear();
            var poly = pieces[p].Poly;
            for (int k = 0; k < poly.Length; k++)
            {
                int e = edgeStart[p] + k;
                int first = list.Count;
                var a = poly[k];
                var b = poly[(k + 1) % poly.Length];
                int n = near[e];
                for (int da = (n & 1) != 0 ? -1 : 0; da <= ((n & 2) != 0 ? 1 : 0); da++)
                {
                    int bin = angles[e] + da;
                    long off = offsets[e];
                    // Across the wrap at 180° the canonical direction flips, and the offset with it.
                    if (bin < 0 || bin >= AngleBins)
                    {
                        bin = (bin + AngleBins) % AngleBins;
                        off = -off - 1;
                    }
                    var (lo, hi) = da == 0 ? (lows[e], highs[e]) : Span(a, b, bin);
                    for (long d = (n & 4) != 0 ? -1 : 0; d <= ((n & 8) != 0 ? 1 : 0); d++)
                    {
                        if (!groups.TryGetValue(Key(bin, off + d), out var g)) continue;
                        int end = g.Start + g.Count;
                        for (int i = FirstFrom(sortedLows, g.Start, end, lo - g.LongestSpan - MinOverlap); i < end && sortedLows[i] <= hi + MinOverlap; i++)
                            Try(p, a, b, i, lo, list);
                        for (int i = g.LongStart; i < g.LongStart + g.LongCount && sortedLows[i] <= hi + MinOverlap; i++)
                            Try(p, a, b, i, lo, list);
                    }
                }
                SortByStart(list, first);
                counts[e] = list.Count - first;
            }
            perPiece[p] = [.. list];
            return list;
        }, static _ => { });

        matchStart = new int[edgeCount + 1];
        for (int e = 0; e < edgeCount; e++) matchStart[e + 1] = matchStart[e] + counts[e];
        found = new EdgeMatch[matchStart[edgeCount]];
        for (int p = 0; p < pieces.Count; p++) perPiece[p].CopyTo(found, matchStart[edgeStart[p]]);

        ArrayPool<int>.Shared.Return(owner);
        ArrayPool<int>.Shared.Return(angles);
        ArrayPool<long>.Shared.Return(offsets);
        ArrayPool<byte>.Shared.Return(near);
        ArrayPool<double>.Shared.Return(lows);
        ArrayPool<double>.Shared.Return(highs);
        ArrayPool<long>.Shared.Return(sortKeys);
        ArrayPool<int>.Shared.Return(order);
        ArrayPool<long>.Shared.Return(sortedKeys);
        ArrayPool<double>.Shared.Return(sortedLows);
        ArrayPool<double>.Shared.Return(sortedHighs);
        ArrayPool<int>.Shared.Return(sortedOwners);
        ArrayPool<(D2 A, D2 B)>.Shared.Return(sortedEdges);

        void Try(int p, D2 a, D2 b, int i, double lo, List<EdgeMatch> list)
        {
            int q = sortedOwners[i];
            if (q == p || sortedHighs[i] < lo - MinOverlap) return;
            var (c, d) = sortedEdges[i];
            if (Match(pieces[p], a, b, pieces[q], c, d, stepHeight) is { } m)
                list.Add(m with { Other = q });
        }
    }

    // Insertion sort of the few matches of one edge (the list's own sort costs far more for runs this short).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SortByStart(List<EdgeMatch> list, int first)
    {
        for (int i = first + 1; i < list.Count; i++)
        {
            var m = list[i];
            int j = i - 1;
            for (; j >= first && list[j].T0 > m.T0; j--) list[j + 1] = list[j];
            list[j + 1] = m;
        }
    }

    public List<Piece> Pieces => pieces;

    /// <summary>The matched stretches of edge <paramref name="k"/> of piece <paramref name="p"/>, sorted by start.</summary>
    public ReadOnlySpan<EdgeMatch> At(int p, int k)
    {
        int e = edgeStart[p] + k;
        return found.AsSpan(matchStart[e], matchStart[e + 1] - matchStart[e]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static EdgeMatch? Match(Piece pe, D2 a, D2 b, Piece pf, D2 c, D2 d, double step)
    {
        var de = b - a;
        var df = d - c;
        double le = de.Length, lf = df.Length;
        if (le < MinOverlap || lf < MinOverlap) return null;
        if (D2.Dot(de, df) > -MinCosine * le * lf) return null;
        if (Math.Abs(D2.Cross(de, c - a)) / le > Collinear || Math.Abs(D2.Cross(de, d - a)) / le > Collinear) return null;
        double tc = D2.Dot(c - a, de) / (le * le);
        double td = D2.Dot(d - a, de) / (le * le);
        double t0 = Math.Max(0, Math.Min(tc, td));
        double t1 = Math.Min(1, Math.Max(tc, td));
        if ((t1 - t0) * le < MinOverlap) return null;

        // Height gap along the stretch is linear in t: keep where it is within a step.
        double g0 = pe.HeightAt(D2.Lerp(a, b, t0)) - pf.HeightAt(D2.Lerp(a, b, t0));
        double g1 = pe.HeightAt(D2.Lerp(a, b, t1)) - pf.HeightAt(D2.Lerp(a, b, t1));
        if (!LinearBand(g0, g1, step + HeightSlack, out double s0, out double s1)) return null;
        double u0 = t0 + (t1 - t0) * s0, u1 = t0 + (t1 - t0) * s1;
        if ((u1 - u0) * le < MinOverlap) return null;
        return new EdgeMatch(u0, u1, -1);
    }

    /// <summary>The part [s0, s1] of [0, 1] where the linear g(s) from g0 to g1 lies within ±limit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool LinearBand(double g0, double g1, double limit, out double s0, out double s1)
    {
        s0 = 0;
        s1 = 1;
        double dg = g1 - g0;
        if (Math.Abs(dg) < 1e-12)
            return Math.Abs(g0) <= limit;
        double sa = (limit - g0) / dg, sb = (-limit - g0) / dg;
        s0 = Math.Max(0, Math.Min(sa, sb));
        s1 = Math.Min(1, Math.Max(sa, sb));
        return s1 > s0;
    }
}
