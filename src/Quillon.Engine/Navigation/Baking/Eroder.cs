namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Shrinks the walkable pieces by the agent radius away from every boundary: drops, walls and the
/// rims of holes. Seams between connected pieces are not boundaries, so two touching platforms stay
/// joined. Each boundary stretch is widened by the radius on all sides into a rectangle and cut
/// away from every piece at that level. Rectangles rather than rounded ends keep the cut pieces few
/// and whole; the price is that round the outer corners of an obstacle the mesh keeps up to
/// √2 × radius away instead of the radius.
/// </summary>
internal static class Eroder
{
    const double LevelSlack = 1e-2;            // metres beyond the step height a boundary still erodes

    // Owner and Edge name the piece edge a boundary lies on; Whole: it is all of that edge.
    readonly record struct Boundary(D2 A, D2 B, double YA, double YB, int Owner, int Edge, bool Whole);

    public static List<Piece> Erode(EdgeMatcher matched, double radius, double stepHeight)
    {
        var pieces = matched.Pieces;
        var boundaries = new List<Boundary>();
        for (int p = 0; p < pieces.Count; p++)
            CollectBoundaries(matched, p, boundaries);
        if (radius <= 0 || boundaries.Count == 0) return pieces;

        var segmentBounds = new Bounds2[boundaries.Count];
        for (int i = 0; i < boundaries.Count; i++)
            segmentBounds[i] = Bounds2.Empty.Include(boundaries[i].A).Include(boundaries[i].B).Expand(radius * Math.Sqrt(2));
        var grid = new BucketGrid(segmentBounds, Math.Max(2, radius * 8));

        var result = new List<Piece>(pieces.Count);
        var candidates = new List<int>();
        var current = new List<D2[]>();
        var next = new List<D2[]>();
        Span<D2> capsule = stackalloc D2[4];
        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            current.Clear();
            grid.Query(piece.Bounds, candidates);

            // A whole edge of the piece that is a boundary: the piece keeps r away from its line.
            // (Exact at right-angled corners; at obtuse ones it trims a sliver more than a capsule.)
            D2[]? own = piece.Poly;
            foreach (int s in candidates)
            {
                var seg = boundaries[s];
                if (seg.Owner != p || !seg.Whole || own is null) continue;
                var line = HalfPlane.LeftOf(seg.A, seg.B);
                own = Convex2.Clip(own, line with { C = line.C - radius });
            }
            if (own is not null) current.Add(own);

            foreach (int s in candidates)
            {
                if (current.Count == 0) break;
                var seg = boundaries[s];
                if (seg.Owner == p && seg.Whole) continue;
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
            var shared = matched.At(p, k);
            if (shared.Length == 0)
            {
                into.Add(new Boundary(a, b, piece.HeightAt(a), piece.HeightAt(b), p, k, Whole: true));
                continue;
            }
            foreach (var m in shared)
            {
                if ((m.T0 - t) * len > EdgeMatcher.Collinear) Add(piece, p, k, D2.Lerp(a, b, t), D2.Lerp(a, b, m.T0), into);
                t = Math.Max(t, m.T1);
            }
            if ((1 - t) * len > EdgeMatcher.Collinear) Add(piece, p, k, D2.Lerp(a, b, t), b, into);
        }
    }

    static void Add(Piece piece, int p, int k, D2 a, D2 b, List<Boundary> into) =>
        into.Add(new Boundary(a, b, piece.HeightAt(a), piece.HeightAt(b), p, k, Whole: false));

    /// <summary>The segment widened by <paramref name="radius"/> on all four sides; counter-clockwise.</summary>
    static void Capsule(D2 a, D2 b, double radius, Span<D2> into)
    {
        var d = b - a;
        double len = d.Length;
        d = len < 1e-9 ? new D2(1, 0) : d * (radius / len);
        var n = new D2(-d.Z, d.X);
        into[0] = a - d - n;
        into[1] = b + d - n;
        into[2] = b + d + n;
        into[3] = a - d + n;
    }
}
