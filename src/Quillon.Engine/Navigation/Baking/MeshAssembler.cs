/*
 * Flattens matched pieces into the arrays of a NavMeshData. Assemble walks the pieces and their
 * edges in order and has Emit append one start vertex and one neighbour per sub-edge, so the two
 * lists stay parallel: entry i of both describes the sub-edge starting at vertex i. A neighbour of
 * -1 marks a stretch without a match.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Navigation.Baking;

/// <summary>
/// Turns the final pieces into mesh polygons. Where only part of an edge touches a neighbour, the
/// edge is split at the ends of the shared stretch, so every edge has one neighbour or none.
/// </summary>
internal static class MeshAssembler
{
    const double MinSubEdge = 1e-3;     // metres: shorter stretches fold into the one before

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static NavMeshData Assemble(EdgeMatcher matched, NavBuildSettings settings)
    {
        var pieces = matched.Pieces;
        var vertices = new List<Vector3>();
        var neighbors = new List<int>();
        var polyStart = new int[pieces.Count + 1];
        var areas = new byte[pieces.Count];
        var planes = new Vector3[pieces.Count];
        for (int p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            polyStart[p] = vertices.Count;
            areas[p] = (byte)piece.Area;
            planes[p] = new Vector3((float)piece.Plane.A, (float)piece.Plane.B, (float)piece.Plane.C);
            var poly = piece.Poly;
            for (int k = 0; k < poly.Length; k++)
            {
                var a = poly[k];
                var b = poly[(k + 1) % poly.Length];
                double len = (b - a).Length;
                // t is the fraction of the edge already covered. On a 4 m edge matched from 0.25
                // to 0.75 by neighbour 7, the loop emits -1 at 0 and 7 at 0.25, and the tail check
                // emits -1 at 0.75.
                double t = 0;
                int first = neighbors.Count;
                foreach (var m in matched.At(p, k))
                {
                    // Relies on matches arriving in order along the edge; clipping to t drops
                    // whatever an earlier match covered.
                    double t0 = Math.Max(m.T0, t);
                    if (m.T1 <= t0) continue;
                    if ((t0 - t) * len >= MinSubEdge || neighbors.Count == first)
                    {
                        // A leading gap too short to keep joins the match after it, so the edge
                        // still starts at its corner.
                        if ((t0 - t) * len >= MinSubEdge) Emit(piece, a, b, t, -1, vertices, neighbors);
                        else t0 = t;
                        Emit(piece, a, b, t0, m.Other, vertices, neighbors);
                    }
                    else if (neighbors[^1] != m.Other)
                    {
                        Emit(piece, a, b, t, m.Other, vertices, neighbors);
                    }
                    t = m.T1;
                }
                if (neighbors.Count == first || (1 - t) * len >= MinSubEdge) Emit(piece, a, b, t, -1, vertices, neighbors);
            }
        }
        polyStart[^1] = vertices.Count;
        return new NavMeshData([.. vertices], polyStart, [.. neighbors], areas, planes, settings);
    }

    static void Emit(Piece piece, D2 a, D2 b, double t, int neighbor, List<Vector3> vertices, List<int> neighbors)
    {
        var p = D2.Lerp(a, b, t);
        vertices.Add(new Vector3((float)p.X, (float)piece.HeightAt(p), (float)p.Z));
        neighbors.Add(neighbor);
    }
}
