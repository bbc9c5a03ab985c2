using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Draws a primitive or a generated mesh in one flat colour, or through a <see cref="Material"/>
/// with a texture. Static renderers are baked into merged meshes: keep them still (a moved static
/// renderer triggers a rebake of the whole set); the bake keeps their colour but not a texture.
/// </summary>
public sealed class MeshRenderer : Component
{
    PrimitiveMesh primitive;
    MeshData? mesh;
    Color color = Color.White;
    Material? material;
    bool isStatic;
    bool castShadow;
    bool visible = true;
    RenderDetail detail;
    RenderWorld? world;

    public PrimitiveMesh Primitive
    {
        get => primitive;
        set { primitive = value; StaticChanged(); }
    }

    /// <summary>A generated mesh drawn in place of <see cref="Primitive"/> when set.</summary>
    public MeshData? Mesh
    {
        get => mesh;
        set { mesh = value; StaticChanged(); }
    }

    public MeshData Geometry => mesh ?? PrimitiveGeometry.Get(primitive);

    /// <summary>Multiplies the mesh's vertex colours, if it has any.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value) return;
            color = value;
            StaticChanged();
        }
    }

    /// <summary>The surface drawn, multiplied by <see cref="Color"/>; none draws the plain colour.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            if (ReferenceEquals(material, value)) return;
            material = value;
            StaticChanged();
        }
    }

    public bool Visible
    {
        get => visible;
        set
        {
            if (visible == value) return;
            visible = value;
            StaticChanged();
        }
    }

    /// <summary>For a static renderer: whether its chunk draws it near, far or both (see <see cref="StaticChunking"/>).</summary>
    public RenderDetail Detail
    {
        get => detail;
        set
        {
            if (detail == value) return;
            detail = value;
            StaticChanged();
        }
    }

    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value) return;
            world?.Unregister(this);
            isStatic = value;
            world?.Register(this);
        }
    }

    /// <summary>Puts a round blob shadow on the ground below.</summary>
    public bool CastShadow
    {
        get => castShadow;
        set
        {
            if (castShadow == value) return;
            world?.Unregister(this);
            castShadow = value;
            world?.Register(this);
        }
    }

    /// <summary>Blob radius in world units; 0 fits it to the shape's footprint.</summary>
    public float ShadowRadius { get; set; }

    void StaticChanged()
    {
        if (isStatic) world?.MarkStaticChanged();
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
