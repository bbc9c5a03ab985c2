using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>
/// Moves its object over the navigation mesh to a destination: plans a path (at once, in
/// <see cref="SetDestination"/>, so <see cref="PathPending"/> is only true while the agent is not yet
/// on a mesh), walks its corners with acceleration and braking, jumps off-mesh links on an arc, and
/// swerves past obstacles. It replans when the mesh or a link changes. Disabling it detaches it from
/// the mesh; enabling it attaches it again where its object now is.
/// </summary>
public sealed partial class NavMeshAgent : Component
{
    public const float AttachDistance = 2f;     // metres from the object to the mesh within which it attaches
    const float Arrived = 0.01f;                // metres: at the end of the path

    readonly NavPath path = new();
    NavigationWorld? world;
    int polygon = -1;
    int polygonMeshVersion;
    Vector3 position;
    Vector3 destination;
    bool hasDestination;
    bool planPending;
    int plannedVersion;
    int cornerIndex;

    public float Speed { get; set; } = 3.5f;             // metres per second
    public float Acceleration { get; set; } = 8f;        // metres per second²
    public float AngularSpeed { get; set; } = 120f;      // degrees per second
    public float StoppingDistance { get; set; }          // metres short of the destination to stop
    public bool AutoBraking { get; set; } = true;
    public float Radius { get; set; } = 0.5f;            // metres, for steering past obstacles
    public float Height { get; set; } = 2f;              // metres, for steering past obstacles
    public int AreaMask { get; set; } = NavAreas.AllAreas;
    public bool UpdatePosition { get; set; } = true;
    public bool UpdateRotation { get; set; } = true;
    public bool IsStopped { get; set; }

    public bool IsOnNavMesh => polygon >= 0;
    public bool HasPath => path.CornerCount > 0 && !planPending;
    public bool PathPending => planPending;
    public NavPathStatus PathStatus => path.Status;
    public NavPath Path => path;

    /// <summary>The point last asked for with <see cref="SetDestination"/>.</summary>
    public Vector3 Destination => destination;

    public Vector3 Velocity { get; private set; }

    /// <summary>Where the agent is on the mesh; with <see cref="UpdatePosition"/> off the transform is not moved there.</summary>
    public Vector3 NextPosition => position;

    /// <summary>Index in <see cref="Path"/> of the corner the agent is heading for.</summary>
    public int CurrentCorner => cornerIndex;

    /// <summary>Metres left along the path, links included; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var corners = path.Corners;
            int from = Math.Min(onLink ? cornerIndex + 1 : cornerIndex, corners.Length - 1);
            float total = Vector3.Distance(position, onLink ? linkEnd : corners[from]);
            for (int k = from + 1; k < corners.Length; k++) total += Vector3.Distance(corners[k - 1], corners[k]);
            return total;
        }
    }

    /// <summary>Asks for a path to <paramref name="target"/>. False when the agent is not on a mesh (it plans once it is).</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        hasDestination = true;
        planPending = true;
        if (!Attach()) return false;
        if (!onLink) Plan();
        return true;
    }

    public void ResetPath()
    {
        hasDestination = false;
        planPending = false;
        path.Clear();
        cornerIndex = 0;
    }

    /// <summary>Moves the agent (and its object) to the mesh point nearest <paramref name="target"/>, dropping its path.</summary>
    public bool Warp(Vector3 target)
    {
        world ??= NavigationWorld.Of(Runtime);
        if (!world.SamplePosition(target, AttachDistance, AreaMask, out var hit)) return false;
        CancelLink();
        ResetPath();
        Velocity = Vector3.Zero;
        Transform.Position = hit.Position;
        return Attach(force: true);
    }

    protected override void OnEnable()
    {
        world = NavigationWorld.Of(Runtime);
        Attach(force: true);
    }

    protected override void OnDisable()
    {
        CancelLink();
        ResetPath();
        Velocity = Vector3.Zero;
        polygon = -1;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (onLink)
        {
            StepLink(dt);
            return;
        }
        if (!Attach()) return;
        if (!UpdatePosition) Follow(Transform.Position);
        if (hasDestination && (planPending || plannedVersion != world!.Version)) Plan();
        Steer(dt);
    }

    // Finds the polygon under the agent, when it has none or the mesh changed since it found it.
    bool Attach(bool force = false)
    {
        world ??= NavigationWorld.Of(Runtime);
        var w = world;
        int version = w.Version;
        if (!force && polygon >= 0 && polygonMeshVersion == version) return true;
        w.Refresh();
        bool fromTransform = force || polygon < 0;
        if (!w.Query.FindNearest(fromTransform ? Transform.Position : position, AttachDistance, AreaMask, out polygon, out var p))
        {
            polygon = -1;
            return false;
        }
        polygonMeshVersion = w.Version;
        position = p;
        if (UpdatePosition && fromTransform) Transform.Position = p;
        return true;
    }

    void Plan()
    {
        var w = world!;
        planPending = false;
        plannedVersion = w.Version;
        w.CalculatePath(position, destination, AreaMask, path);
        cornerIndex = path.LinkAtCorner(0) is null ? 1 : 0;
    }

    // With the transform moved by something else, keep the agent's point on the mesh under it.
    void Follow(Vector3 target)
    {
        position = world!.Query.MoveAlongSurface(polygon, position, target, AreaMask, out polygon);
    }
}
