/*
 * Keeps the registered links and obstacles, and turns links into graph edges. Adding, removing,
 * changing or moving a link only sets linksDirty; Refresh later calls ConnectLinks, after any mesh
 * rebuild, so ends join current polygons. Obstacles need no such step, as they never enter the
 * graph here.
 */
using System.Runtime.InteropServices;

namespace Quillon.Engine.Navigation;

public sealed partial class NavigationWorld
{
    readonly List<OffMeshLink> links = [];
    readonly List<GraphLink> connected = [];
    readonly List<NavMeshObstacle> obstacles = [];
    bool linksDirty;

    public IReadOnlyList<OffMeshLink> Links => links;

    /// <summary>
    /// A view of the list's own storage: don't add or remove obstacles while holding it.
    /// </summary>
    internal ReadOnlySpan<NavMeshObstacle> Obstacles => CollectionsMarshal.AsSpan(obstacles);

    internal void Add(OffMeshLink link)
    {
        if (!links.Contains(link)) links.Add(link);
        linksDirty = true;
    }

    internal void Remove(OffMeshLink link)
    {
        if (links.Remove(link)) linksDirty = true;
        link.Disconnect();
    }

    internal void LinkChanged() => linksDirty = true;

    internal void Add(NavMeshObstacle obstacle)
    {
        if (!obstacles.Contains(obstacle)) obstacles.Add(obstacle);
    }

    internal void Remove(NavMeshObstacle obstacle) => obstacles.Remove(obstacle);

    void CheckLinks()
    {
        foreach (var l in links)
            if (l.MovedSinceConnect) linksDirty = true;
    }

    // Each end joins the polygon nearest to it within the link's radius; a link with both ends joined
    // becomes one graph edge, or two when it runs both ways.
    void ConnectLinks()
    {
        linksDirty = false;
        connected.Clear();
        foreach (var l in links)
        {
            var from = l.WorldStart;
            var to = l.WorldEnd;
            // Done before the search so that a link that finds no polygon also records its
            // transform version; otherwise CheckLinks would set linksDirty again every frame.
            l.MarkConnected();
            if (!query.FindNearest(from, l.ConnectRadius, NavAreas.AllAreas, out int a, out var snappedFrom)
                || !query.FindNearest(to, l.ConnectRadius, NavAreas.AllAreas, out int b, out var snappedTo))
                continue;
            l.SetConnection(snappedFrom, snappedTo);
            connected.Add(new GraphLink(l, a, b, snappedFrom, snappedTo, l.CostOverride, l.Area));
            // The way back swaps polygons and points: 3 to 7 also gives 7 to 3.
            if (l.Bidirectional) connected.Add(new GraphLink(l, b, a, snappedTo, snappedFrom, l.CostOverride, l.Area));
        }
        graph.SetLinks(connected);
        Version++;
    }
}
