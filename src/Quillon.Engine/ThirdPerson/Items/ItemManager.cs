using Quillon.Engine.Core;

namespace Quillon.Engine.ThirdPerson.Items;

/// <summary>
/// What a character carries: items by id with counts, in the order they came, and equip areas whose
/// slots hold the weapons. Selecting a slot unequips what was held and equips the new item over
/// <see cref="EquipTime"/> (the draw), with an event at each end. Items outside the list are refused.
/// Begins with <see cref="StartItems"/> and slot 0 of the first area equipped.
/// </summary>
public sealed partial class ItemManager : Component
{
    public const float DefaultEquipTime = 0.3f;   // s from picking a weapon to holding it ready
    public const string WeaponAreaName = "Weapons";

    readonly List<InventoryItem> items = [];
    readonly List<EquipArea> areas = [new EquipArea(WeaponAreaName)];
    readonly List<EquipPoint> points = [new EquipPoint(EquipPoints.LeftArm), new EquipPoint(EquipPoints.RightArm)];

    public ItemList? ItemList { get; set; }

    /// <summary>Given on the first frame, before anything else is added.</summary>
    public List<ItemAmount> StartItems { get; } = [];

    public float EquipTime { get; set; } = DefaultEquipTime;

    /// <summary>Carried items in the order they were first added.</summary>
    public IReadOnlyList<InventoryItem> Items => items;
    public IReadOnlyList<EquipArea> EquipAreas => areas;
    public IReadOnlyList<EquipPoint> EquipPointList => points;

    /// <summary>Raised after any item is added, removed or changes count.</summary>
    public event Action? ItemsChanged;

    protected override void Start()
    {
        if (items.Count == 0)
            foreach (var start in StartItems) Add(start.Id, start.Amount, toEquipArea: true);
        if (!IsHeldOrComing(areas[0])) EquipSlot(areas[0].SelectedIndex);
    }

    public InventoryItem? Find(int id)
    {
        foreach (var item in items) if (item.Id == id) return item;
        return null;
    }

    public int CountOf(int id) => Find(id)?.Amount ?? 0;

    public EquipPoint? GetEquipPoint(string name)
    {
        foreach (var p in points) if (p.Name == name) return p;
        return null;
    }

    /// <summary>
    /// Adds <paramref name="amount"/> of an item (to its count when already carried). Equipment goes
    /// into the first free slot of the first area when <paramref name="toEquipArea"/>, and is
    /// equipped at once when <paramref name="equipNow"/>. Null for an id the list does not know.
    /// </summary>
    public InventoryItem? AddItem(int id, int amount, bool equipNow = false, bool toEquipArea = true)
    {
        var item = Add(id, amount, toEquipArea);
        if (item is not null && equipNow && areas[0].IndexOf(item) is int slot and >= 0) EquipSlot(slot);
        return item;
    }

    /// <summary>Takes up to <paramref name="amount"/> of an item away; an item whose count reaches 0 is gone. Returns how many were taken.</summary>
    public int RemoveAmount(int id, int amount)
    {
        var item = Find(id);
        if (item is null || amount <= 0) return 0;
        int taken = Math.Min(amount, item.Amount);
        item.Amount -= taken;
        if (item.Amount <= 0) Drop(item);
        ItemsChanged?.Invoke();
        return taken;
    }

    /// <summary>Empties the inventory and forgets the start items: nothing is held afterwards.</summary>
    public void DestroyAllItems()
    {
        foreach (var area in areas)
        {
            UnequipCurrent(area);
            area.Clear();
        }
        items.Clear();
        StartItems.Clear();
        ItemsChanged?.Invoke();
    }

    /// <summary>Clears the inventory, adds these items (equipment into the first area) and equips slot 0.</summary>
    public void ReplaceItems(ReadOnlySpan<ItemAmount> newItems)
    {
        DestroyAllItems();
        foreach (var i in newItems) Add(i.Id, i.Amount, toEquipArea: true);
        ItemsChanged?.Invoke();
        EquipSlot(0);
    }

    InventoryItem? Add(int id, int amount, bool toEquipArea)
    {
        if (amount <= 0) return Find(id);
        var item = Find(id);
        if (item is null)
        {
            var definition = ItemList?.Find(id);
            if (definition is null)
            {
                Runtime.Log.Warning($"{Name}: item id {id} is not in the item list; not added.");
                return null;
            }
            item = new InventoryItem(definition, amount);
            items.Add(item);
        }
        else item.Amount += amount;
        if (toEquipArea && item.Definition.IsEquipment) areas[0].Place(item);
        ItemsChanged?.Invoke();
        return item;
    }

    void Drop(InventoryItem item)
    {
        items.Remove(item);
        foreach (var area in areas)
        {
            if (area.IndexOf(item) < 0) continue;
            bool held = area.CurrentItem == item;
            if (held) UnequipCurrent(area);
            area.Remove(item);
            if (held) EquipSlot(0, areas.IndexOf(area));
        }
    }
}
