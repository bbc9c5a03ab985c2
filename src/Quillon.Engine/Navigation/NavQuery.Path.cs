using System.Numerics;

namespace Quillon.Engine.Navigation;

internal sealed partial class NavQuery
{
    /// <summary>Metres from a path's start or target to the mesh within which they are snapped onto it.</summary>
    public const float EndpointSearchDistance = 2f;

    const float SamePoint = 1e-3f;      // metres: corners closer than this are one corner

    int[] chain = [];

    /// <summary>
    /// Plans from <paramref name="from"/> to <paramref name="to"/> over polygons and links of the allowed
    /// areas. When the target cannot be reached (or is off the mesh) the path ends at the reachable
    /// point nearest to it and is partial.
    /// </summary>
    public void FindPath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        path.Clear();
        if (!FindNearest(from, EndpointSearchDistance, areaMask, out int startPoly, out var start)) return;
        var view = ViewOf(areaMask);
        var islands = view.Islands;
        bends = view.Bends;
        int home = islands[startPoly];
        bool onMesh = FindNearest(to, EndpointSearchDistance, areaMask, out int endPoly, out var end);
        bool reachable = onMesh && islands[endPoly] == home;
        // Otherwise the path ends at the reachable point nearest the target: the nearest point of the
        // start's island, which the search aims at and stops on.
        if (!reachable) FindNearestAnywhere(to, 2 * EndpointSearchDistance, areaMask, islands, home, out endPoly, out end);

        int goal = Search(startPoly, start, endPoly, end, areaMask);
        if (goal < 0)
        {
            // A one-way link kept the aim out of reach: end at the nearest point of what was reached.
            reachable = false;
            endPoly = NearestSearched(to);
            end = ClosestPoint(endPoly, to);
            goal = Search(startPoly, start, endPoly, end, areaMask);
        }
        AddCorners(start, end, goal, path);
        path.Status = reachable ? NavPathStatus.Complete : NavPathStatus.Partial;
    }

    // The corners along the way the search found to its goal: the start, each corner turned round,
    // both ends of each link, and the end.
    void AddCorners(Vector3 start, Vector3 end, int goal, NavPath path)
    {
        int length = 0;
        for (int n = goal; n >= 0; n = nodes[n].parent)
        {
            if (length == chain.Length) Array.Resize(ref chain, Math.Max(16, length * 2));
            chain[length++] = n;
        }
        path.Add(start);
        for (int i = length - 2; i >= 0; i--)
        {
            ref readonly var node = ref nodes[chain[i]];
            if (node.link >= 0)
            {
                ref readonly var link = ref graph.Link(node.link);
                AddCorner(path, link.From, link.Owner);
            }
            AddCorner(path, node.root, null);
        }
        if (path.CornerCount == 1) path.Add(end);
    }

    static void AddCorner(NavPath path, Vector3 corner, OffMeshLink? link)
    {
        if (path.CornerCount > 0 && Vector3.DistanceSquared(path.Last, corner) < SamePoint * SamePoint)
        {
            if (link is not null) path.SetLinkOnLast(link);
            return;
        }
        path.Add(corner, link);
    }
}
