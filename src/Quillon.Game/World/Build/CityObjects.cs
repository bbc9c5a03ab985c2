using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;

namespace Quillon.World.Build;

/// <summary>The few ways the city builder makes objects: groups with a navigation area, still drawings, box colliders.</summary>
internal static class CityObjects
{
    public static Transform Group(string name, Transform parent, int? area = null, bool ignoreNav = false)
    {
        var go = new GameObject(name, parent);
        if (area is { } a) go.AddComponent(new NavMeshModifier { Area = a });
        if (ignoreNav) go.AddComponent(new NavMeshModifier { IgnoreFromBuild = true, OverrideArea = false });
        return go.Transform;
    }

    /// <summary>A still drawing of a mesh written in world space, or nothing for an empty writer.</summary>
    public static MeshRenderer? Drawing(string name, Transform parent, CityMeshWriter mesh, RenderDetail detail = RenderDetail.Always)
    {
        if (mesh.IsEmpty) return null;
        return Drawing(name, parent, mesh.Build(), detail);
    }

    public static MeshRenderer Drawing(string name, Transform parent, MeshData mesh, RenderDetail detail = RenderDetail.Always)
    {
        var go = new GameObject(name, parent);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.IsStatic = true;
        r.Detail = detail;
        return r;
    }

    /// <summary>Boxes given by world corners, on one object at the origin.</summary>
    public static MergedBoxCollider Boxes(string name, Transform parent, IEnumerable<(Vector3 Min, Vector3 Max)> boxes)
    {
        var go = new GameObject(name, parent);
        var c = go.AddComponent(new MergedBoxCollider());
        c.AddBoxes(boxes.Select(b => new LocalBox((b.Min + b.Max) * 0.5f, b.Max - b.Min)));
        return c;
    }

    public static StaticInstances Copies(string name, Transform parent, MeshData mesh, RenderDetail detail = RenderDetail.NearOnly)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent(new StaticInstances { Mesh = mesh, Detail = detail });
    }
}
