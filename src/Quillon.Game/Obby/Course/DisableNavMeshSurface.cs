using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Obby.Course;

/// <summary>Stops a surface rebaking itself as things move (a course's mesh is baked once).</summary>
public class DisableNavMeshSurface : Component
{
    public NavMeshSurface? target;

    protected override void Start()
    {
        target ??= GetComponent<NavMeshSurface>();
        if (target is not null) target.AutoUpdate = false;
    }
}
