namespace Quillon.Engine.Input;

/// <summary>A named float that one part of the game writes and another reads (touch controls feeding the character's input).</summary>
public sealed class VirtualAxis(string name)
{
    public string Name { get; } = name;
    public float Value { get; private set; }

    public void Update(float value) => Value = value;
}

/// <summary>The runtime's virtual axes by name.</summary>
public sealed class VirtualAxisRegistry
{
    readonly Dictionary<string, VirtualAxis> axes = new(StringComparer.Ordinal);

    public int Count => axes.Count;

    public VirtualAxis? Find(string name) => axes.GetValueOrDefault(name);

    public VirtualAxis Register(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var axis = new VirtualAxis(name);
        if (!axes.TryAdd(name, axis)) throw new ArgumentException($"The virtual axis \"{name}\" is already registered.", nameof(name));
        return axis;
    }

    public VirtualAxis FindOrRegister(string name) => Find(name) ?? Register(name);

    public bool Unregister(string name) => axes.Remove(name);

    /// <summary>The axis's value, 0 when nobody registered it.</summary>
    public float GetValue(string name) => Find(name)?.Value ?? 0f;
}
