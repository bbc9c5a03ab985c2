using System.Numerics;

namespace Quillon.Engine.Navigation;

/// <summary>
/// Point queries and path planning over a <see cref="NavGraph"/>. Holds all its scratch buffers, so
/// queries allocate nothing once the buffers have grown to the graph. Not thread-safe.
/// </summary>
internal sealed partial class NavQuery(NavGraph graph, NavAreaTable areas)
{
    const float InsideTolerance = 1e-4f;   // metres a point may lie outside an edge and still be inside

    int[] stamps = [];
    int stamp;

    public NavGraph Graph => graph;
    NavMeshData Mesh => graph.Mesh;

    /// <summary>The nearest point on any polygon of an allowed area within <paramref name="maxDistance"/>.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, int areaMask, out int polygon, out Vector3 nearest) =>
        FindNearest(point, maxDistance, areaMask, null, -1, out polygon, out nearest);

    /// <summary>As above, among the polygons on island <paramref name="island"/> of <paramref name="islands"/> when given.</summary>
    bool FindNearest(Vector3 point, float maxDistance, int areaMask, int[]? islands, int island, out int polygon, out Vector3 nearest)
    {
        var mesh = Mesh;
        polygon = -1;
        nearest = point;
        if (mesh.PolygonCount == 0 || !(maxDistance >= 0)) return false;
        NextStamp(mesh.PolygonCount);
        float best = maxDistance * maxDistance;
        mesh.grid.Range(point.X - maxDistance, point.Z - maxDistance, point.X + maxDistance, point.Z + maxDistance,
            out int x0, out int z0, out int x1, out int z1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                foreach (int i in mesh.grid.Cell(x, z))
                {
                    if (stamps[i] == stamp) continue;
                    stamps[i] = stamp;
                    if ((areaMask & (1 << mesh.areas[i])) == 0 || (islands is not null && islands[i] != island)) continue;
                    var lo = mesh.boundsMin[i];
                    var hi = mesh.boundsMax[i];
                    if (Vector3.DistanceSquared(point, Vector3.Clamp(point, lo, hi)) > best) continue;
                    var c = ClosestPoint(i, point);
                    float d = Vector3.DistanceSquared(point, c);
                    if (d > best) continue;
                    best = d;
                    polygon = i;
                    nearest = c;
                }
        return polygon >= 0;
    }

    /// <summary>
    /// The nearest point on any polygon of an allowed area (and of the island, when given), however
    /// far: the search widens from <paramref name="startDistance"/> until it finds one or takes in
    /// the whole mesh.
    /// </summary>
    public bool FindNearestAnywhere(Vector3 point, float startDistance, int areaMask, int[]? islands, int island, out int polygon, out Vector3 nearest)
    {
        var mesh = Mesh;
        // Beyond the farthest corner of the mesh's bounds every polygon is within reach.
        float whole = Vector3.Max(Vector3.Abs(point - mesh.meshMin), Vector3.Abs(point - mesh.meshMax)).Length();
        for (float r = MathF.Max(startDistance, InsideTolerance); ; r *= 2)
        {
            if (FindNearest(point, MathF.Min(r, whole), areaMask, islands, island, out polygon, out nearest)) return true;
            if (r >= whole) return false;
        }
    }

    /// <summary>The point of polygon <paramref name="polygon"/> nearest to <paramref name="p"/>.</summary>
    public Vector3 ClosestPoint(int polygon, Vector3 p)
    {
        var mesh = Mesh;
        if (ContainsXZ(polygon, p.X, p.Z)) return new Vector3(p.X, mesh.HeightAt(polygon, p.X, p.Z), p.Z);
        var poly = mesh.GetPolygon(polygon);
        var best = poly[0];
        float bestD = float.MaxValue;
        for (int k = 0, j = poly.Length - 1; k < poly.Length; j = k++)
        {
            var c = ClosestOnSegment(p, poly[j], poly[k]);
            float d = Vector3.DistanceSquared(p, c);
            if (d < bestD)
            {
                bestD = d;
                best = c;
            }
        }
        return best;
    }

    public bool ContainsXZ(int polygon, float x, float z)
    {
        var poly = Mesh.GetPolygon(polygon);
        for (int k = 0, j = poly.Length - 1; k < poly.Length; j = k++)
        {
            float ex = poly[k].X - poly[j].X, ez = poly[k].Z - poly[j].Z;
            float px = x - poly[j].X, pz = z - poly[j].Z;
            float len = MathF.Sqrt(ex * ex + ez * ez);
            if (ex * pz - ez * px < -InsideTolerance * len) return false;
        }
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    void NextStamp(int size)
    {
        if (stamps.Length < size)
        {
            stamps = new int[size];
            stamp = 0;
        }
        stamp++;
    }
}
