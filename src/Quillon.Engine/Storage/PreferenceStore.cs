namespace Quillon.Engine.Storage;

/// <summary>
/// The key/value preference store: ints, floats and strings under one shared key namespace
/// (setting a string under a key replaces the int there; getting a key as another type than it
/// holds gives the default). Every change that changes a value is written to prefs.json at once,
/// atomically, unless a <see cref="Batch"/> is open. Reads are dictionary lookups and allocate
/// nothing. Not thread-safe: use it from the main thread.
/// </summary>
public sealed partial class PreferenceStore
{
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);

    /// <summary>Raised synchronously after a key's value changes or the key is deleted.</summary>
    public event Action<string>? Changed;

    public int Count => values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.String! : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        if (!values.Remove(key)) return;
        Commit();
        Changed?.Invoke(key);
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        var removed = new string[values.Count];
        values.Keys.CopyTo(removed, 0);
        values.Clear();
        Commit();
        foreach (var key in removed) Changed?.Invoke(key);
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(value)) return;
        values[key] = value;
        Commit();
        Changed?.Invoke(key);
    }
}
