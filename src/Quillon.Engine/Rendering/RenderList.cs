namespace Quillon.Engine.Rendering;

/// <summary>
/// An unordered set the host walks every frame by index: adding and removing are O(1) and never
/// allocate once the capacity is reached. Removal moves the last item into the hole.
/// </summary>
public sealed class RenderList<T> where T : class
{
    T[] items = new T[16];
    readonly Dictionary<T, int> slots = new(ReferenceEqualityComparer.Instance);

    public int Count { get; private set; }

    public T this[int index] => index < Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public ReadOnlySpan<T> AsSpan() => items.AsSpan(0, Count);

    public bool Contains(T item) => slots.ContainsKey(item);

    internal bool Add(T item)
    {
        if (!slots.TryAdd(item, Count)) return false;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
        return true;
    }

    internal bool Remove(T item)
    {
        if (!slots.Remove(item, out int slot)) return false;
        int last = --Count;
        if (slot != last)
        {
            var moved = items[last];
            items[slot] = moved;
            slots[moved] = slot;
        }
        items[last] = null!;
        return true;
    }
}
