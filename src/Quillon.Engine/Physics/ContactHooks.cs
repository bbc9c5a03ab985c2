/*
 * Finds by reflection which contact callbacks a component type overrides and caches the answer as
 * a bit mask, so later Has calls for that type need only a lookup.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

/// <summary>Which contact callbacks a component type overrides, found once per type.</summary>
internal static class ContactHooks
{
    static readonly ConcurrentDictionary<Type, int> _cache = new();
    /// <summary>
    /// Order must match ContactEvent: entry i sets bit i and Has tests bit (int)e, so
    /// OnCollisionEnter is bit 3, mask 8.
    /// </summary>
    static readonly (string Name, Type Arg)[] _hooks =
    [
        ("OnTriggerEnter", typeof(Collider)),
        ("OnTriggerStay", typeof(Collider)),
        ("OnTriggerExit", typeof(Collider)),
        ("OnCollisionEnter", typeof(Collision)),
        ("OnCollisionStay", typeof(Collision)),
        ("OnCollisionExit", typeof(Collision)),
    ];

    public static bool Has(Type type, ContactEvent e) => (_cache.GetOrAdd(type, static t => Find(t)) & (1 << (int)e)) != 0;

    static int Find(Type t)
    {
        int flags = 0;
        for (int i = 0; i < _hooks.Length; i++)
        {
            var m = t.GetMethod(_hooks[i].Name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [_hooks[i].Arg]);
            // The base definition must be Component's own, so a same-named method that only hides
            // the callback doesn't count.
            if (m is not null && m.DeclaringType != typeof(Component) && m.GetBaseDefinition().DeclaringType == typeof(Component))
                flags |= 1 << i;
        }
        return flags;
    }
}
