using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>One entry of a <see cref="WeightedList{T}"/>: after the first draw its weight is the running sum.</summary>
public sealed class WeightedItem<T>(T item, float weight)
{
    public T item = item;
    public float weight = weight;
}

/// <summary>
/// Items drawn by weight: the bots' actions, the enemies' drops, the kinds of people and cars in
/// the city. The weights are absolute probabilities: on first use each becomes the running sum up
/// to it, a draw of r in [0, 1] takes the first item whose sum reaches r, and any shortfall of the
/// weights below 1 falls to the first item. Content never ships an empty list
/// (<see cref="RequireEntries"/>); one met at run time draws nothing through <see cref="TryGetRandom"/>.
/// </summary>
public sealed class WeightedList<T>
{
    public List<WeightedItem<T>> items = [];
    public bool initialized;

    public WeightedList() { }

    public WeightedList(params (T Item, float Weight)[] entries)
    {
        foreach (var (item, weight) in entries) items.Add(new WeightedItem<T>(item, weight));
    }

    public int Count => items.Count;

    public void Init()
    {
        if (initialized) return;
        float sum = 0f;
        foreach (var entry in items)
        {
            sum += entry.weight;
            entry.weight = sum;
        }
        initialized = true;
    }

    public T GetRandom() => Pick(Rng.Value);

    /// <summary>A draw, or false (and nothing) for an empty list.</summary>
    public bool TryGetRandom(out T item)
    {
        if (items.Count == 0)
        {
            item = default!;
            return false;
        }
        item = GetRandom();
        return true;
    }

    /// <summary>The item a draw of <paramref name="r"/> picks.</summary>
    public T Pick(float r)
    {
        if (items.Count == 0) throw new InvalidOperationException("A weighted list needs at least one item to draw.");
        Init();
        for (int i = 0; i < items.Count; i++)
            if (items[i].weight >= r) return items[i].item;
        return items[0].item;
    }

    /// <summary>The content check: an empty list is refused where content is put together, naming <paramref name="what"/>.</summary>
    public WeightedList<T> RequireEntries(string what)
    {
        if (items.Count == 0) throw new ArgumentException($"Content error: {what} is an empty weighted list; it needs at least one entry.");
        return this;
    }
}
