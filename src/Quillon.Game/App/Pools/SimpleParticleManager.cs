using Quillon.Engine.Assets;
using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>
/// Self-returning effects kept for reuse, one stack per template name. A copy handed out is active
/// and so playing; it comes back on its own, inactive, when its particles have died out. One
/// returned while it is already idle is not kept twice.
/// </summary>
public sealed class SimpleParticleManager : Component
{
    public const string TemplateAddress = "System/PfSimpleParticleManager";

    static readonly TemplateInstance<SimpleParticleManager> _instance = new(TemplateAddress);

    public readonly Dictionary<string, Stack<ParticleElement>> cachedParticle = new(StringComparer.Ordinal);

    readonly HashSet<ParticleElement> idle = new(ReferenceEqualityComparer.Instance);

    public Template? bloodFX;
    public Template? sparkFX;
    public Template? pickupFX;
    public Template? dustFX;

    public static SimpleParticleManager? Instance => _instance.Value;

    protected override void Awake() => _instance.Set(this);

    protected override void OnDestroy() => _instance.Clear(this);

    /// <summary>An active copy: a new one stands where the template puts it; the caller places it.</summary>
    public ParticleElement Get(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var stack = StackOf(template.Name);
        while (stack.Count > 0 && !stack.Peek().Exists()) idle.Remove(stack.Pop());
        if (stack.Count == 0)
        {
            var copy = Instantiate(template);
            copy.Name = template.Name;
            stack.Push(copy.GetComponent<ParticleElement>() ?? throw new InvalidOperationException($"Template \"{template.Name}\" has no ParticleElement."));
        }
        var top = stack.Pop();
        idle.Remove(top);
        top.manager = this;
        top.GameObject.SetActive(true);
        return top;
    }

    /// <summary>Deactivates the copy and keeps it for the next <see cref="Get"/>.</summary>
    public void Return(ParticleElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        if (!idle.Add(element)) return;
        element.GameObject.SetActive(false);
        StackOf(element.Name).Push(element);
    }

    public int IdleCount(string templateName) => cachedParticle.TryGetValue(templateName, out var s) ? s.Count : 0;

    Stack<ParticleElement> StackOf(string name)
    {
        if (!cachedParticle.TryGetValue(name, out var stack)) cachedParticle[name] = stack = new Stack<ParticleElement>();
        return stack;
    }
}
