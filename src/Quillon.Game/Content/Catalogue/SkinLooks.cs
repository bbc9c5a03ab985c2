using Quillon.Content.Characters;
using Quillon.Engine.Rendering;
using Quillon.Obby.Progress;

namespace Quillon.Content.Catalogue;

/// <summary>
/// What a skin item changes on the plain rig's look (<see cref="CharacterLook"/>), read through
/// <see cref="SkinParts"/>: the same clothes a skin changer shows, with the skin in its tone.
/// </summary>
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
            ItemType.Accessory => InRange(part.partIndex, SkinParts.AccessoryParts.Count)
                ? look with { Accessory = SkinParts.AccessoryParts[part.partIndex].Style, AccessoryColor = SkinParts.AccessoryParts[part.partIndex].Color }
                : look with { Accessory = AccessoryStyle.None },
            ItemType.Face when InRange(part.partIndex, SkinParts.Faces.Count) => look with { Face = SkinParts.Faces[part.partIndex] },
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
        look = look with { Shoes = model.Shoes, Skin = ToneOf(body.texture) ?? look.Skin };
        if (InRange(body.topIndex, model.Tops.Count))
        {
            var top = model.Tops[body.topIndex];
            look = look with { Top = top.Color, TopStyle = top.Style, Print = top.Print };
        }
        if (InRange(body.bottomIndex, model.Bottoms.Count))
        {
            var bottom = model.Bottoms[body.bottomIndex];
            look = look with { Bottom = bottom.Color, BottomStyle = bottom.Style, Skirt = bottom.Style == BottomStyle.Skirt };
        }
        return look;
    }

    static Engine.Core.Color? ToneOf(PixelImage? texture)
    {
        if (texture is null) return null;
        var textures = SkinParts.BodyTextures;
        for (int i = 0; i < textures.Count; i++)
            if (ReferenceEquals(textures[i], texture)) return SkinParts.SkinTones[i].Tone;
        return null;
    }

    static bool InRange(int index, int count) => index >= 0 && index < count;
}
