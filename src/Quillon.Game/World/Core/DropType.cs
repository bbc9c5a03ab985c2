namespace Quillon.World.Core;

/// <summary>Kinds of pickup: the resource catalogue's key for collectible templates. Premium is the gem.</summary>
public enum DropType
{
    Ammo = 0,
    Common = 1,
    Premium = 2,
    Weapon = 3,
    Healing = 4,
}
