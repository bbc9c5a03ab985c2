using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>The stage player's guns as the ammunition pop-ups use them: found on the player's body when it carries them.</summary>
public static class PlayerArms
{
    /// <summary>The shooter of the stage's player; null while the player carries no guns.</summary>
    public static ShooterManager? Of(ExtraStageManager? stage) =>
        stage?.player is { IsAlive: true } player ? player.GetComponent<ShooterManager>() : null;

    /// <summary>
    /// Takes up the first weapon, in slot order, that can still fight: one that needs no rounds
    /// (the fists) or a gun with rounds loaded or carried. False when the held one is already that
    /// or there is none.
    /// </summary>
    public static bool SwitchViableWeapon(ShooterManager shooter)
    {
        ArgumentNullException.ThrowIfNull(shooter);
        var items = shooter.Items;
        var area = items.EquipAreas[0];
        for (int slot = 0; slot < area.SlotCount; slot++)
        {
            if (area[slot] is not { } item || !IsViable(shooter, item)) continue;
            if (area.SelectedIndex == slot && (items.EquippedItem == item || items.IsEquipping)) return false;
            return items.EquipSlot(slot);
        }
        return false;
    }

    static bool IsViable(ShooterManager shooter, InventoryItem item) => !item.IsShooterWeapon || shooter.HasAmmo(item);
}
