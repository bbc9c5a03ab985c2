using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Cuts pieces larger than a tile across along the lines of a world grid, so that neighbours are cut
/// on the same lines, and a street that would merge into one polygon hundreds of metres long, with a
/// vertex wherever a side street or a crossing meets it, comes out as a row of short ones. No cut
/// leaves a strip thinner than <see cref="MinStrip"/> tiles, so a piece ends up at most
/// 1 + <see cref="MinStrip"/> tiles across.
/// </summary>
internal static class PieceSplitter
{
    public const double MinStrip = 0.25;       // of a tile

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Piece> Split(List<Piece> pieces, double tile)
    {
        var result = new List<Piece>(pieces.Count);
        var parts = new List<D2[]>();
        var next = new List<D2[]>();
        foreach (var piece in pieces)
        {
            var b = piece.Bounds;
            if (b.MaxX - b.MinX <= tile && b.MaxZ - b.MinZ <= tile)
            {
                result.Add(piece);
                continue;
            }
            parts.Clear();
            parts.Add(piece.Poly);
            CutAcross(parts, next, b.MinX, b.MaxX, tile, alongX: true);
            CutAcross(parts, next, b.MinZ, b.MaxZ, tile, alongX: false);
            foreach (var p in parts) result.Add(new Piece(p, piece.Plane, piece.Area));
        }
        return result;
    }

    // Cuts at the grid lines between min and max (x = k · tile, or z = k · tile).
    static void CutAcross(List<D2[]> parts, List<D2[]> next, double min, double max, double tile, bool alongX)
    {
        if (max - min <= tile) return;
        double margin = tile * MinStrip;
        for (double line = Math.Ceiling((min + margin) / tile) * tile; line <= max - margin; line += tile)
        {
            var keep = alongX ? new HalfPlane(-1, 0, line) : new HalfPlane(0, -1, line);     // x ≤ line, z ≤ line
            next.Clear();
            foreach (var p in parts)
            {
                Convex2.Split(p, keep, out var below, out var above);
                if (below is not null) next.Add(below);
                if (above is not null) next.Add(above);
            }
            parts.Clear();
            parts.AddRange(next);
        }
    }
}
