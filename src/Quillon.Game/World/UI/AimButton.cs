/*
 * Shows or hides its own object by the id of the item in hand, following the player's item manager
 * from Start until OnDestroy.
 */
using System.Diagnostics.CodeAnalysis;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>The on-screen aim button, shown only while a gun that aims through its scope is in hand.</summary>
public sealed class AimButton : Component
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The player's rules know the list by this name.")]
    public static readonly IReadOnlyCollection<int> validItemID = new HashSet<int> { 15 };

    ItemManager? inventory;

    protected override void Start()
    {
        // Hidden first, so the button stays hidden when there is no stage, player or held item.
        GameObject.SetActive(false);
        inventory = ExtraStageManager.Instance?.player?.ItemManager;
        if (inventory is null) return;
        inventory.OnFinishEquip += Equipped;
        inventory.OnUnequip += Unequipped;
        // An item already in hand may have raised its event before this subscribed, so it is
        // checked here.
        if (inventory.EquippedItem is { } held) Equipped(held);
    }

    protected override void OnDestroy()
    {
        if (inventory is null) return;
        inventory.OnFinishEquip -= Equipped;
        inventory.OnUnequip -= Unequipped;
    }

    void Equipped(InventoryItem item) => GameObject.SetActive(validItemID.Contains(item.Id));

    void Unequipped(InventoryItem item)
    {
        if (validItemID.Contains(item.Id)) GameObject.SetActive(false);
    }
}
