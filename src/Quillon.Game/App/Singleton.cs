using System.Reflection;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>
/// A component that exists once. The first read of <see cref="Instance"/> takes the first one in the
/// loaded scenes (destroying any others at once), or builds one from the template named by the
/// class's <see cref="SingletonAttribute"/>. A twin that appears later destroys itself on creation,
/// so the first instance wins. The instance is scoped to the runtime.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static readonly HostStatic<T?> _instance = new();
    static readonly HostStatic<bool> _instantiated = new();

    protected bool isDestroy;

    public static bool Instantiated => _instantiated.Value;

    public static T? Instance
    {
        get
        {
            // A held instance that was destroyed without its hook running still reads as gone.
            if (_instantiated.Value && _instance.Value.Exists()) return _instance.Value;
            return Resolve();
        }
        private set
        {
            _instance.Value = value;
            _instantiated.Value = value is not null;
        }
    }

    static T? Resolve()
    {
        var attribute = typeof(T).GetCustomAttribute<SingletonAttribute>();
        var found = FindObjectsOfType<T>();
        if (found.Length > 0)
        {
            for (int i = 1; i < found.Length; i++) DestroyImmediate(found[i].GameObject);
            if (attribute is { IsDontDestroy: true }) DontDestroyOnLoad(found[0].GameObject);
            Instance = found[0];
            return found[0];
        }

        if (attribute is null || string.IsNullOrEmpty(attribute.Name))
        {
            Instance = null;
            return null;
        }
        var template = Runtime.Current.Assets.LoadAsync<Template>(attribute.Name).WaitForCompletion();
        if (template is null)
        {
            Instance = null;
            return null;
        }
        var obj = Instantiate(template);
        obj.Name = typeof(T).FullName ?? typeof(T).Name;
        var created = obj.GetComponent<T>();
        Instance = created;
        return created;
    }

    /// <summary>The creation handler; subclasses extending it call the base first.</summary>
    protected override void Awake()
    {
        isDestroy = false;
        if (Runtime.Objects.CountObjectsOfType<T>() > 1)
        {
            isDestroy = true;
            Destroy(GameObject);
        }
        OnAwake();
    }

    protected override void OnDestroy()
    {
        _instantiated.Value = false;
    }

    public virtual void OnAwake() { }

    public virtual void Init() { }
}
