using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.Items;

namespace Quillon.Engine.ThirdPerson.Shooter;

/// <summary>
/// A fired rocket: a sphere that flies straight at its speed (steering may turn
/// <see cref="Velocity"/> on the way) and explodes where it first touches something in its
/// weapon's mask. Past its range it is put away unexploded. Made and kept by the gun's
/// <see cref="ShooterManager"/>, which lends it out again after it is done.
/// </summary>
public sealed class Projectile : Component
{
    readonly Blast blast = new();
    ShooterManager? owner;
    InventoryItem? weapon;
    Vector3 position;
    float flightLeft;

    public Vector3 Velocity { get; set; }

    /// <summary>The gun whose look this copy has; it is only lent out for that gun again.</summary>
    internal ShooterWeaponData? MadeFor { get; init; }
    public ShooterWeaponData? Data => weapon?.Definition.Shooter;

    /// <summary>The gun's owner while in flight.</summary>
    public ShooterManager? Owner => owner;
    public bool InFlight => weapon is not null;

    internal void Launch(ShooterManager from, InventoryItem gun, Vector3 start, Vector3 velocity)
    {
        owner = from;
        weapon = gun;
        position = start;
        Velocity = velocity;
        var data = gun.Definition.Shooter!;
        flightLeft = data.ProjectileSpeed > 0f ? data.Range / data.ProjectileSpeed : 0f;
        Transform.SetPositionAndRotation(start, Look(velocity));
        GameObject.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        if (weapon?.Definition.Shooter is not { } data) return;
        float dt = Time.FixedDeltaTime;
        var world = PhysicsWorld.Of(Runtime);
        var velocity = Velocity;
        bool touched = Ballistics.Step(world, ref position, ref velocity, Vector3.Zero, data.ProjectileRadius, dt, data.HitMask, out var hit);
        Velocity = velocity;
        Transform.SetPositionAndRotation(position, Look(velocity));
        if (touched)
        {
            owner?.ReportImpact(weapon, hit);
            blast.Detonate(world, position, data.ExplosionRadius, data.Damage, data.ExplosionForce, data.ExplosionUpwards, data.HitMask,
                owner is { IsAlive: true } ? owner.Transform : null);
            owner?.ReportExplosion(weapon, position, data.ExplosionRadius);
            Retire();
            return;
        }
        flightLeft -= dt;
        if (flightLeft <= 0f) Retire();
    }

    void Retire()
    {
        var from = owner;
        owner = null;
        weapon = null;
        GameObject.SetActive(false);
        from?.ReturnProjectile(this);
    }

    static Quaternion Look(Vector3 velocity) =>
        velocity.LengthSquared() > 1e-8f ? MathX.LookRotation(Vector3.Normalize(velocity)) : Quaternion.Identity;
}
