using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>
/// A way between two points of the mesh that are not joined by walking, such as the two sides of a
/// gap. The points are in this object's local space and may change at run time: each end then joins
/// the polygon nearest to it (within <see cref="ConnectRadius"/>) at the start of the next frame.
/// </summary>
public sealed class OffMeshLink : Component
{
    public const float DefaultConnectRadius = 1f;   // metres

    Vector3 startPoint, endPoint;
    bool bidirectional = true;
    float costOverride = -1f;
    int area = NavAreas.Walkable;
    float connectRadius = DefaultConnectRadius;
    int connectedTransformVersion = -1;
    NavigationWorld? world;

    public Vector3 StartPoint { get => startPoint; set { startPoint = value; Changed(); } }
    public Vector3 EndPoint { get => endPoint; set { endPoint = value; Changed(); } }
    public bool Bidirectional { get => bidirectional; set { bidirectional = value; Changed(); } }

    /// <summary>Cost of taking the link; negative: its length times its area's cost.</summary>
    public float CostOverride { get => costOverride; set { costOverride = value; Changed(); } }

    public int Area { get => area; set { area = value; Changed(); } }
    public float ConnectRadius { get => connectRadius; set { connectRadius = value; Changed(); } }

    /// <summary>How agents cross it; it has no bearing on the paths found.</summary>
    public OffMeshLinkKind Kind { get; set; }

    public Vector3 WorldStart => Transform.TransformPoint(startPoint);
    public Vector3 WorldEnd => Transform.TransformPoint(endPoint);

    /// <summary>Both ends found the mesh at the last connection.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>Where the ends joined the mesh (valid while <see cref="IsConnected"/>).</summary>
    public Vector3 ConnectedStart { get; private set; }
    public Vector3 ConnectedEnd { get; private set; }

    protected override void OnEnable()
    {
        world = NavigationWorld.Of(Runtime);
        world.Add(this);
    }

    protected override void OnDisable() => world?.Remove(this);

    internal bool MovedSinceConnect => Transform.Version != connectedTransformVersion;

    internal void MarkConnected()
    {
        connectedTransformVersion = Transform.Version;
        IsConnected = false;
    }

    internal void SetConnection(Vector3 start, Vector3 end)
    {
        ConnectedStart = start;
        ConnectedEnd = end;
        IsConnected = true;
    }

    internal void Disconnect() => IsConnected = false;

    void Changed()
    {
        if (world is not null && IsActiveAndEnabled) world.LinkChanged();
    }
}
