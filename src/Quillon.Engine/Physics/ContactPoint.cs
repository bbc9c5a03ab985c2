using System.Numerics;

namespace Quillon.Engine.Physics;

/// <summary>
/// A point where two colliders touch, seen from one of them: the normal points out of the other
/// collider toward this one, and the separation is negative while they overlap.
/// </summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);

/// <summary>
/// What <c>OnCollisionEnter/Stay/Exit</c> receive. The instance is reused every step for the same
/// pair: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    readonly ContactPair pair;
    readonly bool seenFromA;

    internal Collision(ContactPair pair, bool seenFromA)
    {
        this.pair = pair;
        this.seenFromA = seenFromA;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider => seenFromA ? pair.B : pair.A;

    public Collider ThisCollider => seenFromA ? pair.A : pair.B;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Core.GameObject GameObject => Collider.GameObject;

    public Core.Transform Transform => Collider.Transform;

    /// <summary>The other body's velocity minus this one's, taken before the step (m/s): the impact speed on enter.</summary>
    public Vector3 RelativeVelocity => seenFromA ? pair.VelocityBMinusA : -pair.VelocityBMinusA;

    /// <summary>Empty on exit.</summary>
    public int ContactCount => pair.Points.Count;

    public ContactPoint GetContact(int index)
    {
        var p = pair.Points[index];
        return seenFromA
            ? new ContactPoint(p.Point, p.NormalTowardA, p.Separation, pair.A, pair.B)
            : new ContactPoint(p.Point, -p.NormalTowardA, p.Separation, pair.B, pair.A);
    }

    public int GetContacts(List<ContactPoint> results)
    {
        for (int i = 0; i < pair.Points.Count; i++) results.Add(GetContact(i));
        return pair.Points.Count;
    }
}
