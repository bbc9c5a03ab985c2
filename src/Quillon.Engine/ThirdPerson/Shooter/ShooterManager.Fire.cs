using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.Items;

namespace Quillon.Engine.ThirdPerson.Shooter;

// Firing: one round per trigger of the gun, each pellet scattered within the spread cone around
// the line from the muzzle to the aim point, then resolved as a ray, a thick ray or a launched
// rocket. Rockets are kept per gun and lent out again, so steady fire makes nothing new.
public sealed partial class ShooterManager
{
    // s of leeway on the beat: frame times summed in floats land a hair short of an exact interval.
    const double TimingSlack = 1e-4;
    const int MaxSelfSkips = 3;         // own colliders a shot may pass through
    const float SelfSkip = 0.05f;       // m past an own collider a shot carries on from

    readonly Dictionary<ShooterWeaponData, Stack<Projectile>> idleProjectiles = new(ReferenceEqualityComparer.Instance);
    double nextShotTime = double.NegativeInfinity;

    /// <summary>The gun could fire this frame (in hand, loaded, not reloading, not waiting between shots).</summary>
    public bool CanShoot => CurrentWeapon is { LoadedAmmo: > 0 } && reloading is null && Time.Time + TimingSlack >= nextShotTime;

    /// <summary>
    /// Fires the gun in hand at <paramref name="aimPoint"/> if it can. An empty clip clicks (once
    /// per shot interval) and starts a reload. True when a round left.
    /// </summary>
    public bool Shoot(Vector3 aimPoint)
    {
        if (CurrentWeapon is not { } gun || reloading is not null) return false;
        double now = Time.Time;
        if (now + TimingSlack < nextShotTime) return false;
        var data = gun.Definition.Shooter!;
        // Steady fire keeps its own beat: a frame late for one shot is not carried into the next.
        nextShotTime = now - nextShotTime < data.ShotInterval ? nextShotTime + data.ShotInterval : now + data.ShotInterval;
        if (gun.LoadedAmmo <= 0)
        {
            Play(data.EmptySound);
            OnEmptyClip?.Invoke(gun);
            if (AutoReload) Reload();
            return false;
        }
        gun.LoadedAmmo--;
        visual?.DrawWeapons(immediate: true);
        Play(data.ShotSound);
        var origin = MuzzlePosition;
        AI.NoiseBoard.Of(Runtime).Raise(new AI.Noise(origin, AI.Noise.ShotRadius, Transform));
        var toAim = aimPoint - origin;
        var forward = toAim.LengthSquared() > 1e-4f ? Vector3.Normalize(toAim) : Transform.Forward;
        for (int i = 0; i < Math.Max(1, data.Pellets); i++) Fire(gun, data, origin, Scatter(forward, data.Spread));
        AmmoChanged();
        if (gun.LoadedAmmo == 0 && AutoReload) Reload();
        return true;
    }

    void Fire(InventoryItem gun, ShooterWeaponData data, Vector3 origin, Vector3 direction)
    {
        var world = PhysicsWorld.Of(Runtime);
        switch (data.Kind)
        {
            case ShotKind.Projectile:
                TakeProjectile(data).Launch(this, gun, origin, direction * data.ProjectileSpeed);
                OnShot?.Invoke(new ShotInfo(gun, data.Kind, origin, origin + direction * data.Range, false));
                return;
            default:
                bool didHit = Cast(world, data, origin, direction, out var hit);
                Resolve(gun, data, origin, direction, didHit, hit);
                return;
        }
    }

    // The first hit that is not the shooter's own body (a shot aimed back across it passes through).
    bool Cast(PhysicsWorld world, ShooterWeaponData data, Vector3 origin, Vector3 direction, out RaycastHit hit)
    {
        float travelled = 0f;
        var from = origin;
        for (int i = 0; i < MaxSelfSkips; i++)
        {
            float left = data.Range - travelled;
            bool found = data.Kind == ShotKind.Beam
                ? world.SphereCast(from, data.BeamRadius, direction, out hit, left, data.HitMask, QueryTriggerInteraction.Ignore)
                : world.Raycast(from, direction, out hit, left, data.HitMask, QueryTriggerInteraction.Ignore);
            if (!found) return false;
            if (!hit.Collider.Transform.IsChildOf(Transform))
            {
                hit.Distance += travelled;
                return true;
            }
            float step = hit.Distance + SelfSkip;
            travelled += step;
            from += direction * step;
        }
        hit = default;
        return false;
    }

    void Resolve(InventoryItem gun, ShooterWeaponData data, Vector3 origin, Vector3 direction, bool didHit, in RaycastHit hit)
    {
        var end = didHit ? origin + direction * hit.Distance : origin + direction * data.Range;
        OnShot?.Invoke(new ShotInfo(gun, data.Kind, origin, end, didHit));
        if (!didHit) return;
        var point = data.Kind == ShotKind.Beam ? end : hit.Point;
        OnHit?.Invoke(new ShotHit(gun, point, hit.Normal, hit.Collider));
        shotDamage.Value = data.Damage;
        shotDamage.Sender = Transform;
        shotDamage.HitPosition = point;
        shotDamage.Force = direction * data.HitForce;
        DamageDelivery.Deliver(hit.Collider, shotDamage, GameObject);
    }

    Vector3 Scatter(Vector3 forward, float spreadDegrees)
    {
        if (spreadDegrees <= 0f) return forward;
        var side = Vector3.Cross(forward, Vector3.UnitY);
        side = side.LengthSquared() > 1e-6f ? Vector3.Normalize(side) : Vector3.UnitX;
        var up = Vector3.Cross(side, forward);
        var offset = Runtime.Random.InsideUnitCircle() * MathF.Tan(spreadDegrees * MathX.Deg2Rad);
        return Vector3.Normalize(forward + side * offset.X + up * offset.Y);
    }

    Projectile TakeProjectile(ShooterWeaponData data)
    {
        if (idleProjectiles.TryGetValue(data, out var idle) && idle.Count > 0) return idle.Pop();
        var obj = new GameObject("Projectile");
        obj.SetActive(false);
        if (data.ProjectileModel is { } model) Instantiate(model, obj.Transform);
        return obj.AddComponent(new Projectile { MadeFor = data });
    }

    internal void ReturnProjectile(Projectile projectile)
    {
        if (projectile.InFlight || !projectile.IsAlive || projectile.MadeFor is not { } data) return;
        if (!idleProjectiles.TryGetValue(data, out var idle)) idleProjectiles[data] = idle = new Stack<Projectile>();
        idle.Push(projectile);
    }

    internal void ReportImpact(InventoryItem gun, in RaycastHit hit) => OnHit?.Invoke(new ShotHit(gun, hit.Point, hit.Normal, hit.Collider));

    internal void ReportExplosion(InventoryItem gun, Vector3 at, float radius) => OnExplosion?.Invoke(gun, at, radius);
}
