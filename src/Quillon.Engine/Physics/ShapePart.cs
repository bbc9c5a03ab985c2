using System.Numerics;

namespace Quillon.Engine.Physics;

internal enum ShapeKind { Box, Sphere, Capsule }

/// <summary>
/// One convex piece of a collider, placed relative to its object: the offset is in the object's
/// rotated frame with the object's scale already applied, so a body can be built from it alone.
/// </summary>
internal readonly record struct ShapePart(ShapeKind Kind, Vector3 Offset, Quaternion Rotation, Vector3 Size, float Radius, float Length)
{
    public static ShapePart Box(Vector3 offset, Quaternion rotation, Vector3 size) =>
        new(ShapeKind.Box, offset, rotation, size, 0f, 0f);

    public static ShapePart Sphere(Vector3 offset, float radius) =>
        new(ShapeKind.Sphere, offset, Quaternion.Identity, default, radius, 0f);

    public static ShapePart Capsule(Vector3 offset, Quaternion rotation, float radius, float length) =>
        new(ShapeKind.Capsule, offset, rotation, default, radius, length);

    /// <summary>World box of this part when its object sits at the given pose.</summary>
    public Bounds WorldBounds(Vector3 objectPosition, Quaternion objectRotation)
    {
        var center = objectPosition + Vector3.Transform(Offset, objectRotation);
        var rotation = objectRotation * Rotation;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return new Bounds(center, new Vector3(2f * Radius));
            case ShapeKind.Capsule:
                var axis = Vector3.Transform(new Vector3(0f, Length * 0.5f, 0f), rotation);
                var reach = Vector3.Abs(axis) + new Vector3(Radius);
                return new Bounds(center, reach * 2f);
            default:
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var h = Size * 0.5f;
                var e = new Vector3(
                    MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                    MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                    MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
                return new Bounds(center, e * 2f);
        }
    }
}
