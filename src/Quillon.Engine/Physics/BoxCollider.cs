using System.Numerics;

namespace Quillon.Engine.Physics;

public sealed class BoxCollider : Collider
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

    internal override void GetParts(List<ShapePart> parts)
    {
        var scale = Transform.LossyScale;
        parts.Add(ShapePart.Box(center * scale, Quaternion.Identity, Vector3.Abs(size * scale)));
    }
}
