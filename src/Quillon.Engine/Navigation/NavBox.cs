using System.Numerics;

namespace Quillon.Engine.Navigation;

/// <summary>
/// A solid box in world space: a centre and three half-extent axes (rotation and scale applied),
/// with the navigation area its top face walks as.
/// </summary>
public readonly record struct NavBox(Vector3 Center, Vector3 HalfX, Vector3 HalfY, Vector3 HalfZ, int Area)
{
    public static NavBox FromLocal(in Matrix4x4 localToWorld, Vector3 localCenter, Vector3 localSize, int area)
    {
        var h = localSize * 0.5f;
        return new NavBox(
            Vector3.Transform(localCenter, localToWorld),
            Vector3.TransformNormal(new Vector3(h.X, 0, 0), localToWorld),
            Vector3.TransformNormal(new Vector3(0, h.Y, 0), localToWorld),
            Vector3.TransformNormal(new Vector3(0, 0, h.Z), localToWorld),
            area);
    }

    public static NavBox FromCenter(Vector3 center, Quaternion rotation, Vector3 size, int area = NavAreas.Walkable) =>
        FromLocal(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center), Vector3.Zero, size, area);

    /// <summary>An axis-aligned box from its lower and upper corners.</summary>
    public static NavBox FromMinMax(Vector3 min, Vector3 max, int area = NavAreas.Walkable) =>
        FromCenter((min + max) * 0.5f, Quaternion.Identity, max - min, area);
}
