using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// What a renderer's surface is made of: a tint and an optional texture, both multiplied into the
/// renderer's own <see cref="MeshRenderer.Color"/>. Renderers share material objects; change a
/// shared one only if every renderer wearing it should change. Texture pixels under half opacity
/// are cut away (a face drawn on a clear ground shows the head behind it).
/// </summary>
public sealed class Material
{
    Material? original;

    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }
    public Color Color { get; set; } = Color.White;
    public PixelImage? Texture { get; set; }

    /// <summary>The material this one was first copied from through any chain of <see cref="Copy"/>; itself if it is no copy.</summary>
    public Material Original => original ?? this;

    public Material Copy(string? name = null) => new(name ?? Name)
    {
        Color = Color,
        Texture = Texture,
        original = Original,
    };

    public override string ToString() => Name;
}
