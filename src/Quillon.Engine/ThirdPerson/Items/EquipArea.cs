namespace Quillon.Engine.ThirdPerson.Items;

/// <summary>
/// A row of slots a character chooses among (the weapon wheel). Slots hold carried items or
/// nothing; one is selected. The owner <see cref="ItemManager"/> changes the selection, so its
/// equip events always follow.
/// </summary>
public sealed class EquipArea
{
    public const int DefaultSlotCount = 8;

    readonly InventoryItem?[] slots;

    public EquipArea(string name, int slotCount = DefaultSlotCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slotCount, 1);
        Name = name;
        slots = new InventoryItem?[slotCount];
    }

    public string Name { get; }
    public int SlotCount => slots.Length;
    public int SelectedIndex { get; internal set; }
    public InventoryItem? this[int slot] => (uint)slot < (uint)slots.Length ? slots[slot] : null;
    public InventoryItem? CurrentItem => this[SelectedIndex];

    /// <summary>Slots that hold an item.</summary>
    public int ValidSlotCount
    {
        get
        {
            int n = 0;
            foreach (var s in slots) if (s is not null) n++;
            return n;
        }
    }

    public int IndexOf(InventoryItem item) => Array.IndexOf(slots, item);

    /// <summary>The next slot after <paramref name="from"/> that holds an item, going round; <paramref name="from"/> when none does.</summary>
    public int NextValid(int from)
    {
        for (int k = 1; k <= slots.Length; k++)
        {
            int i = (from + k) % slots.Length;
            if (slots[i] is not null) return i;
        }
        return from;
    }

    /// <summary>The slot before <paramref name="from"/> that holds an item, going round; <paramref name="from"/> when none does.</summary>
    public int PreviousValid(int from)
    {
        for (int k = 1; k <= slots.Length; k++)
        {
            int i = ((from - k) % slots.Length + slots.Length) % slots.Length;
            if (slots[i] is not null) return i;
        }
        return from;
    }

    internal bool Place(InventoryItem item)
    {
        if (IndexOf(item) >= 0) return true;
        int free = Array.IndexOf(slots, null);
        if (free < 0) return false;
        slots[free] = item;
        return true;
    }

    internal void Remove(InventoryItem item)
    {
        int i = IndexOf(item);
        if (i >= 0) slots[i] = null;
    }

    internal void Clear()
    {
        Array.Clear(slots);
        SelectedIndex = 0;
    }
}
