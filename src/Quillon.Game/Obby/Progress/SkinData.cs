using Quillon.Engine.Rendering;

namespace Quillon.Obby.Progress;

/// <summary>A shop item that dresses a character in one slot.</summary>
public class SkinData : ShopItemData
{
    /// <summary>The numbers are written in saves.</summary>
    public enum Gender
    {
        Male = 0,
        Female = 1,
        /// <summary>Offered on either gender's shop tab.</summary>
        Both = 2,
    }

    public Gender gender;
}

/// <summary>
/// A body: which body model, which of its tops and bottoms, and the body texture (the skin, drawn
/// in code). Without a texture the body keeps the skin it has.
/// </summary>
public class SkinBaseData : SkinData
{
    public PixelImage? texture;
    public int modelIndex;
    public int topIndex;
    public int bottomIndex;
}

/// <summary>
/// Hair, hat, face or accessory: an index into the model's list for that slot. An index outside the
/// list (-1) wears nothing there.
/// </summary>
public class SkinPartData : SkinData
{
    public int partIndex;
}
