using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson;

/// <summary>
/// Hands a hit to whatever owns the collider that was hit: the nearest damage receiver on it or
/// above it (a melee blow goes to a melee receiver first), and a loose body that receives nothing
/// is pushed instead.
/// </summary>
public static class DamageDelivery
{
    /// <summary>True when a receiver took the hit.</summary>
    public static bool Deliver(Collider collider, Damage damage, GameObject? attacker = null, bool melee = false)
    {
        ArgumentNullException.ThrowIfNull(collider);
        ArgumentNullException.ThrowIfNull(damage);
        if (melee && attacker is not null && collider.GetComponentInParent<IMeleeAttackReceiver>() is { } m)
        {
            m.OnReceiveAttack(damage, attacker);
            return true;
        }
        if (collider.GetComponentInParent<IDamageReceiver>() is { } r)
        {
            r.TakeDamage(damage);
            return true;
        }
        Push(collider, damage.Force, damage.HitPosition);
        return false;
    }

    /// <summary>A velocity change for a dynamic body (a character carries it as knock-back).</summary>
    public static void Push(Collider collider, Vector3 velocityChange, Vector3 at)
    {
        if (velocityChange == Vector3.Zero || collider.AttachedRigidbody is not { IsKinematic: false } body) return;
        body.AddForceAtPosition(velocityChange, at, ForceMode.VelocityChange);
    }
}
