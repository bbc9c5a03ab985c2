using Quillon.Engine.Assets;
using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>
/// "Set on creation": a per-scene or persistent controller registers itself as the instance in its
/// creation hook; with <paramref name="searchScene"/> a read that finds none looks the scene over.
/// </summary>
public sealed class SceneInstance<T>(bool searchScene = false) where T : Component
{
    readonly HostStatic<T?> slot = new();

    public T? Value
    {
        get
        {
            var v = slot.Value;
            if (v.Exists()) return v;
            if (!searchScene) return null;
            v = Component.FindObjectOfType<T>();
            slot.Value = v;
            return v;
        }
    }

    public void Set(T instance) => slot.Value = instance;

    /// <summary>Forgets the instance if it is this one (call from the destruction hook).</summary>
    public void Clear(T instance)
    {
        if (ReferenceEquals(slot.Value, instance)) slot.Value = null;
    }
}

/// <summary>
/// "Template by asset path": the first read with no live instance loads the template at the address,
/// waits for it, instantiates it and takes its component. Missing template: nothing.
/// </summary>
public sealed class TemplateInstance<T>(string address) where T : Component
{
    readonly HostStatic<T?> slot = new();

    public string Address { get; } = address;

    public T? Value
    {
        get
        {
            var v = slot.Value;
            if (v.Exists()) return v;
            var template = Runtime.Current.Assets.LoadAsync<Template>(Address).WaitForCompletion();
            if (template is null) return null;
            v = Component.Instantiate(template).GetComponent<T>();
            slot.Value = v;
            return v;
        }
    }

    /// <summary>Lets an instance placed in a scene (or created otherwise) claim the slot.</summary>
    public void Set(T instance) => slot.Value = instance;

    public void Clear(T instance)
    {
        if (ReferenceEquals(slot.Value, instance)) slot.Value = null;
    }
}

/// <summary>"Plain object": a non-component service created on the first read.</summary>
public sealed class PlainInstance<T> where T : class, new()
{
    readonly HostStatic<T> slot = new(static () => new T());

    public T Value => slot.Value;
}
