/*
 * Turns a local centre, radius and full height into one capsule part scaled by the object's world
 * scale; each setter ends in ShapeChanged, so a registered collider is rebuilt.
 */
using System.Numerics;

namespace Quillon.Engine.Physics;

/// <summary>A capsule along the object's Y axis; <see cref="Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;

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

    public float Height
    {
        get => height;
        set { height = value; ShapeChanged(); }
    }

    internal override void GetParts(List<ShapePart> parts)
    {
        var scale = Transform.LossyScale;
        float r = radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        float h = height * MathF.Abs(scale.Y);
        // Both caps come off the height: radius 0.5 and height 2 at scale 1 leave 1, while a
        // height below the diameter leaves 0.
        parts.Add(ShapePart.Capsule(center * scale, Quaternion.Identity, r, MathF.Max(0f, h - 2f * r)));
    }
}
