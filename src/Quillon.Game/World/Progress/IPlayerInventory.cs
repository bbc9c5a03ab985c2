namespace Quillon.World.Progress;

/// <summary>
/// The open-world player's inventory as the data store saves and restores it: the items carried,
/// by the controller package's item ID and amount, in inventory order.
/// </summary>
public interface IPlayerInventory
{
    /// <summary>Appends one entry per item carried, in inventory order.</summary>
    void CopyItems(List<ItemData> into);

    /// <summary>Destroys every item carried and forgets the items the inventory starts with.</summary>
    void ClearItems();

    /// <summary>Adds an item at once, placed into the equipment area.</summary>
    void AddItem(int id, int amount);
}
