namespace Quillon.Engine.Navigation.Baking;

/// <summary>A stretch [T0, T1] of one piece edge that another piece's edge runs along.</summary>
internal readonly record struct EdgeMatch(double T0, double T1, int Other);

/// <summary>
/// Finds where piece edges lie on each other: opposite, collinear on the ground plane within a
/// tolerance, and close enough in height for an agent to step across. Those stretches are where
/// pieces connect; what is left of each edge is a boundary (a drop or a wall).
/// </summary>
internal sealed class EdgeMatcher
{
    public const double Collinear = 2e-3;       // metres off the other edge's line
    const double MinOverlap = 1e-2;              // metres of shared length that count
    const double MinCosine = 0.9999;             // edges within about 0.8° of opposite
    const double HeightSlack = 1e-3;             // metres beyond the step height still allowed
    const double CellSize = 4;                   // metres

    readonly List<Piece> pieces;
    readonly int[] edgeStart;
    readonly List<EdgeMatch>[] matches;

    public EdgeMatcher(List<Piece> pieces, double stepHeight)
    {
        this.pieces = pieces;
        edgeStart = new int[pieces.Count + 1];
        for (int i = 0; i < pieces.Count; i++) edgeStart[i + 1] = edgeStart[i] + pieces[i].Poly.Length;
        int edgeCount = edgeStart[^1];
        matches = new List<EdgeMatch>[edgeCount];
        var owner = new int[edgeCount];
        var grid = new BucketGrid(CellSize);
        for (int p = 0; p < pieces.Count; p++)
        {
            var poly = pieces[p].Poly;
            for (int k = 0; k < poly.Length; k++)
            {
                int e = edgeStart[p] + k;
                owner[e] = p;
                grid.Add(e, Bounds2.Empty.Include(poly[k]).Include(poly[(k + 1) % poly.Length]).Expand(Collinear));
            }
        }
        var candidates = new List<int>();
        for (int p = 0; p < pieces.Count; p++)
        {
            var poly = pieces[p].Poly;
            for (int k = 0; k < poly.Length; k++)
            {
                var a = poly[k];
                var b = poly[(k + 1) % poly.Length];
                grid.Query(Bounds2.Empty.Include(a).Include(b).Expand(Collinear), candidates);
                foreach (int f in candidates)
                {
                    int q = owner[f];
                    if (q == p) continue;
                    var other = pieces[q].Poly;
                    int fk = f - edgeStart[q];
                    if (Match(pieces[p], a, b, pieces[q], other[fk], other[(fk + 1) % other.Length], stepHeight) is { } m)
                        (matches[edgeStart[p] + k] ??= []).Add(m with { Other = q });
                }
            }
        }
    }

    public List<Piece> Pieces => pieces;

    /// <summary>The matched stretches of edge <paramref name="k"/> of piece <paramref name="p"/>, sorted by start; may be empty.</summary>
    public IReadOnlyList<EdgeMatch> At(int p, int k)
    {
        var list = matches[edgeStart[p] + k];
        if (list is null) return [];
        if (list.Count > 1) list.Sort(static (x, y) => x.T0.CompareTo(y.T0));
        return list;
    }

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
