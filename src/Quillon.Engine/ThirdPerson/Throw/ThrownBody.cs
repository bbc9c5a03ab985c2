using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.Engine.ThirdPerson.Throw;

/// <summary>
/// A thrown grenade: it flies by <see cref="Ballistics"/> (so it follows the preview its thrower
/// drew), bounces off what it meets, comes to rest on the ground and explodes when its fuse runs
/// out. Made and kept by a <see cref="ThrowManager"/>, which lends it out again afterwards.
/// </summary>
public sealed class ThrownBody : Component
{
    const float RestSpeed = 0.6f;        // m/s: slower than this after touching the ground, it lies still
    const float MinGroundNormalY = 0.7f;

    readonly Blast blast = new();
    ThrowManager? owner;
    Vector3 position;
    Vector3 velocity;
    float fuseLeft;

    public Vector3 Velocity => velocity;
    public bool InFlight => owner is not null;
    public bool IsResting { get; private set; }
    public int Bounces { get; private set; }

    internal void Launch(ThrowManager from, Vector3 start, Vector3 launchVelocity)
    {
        owner = from;
        position = start;
        velocity = launchVelocity;
        fuseLeft = from.Fuse;
        IsResting = false;
        Bounces = 0;
        Transform.Position = start;
        GameObject.SetActive(true);
    }

    protected override void FixedUpdate()
    {
        if (owner is not { } from) return;
        float dt = Time.FixedDeltaTime;
        var world = PhysicsWorld.Of(Runtime);
        if (!IsResting && Ballistics.Step(world, ref position, ref velocity, world.Gravity, from.GrenadeRadius, dt, from.HitMask, out var hit))
        {
            Bounces++;
            velocity = Ballistics.Bounce(velocity, hit.Normal, from.Bounciness, from.Friction);
            if (hit.Normal.Y >= MinGroundNormalY && velocity.Length() < RestSpeed)
            {
                IsResting = true;
                velocity = Vector3.Zero;
            }
        }
        Transform.Position = position;
        fuseLeft -= dt;
        if (fuseLeft <= 0f) Explode(from, world);
    }

    void Explode(ThrowManager from, PhysicsWorld world)
    {
        owner = null;
        blast.Detonate(world, position, from.ExplosionRadius, from.Damage, from.ExplosionForce, from.ExplosionUpwards, from.HitMask,
            from.IsAlive ? from.Thrower : null);
        GameObject.SetActive(false);
        from.Exploded(this, position);
    }
}
