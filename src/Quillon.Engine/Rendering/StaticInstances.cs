using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>One copy of a <see cref="StaticInstances"/> mesh: where it sits in the owner's frame and its colour.</summary>
public readonly record struct StaticInstance(Matrix4x4 Local, Color Color);

/// <summary>
/// Many still copies of one mesh in flat colours (street lamps, windows, trees) without an object
/// each. The renderer sorts them into the chunks they stand in and draws each chunk's copies of a
/// mesh in one instanced call. Like static renderers they are baked: keep them still, and add or
/// clear copies only while building (each change rebakes every still thing).
/// </summary>
public sealed class StaticInstances : Component
{
    readonly List<StaticInstance> instances = [];
    MeshData mesh = PrimitiveGeometry.Get(PrimitiveMesh.Box);
    RenderDetail detail = RenderDetail.NearOnly;
    RenderWorld? world;

    public MeshData Mesh
    {
        get => mesh;
        set
        {
            if (ReferenceEquals(mesh, value)) return;
            mesh = value;
            world?.MarkStaticChanged();
        }
    }

    /// <summary>Small things are left out of far chunks by default.</summary>
    public RenderDetail Detail
    {
        get => detail;
        set
        {
            if (detail == value) return;
            detail = value;
            world?.MarkStaticChanged();
        }
    }

    public IReadOnlyList<StaticInstance> Instances => instances;
    public int Count => instances.Count;

    /// <summary>Adds a copy placed by <paramref name="local"/> in this object's frame.</summary>
    public void Add(in Matrix4x4 local, Color color)
    {
        instances.Add(new StaticInstance(local, color));
        world?.MarkStaticChanged();
    }

    /// <summary>Adds a copy scaled, turned about Y by <paramref name="yawDegrees"/>, then moved to <paramref name="position"/>.</summary>
    public void Add(Vector3 position, Vector3 scale, float yawDegrees, Color color) =>
        Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yawDegrees * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(position), color);

    public void Clear()
    {
        if (instances.Count == 0) return;
        instances.Clear();
        world?.MarkStaticChanged();
    }

    protected override void OnEnable()
    {
        world = RenderWorld.Of(Runtime);
        world.Register(this);
    }

    protected override void OnDisable()
    {
        world?.Unregister(this);
        world = null;
    }
}
