namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Cuts from each top face wherever another box fills the space an agent would stand in: from the
/// surface up to its height. That removes faces buried in other boxes, faces under a low ceiling,
/// and the part of a lower face that a step or a wall stands on (the higher face takes over there).
/// </summary>
internal static class Carver
{
    // Metres. Two faces this close in height count as one level; the lower-indexed box keeps the
    // overlap. The margin has opposite signs for the two boxes of a pair, so both cut on one line.
    const double SameLevel = 1e-3;

    public static List<Piece> Carve(BakeBox[] boxes, BucketGrid grid, double agentHeight)
    {
        var pieces = new List<Piece>();
        var candidates = new List<int>();
        var current = new List<D2[]>();
        var next = new List<D2[]>();
        foreach (var face in boxes)
        {
            if (face.Top is null) continue;
            current.Clear();
            current.Add(face.Top);
            var faceBounds = Convex2.BoundsOf(face.Top);
            double lowest = double.MaxValue, highest = double.MinValue;
            foreach (var p in face.Top)
            {
                lowest = Math.Min(lowest, face.TopPlane.At(p));
                highest = Math.Max(highest, face.TopPlane.At(p));
            }
            grid.Query(faceBounds, candidates);
            foreach (int j in candidates)
            {
                var other = boxes[j];
                if (j == face.Index || other.MaxY < lowest - SameLevel || other.MinY > highest + agentHeight) continue;
                if (!other.Bounds.Overlaps(faceBounds)) continue;
                var cut = Intrusion(face, other, agentHeight);
                if (cut is null) continue;
                var cutBounds = Convex2.BoundsOf(cut);
                next.Clear();
                foreach (var piece in current)
                {
                    if (Convex2.BoundsOf(piece).Overlaps(cutBounds)) Convex2.Subtract(piece, cut, next);
                    else next.Add(piece);
                }
                (current, next) = (next, current);
                if (current.Count == 0) break;
            }
            foreach (var poly in current) pieces.Add(new Piece(poly, face.TopPlane, face.Area));
        }
        return pieces;
    }

    /// <summary>Where <paramref name="other"/> fills (surface, surface + height] over the face, or null.</summary>
    static D2[]? Intrusion(BakeBox face, BakeBox other, double agentHeight)
    {
        var region = Convex2.Intersect(face.Top!, other.Footprint);
        double margin = other.Index < face.Index ? -SameLevel : SameLevel;
        foreach (var up in other.Upper)
        {
            if (region is null) return null;
            region = Convex2.Clip(region, up.Above(face.TopPlane, margin));
        }
        var headroom = face.TopPlane with { C = face.TopPlane.C + agentHeight };
        foreach (var down in other.Lower)
        {
            if (region is null) return null;
            region = Convex2.Clip(region, headroom.Above(down, 0));
        }
        return region;
    }
}
