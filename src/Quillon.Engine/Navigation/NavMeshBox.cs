using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>A box that only navigation sees: walkable ground or a blocker with no collider behind it.</summary>
public sealed class NavMeshBox : Component, INavMeshSource
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; NavGeometryVersion++; } }
    public Vector3 Size { get => size; set { size = value; NavGeometryVersion++; } }

    public int NavGeometryVersion { get; private set; }

    public void CollectNavGeometry(NavGeometryBuilder into) => into.AddBox(Transform.LocalToWorldMatrix, center, size);
}
