namespace Quillon.World.Weapons;

/// <summary>The kinds of gun a skin is painted for; the names are the save file's keys.</summary>
public enum WeaponSkinType
{
    Pistol = 0,
    Rifle = 1,
    Shotgun = 2,
    RPG = 3,
    SniperRifle = 4,
    LaserRifle = 5,
}
