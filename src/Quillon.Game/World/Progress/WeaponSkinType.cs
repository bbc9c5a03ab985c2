namespace Quillon.World.Progress;

/// <summary>The kinds of weapon a skin is painted for. The member names key the save file's "currentWeaponSkin".</summary>
public enum WeaponSkinType
{
    Pistol = 0,
    Rifle = 1,
    Shotgun = 2,
    RPG = 3,
    SniperRifle = 4,
    LaserRifle = 5,
}
