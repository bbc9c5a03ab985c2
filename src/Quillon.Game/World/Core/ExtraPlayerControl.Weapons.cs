using Quillon.App;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;

namespace Quillon.World.Core;

// Picking a weapon: the number keys pick a slot, the wheel and the shoulder buttons step through
// the slots. Nothing changes hands while the hook is out, during a glide, while the controller's
// input stands aside, or while a weapon is being put away and the next drawn: putting one away
// locks switching until the next is in hand, or for a few seconds at most. A switch ends aiming
// and loses a reload under way.
public sealed partial class ExtraPlayerControl
{
    public const float SwitchLockSeconds = 3f;         // s after a weapon is put away before switching is allowed anyway

    bool canSwitchWeapon = true;
    float switchAllowedAt;

    /// <summary>A weapon may be picked now (none is being put away or drawn).</summary>
    public bool CanSwitchWeapon => canSwitchWeapon;

    void ItemUnequipped(InventoryItem _)
    {
        canSwitchWeapon = false;
        switchAllowedAt = Now + SwitchLockSeconds;
        ForceCancelAim();
    }

    void ItemEquipped(InventoryItem _) => canSwitchWeapon = true;

    void UpdateSwitchLock()
    {
        if (!canSwitchWeapon && Now >= switchAllowedAt) canSwitchWeapon = true;
    }

    /// <summary>The weapon slot selected; 0 is bare hands.</summary>
    public int SelectedSlot => itemManager is { IsAlive: true } items ? items.EquipAreas[0].SelectedIndex : 0;

    /// <summary>Puts the weapons away at once, with no animation (boarding the plane, a cut scene).</summary>
    public void HideWeaponsImmediately()
    {
        if (weaponVisual is { IsAlive: true } visual) visual.HideWeapons(immediate: true);
    }

    /// <summary>Puts bare hands (slot 0 of the weapons) in hand, if something else is selected.</summary>
    public void ResetItemSlot()
    {
        if (itemManager is { IsAlive: true } items && items.EquipAreas[0].SelectedIndex != 0) items.EquipSlot(0);
    }

    /// <summary>The next weapon (the air drop's, when the player comes down bare-handed).</summary>
    public void SwitchNextWeapon()
    {
        ForceCancelAim();
        if (MaySwitch()) itemManager!.NextSlot();
    }

    public void SwitchPreviousWeapon()
    {
        ForceCancelAim();
        if (MaySwitch()) itemManager!.PreviousSlot();
    }

    /// <summary>The weapon in <paramref name="slot"/> (the number keys, from 0); nothing for an empty slot or the one in hand.</summary>
    public void SelectWeapon(int slot)
    {
        if (itemManager is not { IsAlive: true } items) return;
        var area = items.EquipAreas[0];
        if (area[slot] is null || area.SelectedIndex == slot) return;
        ForceCancelAim();
        if (MaySwitch()) items.EquipSlot(slot);
    }

    /// <summary>
    /// The weapon selection. Until the selection screen comes this steps to the next weapon, under
    /// the same rules; it also waits while an animation holds the player still.
    /// </summary>
    public void OpenWeaponSelection()
    {
        ForceCancelAim();
        if (characterController is { LockMovement: true }) return;
        if (MaySwitch()) itemManager!.NextSlot();
    }

    /// <summary>The next weapon after the one in hand that still has rounds, going round from slot 1; bare hands when none has.</summary>
    public void SwitchViableWeapon()
    {
        if (itemManager is not { IsAlive: true } items || shooter is not { IsAlive: true } guns) return;
        var area = items.EquipAreas[0];
        int selected = area.SelectedIndex;
        int found = Viable(area, guns, selected + 1, area.SlotCount);
        if (found < 0 && selected > 1) found = Viable(area, guns, 1, selected);
        items.EquipSlot(found < 0 ? 0 : found);
    }

    static int Viable(EquipArea area, ShooterManager guns, int from, int to)
    {
        for (int i = from; i < to; i++)
            if (area[i] is { IsShooterWeapon: true } gun && guns.HasAmmo(gun)) return i;
        return -1;
    }

    // Also cancels the reload under way when it says yes.
    bool MaySwitch()
    {
        if (shooterInput is null || itemManager is not { IsAlive: true } || grapplePrep) return false;
        if (IsHooked || gliding || !canSwitchWeapon || !shooterInput.Enabled) return false;
        shooterInput.CancelReload();
        return true;
    }

    // The city's own weapon keys, read each frame while the city's map is on.
    void ReadWeaponKeys()
    {
        if (inputManager is not { IsAlive: true } m || !IsActiveAndEnabled) return;
        var city = m.PlayerInput.CityControl;
        if (!city.Enabled) return;
        if (city.NextWeapon.WasPressedThisFrame) SwitchNextWeapon();
        else if (city.PreviousWeapon.WasPressedThisFrame) SwitchPreviousWeapon();
        var keys = city.Weapons;
        for (int i = 0; i < keys.Count; i++)
            if (keys[i].WasPressedThisFrame) SelectWeapon(i);
    }

    // Fire, reload and throw go to the fighting input; the hook's throw stays with the attack event.
    void WireFighting(CityControlActions city, PlayerControlActions player)
    {
        if (shooterInput is not { } input) return;
        input.AttackAction = player.Attack;
        input.PointerAttackAction = city.Fire;
        input.ReloadAction = city.Reload;
        input.ThrowAction = city.Throw;
    }

    void HideWeapons()
    {
        shooterInput?.CancelReload();
        if (weaponVisual is { IsAlive: true } visual) visual.HideWeapons(immediate: true);
    }

    void AllowThrowing(bool allowed)
    {
        if (throwManager is { IsAlive: true } thrower) thrower.CanThrow = allowed;
    }

    void SetShotInput(bool enabled)
    {
        if (shooterInput is { IsAlive: true } input) input.ShotInputEnabled = enabled;
    }
}
