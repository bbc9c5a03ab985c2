using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>
/// The navigation of one runtime: the meshes of its enabled surfaces combined into one, the
/// off-mesh links connected to it, the obstacles agents steer around, area costs, and the queries.
/// Changes (rebakes, moved links) are picked up at the start of each frame and before any query.
/// </summary>
public sealed partial class NavigationWorld : EngineSystem
{
    readonly List<NavMeshSurface> surfaces = [];
    readonly NavGraph graph = new();
    readonly NavQuery query;
    bool meshDirty;

    public NavigationWorld() => query = new NavQuery(graph, Areas);

    public static NavigationWorld Of(Runtime runtime) =>
        runtime.GetSystem<NavigationWorld>() ?? runtime.AddSystem(new NavigationWorld());

    public NavAreaTable Areas { get; } = new();

    /// <summary>Changes whenever the mesh or the connection of a link changes: plans made before are stale.</summary>
    public int Version { get; private set; }

    /// <summary>The combined mesh of every enabled surface, baked as needed.</summary>
    public NavMeshData Mesh
    {
        get
        {
            Refresh();
            return graph.Mesh;
        }
    }

    public IReadOnlyList<NavMeshSurface> Surfaces => surfaces;

    /// <summary>The nearest point on the mesh within <paramref name="maxDistance"/> of <paramref name="point"/>, in the allowed areas.</summary>
    public bool SamplePosition(Vector3 point, float maxDistance, int areaMask, out NavHit hit)
    {
        Refresh();
        if (!query.FindNearest(point, maxDistance, areaMask, out int poly, out var nearest))
        {
            hit = new NavHit(false, point, float.PositiveInfinity, 0);
            return false;
        }
        hit = new NavHit(true, nearest, Vector3.Distance(point, nearest), graph.Mesh.areas[poly]);
        return true;
    }

    /// <summary>
    /// Plans a path into <paramref name="path"/>. True when it found one, complete or partial; false
    /// (and <see cref="NavPathStatus.Invalid"/>) when <paramref name="from"/> is not on the mesh.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavPath path)
    {
        Refresh();
        query.FindPath(from, to, areaMask, path);
        return path.Status != NavPathStatus.Invalid;
    }

    public override void BeginFrame()
    {
        double now = Runtime.Time.RealTime;
        foreach (var s in surfaces) s.CheckSources(now);
        CheckLinks();
        Refresh();
    }

    /// <summary>Bakes surfaces that need it and reconnects links, if anything changed.</summary>
    public void Refresh()
    {
        foreach (var s in surfaces)
            if (s.NeedsBake) s.BuildNavMesh();
        if (meshDirty)
        {
            meshDirty = false;
            var meshes = new List<NavMeshData>(surfaces.Count);
            foreach (var s in surfaces)
                if (s.Data is { } d) meshes.Add(d);
            graph.SetMesh(NavMeshData.Combine(meshes));
            linksDirty = true;
            Version++;
        }
        if (linksDirty) ConnectLinks();
    }

    internal void Add(NavMeshSurface surface)
    {
        if (!surfaces.Contains(surface)) surfaces.Add(surface);
        meshDirty = true;
    }

    internal void Remove(NavMeshSurface surface)
    {
        if (surfaces.Remove(surface)) meshDirty = true;
    }

    internal void SurfaceBaked() => meshDirty = true;

    internal NavQuery Query => query;
    internal NavGraph Graph => graph;
}
