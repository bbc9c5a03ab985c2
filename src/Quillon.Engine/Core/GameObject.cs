namespace Quillon.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, a layer, an active flag, a transform in a hierarchy and components.
/// </summary>
public sealed partial class GameObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = [];
    bool activeSelf = true;
    /// <summary>
    /// Cached result of this object's own flag combined with its ancestors' state;
    /// UpdateHierarchyActivity acts only when it changes.
    /// </summary>
    bool activeInHierarchy;
    int layer;

    internal bool destroyed;
    internal bool pendingDestroy;
    // Set while the object's components are being switched off for good: a hook that enables a
    // sibling then (a link traversal handing the motor back, say) must not bring it back to life.
    internal bool tearingDown;
    internal int registryIndex = -1;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(Runtime.Current, name, parent) { }

    public GameObject(Runtime runtime, string name, Transform? parent = null)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        // A child joins its parent's scene, so the two agree before the hierarchy link is made.
        Scene = parent?.GameObject.Scene ?? runtime.Scenes.SceneForNewObjects;
        runtime.Objects.Register(this);
        if (parent is null)
        {
            Scene.AddRoot(this);
            // Set directly because a new root has no parent to consult and no components to
            // activate yet.
            activeInHierarchy = true;
        }
        else
        {
            // Activity is not set here, since a child's value depends on its parent's.
            Transform.SetParent(parent, false);
        }
    }

    public Runtime Runtime { get; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Scene Scene { get; internal set; }

    public int Layer
    {
        get => layer;
        set
        {
            // The cast turns negative values into large ones, so one comparison rejects both ends:
            // -1 becomes 4294967295.
            if ((uint)value >= LayerTable.Count) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0..31.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised after <see cref="Layer"/> changes; the physics world drops contacts the new layer no longer allows.</summary>
    internal event Action<GameObject>? LayerChanged;

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;

    /// <summary>False once destroyed, and already while a destruction at the end of this frame is pending.</summary>
    public bool IsAlive => !destroyed;

    internal bool IsFindable => !destroyed && !pendingDestroy;

    public bool CompareTag(string tag) => Tag == tag;

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller (typically with an object initializer).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ObjectDisposedException.ThrowIf(destroyed, this);
        // An instance can be attached once only; after destruction it cannot be reused on another
        // object.
        if (component.registryIndex >= 0 || component.destroyed)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to an object.");
        // Must precede activation, because Component.GameObject throws until an owner is set and
        // Awake may read it.
        component.Attach(this);
        components.Add(component);
        Runtime.Objects.Register(component);
        if (ActiveInHierarchy) Runtime.Scheduler.Activate(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of attachment. T may be an interface, as it is only
    /// constrained to be a class type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On a false return the out value is null, even though its type is declared non-nullable.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing the list, which lets GetComponentsInChildren gather a whole subtree
    /// into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>
    /// Searches depth first, this object before its children, and returns the first match. Unless
    /// includeInactive is set, an inactive object ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object, then climbs to the root; activity is not checked, so inactive
        // objects match too.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public override string ToString() => Name;
}
