using System.Numerics;

namespace Quillon.Engine.Physics;

internal enum ContactEvent : byte
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}

internal readonly record struct RawContact(Vector3 Point, Vector3 NormalTowardA, float Separation);

/// <summary>
/// Two colliders in contact, keyed by their ids (A has the smaller one). Records are pooled and
/// reused with their <see cref="Collision"/> views once their exit has been raised.
/// </summary>
internal sealed class ContactPair
{
    public const int MaxPoints = 8;

    public ContactPair()
    {
        ViewA = new Collision(this, seenFromA: true);
        ViewB = new Collision(this, seenFromA: false);
    }

    public Collider A { get; private set; } = null!;
    public Collider B { get; private set; } = null!;
    public bool Trigger { get; private set; }
    public int SeenStep { get; set; } = -1;
    public bool Entered { get; set; }
    public Vector3 VelocityBMinusA { get; set; }
    public List<RawContact> Points { get; } = new(MaxPoints);
    public Collision ViewA { get; }
    public Collision ViewB { get; }

    public long Key => MakeKey(A, B);

    public static long MakeKey(Collider a, Collider b) =>
        a.id < b.id ? ((long)a.id << 32) | (uint)b.id : ((long)b.id << 32) | (uint)a.id;

    public void Reset(Collider a, Collider b, bool trigger)
    {
        if (a.id > b.id) (a, b) = (b, a);
        A = a;
        B = b;
        Trigger = trigger;
        SeenStep = -1;
        Entered = false;
        VelocityBMinusA = Vector3.Zero;
        Points.Clear();
    }

    public void Release()
    {
        A = null!;
        B = null!;
        Points.Clear();
    }

    public bool Involves(Collider c) => A == c || B == c;
}
