namespace Quillon.Engine.Core;

/// <summary>
/// A static value scoped to the runtime: what game code sees as a static (an <c>Instance</c>,
/// a cached lookup) lives in the runtime's registry and is cleared when the runtime is disposed,
/// so one test or one host never sees another's state.
/// </summary>
public sealed class HostStatic<T>
{
    readonly int id = StaticRegistry.NewId();
    readonly Func<T>? initial;

    public HostStatic(Func<T>? initial = null) => this.initial = initial;

    public T Value
    {
        get => Runtime.Current.Statics.Get(id, initial);
        set => Runtime.Current.Statics.Set(id, value);
    }

    /// <summary>Sets the value in <paramref name="runtime"/>, which need not be the current one.</summary>
    public void Set(Runtime runtime, T value)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Statics.Set(id, value);
    }

    /// <summary>True when the current runtime holds a value for this static.</summary>
    public bool HasValue => Runtime.CurrentOrNull?.Statics.Has(id) ?? false;

    public void Reset() => Runtime.CurrentOrNull?.Statics.Remove(id);
}

public sealed class StaticRegistry
{
    sealed class Box<T>(T value)
    {
        public T Value { get; set; } = value;
    }

    static int _nextId;

    object?[] slots = new object?[64];

    // One id space for every HostStatic<T>, whatever its T.
    internal static int NewId() => Interlocked.Increment(ref _nextId) - 1;

    internal T Get<T>(int id, Func<T>? initial)
    {
        if (id < slots.Length && slots[id] is Box<T> box) return box.Value;
        if (initial is null) return default!;
        var value = initial();
        Set(id, value);
        return value;
    }

    internal void Set<T>(int id, T value)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(slots.Length * 2, id + 1));
        if (slots[id] is Box<T> box) box.Value = value;
        else slots[id] = new Box<T>(value);
    }

    internal bool Has(int id) => id < slots.Length && slots[id] is not null;
    internal void Remove(int id)
    {
        if (id < slots.Length) slots[id] = null;
    }

    public void Clear() => Array.Clear(slots);
}
