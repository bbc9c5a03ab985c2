using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>
/// Copies of templates kept for reuse, one last-in-first-out stack per template name (every copy is
/// named exactly like its template). The pool never activates or deactivates what it hands out or
/// takes back: callers do. Idle copies are kept while the pool lives; nothing is trimmed. A copy
/// returned while it is already idle is not taken twice, or two callers would get the same copy.
/// </summary>
public sealed class SimpleObjectPool : Component
{
    public const string TemplateAddress = "System/PfSimpleObjectPool";

    static readonly TemplateInstance<SimpleObjectPool> _instance = new(TemplateAddress);

    public readonly Dictionary<string, Stack<Component>> cachedObjects = new(StringComparer.Ordinal);

    readonly HashSet<Component> idle = new(ReferenceEqualityComparer.Instance);

    /// <summary>The live pool, made from its template on first use.</summary>
    public static SimpleObjectPool? Instance => _instance.Value;

    protected override void Awake() => _instance.Set(this);

    protected override void OnDestroy() => _instance.Clear(this);

    /// <summary>A copy of <paramref name="template"/> placed at the pose: the most recently returned, or a new one.</summary>
    public T Get<T>(Template template, Vector3 position, Quaternion rotation) where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var stack = StackOf(template.Name);
        // A copy destroyed while idle is dropped here rather than handed out dead.
        while (stack.Count > 0 && !stack.Peek().Exists()) idle.Remove(stack.Pop());
        if (stack.Count == 0)
        {
            var copy = Instantiate(template, position, rotation);
            copy.Name = template.Name;
            stack.Push(copy.GetComponent<T>() ?? throw new InvalidOperationException($"Template \"{template.Name}\" has no {typeof(T).Name}."));
        }
        var top = stack.Pop();
        idle.Remove(top);
        top.Transform.SetPositionAndRotation(position, rotation);
        return top as T ?? top.GetComponent<T>() ?? throw new InvalidOperationException($"\"{top.Name}\" has no {typeof(T).Name}.");
    }

    public void Return(Component element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (idle.Add(element)) StackOf(element.Name).Push(element);
    }

    /// <summary>Idle copies of the template of this name.</summary>
    public int IdleCount(string templateName) => cachedObjects.TryGetValue(templateName, out var s) ? s.Count : 0;

    Stack<Component> StackOf(string name)
    {
        if (!cachedObjects.TryGetValue(name, out var stack)) cachedObjects[name] = stack = new Stack<Component>();
        return stack;
    }
}
