using Quillon.Engine.Rendering;

namespace Quillon.World.Progress;

/// <summary>A paint for one kind of weapon: a data asset of the "WeaponSkin" label.</summary>
public sealed class WeaponSkinItem
{
    public WeaponSkinType type;
    public ShopItem itemInfo = new();
    public Sprite? UIDisplay { get; set; }
    public PixelImage? texture;

    public override string ToString() => $"{type} skin {itemInfo.ID}";
}
