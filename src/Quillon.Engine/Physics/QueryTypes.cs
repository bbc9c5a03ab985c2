using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

/// <summary>Whether a query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="PhysicsWorld.QueriesHitTriggers"/>.</summary>
    UseGlobal,
    Ignore,
    Collide,
}

public enum ForceMode
{
    /// <summary>Newtons, spread over the next step (mass matters).</summary>
    Force,
    /// <summary>Meters per second squared over the next step (mass ignored).</summary>
    Acceleration,
    /// <summary>Newton-seconds, applied at once (mass matters).</summary>
    Impulse,
    /// <summary>Meters per second, applied at once (mass ignored).</summary>
    VelocityChange,
}

/// <summary>
/// One hit of a ray or a sweep. The normal points out of the hit surface, for sweeps too; a sweep
/// that starts inside a collider (only reported by the all-hits variants) has distance 0, the point
/// at the cast origin and the normal against the cast direction.
/// </summary>
public struct RaycastHit
{
    public Vector3 Point { get; set; }
    public Vector3 Normal { get; set; }
    public float Distance { get; set; }
    public Collider Collider { get; set; }

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
    public readonly GameObject GameObject => Collider.GameObject;
    public readonly Transform Transform => Collider.Transform;
}
