using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Physics;

public sealed class BoxCollider : Collider, INavMeshSource
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>Full edge lengths in the object's local frame.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    // Trigger volumes are not floor: a checkpoint's volume would otherwise cut the mesh under it.
    public void CollectNavGeometry(NavGeometryBuilder into)
    {
        if (!IsTrigger) into.AddBox(Transform.LocalToWorldMatrix, center, size);
    }

    internal override void GetParts(List<ShapePart> parts)
    {
        var scale = Transform.LossyScale;
        parts.Add(ShapePart.Box(center * scale, Quaternion.Identity, Vector3.Abs(size * scale)));
    }
}
