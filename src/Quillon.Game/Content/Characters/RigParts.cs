using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>Boxes and empty points hung under a bone, for the rig and the pieces worn on it.</summary>
internal static class RigParts
{
    public static Transform Point(string name, Transform parent, Vector3 at)
    {
        var t = new GameObject(name, parent).Transform;
        t.LocalPosition = at;
        return t;
    }

    public static MeshRenderer Box(string name, Transform parent, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalScale = size;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = PrimitiveMesh.Box;
        mr.Color = color;
        return mr;
    }

    public static MeshRenderer Shape(string name, PrimitiveMesh shape, Transform parent, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var mr = Box(name, parent, centre, size, color, rotation);
        mr.Primitive = shape;
        return mr;
    }

    // The plane primitive lies on XZ facing +Y, 10 units wide, its texture's top row towards +Z.
    // Standing it up towards +Z and turning it half round puts the image's top-left at the
    // wearer's top-right, which is where a viewer in front sees it: on their left.
    const float PlaneSize = 10f;
    static readonly Quaternion _standUp = Quaternion.Concatenate(MathX.Euler(90f, 0f, 0f), MathX.Euler(0f, 0f, 180f));

    public static MeshRenderer Decal(string name, Transform parent, Vector3 centre, Vector2 size, Material material)
    {
        var mr = Shape(name, PrimitiveMesh.Plane, parent, centre, new Vector3(size.X / PlaneSize, 1f, size.Y / PlaneSize), Color.White, _standUp);
        mr.Material = material;
        return mr;
    }

    public static void Clear(Transform point)
    {
        for (int i = point.ChildCount - 1; i >= 0; i--) Component.DestroyImmediate(point.GetChild(i).GameObject);
    }

    public static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);
}
