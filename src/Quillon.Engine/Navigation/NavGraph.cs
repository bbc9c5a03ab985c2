using System.Numerics;

namespace Quillon.Engine.Navigation;

/// <summary>One direction of a connected off-mesh link: from a point on one polygon to a point on another.</summary>
internal readonly record struct GraphLink(OffMeshLink Owner, int FromPoly, int ToPoly, Vector3 From, Vector3 To, float CostOverride, int Area);

/// <summary>What the planner walks: the runtime's combined mesh plus the links connected to it.</summary>
internal sealed class NavGraph
{
    GraphLink[] links = [];
    int[] firstLink = [0];

    public NavMeshData Mesh { get; private set; } = NavMeshData.Empty;

    /// <summary>Changes whenever the mesh or the links do.</summary>
    public int Version { get; private set; }
    public int PolygonCount => Mesh.PolygonCount;

    public void SetMesh(NavMeshData mesh)
    {
        Mesh = mesh;
        SetLinks([]);
    }

    /// <summary>Replaces the links; they are indexed by their start polygon.</summary>
    public void SetLinks(List<GraphLink> connected)
    {
        connected.Sort(static (a, b) => a.FromPoly.CompareTo(b.FromPoly));
        if (links.Length < connected.Count) links = new GraphLink[connected.Count];
        connected.CopyTo(links);
        int n = Mesh.PolygonCount;
        if (firstLink.Length != n + 1) firstLink = new int[n + 1];
        else Array.Clear(firstLink);
        foreach (var l in connected) firstLink[l.FromPoly + 1]++;
        for (int i = 0; i < n; i++) firstLink[i + 1] += firstLink[i];
        LinkCount = connected.Count;
        Version++;
    }

    public int LinkCount { get; private set; }

    public int FirstLink(int polygon) => firstLink[polygon];

    public ref readonly GraphLink Link(int index) => ref links[index];

    public ReadOnlySpan<GraphLink> LinksFrom(int polygon) =>
        links.AsSpan(firstLink[polygon], firstLink[polygon + 1] - firstLink[polygon]);
}
