namespace Quillon.Engine.Navigation;

/// <summary>
/// Something that puts solid boxes into a navigation bake: colliders, or a <see cref="NavMeshBox"/>.
/// A <see cref="NavMeshSurface"/> gathers every enabled source on the active objects below it.
/// </summary>
public interface INavMeshSource
{
    /// <summary>Adds this source's boxes in world space, normally with the builder's current area.</summary>
    void CollectNavGeometry(NavGeometryBuilder into);

    /// <summary>
    /// Changes whenever what <see cref="CollectNavGeometry"/> adds changes for a reason other than the
    /// source's own transform (which the surface watches itself): a new size or centre, for instance.
    /// </summary>
    int NavGeometryVersion { get; }
}
