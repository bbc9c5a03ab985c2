using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillon.Engine.Physics;

/// <summary>A backend shape that knows the collider it was built for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}

internal sealed class BoxPartShape(Collider collider, JVector size) : BoxShape(size), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class SpherePartShape(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}

internal sealed class CapsulePartShape(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}

/// <summary>A part that sits away from its body's origin (compound bodies, single-body static bakes).</summary>
internal sealed class OffsetPartShape(Collider collider, RigidBodyShape inner, Vector3 offset, Quaternion turn)
    : TransformedShape(inner, offset.ToJ(), turn.ToJMatrix()), IColliderShape
{
    public Collider Collider { get; } = collider;
    public Vector3 Offset { get; } = offset;
    public Quaternion Turn { get; } = turn;

    /// <summary>Half extents when the inner shape is a box, for exact sphere sweeps; zero otherwise.</summary>
    public Vector3 BoxHalfExtents { get; } = inner is BoxShape box ? box.Size.ToNumerics() * 0.5f : Vector3.Zero;
}
