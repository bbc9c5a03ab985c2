using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson.Shooter;

/// <summary>
/// An explosion: every damage receiver with a collider within the radius is hit once, harder the
/// nearer its collider's closest point is to the centre (full at the centre, nothing at the edge),
/// and loose bodies are pushed away by the physics world's explosion force. Buffers are kept from
/// one blast to the next.
/// </summary>
public sealed class Blast
{
    public const string DamageType = "Explosion";

    readonly List<Collider> touched = [];
    readonly HashSet<IDamageReceiver> hit = new(ReferenceEqualityComparer.Instance);
    readonly Damage damage = new(0f, ActiveRagdoll: true, DamageType: DamageType);

    /// <summary>Returns how many receivers were hit.</summary>
    public int Detonate(PhysicsWorld world, Vector3 centre, float radius, float maxDamage, float force, float upwards,
        LayerMask mask, Transform? sender)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!(radius > 0f)) return 0;
        hit.Clear();
        world.OverlapSphere(centre, radius, touched, mask, QueryTriggerInteraction.Ignore);
        damage.Sender = sender;
        foreach (var c in touched)
        {
            if (c.GetComponentInParent<IDamageReceiver>() is not { } receiver || !hit.Add(receiver)) continue;
            var nearest = c.Bounds.ClosestPoint(centre);
            float share = 1f - MathX.Clamp01(Vector3.Distance(nearest, centre) / radius);
            var away = c.Bounds.Center - centre;
            damage.Value = maxDamage * share;
            damage.HitPosition = nearest;
            damage.Force = (away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY) * (force * share);
            receiver.TakeDamage(damage);
        }
        touched.Clear();
        world.AddExplosionForce(force, centre, radius, upwards, mask);
        AI.NoiseBoard.Of(world.Runtime).Raise(new AI.Noise(centre, AI.Noise.BlastRadius, sender));
        return hit.Count;
    }
}
