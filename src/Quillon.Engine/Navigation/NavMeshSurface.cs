using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>
/// Bakes a mesh from the sources (<see cref="INavMeshSource"/>) on the active objects below it and
/// adds it to the runtime's navigation while enabled. The first bake happens on the first frame or
/// query after it is enabled. With <see cref="AutoUpdate"/> it looks for changed sources every
/// <see cref="AutoUpdateInterval"/> seconds and rebakes; without, it keeps its mesh.
/// </summary>
public sealed class NavMeshSurface : Component
{
    readonly NavGeometryBuilder geometry = new();
    readonly List<INavMeshSource> sources = [];
    NavigationWorld? world;
    int bakedSignature;
    double nextCheck;
    bool forceBake = true;

    public float AgentRadius { get; set; } = 0.5f;     // metres
    public float AgentHeight { get; set; } = 2f;       // metres
    public float StepHeight { get; set; } = 0.4f;      // metres
    public float MaxSlope { get; set; } = 45f;         // degrees
    public int DefaultArea { get; set; } = NavAreas.Walkable;
    public bool AutoUpdate { get; set; } = true;
    public float AutoUpdateInterval { get; set; } = 0.2f;   // seconds of real time between checks

    public NavMeshData? Data { get; private set; }
    public int BakeCount { get; private set; }
    public double LastBakeMilliseconds { get; private set; }

    public NavBuildSettings Settings => new()
    {
        AgentRadius = AgentRadius, AgentHeight = AgentHeight, StepHeight = StepHeight, MaxSlope = MaxSlope,
    };

    internal bool NeedsBake => forceBake;

    /// <summary>Bakes now from the current sources, whatever <see cref="AutoUpdate"/> says.</summary>
    public void BuildNavMesh()
    {
        var watch = Stopwatch.StartNew();
        bakedSignature = Gather();
        Data = NavMeshBuilder.Build(geometry, Settings);
        geometry.Clear();
        forceBake = false;
        BakeCount++;
        LastBakeMilliseconds = watch.Elapsed.TotalMilliseconds;
        world?.SurfaceBaked();
    }

    protected override void OnEnable()
    {
        world = NavigationWorld.Of(Runtime);
        world.Add(this);
        if (Data is null) forceBake = true;
    }

    protected override void OnDisable() => world?.Remove(this);

    internal void CheckSources(double now)
    {
        if (!AutoUpdate || forceBake || now < nextCheck) return;
        nextCheck = now + AutoUpdateInterval;
        if (Signature(collect: false) != bakedSignature) forceBake = true;
    }

    int Gather() => Signature(collect: true);

    // A hash of which sources there are, their versions and placements, and the settings; with
    // `collect` it also gathers their boxes, each with the area of its nearest modifier.
    int Signature(bool collect)
    {
        sources.Clear();
        GameObject.GetComponentsInChildren(sources);
        var hash = new HashCode();
        hash.Add(Settings);
        hash.Add(DefaultArea);
        foreach (var source in sources)
        {
            var modifier = source is Component c ? c.GetComponentInParent<NavMeshModifier>() : null;
            if (source is Component { IsActiveAndEnabled: false } || modifier is { IgnoreFromBuild: true }) continue;
            int area = modifier is { OverrideArea: true } ? modifier.Area : DefaultArea;
            hash.Add(RuntimeHelpers.GetHashCode(source));
            hash.Add(source.NavGeometryVersion);
            hash.Add(area);
            if (source is Component sc) hash.Add(sc.Transform.Version);
            if (!collect) continue;
            geometry.Area = area;
            source.CollectNavGeometry(geometry);
        }
        sources.Clear();
        return hash.ToHashCode();
    }
}
