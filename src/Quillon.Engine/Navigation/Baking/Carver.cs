using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Cuts from each top face wherever another box fills the space an agent would stand in, from the
/// surface up to its height: under the other's top face where that is higher (a step, a platform
/// above, a box the face is buried in), and wherever the other rises more than a step (a wall, a low
/// ceiling). What is left of a tilted box's sloping ends within a step stays walkable, so a ramp
/// laid onto a platform meets it along the ramp's top edge.
/// </summary>
internal static class Carver
{
    // Metres. Two faces this close in height count as one level; the lower-indexed box keeps the
    // overlap. The margin has opposite signs for the two boxes of a pair, so both cut on one line.
    const double SameLevel = 1e-3;

    /// <summary>The walkable pieces of every box's top face, in box order. Faces are carved in parallel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<Piece> Carve(BakeBox[] boxes, BucketGrid grid, double agentHeight, double stepHeight)
    {
        var perFace = new List<Piece>?[boxes.Length];
        Parallel.For(0, boxes.Length, () => new Worker(grid), (i, _, worker) =>
        {
            if (boxes[i].Top is not null) perFace[i] = worker.Carve(boxes, boxes[i], agentHeight, stepHeight);
            return worker;
        }, static _ => { });
        var pieces = new List<Piece>();
        foreach (var list in perFace)
            if (list is not null) pieces.AddRange(list);
        return pieces;
    }

    sealed class Worker(BucketGrid grid)
    {
        readonly BucketGrid.Cursor cursor = new(grid);
        readonly PieceSet current = new();
        readonly List<D2[]> cuts = new(2);

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public List<Piece> Carve(BakeBox[] boxes, BakeBox face, double agentHeight, double stepHeight)
        {
            current.Reset(face.Top);
            var faceBounds = Convex2.BoundsOf(face.Top);
            double lowest = double.MaxValue, highest = double.MinValue;
            foreach (var p in face.Top!)
            {
                lowest = Math.Min(lowest, face.TopPlane.At(p));
                highest = Math.Max(highest, face.TopPlane.At(p));
            }
            foreach (int j in cursor.Query(faceBounds))
            {
                var other = boxes[j];
                if (j == face.Index || other.MaxY < lowest - SameLevel || other.MinY > highest + agentHeight) continue;
                if (!other.Bounds.Overlaps(faceBounds) || !Convex2.Overlap(face.Top, other.Footprint)) continue;
                cuts.Clear();
                Intrusions(face, other, agentHeight, stepHeight, cuts);
                foreach (var cut in cuts) current.Cut(cut);
                if (current.Count == 0) break;
            }
            var pieces = new List<Piece>(current.Count);
            for (int i = 0; i < current.Count; i++) pieces.Add(new Piece(current[i], face.TopPlane, face.Area));
            return pieces;
        }
    }

    /// <summary>The regions of the face where <paramref name="other"/> is in an agent's way (convex, possibly overlapping).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Intrusions(BakeBox face, BakeBox other, double agentHeight, double stepHeight, List<D2[]> into)
    {
        var headroom = face.TopPlane with { C = face.TopPlane.C + agentHeight };
        if (other.TopOutline is not null)
        {
            double margin = other.Index < face.Index ? -SameLevel : SameLevel;
            var under = Convex2.Intersect(face.Top!, other.TopOutline);
            if (under is not null) under = Convex2.Clip(under, other.TopPlane.Above(face.TopPlane, margin));
            if (BelowHeadroom(under, other, headroom) is { } r) into.Add(r);
        }
        // A flat-topped box fills nothing beside its top face, so the cut above covers all of it.
        if (other.FlatTop && other.TopOutline is not null) return;
        var region = Convex2.Intersect(face.Top!, other.Footprint);
        foreach (var up in other.Upper)
        {
            if (region is null) return;
            region = Convex2.Clip(region, up.Above(face.TopPlane, stepHeight));
        }
        if (BelowHeadroom(region, other, headroom) is { } wall) into.Add(wall);
    }

    // The part of the region where the other box reaches down into the agent's height.
    static D2[]? BelowHeadroom(D2[]? region, BakeBox other, HeightPlane headroom)
    {
        foreach (var down in other.Lower)
        {
            if (region is null) return null;
            region = Convex2.Clip(region, headroom.Above(down, 0));
        }
        return region;
    }
}
