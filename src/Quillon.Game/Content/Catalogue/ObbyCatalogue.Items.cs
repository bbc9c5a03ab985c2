using Quillon.Content.Icons;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Content.Catalogue;

public sealed partial class ObbyCatalogue
{
    // Stand-in shop icons per slot until the shop draws item thumbnails.
    static readonly string _personIcon = IconAtlas.NameOf(IconId.Person);
    static readonly string _hatIcon = IconAtlas.NameOf(IconId.Crown);
    static readonly string _accessoryIcon = IconAtlas.NameOf(IconId.Star);

    const int NoPiece = -1;

    // Shop order within each slot. Prices are coins; under one video's worth an item is free.
    static List<SkinData> BuildItems() =>
    [
        Body("body_boy_blue", Gender.Male, 0, texture: 0, model: 0, top: 0, bottom: 0),
        Body("body_girl_pink", Gender.Female, 0, texture: 1, model: 1, top: 0, bottom: 0),
        Body("body_boy_green", Gender.Male, 80, texture: 2, model: 0, top: 1, bottom: 1),
        Body("body_boy_coral", Gender.Male, 250, texture: 3, model: 0, top: 2, bottom: 2),
        Body("body_girl_mint", Gender.Female, 500, texture: 4, model: 1, top: 2, bottom: 1),
        Body("body_girl_lilac", Gender.Female, 1200, texture: 0, model: 1, top: 1, bottom: 2),
        Body("body_girl_white", Gender.Female, 2500, texture: 3, model: 1, top: 3, bottom: 2, untradable: true),
        Body("body_boy_gold", Gender.Male, 3000, texture: 5, model: 0, top: 3, bottom: 0),

        Part(ItemType.Hair, "hair_short_brown", Gender.Male, 0, 0),
        Part(ItemType.Hair, "hair_long_auburn", Gender.Female, 0, 1),
        Part(ItemType.Hair, "hair_spiky_black", Gender.Male, 150, 2),
        Part(ItemType.Hair, "hair_bun_blonde", Gender.Female, 300, 3),
        Part(ItemType.Hair, "hair_spiky_coral", Gender.Both, 750, 4),
        Part(ItemType.Hair, "hair_long_blue", Gender.Female, 2000, 5, untradable: true),

        Part(ItemType.Hat, "hat_none", Gender.Both, 0, NoPiece),
        Part(ItemType.Hat, "hat_cap_red", Gender.Both, 100, 0),
        Part(ItemType.Hat, "hat_beanie_blue", Gender.Both, 250, 1),
        Part(ItemType.Hat, "hat_cap_yellow", Gender.Both, 600, 2),
        Part(ItemType.Hat, "hat_beanie_green", Gender.Both, 1500, 3),
        Part(ItemType.Hat, "hat_cap_black", Gender.Both, 5000, 4),

        Part(ItemType.Face, "face_smile", Gender.Both, 0, 0),
        Part(ItemType.Face, "face_happy", Gender.Both, 0, 1),
        Part(ItemType.Face, "face_sad", Gender.Both, 90, 3),
        Part(ItemType.Face, "face_surprised", Gender.Both, 200, 2),
        Part(ItemType.Face, "face_sleepy", Gender.Both, 400, 4),

        Part(ItemType.Accessory, "accessory_none", Gender.Both, 0, NoPiece),
    ];

    // One item per slot, in slot order. The male set is also what a new record wears.
    static readonly string[] _maleDefaults = ["body_boy_blue", "hair_short_brown", "hat_none", "face_smile", "accessory_none"];
    static readonly string[] _femaleDefaults = ["body_girl_pink", "hair_long_auburn", "hat_none", "face_happy", "accessory_none"];

    static SkinBaseData Body(string id, Gender gender, int price, int texture, int model, int top, int bottom, bool untradable = false) => new()
    {
        id = id,
        type = ItemType.Body,
        display = _personIcon,
        gender = gender,
        price = price,
        untradable = untradable,
        texture = SkinParts.BodyTextures[texture],
        modelIndex = model,
        topIndex = top,
        bottomIndex = bottom,
    };

    static SkinPartData Part(ItemType type, string id, Gender gender, int price, int index, bool untradable = false) => new()
    {
        id = id,
        type = type,
        display = type switch
        {
            ItemType.Hat => _hatIcon,
            ItemType.Accessory => _accessoryIcon,
            _ => _personIcon,
        },
        gender = gender,
        price = price,
        untradable = untradable,
        partIndex = index,
    };
}
