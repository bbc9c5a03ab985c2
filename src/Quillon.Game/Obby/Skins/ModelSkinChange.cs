using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;
using Quillon.World.Core;

namespace Quillon.Obby.Skins;

/// <summary>
/// Dresses a character in skin items: the player and the shop's figure in what the Obby data store
/// says is worn, the shop's figure in the item under the cursor, a bot at random each time it is
/// enabled (so a pooled bot comes back in new clothes). Body and face textures are swapped through
/// the material cache, so characters dressed alike share materials.
/// </summary>
public sealed class ModelSkinChange : Component
{
    public List<GameObject> hatParts = [];
    public List<GameObject> hairParts = [];
    public List<GameObject> accessoryParts = [];
    public List<PixelImage> bodyTextures = [];
    public List<PixelImage> faceTextures = [];
    public List<ObbyModelBody> bodyModels = [];
    public List<SkinSurface> bodyRenderers = [];
    public List<SkinSurface> faceRenderers = [];

    public ObbyModelBody? currentBody;

    /// <summary>Dress at random whenever enabled (bots).</summary>
    public bool randomize;

    protected override void OnEnable()
    {
        if (randomize) Randomize();
    }

    /// <summary>Wears what the data store has equipped in every slot; nothing happens without a store.</summary>
    public void UpdateModel()
    {
        if (ObbyDataManager.Instance is not { } store) return;
        if (store.GetEquipment(ItemType.Body) is SkinBaseData body) UpdateBody(body);
        UpdateHair(PartIndex(store.GetEquipment(ItemType.Hair)));
        UpdateHat(PartIndex(store.GetEquipment(ItemType.Hat)));
        UpdateFace(PartIndex(store.GetEquipment(ItemType.Face)));
        UpdateAccessory(PartIndex(store.GetEquipment(ItemType.Accessory)));
    }

    /// <summary>Wears one item in its slot (the shop's preview of the item under the cursor).</summary>
    public void UpdateModel(SkinData skinData)
    {
        switch (skinData.type)
        {
            case ItemType.Body:
                if (skinData is SkinBaseData body) UpdateBody(body);
                break;
            case ItemType.Hair: UpdateHair(PartIndex(skinData)); break;
            case ItemType.Hat: UpdateHat(PartIndex(skinData)); break;
            case ItemType.Face: UpdateFace(PartIndex(skinData)); break;
            case ItemType.Accessory: UpdateAccessory(PartIndex(skinData)); break;
        }
    }

    public void UpdateBody(SkinBaseData data)
    {
        WearBody(data.modelIndex)?.UpdateBody(data);
        if (data.texture is { } texture) SetTexture(bodyRenderers, texture);
    }

    public void UpdateHair(int index) => PartSwitch.Show(hairParts, index);

    public void UpdateHat(int index) => PartSwitch.Show(hatParts, index);

    public void UpdateAccessory(int index) => PartSwitch.Show(accessoryParts, index);

    /// <summary>An index outside the face list keeps the face worn now.</summary>
    public void UpdateFace(int index)
    {
        if ((uint)index < (uint)faceTextures.Count) SetTexture(faceRenderers, faceTextures[index]);
    }

    public void RandomizeBody()
    {
        var random = Runtime.Random;
        WearBody(random.Range(0, bodyModels.Count))?.RandomizeBody(random);
        if (bodyTextures.Count == 0) return;
        var cache = ExtraMaterialManager.Instance;
        foreach (var surface in bodyRenderers)
            surface.Material = cache.GetTextureMat(surface.Material, bodyTextures[random.Range(0, bodyTextures.Count)]);
    }

    /// <summary>A whole random dress: body, then hair, hat, face and accessory, each drawn uniformly from its list.</summary>
    public void Randomize()
    {
        var random = Runtime.Random;
        RandomizeBody();
        UpdateHair(random.Range(0, hairParts.Count));
        UpdateHat(random.Range(0, hatParts.Count));
        UpdateFace(random.Range(0, faceTextures.Count));
        UpdateAccessory(random.Range(0, accessoryParts.Count));
    }

    // The body at the index, active with every other body off; none when the index fits no body.
    ObbyModelBody? WearBody(int index)
    {
        if ((uint)index >= (uint)bodyModels.Count) return null;
        for (int i = 0; i < bodyModels.Count; i++)
            if (i != index) bodyModels[i].GameObject.SetActive(false);
        currentBody = bodyModels[index];
        currentBody.GameObject.SetActive(true);
        return currentBody;
    }

    static void SetTexture(List<SkinSurface> surfaces, PixelImage texture)
    {
        if (surfaces.Count == 0) return;
        var cache = ExtraMaterialManager.Instance;
        foreach (var surface in surfaces) surface.Material = cache.GetTextureMat(surface.Material, texture);
    }

    static int PartIndex(SkinData item) => item is SkinPartData part ? part.partIndex : -1;
}
