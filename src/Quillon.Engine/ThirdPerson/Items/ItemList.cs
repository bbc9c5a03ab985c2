namespace Quillon.Engine.ThirdPerson.Items;

/// <summary>The item list a game defines: every item id a character can carry, looked up by id.</summary>
public sealed class ItemList
{
    readonly List<ItemDefinition> items = [];
    readonly Dictionary<int, ItemDefinition> byId = [];

    public ItemList(IEnumerable<ItemDefinition> definitions)
    {
        ArgumentNullException.ThrowIfNull(definitions);
        foreach (var d in definitions)
        {
            if (!byId.TryAdd(d.Id, d)) throw new ArgumentException($"Item id {d.Id} is defined twice ({byId[d.Id].Name}, {d.Name}).", nameof(definitions));
            items.Add(d);
        }
    }

    public IReadOnlyList<ItemDefinition> Items => items;

    public ItemDefinition? Find(int id) => byId.GetValueOrDefault(id);
}
