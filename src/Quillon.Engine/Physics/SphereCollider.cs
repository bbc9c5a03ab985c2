/*
 * Describes a sphere in object space and hands it over as one scaled part, reporting each property
 * change through ShapeChanged.
 */
using System.Numerics;

namespace Quillon.Engine.Physics;

public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    internal override void GetParts(List<ShapePart> parts)
    {
        var scale = Transform.LossyScale;
        // The largest absolute axis keeps it round: radius 0.5 at scale (1, -3, 2) becomes 1.5.
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        parts.Add(ShapePart.Sphere(center * scale, radius * s));
    }
}
