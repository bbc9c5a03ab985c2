using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Content.Catalogue;

/// <summary>
/// The Obby shop's items and the default outfit of each gender, made fresh for each store so no
/// two runtimes share item objects. Every default is owned from the first start.
/// </summary>
public sealed partial class ObbyCatalogue
{
    readonly Dictionary<string, SkinData> byId = new(StringComparer.Ordinal);

    ObbyCatalogue()
    {
        Items = BuildItems();
        foreach (var item in Items) byId.Add(item.id, item);
        MaleDefaults = Resolve(_maleDefaults);
        FemaleDefaults = Resolve(_femaleDefaults);
    }

    public static ObbyCatalogue Create() => new();

    /// <summary>Every item in shop order: slot by slot, cheapest first within a slot.</summary>
    public IReadOnlyList<SkinData> Items { get; }

    public IReadOnlyList<SkinData> MaleDefaults { get; }
    public IReadOnlyList<SkinData> FemaleDefaults { get; }

    public SkinData this[string id] => byId[id];

    /// <summary>The outfit a player of that gender starts in, one item per slot (the male one for Both).</summary>
    public IReadOnlyList<SkinData> DefaultOutfit(Gender gender) => gender == Gender.Female ? FemaleDefaults : MaleDefaults;

    /// <summary>A store filled with this catalogue: the items by id and by slot, the defaults, and the female set owned too.</summary>
    public ObbyDataManager NewStore()
    {
        var store = new ObbyDataManager
        {
            ShopItemList = new Dictionary<string, ShopItemData>(StringComparer.Ordinal),
            ItemByType = [],
        };
        foreach (var item in Items)
        {
            store.ShopItemList.Add(item.id, item);
            if (!store.ItemByType.TryGetValue(item.type, out var slot)) store.ItemByType[item.type] = slot = [];
            slot.Add(item);
        }
        foreach (var item in MaleDefaults) store.extraPreEquipItem[item.type] = item;
        foreach (var item in FemaleDefaults)
            if (!MaleDefaults.Contains(item)) store.extraPreUnlockItem.Add(item);
        return store;
    }

    SkinData[] Resolve(string[] ids) => Array.ConvertAll(ids, id => byId[id]);
}
