using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.World.Progress;

namespace Quillon.World.Core;

/// <summary>
/// The open world's catalogue of content: pickup templates by kind, character models by their
/// shop ID and weapon skins by kind and ID, each label loaded once for the run. A template is
/// read off a dormant copy kept on this object's shelf (an inactive child, so nothing of it
/// wakes or draws), which also says which template to make more from (<see cref="Spawn{T}"/>).
/// Two models, or two skins of a kind, with the same ID are a content error: the first is kept
/// and the error is logged.
/// </summary>
public sealed class ExtraResourceManager : Component
{
    public const string TemplateAddress = "System/PfResourceManager";
    public const string CollectibleLabel = "Collectible";
    public const string CharacterModelLabel = "CharacterModel";
    public const string WeaponSkinLabel = "WeaponSkin";
    public const string ShelfName = "Templates";

    static readonly HostStatic<ExtraResourceManager?> _instance = new();

    public readonly Dictionary<DropType, List<ExtraCollectible>> collectibleDict = [];
    public readonly OrderedDictionary<string, CharacterModelInfo> characterModels = new(StringComparer.Ordinal);
    public readonly Dictionary<WeaponSkinType, OrderedDictionary<string, WeaponSkinItem>> weaponSkins = [];
    public readonly Dictionary<string, LoadedResource> cache = new(StringComparer.Ordinal);

    Transform? shelf;

    public static bool HaveInstance => Runtime.CurrentOrNull is not null && _instance.Value.Exists();

    /// <summary>The catalogue, made from its template on first use (or bare, in a runtime without one).</summary>
    public static ExtraResourceManager? Instance
    {
        get
        {
            if (HaveInstance) return _instance.Value;
            if (Runtime.CurrentOrNull is null) return null;
            var template = Runtime.Current.Assets.LoadAsync<Template>(TemplateAddress).WaitForCompletion();
            var created = template is not null ? Instantiate(template).GetComponent<ExtraResourceManager>() : null;
            created ??= new GameObject("PfResourceManager").AddComponent<ExtraResourceManager>();
            // Asked for while a scene is being built, it would wake only once the scene is complete.
            created.Prepare();
            return _instance.Value;
        }
    }

    protected override void Awake()
    {
        if (HaveInstance && !ReferenceEquals(_instance.Value, this))
        {
            Destroy(GameObject);
            return;
        }
        Prepare();
    }

    void Prepare()
    {
        if (shelf is not null) return;
        _instance.Value = this;
        DontDestroyOnLoad(GameObject);
        var holder = new GameObject(ShelfName, Transform);
        holder.SetActive(false);
        shelf = holder.Transform;
        BuildCatalogue();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    void BuildCatalogue()
    {
        foreach (var copy in LoadTemplates(CollectibleLabel))
        {
            if (copy.GetComponent<ExtraCollectible>() is not { } collectible) continue;
            if (!collectibleDict.TryGetValue(collectible.type, out var list)) collectibleDict[collectible.type] = list = [];
            list.Add(collectible);
        }
        foreach (var copy in LoadTemplates(CharacterModelLabel))
        {
            if (copy.GetComponent<CharacterModelInfo>() is not { } model) continue;
            if (!characterModels.TryAdd(model.itemInfo.ID, model)) Refuse($"the character model {copy.Name}", model.itemInfo.ID);
        }
        foreach (var asset in LoadScriptable(WeaponSkinLabel))
        {
            if (asset is not WeaponSkinItem skin) continue;
            if (!weaponSkins.TryGetValue(skin.type, out var skins)) weaponSkins[skin.type] = skins = new(StringComparer.Ordinal);
            if (!skins.TryAdd(skin.itemInfo.ID, skin)) Refuse($"a {skin.type} skin", skin.itemInfo.ID);
        }
    }

    void Refuse(string what, string id) =>
        Runtime.Log.Error($"Content error: {what} has the ID \"{id}\", which an earlier one already has; kept the first.");

    /// <summary>Every template of the label, as its dormant copy, loaded on the first request and kept.</summary>
    public GameObject[] LoadTemplates(string tag)
    {
        if (cache.TryGetValue(tag, out var loaded)) return loaded.GetTemplate ?? [];
        var handle = Runtime.Assets.LoadAllAsync<Template>(tag);
        var templates = handle.WaitForCompletion() ?? [];
        var copies = new GameObject[templates.Count];
        for (int i = 0; i < templates.Count; i++)
        {
            copies[i] = Instantiate(templates[i], shelf);
            copies[i].AddComponent(new TemplateOrigin { template = templates[i] });
        }
        cache[tag] = new LoadedResource(handle, copies, null);
        return copies;
    }

    /// <summary>Every data asset of the label, loaded on the first request and kept.</summary>
    public object[] LoadScriptable(string tag)
    {
        if (cache.TryGetValue(tag, out var loaded)) return loaded.GetScriptable ?? [];
        var handle = Runtime.Assets.LoadAllAsync<object>(tag);
        var assets = handle.WaitForCompletion() ?? [];
        var kept = assets.Where(static a => a is not Template).ToArray();
        cache[tag] = new LoadedResource(handle, null, kept);
        return kept;
    }

    /// <summary>A new object from the template <paramref name="prototype"/> (a catalogue entry) was read off; its own component of that type.</summary>
    public static T? Spawn<T>(T prototype, Transform? parent = null) where T : Component
    {
        if (prototype.GetComponent<TemplateOrigin>()?.template is not { } template) return null;
        return Instantiate(template, parent).GetComponent<T>();
    }
}
