using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Quillon.Engine.Physics;

/// <summary>Everything a backend shape is built from: a part's kind and size, and where it sits on its body.</summary>
internal readonly record struct ShapeKey(ShapeKind Kind, Vector3 Size, float Radius, float Length, Vector3 Offset, Quaternion Rotation)
{
    // A part's place on its body is worked out through the body's current rotation, so it comes
    // out a rounding error apart from one switch to the next; closer than this is the same place.
    const float SamePlace = 1e-5f;      // m
    const float SameTurn = 1e-5f;       // per quaternion component

    public bool Fits(in ShapeKey other) =>
        Kind == other.Kind && Size == other.Size && Radius == other.Radius && Length == other.Length
        && Vector3.DistanceSquared(Offset, other.Offset) < SamePlace * SamePlace
        && Close(Rotation, other.Rotation);

    static bool Close(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) < SameTurn && MathF.Abs(a.Y - b.Y) < SameTurn
        && MathF.Abs(a.Z - b.Z) < SameTurn && MathF.Abs(a.W - b.W) < SameTurn;
}

/// <summary>
/// The shapes a collider built last, by part, so switching it off and on, or moving it between a
/// static body and a Rigidbody, builds nothing while its parts stay the same.
/// </summary>
internal sealed class ShapeCache
{
    readonly List<(ShapeKey Key, RigidBodyShape Shape)> built = [];

    /// <summary>The shape last built for this part, when it was built the same way and is free.</summary>
    public RigidBodyShape? Find(int index, in ShapeKey key)
    {
        if (index >= built.Count) return null;
        var (k, shape) = built[index];
        return k.Fits(key) && shape.RigidBody is null ? shape : null;
    }

    /// <summary>Keeps a shape as this part's; parts are stored in order, so the index is at most one past the end.</summary>
    public RigidBodyShape Keep(int index, in ShapeKey key, RigidBodyShape shape)
    {
        if (index < built.Count) built[index] = (key, shape);
        else built.Add((key, shape));
        return shape;
    }

    /// <summary>Forgets parts the collider no longer has.</summary>
    public void Trim(int count)
    {
        if (built.Count > count) built.RemoveRange(count, built.Count - count);
    }
}
