using System.Numerics;

namespace Quillon.Engine.Navigation;

// What an area mask makes of the mesh, worked out once per mask, mesh and set of area costs:
// - islands: the parts a walk over polygons and links of the allowed areas can join up, links
//   counted both ways. A target on another island than the start cannot be reached, so the
//   planner knows without searching everything it can reach. (A one-way link can still leave part
//   of the start's island out of reach; the search finds that out the slow way.)
// - corners a way can bend round: where the allowed polygons round a vertex leave a gap wider
//   than a straight angle, or where areas of different costs meet. A taut path bends nowhere else.
internal sealed partial class NavQuery
{
    const int MaskCacheSize = 4;            // area masks kept
    const double Straight = 1e-4;           // radians: a corner this near a straight angle is none

    readonly MaskView?[] maskCache = new MaskView?[MaskCacheSize];
    int maskCacheNext;
    int[] unionParent = [];
    double[] cornerAngle = [];
    float[] cornerCost = [];

    sealed class MaskView(int polygons, int vertices)
    {
        public int Mask { get; set; }
        public int GraphVersion { get; set; } = -1;
        public int CostVersion { get; set; } = -1;
        public int[] Islands { get; } = new int[polygons];         // per polygon: its island, or -1 outside the mask
        public bool[] Bends { get; } = new bool[vertices];        // per outline vertex: a way may bend round it
    }

    MaskView ViewOf(int areaMask)
    {
        var mesh = Mesh;
        foreach (var c in maskCache)
            if (c is not null && c.Mask == areaMask && c.GraphVersion == graph.Version && c.CostVersion == areas.Version && c.Islands.Length == mesh.PolygonCount) return c;
        var view = maskCache[maskCacheNext];
        if (view is null || view.Islands.Length != mesh.PolygonCount || view.Bends.Length != mesh.vertices.Length)
            maskCache[maskCacheNext] = view = new MaskView(mesh.PolygonCount, mesh.vertices.Length);
        maskCacheNext = (maskCacheNext + 1) % MaskCacheSize;
        LabelIslands(areaMask, view.Islands);
        FindBends(areaMask, view.Bends);
        view.Mask = areaMask;
        view.GraphVersion = graph.Version;
        view.CostVersion = areas.Version;
        return view;
    }

    void LabelIslands(int areaMask, int[] labels)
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

    // Adds up, for each corner, the angles the allowed polygons round it fill.
    void FindBends(int areaMask, bool[] bends)
    {
        var mesh = Mesh;
        var corners = mesh.Corners;
        int v = mesh.vertices.Length;
        if (cornerAngle.Length < v)
        {
            cornerAngle = new double[v];
            cornerCost = new float[v];
        }
        Array.Clear(cornerAngle, 0, v);
        Array.Fill(cornerCost, 0f, 0, v);      // 0: no polygon yet; -1: polygons of different costs
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            if (!NavAreas.Allows(areaMask, mesh.areas[p])) continue;
            int first = mesh.polyStart[p], count = mesh.polyStart[p + 1] - first;
            float cost = areas.GetCost(mesh.areas[p]);
            for (int k = 0; k < count; k++)
            {
                int corner = corners[first + k];
                if (cornerCost[corner] == 0) cornerCost[corner] = cost;
                else if (cornerCost[corner] != cost) cornerCost[corner] = -1;
                var at = mesh.vertices[first + k];
                var before = mesh.vertices[first + (k + count - 1) % count] - at;
                var after = mesh.vertices[first + (k + 1) % count] - at;
                double cross = before.Z * after.X - before.X * after.Z;
                double dot = before.X * after.X + before.Z * after.Z;
                cornerAngle[corner] += Math.Abs(Math.Atan2(cross, dot));
            }
        }
        for (int i = 0; i < v; i++)
        {
            double filled = cornerAngle[corners[i]];
            bends[i] = (filled > Math.PI + Straight && filled < 2 * Math.PI - Straight) || cornerCost[corners[i]] < 0;
        }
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
