namespace Quillon.Engine.Navigation;

public sealed partial class NavMeshData
{
    const float SameCorner = 2e-3f;     // metres on the ground plane: edge ends this close are one corner

    int[]? twins, corners;

    /// <summary>Per outline edge: the neighbour's edge running back along it, or -1 (a boundary, or no exact match).</summary>
    internal int[] Twins
    {
        get
        {
            if (twins is null) BuildTopology();
            return twins!;
        }
    }

    /// <summary>
    /// Per outline vertex: one number for every copy of the same corner in the polygons round it
    /// (the copies joined through shared edges), so a planner can tell it reached a corner before.
    /// </summary>
    internal int[] Corners
    {
        get
        {
            if (corners is null) BuildTopology();
            return corners!;
        }
    }

    /// <summary>The vertex an outline edge ends at (the next one round its polygon).</summary>
    internal int EdgeEnd(int edge) => edge + 1 < polyStart[edgeOwner[edge] + 1] ? edge + 1 : polyStart[edgeOwner[edge]];

    void BuildTopology()
    {
        var twin = new int[vertices.Length];
        var root = new int[vertices.Length];
        for (int v = 0; v < root.Length; v++) root[v] = v;
        for (int e = 0; e < twin.Length; e++)
        {
            twin[e] = -1;
            int nb = neighbors[e];
            if (nb < 0) continue;
            var a = vertices[e];
            var b = vertices[EdgeEnd(e)];
            for (int k = polyStart[nb]; k < polyStart[nb + 1]; k++)
            {
                if (neighbors[k] != edgeOwner[e] || !Close(vertices[k], b) || !Close(vertices[EdgeEnd(k)], a)) continue;
                twin[e] = k;
                Join(root, e, EdgeEnd(k));
                Join(root, EdgeEnd(e), k);
                break;
            }
        }
        for (int v = 0; v < root.Length; v++) root[v] = Find(root, v);
        twins = twin;
        corners = root;
    }

    static bool Close(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        MathF.Abs(a.X - b.X) < SameCorner && MathF.Abs(a.Z - b.Z) < SameCorner;

    static int Find(int[] root, int v)
    {
        while (root[v] != v)
        {
            root[v] = root[root[v]];
            v = root[v];
        }
        return v;
    }

    static void Join(int[] root, int a, int b)
    {
        a = Find(root, a);
        b = Find(root, b);
        if (a != b) root[Math.Max(a, b)] = Math.Min(a, b);
    }
}
