using System.Numerics;

namespace Quillon.Engine.Navigation;

// A* over polygons, each entered at one point of the edge it is entered through. A polygon reached
// again takes the new entry when it promises the cheaper whole way, cost so far and estimate on,
// rather than the cheaper way in: otherwise the near corner of a long street polygon, reached
// first, stands in for a far side that leads on, and the way goes round the block. An entry can so
// be swapped for one with a higher cost so far, so a polygon takes at most MaxReentries new entries
// in a search, which keeps the search finite.
internal sealed partial class NavQuery
{
    /// <summary>Metres from a path's start or target to the mesh within which they are snapped onto it.</summary>
    public const float EndpointSearchDistance = 2f;

    const int NoVia = -1;               // via ≥ 0: edge of the parent polygon; ≤ -2: link -(via + 2)
    const int MaxReentries = 8;
    const float Better = 1e-4f;         // cost by which a new entry must beat the one it replaces

    float[] g = [], f = [];
    int[] parent = [], via = [], visited = [], reentries = [];
    Vector3[] entry = [];
    int[] corridor = [], corridorVia = [];
    /// <summary>
    /// Stamp of the current search: a polygon's entries count only while visited holds this number,
    /// which saves clearing the arrays each time.
    /// </summary>
    int search;
    readonly NodeHeap open = new();

    /// <summary>
    /// Plans from <paramref name="from"/> to <paramref name="to"/> over polygons and links of the allowed
    /// areas. When the target cannot be reached (or is off the mesh) the path ends at the reachable
    /// point nearest to it and is partial.
    /// </summary>
    public void FindPath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        path.Clear();
        if (!FindNearest(from, EndpointSearchDistance, areaMask, out int startPoly, out var start)) return;
        var islands = IslandsOf(areaMask);
        int home = islands[startPoly];
        bool onMesh = FindNearest(to, EndpointSearchDistance, areaMask, out int endPoly, out var end);
        bool reachable = onMesh && islands[endPoly] == home;
        // Otherwise the path ends at the reachable point nearest the target: the nearest point of the
        // start's island, which the search aims at and stops on. Only when a one-way link keeps it out
        // of reach does the search go over everything it can reach, keeping the nearest.
        if (!reachable) FindNearestAnywhere(to, 2 * EndpointSearchDistance, areaMask, islands, home, out endPoly, out end);

        Prepare(Mesh.PolygonCount);
        float minCost = areas.MinCost(areaMask);
        Touch(startPoly, start, 0, Vector3.Distance(start, end) * minCost, -1, NoVia);
        open.Push(startPoly);

        int best = startPoly;
        float bestDistance = float.MaxValue;
        bool reached = false;
        while (open.Count > 0)
        {
            int cur = open.Pop();
            if (cur == endPoly)
            {
                reached = true;
                break;
            }
            TrackNearest(cur, to, ref best, ref bestDistance);
            Expand(cur, endPoly, end, areaMask, minCost);
        }

        int goal = reached ? endPoly : best;
        var goalPoint = reached ? end : ClosestPoint(best, to);
        int length = BuildCorridor(goal);
        StringPull(start, goalPoint, length, path);
        path.Status = reached && reachable ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    /// <summary>
    /// The distance to the bounding box is never more than that to the polygon inside it, so a box
    /// no nearer than the best rules the polygon out without the exact test.
    /// </summary>
    void TrackNearest(int polygon, Vector3 target, ref int best, ref float bestDistance)
    {
        var near = Vector3.Clamp(target, Mesh.boundsMin[polygon], Mesh.boundsMax[polygon]);
        if (Vector3.DistanceSquared(near, target) >= bestDistance) return;
        float d = Vector3.DistanceSquared(ClosestPoint(polygon, target), target);
        if (d >= bestDistance) return;
        bestDistance = d;
        best = polygon;
    }

    void Expand(int cur, int endPoly, Vector3 end, int areaMask, float minCost)
    {
        var mesh = Mesh;
        float curCost = areas.GetCost(mesh.areas[cur]);
        int first = mesh.polyStart[cur], count = mesh.polyStart[cur + 1] - first;
        for (int k = 0; k < count; k++)
        {
            int nb = mesh.neighbors[first + k];
            if (nb < 0 || (areaMask & (1 << mesh.areas[nb])) == 0) continue;
            var at = CrossingPoint(entry[cur], end, mesh.vertices[first + k], mesh.vertices[first + (k + 1) % count]);
            Relax(cur, nb, k, at, Vector3.Distance(entry[cur], at) * curCost, endPoly, end, minCost);
        }
        var links = graph.LinksFrom(cur);
        for (int i = 0; i < links.Length; i++)
        {
            ref readonly var l = ref links[i];
            if ((areaMask & (1 << l.Area)) == 0 || (areaMask & (1 << mesh.areas[l.ToPoly])) == 0) continue;
            float jump = l.CostOverride >= 0 ? l.CostOverride : Vector3.Distance(l.From, l.To) * areas.GetCost(l.Area);
            float step = Vector3.Distance(entry[cur], l.From) * curCost + jump;
            Relax(cur, l.ToPoly, -(LinkIndex(cur, i) + 2), l.To, step, endPoly, end, minCost);
        }
    }

    // Where the search enters a neighbour: the point of the shared edge a–b on the way from p to the
    // aim, or the end of the edge nearest that way. Edge midpoints would price the long way round a cut
    // corner as cheaper than the way that hugs it.
    static Vector3 CrossingPoint(Vector3 p, Vector3 aim, Vector3 a, Vector3 b)
    {
        float ex = b.X - a.X, ez = b.Z - a.Z;
        float dx = aim.X - p.X, dz = aim.Z - p.Z;
        float denom = ex * dz - ez * dx;
        // Solves for where the line p–aim cuts a–b on the ground plane. With a (0, 0), b (4, 0), p
        // (1, -1), aim (3, 1), t is 4 / 8 = 0.5; aim (9, 1) gives 1.25, clamped to b.
        // Near-parallel lines have no usable crossing and take the midpoint.
        float t = MathF.Abs(denom) < 1e-9f
            ? 0.5f
            : ((p.X - a.X) * dz - (p.Z - a.Z) * dx) / denom;
        return Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    }

    /// <summary>
    /// Turns a place in one polygon's list into the graph-wide index that StringPull looks up.
    /// </summary>
    int LinkIndex(int polygon, int i) => graph.FirstLink(polygon) + i;

    void Relax(int cur, int nb, int viaCode, Vector3 at, float step, int endPoly, Vector3 end, float minCost)
    {
        float cost = g[cur] + step;
        float h;
        if (nb == endPoly)
        {
            cost += Vector3.Distance(at, end) * areas.GetCost(Mesh.areas[nb]);
            h = 0;
        }
        else h = Vector3.Distance(at, end) * minCost;

        if (visited[nb] != search)
        {
            Touch(nb, at, cost, cost + h, cur, viaCode);
            open.Push(nb);
            return;
        }
        if (cost + h >= f[nb] - Better || reentries[nb] == MaxReentries) return;
        reentries[nb]++;
        Touch(nb, at, cost, cost + h, cur, viaCode);
        if (open.Contains(nb)) open.Decreased(nb);
        else open.Push(nb);
    }

    void Touch(int node, Vector3 at, float cost, float total, int from, int viaCode)
    {
        if (visited[node] != search)
        {
            visited[node] = search;
            reentries[node] = 0;
            open.Forget(node);
        }
        entry[node] = at;
        g[node] = cost;
        f[node] = total;
        parent[node] = from;
        via[node] = viaCode;
    }

    /// <summary>
    /// Counts the chain first, then fills it from the back so that it runs from start to goal.
    /// corridorVia[i] tells how corridor[i] was entered from the one before.
    /// </summary>
    int BuildCorridor(int goal)
    {
        int length = 0;
        for (int p = goal; p >= 0; p = parent[p]) length++;
        int i = length;
        for (int p = goal; p >= 0; p = parent[p])
        {
            corridor[--i] = p;
            corridorVia[i] = via[p];
        }
        return length;
    }

    void Prepare(int n)
    {
        if (visited.Length < n)
        {
            g = new float[n];
            f = new float[n];
            parent = new int[n];
            via = new int[n];
            visited = new int[n];
            reentries = new int[n];
            entry = new Vector3[n];
            corridor = new int[n];
            corridorVia = new int[n];
            search = 0;
        }
        search++;
        open.Reset(f, n);
    }
}
