/*
 * Holds the shop's stock as data: the list of wearable items and the two starting outfits.
 * BuildItems makes a new list on each call, through Body for whole bodies and Part for hair, hats,
 * faces and accessories. The slots follow one another in that order, and within a slot the price
 * never falls from one entry to the next, so a new item belongs where its price puts it. The
 * outfits refer to items by id, so the ids tie the two halves together.
 */
using Quillon.Content.ItemIcons;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Content.Catalogue;

public sealed partial class ObbyCatalogue
{
    /// <summary>
    /// The part index of "hat_none" and "accessory_none", the entries for wearing nothing in that
    /// slot. It has to lie outside the list positions, since 0 is a real piece: "hat_cap_red" uses
    /// it. Code that reads partIndex must test for this value before using it as an index. Hair and
    /// face have no such entry, so those slots always hold a piece.
    /// </summary>
    const int NoPiece = -1;

    // Shop order within each slot. Prices are coins; under one video's worth an item is free.
    // Indices point into the lists of SkinParts.
    static List<SkinData> BuildItems() =>
    [
        Body("body_boy_blue", Gender.Male, 0, texture: 0, model: 0, top: 0, bottom: 0),
        Body("body_girl_pink", Gender.Female, 0, texture: 1, model: 1, top: 0, bottom: 0),
        Body("body_boy_green", Gender.Male, 80, texture: 2, model: 0, top: 1, bottom: 1),
        Body("body_girl_denim", Gender.Female, 150, texture: 2, model: 1, top: 4, bottom: 5),
        Body("body_boy_coral", Gender.Male, 250, texture: 3, model: 0, top: 2, bottom: 2),
        Body("body_girl_sunny", Gender.Female, 350, texture: 0, model: 1, top: 5, bottom: 4),
        Body("body_boy_sporty", Gender.Male, 400, texture: 1, model: 0, top: 4, bottom: 4),
        Body("body_girl_mint", Gender.Female, 500, texture: 4, model: 1, top: 2, bottom: 1),
        Body("body_boy_night", Gender.Male, 900, texture: 4, model: 0, top: 5, bottom: 3),
        Body("body_girl_lilac", Gender.Female, 1200, texture: 0, model: 1, top: 1, bottom: 2),
        Body("body_girl_rock", Gender.Female, 1500, texture: 3, model: 1, top: 6, bottom: 2),
        Body("body_boy_suit", Gender.Male, 1800, texture: 0, model: 0, top: 6, bottom: 0),
        Body("body_girl_white", Gender.Female, 2500, texture: 3, model: 1, top: 3, bottom: 3, untradable: true),
        Body("body_boy_gold", Gender.Male, 3000, texture: 5, model: 0, top: 3, bottom: 3),
        Body("body_boy_zombie", Gender.Male, 3500, texture: 7, model: 0, top: 2, bottom: 5),
        Body("body_girl_alien", Gender.Female, 3800, texture: 8, model: 1, top: 6, bottom: 3),
        Body("body_girl_galaxy", Gender.Female, 4500, texture: 9, model: 1, top: 7, bottom: 0),
        Body("body_boy_robot", Gender.Male, 5000, texture: 6, model: 0, top: 7, bottom: 1),

        Part(ItemType.Hair, "hair_short_brown", Gender.Male, 0, 0),
        Part(ItemType.Hair, "hair_long_auburn", Gender.Female, 0, 1),
        Part(ItemType.Hair, "hair_buzz_black", Gender.Male, 50, 6),
        Part(ItemType.Hair, "hair_ponytail_brown", Gender.Female, 60, 10),
        Part(ItemType.Hair, "hair_short_ginger", Gender.Male, 120, 13),
        Part(ItemType.Hair, "hair_spiky_black", Gender.Male, 150, 2),
        Part(ItemType.Hair, "hair_quiff_blonde", Gender.Male, 200, 7),
        Part(ItemType.Hair, "hair_bob_black", Gender.Female, 250, 12),
        Part(ItemType.Hair, "hair_bun_blonde", Gender.Female, 300, 3),
        Part(ItemType.Hair, "hair_afro_dark", Gender.Both, 450, 9),
        Part(ItemType.Hair, "hair_ponytail_blonde", Gender.Female, 500, 14),
        Part(ItemType.Hair, "hair_mohawk_green", Gender.Male, 600, 8),
        Part(ItemType.Hair, "hair_spiky_coral", Gender.Both, 750, 4),
        Part(ItemType.Hair, "hair_pigtails_pink", Gender.Female, 800, 11),
        Part(ItemType.Hair, "hair_quiff_purple", Gender.Male, 1400, 15),
        Part(ItemType.Hair, "hair_long_blue", Gender.Female, 2000, 5, untradable: true),

        Part(ItemType.Hat, "hat_none", Gender.Both, 0, NoPiece),
        Part(ItemType.Hat, "hat_party", Gender.Both, 90, 8),
        Part(ItemType.Hat, "hat_cap_red", Gender.Both, 100, 0),
        Part(ItemType.Hat, "hat_bucket_mint", Gender.Male, 200, 14),
        Part(ItemType.Hat, "hat_beanie_blue", Gender.Both, 250, 1),
        Part(ItemType.Hat, "hat_chef", Gender.Both, 300, 11),
        Part(ItemType.Hat, "hat_bunny_ears", Gender.Female, 400, 9),
        Part(ItemType.Hat, "hat_flower_crown", Gender.Female, 550, 13),
        Part(ItemType.Hat, "hat_cap_yellow", Gender.Both, 600, 2),
        Part(ItemType.Hat, "hat_cowboy", Gender.Both, 700, 7),
        Part(ItemType.Hat, "hat_viking", Gender.Male, 900, 10),
        Part(ItemType.Hat, "hat_top_hat", Gender.Both, 1200, 5),
        Part(ItemType.Hat, "hat_beanie_green", Gender.Both, 1500, 3),
        Part(ItemType.Hat, "hat_halo", Gender.Both, 2500, 12),
        Part(ItemType.Hat, "hat_cap_black", Gender.Both, 5000, 4),
        Part(ItemType.Hat, "hat_crown", Gender.Both, 8000, 6),

        Part(ItemType.Face, "face_smile", Gender.Both, 0, 0),
        Part(ItemType.Face, "face_happy", Gender.Both, 0, 1),
        Part(ItemType.Face, "face_wink", Gender.Both, 50, 5),
        Part(ItemType.Face, "face_sad", Gender.Both, 90, 3),
        Part(ItemType.Face, "face_surprised", Gender.Both, 200, 2),
        Part(ItemType.Face, "face_grin", Gender.Both, 300, 6),
        Part(ItemType.Face, "face_sleepy", Gender.Both, 400, 4),
        Part(ItemType.Face, "face_blush", Gender.Both, 500, 9),
        Part(ItemType.Face, "face_cheeky", Gender.Both, 700, 7),
        Part(ItemType.Face, "face_angry", Gender.Both, 900, 8),
        Part(ItemType.Face, "face_starry", Gender.Both, 2000, 10),

        Part(ItemType.Accessory, "accessory_none", Gender.Both, 0, NoPiece),
        Part(ItemType.Accessory, "accessory_glasses", Gender.Both, 90, 1),
        Part(ItemType.Accessory, "accessory_bow_tie", Gender.Male, 120, 6),
        Part(ItemType.Accessory, "accessory_backpack", Gender.Both, 150, 0),
        Part(ItemType.Accessory, "accessory_scarf", Gender.Both, 250, 3),
        Part(ItemType.Accessory, "accessory_sunglasses", Gender.Both, 600, 2),
        Part(ItemType.Accessory, "accessory_headphones", Gender.Both, 800, 7),
        Part(ItemType.Accessory, "accessory_cape_red", Gender.Male, 1500, 4),
        Part(ItemType.Accessory, "accessory_cape_lilac", Gender.Female, 1500, 8),
        Part(ItemType.Accessory, "accessory_wings", Gender.Both, 3500, 5),
    ];

    // One item per slot, in slot order. The male set is also what a new record wears.
    static readonly string[] _maleDefaults = ["body_boy_blue", "hair_short_brown", "hat_none", "face_smile", "accessory_none"];
    /// <summary>
    /// Keep the order body, hair, hat, face, accessory, the same as in the male set; the two share
    /// the empty hat and accessory and differ in the other three. Each id must match an entry of
    /// BuildItems letter for letter, and as these are plain strings the compiler won't notice a
    /// rename on one side. All the items named in both sets cost 0, so a starting outfit holds
    /// nothing that has a price.
    /// </summary>
    static readonly string[] _femaleDefaults = ["body_girl_pink", "hair_long_auburn", "hat_none", "face_happy", "accessory_none"];

    /// <summary>
    /// Turns one row of the list into a body item. The texture is looked up right here, so a number
    /// past the end of BodyTextures fails as soon as the list is built, while model, top and bottom
    /// are stored as plain numbers for later use. "body_girl_denim", for example, gets
    /// BodyTextures[2], the same texture as "body_boy_green", and keeps model 1, top 4 and bottom
    /// 5. Throughout the list model 0 goes with Male and model 1 with Female; both are passed
    /// separately, so a new body has to keep them in step.
    /// </summary>
    static SkinBaseData Body(string id, Gender gender, int price, int texture, int model, int top, int bottom, bool untradable = false) => new()
    {
        id = id,
        type = ItemType.Body,
        display = ItemIconAtlas.SpriteName(id),
        gender = gender,
        price = price,
        untradable = untradable,
        texture = SkinParts.BodyTextures[texture],
        modelIndex = model,
        topIndex = top,
        bottomIndex = bottom,
    };

    /// <summary>
    /// One shape for the four slots that need only a single index, and the type says which list of
    /// pieces it counts in: 0 is the short brown hair for Hair but the red cap for Hat. The index
    /// is independent of the place in the shop, so "hair_buzz_black" stands third among the hair
    /// and uses piece 6. Items can therefore be reordered or repriced without touching their
    /// indices. The icon's name is made from the id, so a changed id asks for a different icon.
    /// </summary>
    static SkinPartData Part(ItemType type, string id, Gender gender, int price, int index, bool untradable = false) => new()
    {
        id = id,
        type = type,
        display = ItemIconAtlas.SpriteName(id),
        gender = gender,
        price = price,
        untradable = untradable,
        partIndex = index,
    };
}
