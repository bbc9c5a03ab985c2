using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

/// <summary>Sets the navigation area of the sources on this object and below it, or leaves them out of bakes.</summary>
public sealed class NavMeshModifier : Component
{
    public bool OverrideArea { get; set; } = true;
    public int Area { get; set; } = NavAreas.Walkable;
    public bool IgnoreFromBuild { get; set; }
}
