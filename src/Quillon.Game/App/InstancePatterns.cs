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
/// A capability that a scene's controller offers its scene (an interface it implements, such as
/// "the course" for the course's elements): registered on creation, forgotten on destruction, and
/// with <paramref name="searchScene"/> looked for in the scene when none is registered.
/// </summary>
public sealed class SceneCapability<T>(bool searchScene = false) where T : class
{
    readonly HostStatic<T?> slot = new();

    public T? Value
    {
        get
        {
            var v = slot.Value;
            if (v is not null && Live(v)) return v;
            if (!searchScene) return null;
            v = Component.FindObjectOfType<T>();
            slot.Value = v;
            return v;
        }
    }

    public void Set(T provider) => slot.Value = provider;

    /// <summary>Forgets the provider if it is this one (call from the destruction hook).</summary>
    public void Clear(T provider)
    {
        if (ReferenceEquals(slot.Value, provider)) slot.Value = null;
    }

    static bool Live(T v) => v is not Component c || c.Exists();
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
