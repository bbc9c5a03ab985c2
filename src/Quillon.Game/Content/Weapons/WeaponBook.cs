/*
 * Holds the tuning of the guns as fixed records that the rest of the weapon code reads. Building
 * the item list walks `All` and turns each entry into a shooter item, passing on the same `Data`
 * object and fetching the model by `Kind`. The ids are constants in `WeaponItems`, while sounds
 * and the rocket model are fetched when this class initialises, so its first use also synthesises
 * the clips.
 */
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Progress;

namespace Quillon.Content.Weapons;

/// <summary>One gun of the open world: its item, kind and tuning.</summary>
public sealed record WeaponEntry(int ItemId, string Name, WeaponSkinType Kind, ShooterWeaponData Data, bool TwoHanded);

/// <summary>
/// The six guns. Every one hits anything outside the ignore-raycast layer; the pistol is the
/// all-rounder, the rifle sprays, the shotgun spreads eight pellets, the launcher's rocket bursts
/// on contact, the sniper rifle hits hard and far through its scope, the laser is a thick beam.
/// </summary>
public static class WeaponBook
{
    public static readonly WeaponEntry Pistol = new(WeaponItems.Pistol, "Pistol", WeaponSkinType.Pistol, new ShooterWeaponData
    {
        AmmoItemId = WeaponItems.PistolRounds, ClipSize = 12, FireRate = 4f, Spread = 1.5f, Damage = 20f, Range = 60f, ReloadTime = 1.1f,
        ShotSound = WeaponSounds.PistolShot, ReloadSound = WeaponSounds.ReloadClack, EmptySound = WeaponSounds.EmptyClick,
    }, TwoHanded: false);

    /// <summary>
    /// While the trigger stays held, 9 shots a second empty the 30-round clip in about 3.2 s (29
    /// gaps of 1/9 s).
    /// </summary>
    public static readonly WeaponEntry Rifle = new(WeaponItems.Rifle, "Rifle", WeaponSkinType.Rifle, new ShooterWeaponData
    {
        AmmoItemId = WeaponItems.RifleRounds, ClipSize = 30, FireRate = 9f, Automatic = true, Spread = 2.5f, Damage = 14f, Range = 80f,
        ReloadTime = 1.8f, ShotSound = WeaponSounds.RifleShot, ReloadSound = WeaponSounds.ReloadClack, EmptySound = WeaponSounds.EmptyClick,
    }, TwoHanded: true);

    public static readonly WeaponEntry Shotgun = new(WeaponItems.Shotgun, "Shotgun", WeaponSkinType.Shotgun, new ShooterWeaponData
    {
        AmmoItemId = WeaponItems.ShotgunShells, ClipSize = 6, FireRate = 1.2f, Spread = 7f, Pellets = 8, Damage = 9f, Range = 25f,
        ReloadTime = 2.2f, HitForce = 2.5f, ShotSound = WeaponSounds.ShotgunBlast, ReloadSound = WeaponSounds.ReloadClack,
        EmptySound = WeaponSounds.EmptyClick,
    }, TwoHanded: true);

    /// <summary>
    /// The projectile kind makes `ShotEffects` skip the tracer streak; what shows is the rocket
    /// model and the blast raised by the explosion event.
    /// </summary>
    public static readonly WeaponEntry Rpg = new(WeaponItems.Rpg, "RPG", WeaponSkinType.RPG, new ShooterWeaponData
    {
        AmmoItemId = WeaponItems.Rockets, ClipSize = 1, FireRate = 0.8f, Kind = ShotKind.Projectile, Damage = 120f, Range = 120f,
        ReloadTime = 2.5f, ProjectileSpeed = 35f, ProjectileRadius = 0.18f, ExplosionRadius = 5f, ExplosionForce = 14f,
        ProjectileModel = WeaponModels.RocketTemplate, ShotSound = WeaponSounds.RocketLaunch, ReloadSound = WeaponSounds.ReloadClack,
        EmptySound = WeaponSounds.EmptyClick,
    }, TwoHanded: true);

    public static readonly WeaponEntry SniperRifle = new(WeaponItems.SniperRifle, "Sniper rifle", WeaponSkinType.SniperRifle, new ShooterWeaponData
    {
        AmmoItemId = WeaponItems.SniperRounds, ClipSize = 5, FireRate = 0.9f, Damage = 90f, Range = 200f, ReloadTime = 2.4f, HitForce = 4f,
        HasScope = true, ShotSound = WeaponSounds.SniperShot, ReloadSound = WeaponSounds.ReloadClack, EmptySound = WeaponSounds.EmptyClick,
    }, TwoHanded: true);

    /// <summary>
    /// At 8 shots a second the beat is 0.125 s, shorter than the 0.15 s `ShotEffects` shows a beam.
    /// Below about 6.7 a second, a held beam would show gaps.
    /// </summary>
    public static readonly WeaponEntry LaserRifle = new(WeaponItems.LaserRifle, "Laser rifle", WeaponSkinType.LaserRifle, new ShooterWeaponData
    {
        AmmoItemId = WeaponItems.LaserCells, ClipSize = 40, FireRate = 8f, Automatic = true, Kind = ShotKind.Beam, BeamRadius = 0.15f,
        Damage = 12f, Range = 70f, ReloadTime = 2f, ShotSound = WeaponSounds.LaserZap, ReloadSound = WeaponSounds.ReloadClack,
        EmptySound = WeaponSounds.EmptyClick,
    }, TwoHanded: true);

    /// <summary>
    /// Must stay below the guns: static fields initialise in textual order, so an entry declared
    /// later would be null here. A new gun also needs a case in `WeaponItems.KindOf` and in the
    /// model switch, which otherwise builds the laser.
    /// </summary>
    public static readonly IReadOnlyList<WeaponEntry> All = [Pistol, Rifle, Shotgun, Rpg, SniperRifle, LaserRifle];

    /// <summary>
    /// Gives null for ids that are no gun, such as fists (0) or pistol rounds (14).
    /// </summary>
    public static WeaponEntry? Find(int itemId)
    {
        foreach (var w in All) if (w.ItemId == itemId) return w;
        return null;
    }
}
