namespace Quillon.Obby.Progress;

public sealed partial class ObbyDataManager
{
    /// <summary>Rewarded videos that pay for the whole item: under one video's worth, none.</summary>
    public int VideosNeeded(ShopItemData item) => item.price / videoPrice;

    /// <summary>Owned at once (bought with coins, or given). No save.</summary>
    public void UnlockItem(ShopItemData item) => UnlockItem(item.id);

    public void UnlockItem(string id) => Record.unlockItemProgress[id] = 0;

    /// <summary>Videos still needed; 0 means owned. The first look at an item starts its count. No save.</summary>
    public int ItemUnlockProgress(ShopItemData item)
    {
        var progress = Record.unlockItemProgress;
        if (!progress.TryGetValue(item.id, out var videos)) progress[item.id] = videos = VideosNeeded(item);
        return videos;
    }

    /// <summary>Credits one watched video toward the item. No save: the shop decides.</summary>
    public void ProgressUnlockItem(ShopItemData item) =>
        Record.unlockItemProgress[item.id] = ItemUnlockProgress(item) - 1;

    /// <summary>
    /// What the slot wears: the slot's default when nothing was worn yet, or when the worn item has
    /// left the catalogue.
    /// </summary>
    public SkinData GetEquipment(ItemType slot)
    {
        if (!equipedItems.TryGetValue(slot, out var item) || !ShopItemList.ContainsKey(item.id))
            equipedItems[slot] = item = DefaultOf(slot);
        return item;
    }

    public void SetEquipment(SkinData item) => SetEquipment(item.type, item);

    /// <summary>No save: the caller saves when it is done (the shop right after equipping).</summary>
    public void SetEquipment(ItemType slot, SkinData item)
    {
        // Filling the slot first gives it its place in the saved order, as a read would.
        if (!equipedItems.ContainsKey(slot)) equipedItems[slot] = DefaultOf(slot);
        equipedItems[slot] = item;
    }

    SkinData DefaultOf(ItemType slot) =>
        extraPreEquipItem.TryGetValue(slot, out var item)
            ? item
            : throw new InvalidOperationException($"The Obby data store has no default item for the {slot} slot.");
}
