using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson.Shooter;

public enum ShotKind
{
    /// <summary>Bullets: a ray per pellet, hitting at once.</summary>
    Hitscan,
    /// <summary>A rocket: a sphere flown through the world that explodes on what it touches.</summary>
    Projectile,
    /// <summary>A laser: a thick ray, drawn as a beam that lingers for a moment.</summary>
    Beam,
}

/// <summary>
/// A gun's tuning. Damage is per pellet (or, for projectiles, at the centre of the blast, falling
/// off to nothing at its radius). Spread is the half-angle of the cone shots scatter in.
/// </summary>
public sealed class ShooterWeaponData
{
    public required int AmmoItemId { get; init; }
    public int ClipSize { get; init; } = 12;
    public float FireRate { get; init; } = 4f;             // shots per second
    public bool Automatic { get; init; }
    public float Spread { get; init; }                     // degrees
    public int Pellets { get; init; } = 1;
    public float Damage { get; init; } = 20f;
    public float Range { get; init; } = 60f;               // m
    public float ReloadTime { get; init; } = 1.2f;         // s
    public float HitForce { get; init; } = 1.5f;           // m/s given to a loose body that is hit
    public ShotKind Kind { get; init; } = ShotKind.Hitscan;
    public LayerMask HitMask { get; init; } = PhysicsWorld.DefaultRaycastLayers;

    public float BeamRadius { get; init; } = 0.12f;        // m

    public float ProjectileSpeed { get; init; } = 30f;     // m/s
    public float ProjectileRadius { get; init; } = 0.15f;  // m
    public float ExplosionRadius { get; init; } = 4f;      // m
    public float ExplosionForce { get; init; } = 12f;      // m/s at the centre
    public float ExplosionUpwards { get; init; } = 1f;     // m the push centre is moved down, to lift
    public Template? ProjectileModel { get; init; }

    /// <summary>Looks through a scope when aiming (the camera's "SRAiming" state).</summary>
    public bool HasScope { get; init; }

    public AudioClip? ShotSound { get; init; }
    public AudioClip? ReloadSound { get; init; }
    public AudioClip? EmptySound { get; init; }

    public float ShotInterval => FireRate > 0f ? 1f / FireRate : float.PositiveInfinity;
}
