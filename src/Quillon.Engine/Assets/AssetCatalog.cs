namespace Quillon.Engine.Assets;

/// <summary>
/// Templates and data assets by address, grouped by labels. Content registers them at start-up;
/// loads are synchronous, and a missing address (or the wrong type) yields nothing.
/// </summary>
public sealed class AssetCatalog
{
    readonly Dictionary<string, object> byAddress = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> byLabel = new(StringComparer.Ordinal);

    public int Count => byAddress.Count;

    public void Register(string address, object asset, params string[] labels)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(asset);
        if (!byAddress.TryAdd(address, asset))
            throw new ArgumentException($"Asset \"{address}\" is already registered.", nameof(address));
        foreach (var label in labels)
        {
            if (!byLabel.TryGetValue(label, out var list)) byLabel[label] = list = [];
            list.Add(address);
        }
    }

    /// <summary>Registers a template under its own name.</summary>
    public Template Register(Template template, params string[] labels)
    {
        Register(template.Name, template, labels);
        return template;
    }

    public bool Contains(string address) => byAddress.ContainsKey(address);

    public T? Load<T>(string address) where T : class =>
        byAddress.TryGetValue(address, out var a) ? a as T : null;

    public AssetHandle<T> LoadAsync<T>(string address) where T : class => new(Load<T>(address), address);

    /// <summary>Every asset of type T carrying the label, in registration order.</summary>
    public IReadOnlyList<T> LoadAll<T>(string label) where T : class
    {
        if (!byLabel.TryGetValue(label, out var addresses)) return [];
        var result = new List<T>(addresses.Count);
        foreach (var address in addresses)
            if (byAddress[address] is T t) result.Add(t);
        return result;
    }

    public AssetHandle<IReadOnlyList<T>> LoadAllAsync<T>(string label) where T : class => new(LoadAll<T>(label), label);
}

public enum AssetStatus { Succeeded, Failed }

/// <summary>The result of a load that callers wait for; content is in memory, so it is done at once.</summary>
public sealed class AssetHandle<T> : Core.IWaitable where T : class
{
    internal AssetHandle(T? result, string key)
    {
        Result = result;
        Key = key;
    }

    public string Key { get; }
    public T? Result { get; }
    public bool IsDone => true;
    public AssetStatus Status => Result is null ? AssetStatus.Failed : AssetStatus.Succeeded;
    public T? WaitForCompletion() => Result;
}
