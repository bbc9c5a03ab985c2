/*
 * Listens to the player's inventory from start to destruction and counts the weapon slots again
 * after each finished equip or unequip, so button and picture change together.
 */
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.UI;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>The next-weapon button: usable, and its picture shown, only while the player carries two weapons or more (bare hands count).</summary>
public sealed class SwitchWeaponButton : Component
{
    public const int MinSlots = 2;

    public Button? button;
    public GameObject? display;

    ItemManager? inventory;

    public bool IsUsable => button?.Interactable ?? false;

    protected override void Start()
    {
        inventory = ExtraStageManager.Instance?.player?.ItemManager;
        if (inventory is not null)
        {
            inventory.OnFinishEquip += Refresh;
            inventory.OnUnequip += Refresh;
        }
        // The events tell only of later changes, so the first state is set here, with or without
        // an inventory.
        Refresh(null);
    }

    protected override void OnDestroy()
    {
        if (inventory is null) return;
        inventory.OnFinishEquip -= Refresh;
        inventory.OnUnequip -= Refresh;
    }

    void Refresh(InventoryItem? _)
    {
        // One valid slot in the first equip area gives false, two give true; no inventory gives
        // false.
        bool usable = inventory is not null && inventory.EquipAreas[0].ValidSlotCount >= MinSlots;
        if (button is not null) button.Interactable = usable;
        display?.SetActive(usable);
    }
}
