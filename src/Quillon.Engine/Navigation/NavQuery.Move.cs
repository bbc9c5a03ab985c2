using System.Numerics;

namespace Quillon.Engine.Navigation;

// Moving a point over the surface: it may cross into neighbouring polygons of allowed areas but
// never off the mesh; against a boundary it slides along it.
internal sealed partial class NavQuery
{
    const int MaxMoveVisits = 16;

    public Vector3 MoveAlongSurface(int startPoly, Vector3 start, Vector3 target, int areaMask, out int endPoly)
    {
        var mesh = Mesh;
        Span<int> seen = stackalloc int[MaxMoveVisits];
        int count = 0, next = 0;
        seen[count++] = startPoly;

        // Only polygons touching the circle around the move can matter.
        float cx = (start.X + target.X) * 0.5f, cz = (start.Z + target.Z) * 0.5f;
        float dx = target.X - start.X, dz = target.Z - start.Z;
        float radius2 = (dx * dx + dz * dz) * 0.25f + 1e-4f;

        endPoly = startPoly;
        var best = ClosestPoint(startPoly, target);
        float bestD = float.MaxValue;
        while (next < count)
        {
            int cur = seen[next++];
            if (ContainsXZ(cur, target.X, target.Z))
            {
                endPoly = cur;
                return new Vector3(target.X, mesh.HeightAt(cur, target.X, target.Z), target.Z);
            }
            int first = mesh.polyStart[cur], n = mesh.polyStart[cur + 1] - first;
            for (int k = 0; k < n; k++)
            {
                var a = mesh.vertices[first + k];
                var b = mesh.vertices[first + (k + 1) % n];
                int nb = mesh.neighbors[first + k];
                if (nb >= 0 && (areaMask & (1 << mesh.areas[nb])) != 0)
                {
                    if (count < MaxMoveVisits && seen[..count].IndexOf(nb) < 0 && SegmentDistance2XZ(cx, cz, a, b) <= radius2)
                        seen[count++] = nb;
                    continue;
                }
                var c = ClosestOnSegmentXZ(target, a, b);
                float d = (c.X - target.X) * (c.X - target.X) + (c.Z - target.Z) * (c.Z - target.Z);
                if (d < bestD)
                {
                    bestD = d;
                    best = c;
                    endPoly = cur;
                }
            }
        }
        return best;
    }

    static float SegmentDistance2XZ(float x, float z, Vector3 a, Vector3 b)
    {
        var c = ClosestOnSegmentXZ(new Vector3(x, 0, z), a, b);
        return (c.X - x) * (c.X - x) + (c.Z - z) * (c.Z - z);
    }

    /// <summary>The point of segment a–b nearest to p on the ground plane, with the segment's height there.</summary>
    static Vector3 ClosestOnSegmentXZ(Vector3 p, Vector3 a, Vector3 b)
    {
        float ex = b.X - a.X, ez = b.Z - a.Z;
        float len2 = ex * ex + ez * ez;
        float t = len2 < 1e-12f ? 0 : Math.Clamp(((p.X - a.X) * ex + (p.Z - a.Z) * ez) / len2, 0f, 1f);
        return a + (b - a) * t;
    }
}
