using Quillon.Engine.ThirdPerson.Items;
using Quillon.World.Progress;

namespace Quillon.Content.Weapons;

/// <summary>
/// The open world's item ids: bare fists in slot 0, six guns and their rounds. The ammunition ids
/// are the ones the refill prices are keyed by; only the sniper rifle aims through a scope.
/// </summary>
public static class WeaponItems
{
    public const int Fists = 0;
    public const int LaserRifle = 1;
    public const int Pistol = 10;
    public const int Rifle = 11;
    public const int Shotgun = 12;
    public const int SniperRifle = 15;
    public const int Rpg = 16;

    public const int LaserCells = 2;
    public const int RifleRounds = 13;
    public const int PistolRounds = 14;
    public const int ShotgunShells = 17;
    public const int Rockets = 18;
    public const int SniperRounds = 19;

    /// <summary>What every player is given on entering a map: fists, a pistol and 16 rounds for it.</summary>
    public static readonly ItemAmount[] DefaultInventory = [new(Fists, 1), new(Pistol, 1), new(PistolRounds, 16)];

    /// <summary>The gun kinds by item id, for skins and for what the HUD shows.</summary>
    public static WeaponSkinType? KindOf(int itemId) => itemId switch
    {
        Pistol => WeaponSkinType.Pistol,
        Rifle => WeaponSkinType.Rifle,
        Shotgun => WeaponSkinType.Shotgun,
        Rpg => WeaponSkinType.RPG,
        SniperRifle => WeaponSkinType.SniperRifle,
        LaserRifle => WeaponSkinType.LaserRifle,
        _ => null,
    };

    static ItemList? _list;

    /// <summary>The item list every character of the open world carries from; built once.</summary>
    public static ItemList List => _list ??= Create();

    static ItemList Create()
    {
        var items = new List<ItemDefinition> { new() { Id = Fists, Name = "Fists", Kind = ItemKind.Melee } };
        foreach (var gun in WeaponBook.All)
            items.Add(new ItemDefinition { Id = gun.ItemId, Name = gun.Name, Kind = ItemKind.Shooter, Shooter = gun.Data, Model = WeaponModels.Template(gun.Kind), TwoHanded = gun.TwoHanded });
        items.Add(Ammo(PistolRounds, "Pistol rounds"));
        items.Add(Ammo(RifleRounds, "Rifle rounds"));
        items.Add(Ammo(ShotgunShells, "Shotgun shells"));
        items.Add(Ammo(Rockets, "Rockets"));
        items.Add(Ammo(SniperRounds, "Sniper rounds"));
        items.Add(Ammo(LaserCells, "Laser cells"));
        return new ItemList(items);
    }

    static ItemDefinition Ammo(int id, string name) => new() { Id = id, Name = name, Kind = ItemKind.Ammo };
}
