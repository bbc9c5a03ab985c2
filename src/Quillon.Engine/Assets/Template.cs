using Quillon.Engine.Core;

namespace Quillon.Engine.Assets;

/// <summary>
/// A named builder of a scene object hierarchy. Instantiating it builds a fresh copy named like the
/// template; the copy's components awaken only once the whole hierarchy exists.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build() => build();

    public override string ToString() => Name;
}
