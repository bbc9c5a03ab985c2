namespace Quillon.Obby.Progress;

/// <summary>
/// One item of the Obby shop. Content creates these once; treat them as read-only afterwards, as
/// the store and the shop share the same objects.
/// </summary>
public class ShopItemData
{
    /// <summary>Name of the sprite the shop shows for the item.</summary>
    public string display = "";

    /// <summary>Unique key: saves and analytics event names carry it, so it never changes once shipped.</summary>
    public string id = "";

    public ItemType type;

    /// <summary>Coins.</summary>
    public int price;

    /// <summary>Not sold in the shop: owned only when given (a default, a reward).</summary>
    public bool untradable;

    public override string ToString() => $"{id} ({type}, {price} coins)";
}
