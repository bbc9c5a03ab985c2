namespace Quillon.Engine.ThirdPerson.Items;

// Equipping is a short draw: the start event comes at once, the finish event EquipTime later, and
// an unequip event for what was held before. A slot chosen again while its item is held or coming
// changes nothing.
public sealed partial class ItemManager
{
    readonly AreaHold[] holds = [new()];

    sealed class AreaHold
    {
        public InventoryItem? held;      // finished equipping
        public InventoryItem? coming;    // still being drawn
        public float left;               // s until coming is held
    }

    public event Action<InventoryItem>? OnStartEquip;
    public event Action<InventoryItem>? OnFinishEquip;
    public event Action<InventoryItem>? OnUnequip;

    /// <summary>The item of the first area that is held and ready; null while drawing or empty-handed.</summary>
    public InventoryItem? EquippedItem => holds[0].held;

    /// <summary>An item of the first area is still being drawn.</summary>
    public bool IsEquipping => holds[0].coming is not null;

    /// <summary>Selects a slot and equips its item; false for an empty or missing slot.</summary>
    public bool EquipSlot(int slot, int area = 0)
    {
        if ((uint)area >= (uint)areas.Count) return false;
        var a = areas[area];
        var item = a[slot];
        if (item is null) return false;
        var hold = holds[area];
        if (a.SelectedIndex == slot && (hold.held == item || hold.coming == item)) return true;
        UnequipCurrent(a);
        a.SelectedIndex = slot;
        hold.coming = item;
        hold.left = EquipTime;
        OnStartEquip?.Invoke(item);
        if (EquipTime <= 0f) Finish(hold);
        return true;
    }

    /// <summary>Steps to the next slot that holds an item, going round.</summary>
    public bool NextSlot(int area = 0)
    {
        if ((uint)area >= (uint)areas.Count) return false;
        var a = areas[area];
        int next = a.NextValid(a.SelectedIndex);
        return next != a.SelectedIndex && EquipSlot(next, area);
    }

    /// <summary>Steps to the previous slot that holds an item, going round.</summary>
    public bool PreviousSlot(int area = 0)
    {
        if ((uint)area >= (uint)areas.Count) return false;
        var a = areas[area];
        int previous = a.PreviousValid(a.SelectedIndex);
        return previous != a.SelectedIndex && EquipSlot(previous, area);
    }

    /// <summary>Tells whoever hangs models on the equip points that their handlers changed (a new body).</summary>
    public event Action? ArmsChanged;

    public void ReinitializeArms() => ArmsChanged?.Invoke();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        foreach (var hold in holds)
        {
            if (hold.coming is null) continue;
            hold.left -= dt;
            if (hold.left <= 0f) Finish(hold);
        }
    }

    void Finish(AreaHold hold)
    {
        var item = hold.coming!;
        hold.coming = null;
        hold.held = item;
        OnFinishEquip?.Invoke(item);
    }

    bool IsHeldOrComing(EquipArea area)
    {
        var hold = holds[areas.IndexOf(area)];
        return hold.held is not null || hold.coming is not null;
    }

    void UnequipCurrent(EquipArea area)
    {
        var hold = holds[areas.IndexOf(area)];
        var was = hold.held ?? hold.coming;
        hold.held = hold.coming = null;
        if (was is not null) OnUnequip?.Invoke(was);
    }
}
