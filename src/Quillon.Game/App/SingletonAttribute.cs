namespace Quillon.App;

/// <summary>
/// Where a <see cref="Singleton{T}"/> comes from when none exists (<see cref="Name"/>: the address of a
/// template) and whether an instance found in a scene is kept across scene loads.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SingletonAttribute(string _name, bool _isDontDestroy) : Attribute
{
    public string Name { get; } = _name;
    public bool IsDontDestroy { get; } = _isDontDestroy;
}
