namespace Quillon.Engine.Navigation;

// Islands: the parts of the mesh that a walk over polygons and links of the allowed areas joins
// up, links counted both ways, worked out once per area mask and mesh. A target on another island
// than the start cannot be reached, so the planner knows it without searching everything it can
// reach. (A one-way link can still leave part of the start's island out of reach; the search finds
// that out the slow way.)
internal sealed partial class NavQuery
{
    const int IslandCacheSize = 4;      // area masks whose islands are kept

    readonly IslandLabels?[] islandCache = new IslandLabels?[IslandCacheSize];
    int islandCacheNext;
    int[] unionParent = [];

    sealed class IslandLabels(int polygons)
    {
        public int Mask { get; set; }
        public int GraphVersion { get; set; } = -1;
        public int[] Labels { get; } = new int[polygons];     // per polygon: its island, or -1 outside the mask
    }

    /// <summary>The island of each polygon under the mask (-1 for polygons the mask leaves out).</summary>
    public int[] IslandsOf(int areaMask)
    {
        int n = Mesh.PolygonCount;
        foreach (var c in islandCache)
            if (c is not null && c.Mask == areaMask && c.GraphVersion == graph.Version && c.Labels.Length == n) return c.Labels;
        var slot = islandCache[islandCacheNext];
        if (slot is null || slot.Labels.Length != n) islandCache[islandCacheNext] = slot = new IslandLabels(n);
        islandCacheNext = (islandCacheNext + 1) % IslandCacheSize;
        Label(areaMask, slot.Labels);
        slot.Mask = areaMask;
        slot.GraphVersion = graph.Version;
        return slot.Labels;
    }

    void Label(int areaMask, int[] labels)
    {
        var mesh = Mesh;
        int n = mesh.PolygonCount;
        if (unionParent.Length < n) unionParent = new int[n];
        for (int i = 0; i < n; i++) unionParent[i] = i;
        for (int p = 0; p < n; p++)
        {
            if (!NavAreas.Allows(areaMask, mesh.areas[p])) continue;
            for (int e = mesh.polyStart[p]; e < mesh.polyStart[p + 1]; e++)
            {
                int nb = mesh.neighbors[e];
                if (nb > p && NavAreas.Allows(areaMask, mesh.areas[nb])) Union(p, nb);
            }
        }
        for (int i = 0; i < graph.LinkCount; i++)
        {
            ref readonly var l = ref graph.Link(i);
            if (NavAreas.Allows(areaMask, l.Area) && NavAreas.Allows(areaMask, mesh.areas[l.FromPoly]) && NavAreas.Allows(areaMask, mesh.areas[l.ToPoly]))
                Union(l.FromPoly, l.ToPoly);
        }
        for (int p = 0; p < n; p++) labels[p] = NavAreas.Allows(areaMask, mesh.areas[p]) ? Root(p) : -1;
    }

    int Root(int p)
    {
        while (unionParent[p] != p)
        {
            unionParent[p] = unionParent[unionParent[p]];
            p = unionParent[p];
        }
        return p;
    }

    void Union(int a, int b)
    {
        a = Root(a);
        b = Root(b);
        if (a != b) unionParent[Math.Max(a, b)] = Math.Min(a, b);
    }
}
