/*
 * Uses reflection to learn which per-frame methods a component type overrides, and caches the
 * answer by type so the lookup cost is not paid per instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillon.Engine.Core;

/// <summary>Which per-frame methods a component type overrides, found once per type.</summary>
internal sealed class ComponentTypeInfo
{
    static readonly ConcurrentDictionary<Type, ComponentTypeInfo> _cache = new();

    public bool HasFixedUpdate { get; }
    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }

    ComponentTypeInfo(Type t)
    {
        HasFixedUpdate = Overrides(t, "FixedUpdate");
        HasUpdate = Overrides(t, "Update");
        HasLateUpdate = Overrides(t, "LateUpdate");
    }

    public bool Has(UpdatePhase phase) => phase switch
    {
        UpdatePhase.Fixed => HasFixedUpdate,
        UpdatePhase.Update => HasUpdate,
        _ => HasLateUpdate,
    };

    public static ComponentTypeInfo For(Type t) => _cache.GetOrAdd(t, static t => new ComponentTypeInfo(t));

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must come from Component, so a method that merely hides Update with
        // new does not count. The declaring type must differ, so an inherited empty body does not
        // count either.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}

/// <summary>
/// The values index Component.slots, which has three entries.
/// </summary>
internal enum UpdatePhase { Fixed = 0, Update = 1, Late = 2 }
