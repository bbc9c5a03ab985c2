namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Shrinks the walkable pieces by the agent radius away from every boundary: drops, walls and the
/// rims of holes. Seams between connected pieces are not boundaries, so two touching platforms stay
/// joined. Each boundary stretch is widened into a capsule (octagonal ends) and cut away from every
/// piece at that level.
/// </summary>
internal static class Eroder
{
    const double LevelSlack = 1e-2;            // metres beyond the step height a boundary still erodes
    static readonly double _capScale = 1 / Math.Cos(Math.PI / 8); // octagon circumscribing the radius

    readonly record struct Boundary(D2 A, D2 B, double YA, double YB);

    public static List<Piece> Erode(EdgeMatcher matched, double radius, double stepHeight)
    {
        var pieces = matched.Pieces;
        var boundaries = new List<Boundary>();
        for (int p = 0; p < pieces.Count; p++)
            CollectBoundaries(matched, p, boundaries);
        if (radius <= 0 || boundaries.Count == 0) return pieces;

        var grid = new BucketGrid(Math.Max(2, radius * 8));
        for (int i = 0; i < boundaries.Count; i++)
            grid.Add(i, Bounds2.Empty.Include(boundaries[i].A).Include(boundaries[i].B).Expand(radius * _capScale));

        var result = new List<Piece>(pieces.Count);
        var candidates = new List<int>();
        var current = new List<D2[]>();
        var next = new List<D2[]>();
        Span<D2> capsule = stackalloc D2[8];
        foreach (var piece in pieces)
        {
            current.Clear();
            current.Add(piece.Poly);
            grid.Query(piece.Bounds, candidates);
            candidates.Sort();
            foreach (int s in candidates)
            {
                var seg = boundaries[s];
                double g0 = seg.YA - piece.HeightAt(seg.A);
                double g1 = seg.YB - piece.HeightAt(seg.B);
                if (!EdgeMatcher.LinearBand(g0, g1, stepHeight + LevelSlack, out double s0, out double s1)) continue;
                Capsule(D2.Lerp(seg.A, seg.B, s0), D2.Lerp(seg.A, seg.B, s1), radius, capsule);
                var capBounds = Convex2.BoundsOf(capsule);
                if (!capBounds.Overlaps(piece.Bounds)) continue;
                next.Clear();
                foreach (var poly in current)
                {
                    if (Convex2.BoundsOf(poly).Overlaps(capBounds)) Convex2.Subtract(poly, capsule, next);
                    else next.Add(poly);
                }
                (current, next) = (next, current);
                if (current.Count == 0) break;
            }
            foreach (var poly in current) result.Add(poly == piece.Poly ? piece : new Piece(poly, piece.Plane, piece.Area));
        }
        return result;
    }

    static void CollectBoundaries(EdgeMatcher matched, int p, List<Boundary> into)
    {
        var piece = matched.Pieces[p];
        var poly = piece.Poly;
        for (int k = 0; k < poly.Length; k++)
        {
            var a = poly[k];
            var b = poly[(k + 1) % poly.Length];
            double len = (b - a).Length;
            double t = 0;
            foreach (var m in matched.At(p, k))
            {
                if ((m.T0 - t) * len > EdgeMatcher.Collinear) Add(piece, D2.Lerp(a, b, t), D2.Lerp(a, b, m.T0), into);
                t = Math.Max(t, m.T1);
            }
            if ((1 - t) * len > EdgeMatcher.Collinear) Add(piece, D2.Lerp(a, b, t), b, into);
        }
    }

    static void Add(Piece piece, D2 a, D2 b, List<Boundary> into) =>
        into.Add(new Boundary(a, b, piece.HeightAt(a), piece.HeightAt(b)));

    /// <summary>The segment widened by <paramref name="radius"/>: flat sides, octagonal ends; counter-clockwise.</summary>
    static void Capsule(D2 a, D2 b, double radius, Span<D2> into)
    {
        var d = b - a;
        double len = d.Length;
        d = len < 1e-9 ? new D2(1, 0) : d * (1 / len);
        var n = new D2(-d.Z, d.X);
        double r = radius * _capScale;
        for (int i = 0; i < 8; i++)
        {
            // Angles -67.5°, -22.5°, 22.5°, 67.5° around the far end, then 112.5° .. 247.5° around the near end.
            double angle = (i < 4 ? -67.5 + 45 * i : 112.5 + 45 * (i - 4)) * Math.PI / 180;
            var o = d * (Math.Cos(angle) * r) + n * (Math.Sin(angle) * r);
            into[i] = (i < 4 ? b : a) + o;
        }
    }
}
