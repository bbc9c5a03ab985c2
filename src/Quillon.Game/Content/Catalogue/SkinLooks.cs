using Quillon.Content.Characters;
using Quillon.Obby.Progress;

namespace Quillon.Content.Catalogue;

/// <summary>What a skin item changes on the blocky character's look, read through <see cref="SkinParts"/>.</summary>
public static class SkinLooks
{
    /// <summary>The look with the item worn. A part index outside its list takes the piece off.</summary>
    public static CharacterLook Wear(CharacterLook look, SkinData item) => item switch
    {
        SkinBaseData body => WearBody(look, body),
        SkinPartData part => part.type switch
        {
            ItemType.Hair => InRange(part.partIndex, SkinParts.HairParts.Count)
                ? look with { Hair = SkinParts.HairParts[part.partIndex].Style, HairColor = SkinParts.HairParts[part.partIndex].Color }
                : look with { Hair = HairStyle.None },
            ItemType.Hat => InRange(part.partIndex, SkinParts.HatParts.Count)
                ? look with { Hat = SkinParts.HatParts[part.partIndex].Style, HatColor = SkinParts.HatParts[part.partIndex].Color }
                : look with { Hat = HatStyle.None },
            ItemType.Face when InRange(part.partIndex, SkinParts.FaceTextures.Count) => look with { Face = SkinParts.FaceTextures[part.partIndex] },
            _ => look,
        },
        _ => look,
    };

    /// <summary>The look of a whole outfit, one item per slot, over the rig's plain look.</summary>
    public static CharacterLook Dress(IEnumerable<SkinData> outfit)
    {
        var look = new CharacterLook();
        foreach (var item in outfit) look = Wear(look, item);
        return look;
    }

    static CharacterLook WearBody(CharacterLook look, SkinBaseData body)
    {
        if (!InRange(body.modelIndex, SkinParts.BodyModels.Count)) return look;
        var model = SkinParts.BodyModels[body.modelIndex];
        return look with
        {
            Skin = body.texture,
            Skirt = model.Skirt,
            Shoes = model.Shoes,
            Top = InRange(body.topIndex, model.Tops.Count) ? model.Tops[body.topIndex] : look.Top,
            Bottom = InRange(body.bottomIndex, model.Bottoms.Count) ? model.Bottoms[body.bottomIndex] : look.Bottom,
        };
    }

    static bool InRange(int index, int count) => index >= 0 && index < count;
}
