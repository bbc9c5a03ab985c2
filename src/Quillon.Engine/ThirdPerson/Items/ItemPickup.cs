using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson.Items;

/// <summary>Picks what a pickup hands over at the moment it is taken, from what the taker carries.</summary>
public interface IItemPickupChoice
{
    /// <summary>Fills <paramref name="items"/> (empty on entry) with what <paramref name="taker"/> gets.</summary>
    void Choose(ItemManager taker, List<ItemAmount> items);
}

/// <summary>
/// A trigger volume that hands its items to the first character carrying an
/// <see cref="ItemManager"/> (and, when <see cref="TakerTag"/> is set, whose root carries that
/// tag) to walk into it, once. A <see cref="Choice"/> picks the items at that moment; without
/// one, <see cref="Items"/> are given as they are. A weapon among them goes into a free slot but
/// is not drawn.
/// </summary>
public sealed class ItemPickup : Component
{
    readonly List<ItemAmount> items = [];

    public List<ItemAmount> Items => items;
    public IItemPickupChoice? Choice { get; set; }
    public string? TakerTag { get; set; }

    public bool Taken { get; private set; }

    /// <summary>Raised once, after the items went to the taker.</summary>
    public event Action<ItemManager>? HandedOver;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || other.GetComponentInParent<ItemManager>() is not { } taker) return;
        if (TakerTag is { } tag && !taker.Transform.Root.GameObject.CompareTag(tag)) return;
        if (Choice is { } choice)
        {
            items.Clear();
            choice.Choose(taker, items);
        }
        if (items.Count == 0) return;
        Taken = true;
        foreach (var item in items) taker.AddItem(item.Id, item.Amount);
        HandedOver?.Invoke(taker);
    }
}
