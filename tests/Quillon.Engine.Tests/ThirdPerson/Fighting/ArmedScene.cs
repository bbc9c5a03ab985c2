/*
 * Sets up a fighter with weapons for tests of shooting, melee and hearing. Arm builds the floor
 * and the fighter with its managers and waits until it has landed; Equip then puts one of the
 * carried items in its hand, and Dummy adds boxes that record the damage they take. The item ids
 * tie it together: the item list, the weapons' ammunition and Equip look things up by the same
 * constants. Arm has to run before Equip or any use of the fighter's properties.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.ThirdPerson.Throw;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

/// <summary>
/// A floor, a fighter at the origin facing +Z with fists, a pistol, an automatic, a rocket
/// launcher and a laser (none equipped but the fists), and builders for targets that count hits.
/// </summary>
public abstract class ArmedScene : ControllerScene
{
    /// <summary>
    /// Ids must stay distinct across both lines, because weapons and ammunition share one item
    /// list. 0 is a real id here, the fists, and cannot stand for no item.
    /// </summary>
    public const int Fists = 0, Pistol = 10, Rifle = 11, Launcher = 16, Laser = 20;
    public const int PistolAmmo = 14, RifleAmmo = 13, Rockets = 18, Cells = 2;
    public const int TargetLayer = 9, WallLayer = 11;

    /// <summary>
    /// The weapon data objects are shared by all tests through static fields, so a test that
    /// changed one would change it for the others too.
    /// </summary>
    public static readonly ShooterWeaponData PistolData = new() { AmmoItemId = PistolAmmo, ClipSize = 3, FireRate = 5f, Damage = 25f, Range = 50f, ReloadTime = 0.5f };
    public static readonly ShooterWeaponData RifleData = new() { AmmoItemId = RifleAmmo, ClipSize = 100, FireRate = 10f, Automatic = true, Damage = 10f, Range = 50f };
    /// <summary>
    /// The rocket takes time to arrive: at 25 m/s a wall 10 m off is hit after about 0.4 s, so a
    /// test has to step frames before it looks for the blast.
    /// </summary>
    public static readonly ShooterWeaponData LauncherData = new()
    {
        AmmoItemId = Rockets, ClipSize = 1, FireRate = 1f, Damage = 100f, Range = 60f, Kind = ShotKind.Projectile, ProjectileSpeed = 25f,
        ExplosionRadius = 3f, ReloadTime = 0.2f,
    };
    public static readonly ShooterWeaponData LaserData = new() { AmmoItemId = Cells, ClipSize = 50, FireRate = 8f, Automatic = true, Damage = 8f, Range = 40f, Kind = ShotKind.Beam };

    /// <summary>
    /// Builds a new list and new definitions on each call, though they refer to the same shared
    /// weapon data.
    /// </summary>
    public static ItemList TestItems() => new([
        new ItemDefinition { Id = Fists, Name = "Fists", Kind = ItemKind.Melee },
        new ItemDefinition { Id = Pistol, Name = "Pistol", Kind = ItemKind.Shooter, Shooter = PistolData },
        new ItemDefinition { Id = Rifle, Name = "Rifle", Kind = ItemKind.Shooter, Shooter = RifleData },
        new ItemDefinition { Id = Launcher, Name = "Launcher", Kind = ItemKind.Shooter, Shooter = LauncherData },
        new ItemDefinition { Id = Laser, Name = "Laser", Kind = ItemKind.Shooter, Shooter = LaserData },
        new ItemDefinition { Id = PistolAmmo, Name = "Pistol rounds", Kind = ItemKind.Ammo },
        new ItemDefinition { Id = RifleAmmo, Name = "Rifle rounds", Kind = ItemKind.Ammo },
        new ItemDefinition { Id = Rockets, Name = "Rockets", Kind = ItemKind.Ammo },
        new ItemDefinition { Id = Cells, Name = "Cells", Kind = ItemKind.Ammo },
    ]);

    protected ThirdPersonController Fighter { get; private set; } = null!;
    protected ItemManager Items { get; private set; } = null!;
    protected ShooterManager Shooter { get; private set; } = null!;
    protected MeleeCombo Melee { get; private set; } = null!;
    protected ThrowManager Thrower { get; private set; } = null!;

    /// <summary>Builds the floor and the fighter; the start items go in on its first frame.</summary>
    protected void Arm(params ItemAmount[] startItems)
    {
        Floor(200f);
        var obj = new GameObject("fighter");
        Items = obj.AddComponent(new ItemManager { ItemList = TestItems(), EquipTime = 0.1f });
        // Added before any frame runs, since the start items are handed out on the first one. The
        // fists go in ahead of the caller's items.
        Items.StartItems.Add(new ItemAmount(Fists, 1));
        Items.StartItems.AddRange(startItems);
        Fighter = obj.AddComponent(new ThirdPersonController());
        Shooter = obj.AddComponent(new ShooterManager());
        Melee = obj.AddComponent(new MeleeCombo());
        var hand = new GameObject("throw");
        hand.Transform.SetParent(obj.Transform, worldPositionStays: false);
        Thrower = hand.AddComponent(new ThrowManager());
        // Waits for the ground, so that tests begin with a fighter at rest and not still falling.
        Until("fighter lands", () => Fighter.Motor.IsGrounded);
        Frames(2);
    }

    /// <summary>
    /// The item must already be carried, so it has to be among the items given to Arm. Equipping
    /// takes 0.1 s, hence the wait of up to 30 frames until it is in hand.
    /// </summary>
    protected void Equip(int id)
    {
        int slot = Items.EquipAreas[0].IndexOf(Items.Find(id)!);
        Step($"equip {id}", () => Items.EquipSlot(slot));
        Until($"{id} in hand", () => Items.EquippedItem?.Id == id, 30);
    }

    /// <summary>A box that keeps every hit it takes.</summary>
    protected Target Dummy(string name, Vector3 center, int layer = TargetLayer, Vector3? size = null)
    {
        var box = Box(name, center, size ?? new Vector3(1f, 2f, 1f), layer: layer);
        // The receiver sits on the same object as the collider.
        return box.GameObject.AddComponent(new Target());
    }

    protected sealed class Target : Component, IDamageReceiver
    {
        public List<Damage> Hits { get; } = [];
        public float Total => Hits.Sum(h => h.Value);
        /// <summary>
        /// Stores a copy, so the list does not hold on to the instance the caller passed in.
        /// </summary>
        public void TakeDamage(Damage damage) => Hits.Add(damage with { });
    }
}
