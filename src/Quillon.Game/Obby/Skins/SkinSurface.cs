using Quillon.Engine.Rendering;

namespace Quillon.Obby.Skins;

/// <summary>
/// One surface of a character (its skin, its face) drawn by several boxes that always wear the
/// same material: what the skin changer treats as one renderer. Boxes built later (a bare arm
/// under a newly worn short sleeve) join it and take its current material.
/// </summary>
public sealed class SkinSurface(string name, Material material)
{
    readonly List<MeshRenderer> renderers = [];
    Material material = material;

    public string Name { get; } = name;

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The material every box of the surface draws with (its "first material").</summary>
    public Material Material
    {
        get => material;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            material = value;
            foreach (var r in renderers) r.Material = value;
        }
    }

    public void Add(MeshRenderer renderer)
    {
        renderers.Add(renderer);
        renderer.Material = material;
    }

    public override string ToString() => Name;
}
