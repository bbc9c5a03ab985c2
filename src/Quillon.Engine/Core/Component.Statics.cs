/*
 * Forwards object operations to the Objects and Scenes services of Runtime.Current, so a call acts
 * on whichever runtime is current, not on the one owning a given component. The forwarding methods
 * hold no state. ObjectExtensions complements them: a held reference stays non-null in C# after
 * its object is destroyed, so Exists tests null and liveness together and can be called on a null
 * reference.
 */
using System.Numerics;
using Quillon.Engine.Assets;

namespace Quillon.Engine.Core;

// The object operations game code calls from inside components, resolved through the current runtime.
public abstract partial class Component
{
    public static void Destroy(GameObject? obj, float delaySeconds = 0f) => Runtime.Current.Objects.Destroy(obj, delaySeconds);
    public static void Destroy(Component? component) => Runtime.Current.Objects.Destroy(component);
    public static void DestroyImmediate(GameObject? obj) => Runtime.Current.Objects.DestroyImmediate(obj);
    public static void DestroyImmediate(Component? component) => Runtime.Current.Objects.DestroyImmediate(component);
    public static void DontDestroyOnLoad(GameObject obj) => Runtime.Current.Scenes.DontDestroyOnLoad(obj);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        Runtime.Current.Objects.Instantiate(template, parent);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current.Objects.Instantiate(template, position, rotation, parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Objects.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Objects.FindObjectsOfType<T>(includeInactive);
}

public static class ObjectExtensions
{
    /// <summary>Not null and not destroyed: the check to use on any held reference to a scene object.</summary>
    public static bool Exists(this GameObject? obj) => obj is { IsAlive: true };

    /// <summary>
    /// Also false for a component that was never attached, because Component.IsAlive needs an owner
    /// that is itself alive.
    /// </summary>
    public static bool Exists(this Component? component) => component is { IsAlive: true };

    /// <summary>
    /// Liveness is read from the owning object.
    /// </summary>
    public static bool Exists(this Transform? transform) => transform is { GameObject.IsAlive: true };
}
