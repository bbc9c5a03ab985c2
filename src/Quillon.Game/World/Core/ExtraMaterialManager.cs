using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.World.Core;

/// <summary>
/// Copies of materials with another texture or colour, made once per base material and value, so
/// that dressing many characters alike does not multiply materials. A request is always answered
/// from the base's <see cref="Material.Original"/>: a renderer re-dressed a thousand times, whose
/// current material is itself a copy, still draws from the same few copies. Lives in the scene that
/// first asked for it; the next scene starts with empty caches.
/// </summary>
public sealed class ExtraMaterialManager : Component
{
    public const string TemplateAddress = "System/PfMaterialManager";
    public const string CopyName = "modifiedMat";

    static readonly HostStatic<ExtraMaterialManager?> _instance = new();

    readonly Dictionary<Material, Dictionary<PixelImage, Material>> textureMat = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<Material, Dictionary<Color, Material>> colorMat = new(ReferenceEqualityComparer.Instance);

    public static ExtraMaterialManager Instance
    {
        get
        {
            var current = _instance.Value;
            if (current.Exists()) return current!;
            var template = Runtime.Current.Assets.LoadAsync<Template>(TemplateAddress).WaitForCompletion();
            var created = template is not null ? Instantiate(template).GetComponent<ExtraMaterialManager>() : null;
            // Without its template (a bare test runtime) the cache is still worth having.
            created ??= Build().GetComponent<ExtraMaterialManager>()!;
            _instance.Value = created;
            return created;
        }
    }

    public static bool HaveInstance => Runtime.CurrentOrNull is not null && _instance.Value.Exists();

    /// <summary>Copies made so far, of both kinds.</summary>
    public int CopyCount
    {
        get
        {
            int n = 0;
            foreach (var (_, copies) in textureMat) n += copies.Count;
            foreach (var (_, copies) in colorMat) n += copies.Count;
            return n;
        }
    }

    public static void Register(Runtime runtime)
    {
        if (!runtime.Assets.Contains(TemplateAddress)) runtime.Assets.Register(new Template(TemplateAddress, Build));
    }

    static GameObject Build() => new GameObject("PfMaterialManager").AddComponent<ExtraMaterialManager>().GameObject;

    /// <summary>The base material drawing <paramref name="texture"/>.</summary>
    public Material GetTextureMat(Material baseMat, PixelImage texture)
    {
        ArgumentNullException.ThrowIfNull(baseMat);
        ArgumentNullException.ThrowIfNull(texture);
        var original = baseMat.Original;
        if (!textureMat.TryGetValue(original, out var copies)) textureMat[original] = copies = new(ReferenceEqualityComparer.Instance);
        if (copies.TryGetValue(texture, out var copy)) return copy;
        copy = original.Copy(CopyName);
        copy.Texture = texture;
        copies[texture] = copy;
        return copy;
    }

    /// <summary>The base material in <paramref name="color"/>.</summary>
    public Material GetColorMat(Material baseMat, Color color)
    {
        ArgumentNullException.ThrowIfNull(baseMat);
        var original = baseMat.Original;
        if (!colorMat.TryGetValue(original, out var copies)) colorMat[original] = copies = [];
        if (copies.TryGetValue(color, out var copy)) return copy;
        copy = original.Copy(CopyName);
        copy.Color = color;
        copies[color] = copy;
        return copy;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }
}
