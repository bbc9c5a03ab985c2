/*
 * Joins several baked meshes into one by laying their arrays end to end and shifting the indices
 * they hold past the entries already copied.
 */
using System.Numerics;

namespace Quillon.Engine.Navigation;

public sealed partial class NavMeshData
{
    /// <summary>One mesh holding the polygons of several, in order (they stay unconnected to each other).</summary>
    public static NavMeshData Combine(IReadOnlyList<NavMeshData> meshes)
    {
        if (meshes.Count == 0) return Empty;
        if (meshes.Count == 1) return meshes[0];
        int polys = 0, verts = 0;
        foreach (var m in meshes)
        {
            polys += m.PolygonCount;
            verts += m.vertices.Length;
        }
        var vertices = new Vector3[verts];
        var polyStart = new int[polys + 1];
        var neighbors = new int[verts];
        var areas = new byte[polys];
        var planes = new Vector3[polys];
        int pb = 0, vb = 0;
        foreach (var m in meshes)
        {
            m.vertices.CopyTo(vertices, vb);
            m.areas.CopyTo(areas, pb);
            m.planes.CopyTo(planes, pb);
            // Outline starts count vertices and neighbours count polygons, so each has its own
            // offset: after a mesh of 3 polygons and 12 vertices, start 4 becomes 16 and neighbour
            // 1 becomes 4, while -1 stays a boundary.
            for (int i = 0; i < m.PolygonCount; i++) polyStart[pb + i] = m.polyStart[i] + vb;
            for (int i = 0; i < m.neighbors.Length; i++) neighbors[vb + i] = m.neighbors[i] < 0 ? -1 : m.neighbors[i] + pb;
            pb += m.PolygonCount;
            vb += m.vertices.Length;
        }
        // The closing entry gives the last polygon's outline its end.
        polyStart[polys] = verts;
        return new NavMeshData(vertices, polyStart, neighbors, areas, planes, meshes[0].Settings);
    }
}
