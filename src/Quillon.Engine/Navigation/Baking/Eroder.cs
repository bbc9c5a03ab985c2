using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Shrinks the walkable pieces by the agent radius away from every boundary: drops, walls and the
/// rims of holes. Seams between connected pieces are not boundaries, so two touching platforms stay
/// joined. Each boundary stretch is widened by the radius on both sides and cut away from every
/// piece at that level. Where a stretch ends in a corner with the next boundary (an outer corner of
/// the walkable area) the widening stops flush, which is exact there; where it ends anywhere else
/// (the corner of an obstacle, the start of a seam) it runs on by the radius, square. Square ends
/// keep the pieces few and whole, at a price: round the corners of obstacles the mesh keeps up to
/// √2 × radius away (diagonally) instead of the radius.
/// </summary>
internal static class Eroder
{
    const double LevelSlack = 1e-2;            // metres beyond the step height a boundary still erodes

    // Owner: the piece whose edge the boundary lies on; Whole: it is all of that edge.
    // CapA / CapB: the widening runs on past that end (it is not an outer corner).
    readonly record struct Boundary(D2 A, D2 B, double YA, double YB, int Owner, bool Whole, bool CapA, bool CapB);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Piece> Erode(EdgeMatcher matched, double radius, double stepHeight)
    {
        var pieces = matched.Pieces;
        var boundaries = new List<Boundary>();
        for (int p = 0; p < pieces.Count; p++)
            CollectBoundaries(matched, p, boundaries);
        if (radius <= 0 || boundaries.Count == 0) return pieces;
        ClearCapsAtOuterCorners(boundaries);

        var segmentBounds = new Bounds2[boundaries.Count];
        for (int i = 0; i < boundaries.Count; i++)
            segmentBounds[i] = Bounds2.Empty.Include(boundaries[i].A).Include(boundaries[i].B).Expand(radius * Math.Sqrt(2));
        var grid = new BucketGrid(segmentBounds, Math.Max(2, radius * 8));

        var perPiece = new List<Piece>[pieces.Count];
        Parallel.For(0, pieces.Count, () => new Worker(grid), (p, _, worker) =>
        {
            perPiece[p] = worker.Erode(pieces, p, boundaries, radius, stepHeight);
            return worker;
        }, static _ => { });
        var result = new List<Piece>(pieces.Count);
        foreach (var list in perPiece) result.AddRange(list);
        return result;
    }

    sealed class Worker(BucketGrid grid)
    {
        readonly BucketGrid.Cursor cursor = new(grid);
        readonly PieceSet current = new();
        readonly D2[] cut = new D2[4];

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public List<Piece> Erode(List<Piece> pieces, int p, List<Boundary> boundaries, double radius, double stepHeight)
        {
            var piece = pieces[p];
            var candidates = cursor.Query(piece.Bounds);

            // A whole edge of the piece that is a boundary: the piece keeps r away from its line.
            // (Exact at right-angled corners; at obtuse ones it trims a sliver more than needed.)
            D2[]? own = piece.Poly;
            foreach (int s in candidates)
            {
                var seg = boundaries[s];
                if (seg.Owner != p || !seg.Whole || own is null) continue;
                var line = HalfPlane.LeftOf(seg.A, seg.B);
                own = Convex2.Clip(own, line with { C = line.C - radius });
            }
            current.Reset(own);

            foreach (int s in candidates)
            {
                if (current.Count == 0) break;
                var seg = boundaries[s];
                if (seg.Owner == p && seg.Whole) continue;
                double g0 = seg.YA - piece.HeightAt(seg.A);
                double g1 = seg.YB - piece.HeightAt(seg.B);
                if (!EdgeMatcher.LinearBand(g0, g1, stepHeight + LevelSlack, out double s0, out double s1)) continue;
                Widen(D2.Lerp(seg.A, seg.B, s0), D2.Lerp(seg.A, seg.B, s1), radius, seg.CapA || s0 > 0, seg.CapB || s1 < 1, cut);
                current.Cut(cut);
            }
            var result = new List<Piece>(current.Count);
            for (int i = 0; i < current.Count; i++)
                result.Add(current[i] == piece.Poly ? piece : new Piece(current[i], piece.Plane, piece.Area));
            return result;
        }
    }

    // The boundary stretches of each edge of piece p: the parts no other piece's edge runs along.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void CollectBoundaries(EdgeMatcher matched, int p, List<Boundary> into)
    {
        var poly = matched.Pieces[p].Poly;
        for (int k = 0; k < poly.Length; k++)
        {
            var a = poly[k];
            var b = poly[(k + 1) % poly.Length];
            double len = (b - a).Length;
            var shared = matched.At(p, k);
            if (shared.Length == 0)
            {
                Add(matched, p, a, b, whole: true, into);
                continue;
            }
            double t = 0;
            foreach (var m in shared)
            {
                if ((m.T0 - t) * len > EdgeMatcher.Collinear) Add(matched, p, D2.Lerp(a, b, t), D2.Lerp(a, b, m.T0), whole: false, into);
                t = Math.Max(t, m.T1);
            }
            if ((1 - t) * len > EdgeMatcher.Collinear) Add(matched, p, D2.Lerp(a, b, t), b, whole: false, into);
        }
    }

    // An end where the boundary goes on, straight or turning left (round an outer corner of the
    // walkable area, whose inside is on the left), needs no widening past it: the next stretch's
    // widening covers all a rounded end would.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void ClearCapsAtOuterCorners(List<Boundary> boundaries)
    {
        const double snap = 1e3;          // ends meet when they agree to a millimetre
        var first = new Dictionary<long, int>(boundaries.Count);
        var nextSameStart = new int[boundaries.Count];
        for (int i = boundaries.Count - 1; i >= 0; i--)
        {
            long key = PointKey(boundaries[i].A, snap);
            nextSameStart[i] = first.TryGetValue(key, out int head) ? head : -1;
            first[key] = i;
        }
        for (int i = 0; i < boundaries.Count; i++)
        {
            var seg = boundaries[i];
            if (!first.TryGetValue(PointKey(seg.B, snap), out int j)) continue;
            var dir = seg.B - seg.A;
            for (; j >= 0; j = nextSameStart[j])
            {
                var next = boundaries[j];
                if (j == i || Math.Abs(next.YA - seg.YB) > 1e-2) continue;
                var turn = next.B - next.A;
                if (D2.Cross(dir, turn) < -1e-9 * dir.Length * turn.Length) continue;
                boundaries[i] = boundaries[i] with { CapB = false };
                boundaries[j] = boundaries[j] with { CapA = false };
            }
        }
    }

    static long PointKey(D2 p, double snap) =>
        ((long)Math.Round(p.X * snap) * 0x9E3779B1L) ^ (long)Math.Round(p.Z * snap);

    static void Add(EdgeMatcher matched, int p, D2 a, D2 b, bool whole, List<Boundary> into)
    {
        var piece = matched.Pieces[p];
        into.Add(new Boundary(a, b, piece.HeightAt(a), piece.HeightAt(b), p, whole, CapA: true, CapB: true));
    }

    /// <summary>The segment widened by <paramref name="radius"/> to both sides, and past each capped end; counter-clockwise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Widen(D2 a, D2 b, double radius, bool capA, bool capB, Span<D2> into)
    {
        var d = b - a;
        double len = d.Length;
        d = len < 1e-9 ? new D2(radius, 0) : d * (radius / len);
        var n = new D2(-d.Z, d.X);
        var far = capB ? b + d : b;
        var near = capA ? a - d : a;
        into[0] = far - n;
        into[1] = far + n;
        into[2] = near + n;
        into[3] = near - n;
    }
}
