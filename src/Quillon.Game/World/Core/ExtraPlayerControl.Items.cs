using Quillon.Engine.ThirdPerson.Items;
using Quillon.World.Progress;
using Quillon.World.UI;

namespace Quillon.World.Core;

// What the store and the HUD read of the weapons: the inventory as saved and restored, and the
// rounds of the weapon in the selected slot (shown from the moment it is picked, while it is drawn).
public sealed partial class ExtraPlayerControl : IPlayerInventory, IAmmoReadout, IPlayerWeapons
{
    Action? ammoChanged;
    Action? resetItemSlot;

    public void CopyItems(List<ItemData> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (itemManager is null) return;
        int first = into.Count;
        foreach (var item in itemManager.Items) into.Add(new ItemData(item.Id, item.Amount));
        // Rounds in a clip go back with their kind, so a restart's first reload loads them again.
        foreach (var item in itemManager.Items)
        {
            if (item is not { IsShooterWeapon: true, LoadedAmmo: > 0 }) continue;
            int ammo = item.Definition.Shooter!.AmmoItemId;
            var saved = into.FindIndex(first, d => d.id == ammo);
            if (saved >= 0) into[saved].count += item.LoadedAmmo;
            else into.Add(new ItemData(ammo, item.LoadedAmmo));
        }
    }

    public void ClearItems() => itemManager?.DestroyAllItems();

    // Emptied, the hands hold nothing: the first item back is taken in hand (the selected slot is 0 again).
    public void AddItem(int id, int amount)
    {
        if (itemManager is not { } items) return;
        items.AddItem(id, amount, equipNow: false, toEquipArea: true);
        if (items.EquippedItem is null && !items.IsEquipping) items.EquipSlot(items.EquipAreas[0].SelectedIndex);
    }

    InventoryItem? Selected => itemManager?.EquipAreas[0].CurrentItem;

    public bool UsesAmmo => Selected is { IsShooterWeapon: true };

    public int Clip => Selected?.LoadedAmmo ?? 0;

    public int Reserve => Selected is { IsShooterWeapon: true } gun ? itemManager!.CountOf(gun.Definition.Shooter!.AmmoItemId) : 0;

    public event Action? AmmoChanged
    {
        add => ammoChanged += value;
        remove => ammoChanged -= value;
    }

    void RaiseAmmoChanged() => ammoChanged?.Invoke();

    void RaiseAmmoChanged(InventoryItem _) => ammoChanged?.Invoke();

    void KickCrosshair(Engine.ThirdPerson.Shooter.ShotInfo _) => Hud.Crosshair.Recoil();

    void ListenToItems(bool listen)
    {
        if (itemManager is { } items)
        {
            if (listen)
            {
                items.OnStartEquip += RaiseAmmoChanged;
                items.OnFinishEquip += ItemEquipped;
                items.OnUnequip += ItemUnequipped;
            }
            else
            {
                items.OnStartEquip -= RaiseAmmoChanged;
                items.OnFinishEquip -= ItemEquipped;
                items.OnUnequip -= ItemUnequipped;
            }
        }
        if (shooter is { } guns)
        {
            if (listen)
            {
                guns.OnAmmoChanged += RaiseAmmoChanged;
                guns.OnShot += KickCrosshair;
            }
            else
            {
                guns.OnAmmoChanged -= RaiseAmmoChanged;
                guns.OnShot -= KickCrosshair;
            }
        }
    }

    void JoinStageArmed(ExtraStageManager stage)
    {
        if (itemManager is null) return;
        stage.Hooks.Inventory = this;
        stage.Hooks.ResetItemSlot = resetItemSlot ??= ResetItemSlot;
        if (shooter is not null) stage.Hooks.Ammo = this;
        stage.Hooks.Weapons = this;
    }

    void LeaveStageArmed(ExtraStageManager stage)
    {
        if (stage.Hooks.Inventory == this) stage.Hooks.Inventory = null;
        if (stage.Hooks.Ammo == this) stage.Hooks.Ammo = null;
        if (stage.Hooks.Weapons == this) stage.Hooks.Weapons = null;
        if (resetItemSlot is not null && stage.Hooks.ResetItemSlot == resetItemSlot) stage.Hooks.ResetItemSlot = static () => { };
    }
}
