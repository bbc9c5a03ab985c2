using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Demo;

/// <summary>Small helpers that make the demo's scene code read like a list of things.</summary>
internal static class DemoBuild
{
    public static MeshRenderer Shape(string name, PrimitiveMesh shape, Vector3 position, Vector3 scale, Color color,
        bool still = true, Quaternion? rotation = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var mr = go.AddComponent<MeshRenderer>();
        mr.Primitive = shape;
        mr.Color = color;
        mr.IsStatic = still;
        return mr;
    }

    /// <summary>A box that is also solid, so the physics view (F4) has something to show.</summary>
    public static MeshRenderer Box(string name, Vector3 position, Vector3 size, Color color, bool still = true)
    {
        var box = Shape(name, PrimitiveMesh.Box, position, size, color, still);
        box.GameObject.AddComponent<BoxCollider>();
        return box;
    }

    public static WorldLabel Label(string text, Vector3 position, float size, Color color, Transform? parent = null)
    {
        var go = new GameObject($"Label {text}", parent);
        go.Transform.LocalPosition = position;
        var label = go.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.OutlineColor = new Color(0.1f, 0.12f, 0.2f, 0.85f);
        return label;
    }

    /// <summary>A moving thing: a dynamic renderer with a blob shadow and a mover.</summary>
    public static Mover Moving(MeshRenderer renderer, Vector3 swing, float period, float phase, float spin = 0f)
    {
        renderer.CastShadow = true;
        var m = renderer.GameObject.AddComponent<Mover>();
        m.Swing = swing;
        m.Period = period;
        m.Phase = phase;
        m.Spin = spin;
        return m;
    }
}
