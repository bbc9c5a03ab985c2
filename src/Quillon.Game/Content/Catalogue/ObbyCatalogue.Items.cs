/*
 * Holds the shop's item table and the factories that turn each row into a SkinData object. The
 * ObbyCatalogue constructor calls BuildItems once, keys the result by id and then resolves the two
 * default id arrays against it, so an id must be unique and a default must name a row of the
 * table. NewStore walks the same list to fill the store, so the row order here becomes the order
 * inside each slot's list. Each BuildItems call makes new items, while the body textures they
 * point at are shared images from SkinParts. SkinLooks turns the stored indices into clothes and
 * hair.
 */
using Quillon.Content.ItemIcons;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Content.Catalogue;

public sealed partial class ObbyCatalogue
{
    /// <summary>
    /// Marks a row that wears nothing in its slot, such as hat_none. SkinLooks.Wear finds -1 out of
    /// range and sets the style to None, so putting the item on takes off whatever was worn there.
    /// That holds for hair, hats and accessories; a face with this index would leave the look as it
    /// was. The value must stay negative, because 0 is a real piece (hat_cap_red).
    /// </summary>
    const int NoPiece = -1;

    // Shop order within each slot, cheapest first. Prices are coins; an item under one video's
    // worth (100) is owned from the start, so 100 is the least a sold item can cost. A new player
    // earns 10 coins a stage: clearing the tenth stage pays for the first item of any tab (every
    // tab of each gender has one at 100, which one video also unlocks), and by stage 25 there is
    // enough for two or three more; every stage-clear bonus watched adds 150.
    // Indices point into the lists of SkinParts.
    static List<SkinData> BuildItems() =>
    [
        Body("body_boy_blue", Gender.Male, 0, texture: 0, model: 0, top: 0, bottom: 0),
        Body("body_girl_pink", Gender.Female, 0, texture: 1, model: 1, top: 0, bottom: 0),
        Body("body_boy_green", Gender.Male, 80, texture: 2, model: 0, top: 1, bottom: 1),
        Body("body_boy_sporty", Gender.Male, 100, texture: 1, model: 0, top: 4, bottom: 4),
        Body("body_girl_denim", Gender.Female, 100, texture: 2, model: 1, top: 4, bottom: 5),
        Body("body_girl_sunny", Gender.Female, 200, texture: 0, model: 1, top: 5, bottom: 4),
        Body("body_boy_coral", Gender.Male, 250, texture: 3, model: 0, top: 2, bottom: 2),
        Body("body_girl_mint", Gender.Female, 300, texture: 4, model: 1, top: 2, bottom: 1),
        Body("body_boy_night", Gender.Male, 400, texture: 4, model: 0, top: 5, bottom: 3),
        Body("body_girl_lilac", Gender.Female, 500, texture: 0, model: 1, top: 1, bottom: 2),
        Body("body_boy_suit", Gender.Male, 700, texture: 0, model: 0, top: 6, bottom: 0),
        Body("body_girl_rock", Gender.Female, 800, texture: 3, model: 1, top: 6, bottom: 2),
        Body("body_girl_white", Gender.Female, 1200, texture: 3, model: 1, top: 3, bottom: 3),
        Body("body_boy_gold", Gender.Male, 1500, texture: 5, model: 0, top: 3, bottom: 3),
        Body("body_boy_zombie", Gender.Male, 2500, texture: 7, model: 0, top: 2, bottom: 5),
        Body("body_girl_alien", Gender.Female, 2500, texture: 8, model: 1, top: 6, bottom: 3),
        Body("body_girl_galaxy", Gender.Female, 4000, texture: 9, model: 1, top: 7, bottom: 0),
        Body("body_boy_robot", Gender.Male, 4000, texture: 6, model: 0, top: 7, bottom: 1),

        Part(ItemType.Hair, "hair_short_brown", Gender.Male, 0, 0),
        Part(ItemType.Hair, "hair_long_auburn", Gender.Female, 0, 1),
        Part(ItemType.Hair, "hair_buzz_black", Gender.Male, 50, 6),
        Part(ItemType.Hair, "hair_ponytail_brown", Gender.Female, 60, 10),
        Part(ItemType.Hair, "hair_short_ginger", Gender.Male, 100, 13),
        Part(ItemType.Hair, "hair_bob_black", Gender.Female, 100, 12),
        Part(ItemType.Hair, "hair_spiky_black", Gender.Male, 150, 2),
        Part(ItemType.Hair, "hair_bun_blonde", Gender.Female, 150, 3),
        Part(ItemType.Hair, "hair_quiff_blonde", Gender.Male, 200, 7),
        Part(ItemType.Hair, "hair_ponytail_blonde", Gender.Female, 250, 14),
        Part(ItemType.Hair, "hair_afro_dark", Gender.Both, 300, 9),
        Part(ItemType.Hair, "hair_mohawk_green", Gender.Male, 450, 8),
        Part(ItemType.Hair, "hair_pigtails_pink", Gender.Female, 500, 11),
        Part(ItemType.Hair, "hair_spiky_coral", Gender.Both, 600, 4),
        Part(ItemType.Hair, "hair_quiff_purple", Gender.Male, 1000, 15),
        Part(ItemType.Hair, "hair_long_blue", Gender.Female, 1500, 5),

        Part(ItemType.Hat, "hat_none", Gender.Both, 0, NoPiece),
        Part(ItemType.Hat, "hat_party", Gender.Both, 90, 8),
        Part(ItemType.Hat, "hat_cap_red", Gender.Both, 100, 0),
        Part(ItemType.Hat, "hat_bucket_mint", Gender.Male, 150, 14),
        Part(ItemType.Hat, "hat_beanie_blue", Gender.Both, 150, 1),
        Part(ItemType.Hat, "hat_bunny_ears", Gender.Female, 150, 9),
        Part(ItemType.Hat, "hat_cap_yellow", Gender.Both, 200, 2),
        Part(ItemType.Hat, "hat_flower_crown", Gender.Female, 250, 13),
        Part(ItemType.Hat, "hat_chef", Gender.Both, 300, 11),
        Part(ItemType.Hat, "hat_beanie_green", Gender.Both, 400, 3),
        Part(ItemType.Hat, "hat_viking", Gender.Male, 500, 10),
        Part(ItemType.Hat, "hat_cap_black", Gender.Both, 600, 4),
        Part(ItemType.Hat, "hat_cowboy", Gender.Both, 700, 7),
        Part(ItemType.Hat, "hat_top_hat", Gender.Both, 900, 5),
        Part(ItemType.Hat, "hat_halo", Gender.Both, 1500, 12),
        Part(ItemType.Hat, "hat_crown", Gender.Both, 3000, 6),

        Part(ItemType.Face, "face_smile", Gender.Both, 0, 0),
        Part(ItemType.Face, "face_happy", Gender.Both, 0, 1),
        Part(ItemType.Face, "face_wink", Gender.Both, 50, 5),
        Part(ItemType.Face, "face_sad", Gender.Both, 90, 3),
        Part(ItemType.Face, "face_surprised", Gender.Both, 100, 2),
        Part(ItemType.Face, "face_grin", Gender.Both, 150, 6),
        Part(ItemType.Face, "face_sleepy", Gender.Both, 200, 4),
        Part(ItemType.Face, "face_blush", Gender.Both, 300, 9),
        Part(ItemType.Face, "face_cheeky", Gender.Both, 400, 7),
        Part(ItemType.Face, "face_angry", Gender.Both, 600, 8),
        Part(ItemType.Face, "face_starry", Gender.Both, 1200, 10),

        Part(ItemType.Accessory, "accessory_none", Gender.Both, 0, NoPiece),
        Part(ItemType.Accessory, "accessory_glasses", Gender.Both, 90, 1),
        Part(ItemType.Accessory, "accessory_bow_tie", Gender.Male, 100, 6),
        Part(ItemType.Accessory, "accessory_backpack", Gender.Both, 100, 0),
        Part(ItemType.Accessory, "accessory_scarf", Gender.Both, 200, 3),
        Part(ItemType.Accessory, "accessory_sunglasses", Gender.Both, 300, 2),
        Part(ItemType.Accessory, "accessory_headphones", Gender.Both, 500, 7),
        Part(ItemType.Accessory, "accessory_cape_red", Gender.Male, 800, 4),
        Part(ItemType.Accessory, "accessory_cape_lilac", Gender.Female, 800, 8),
        Part(ItemType.Accessory, "accessory_wings", Gender.Both, 2500, 5),
    ];

    // One item per slot, in slot order. The male set is also what a new record wears.
    static readonly string[] _maleDefaults = ["body_boy_blue", "hair_short_brown", "hat_none", "face_smile", "accessory_none"];
    /// <summary>
    /// Each id is looked up in byId while the catalogue is constructed, so renaming a row without
    /// changing it here makes the constructor throw KeyNotFoundException. NewStore pre-equips the
    /// male set and adds to extraPreUnlockItem just the items that set lacks: body_girl_pink,
    /// hair_long_auburn and face_happy. The two "none" items resolve to the same objects in both
    /// sets, so they are skipped there.
    /// </summary>
    static readonly string[] _femaleDefaults = ["body_girl_pink", "hair_long_auburn", "hat_none", "face_happy", "accessory_none"];

    /// <summary>
    /// The texture index is resolved to an image at once, so one past the end of BodyTextures
    /// throws while the catalogue is built; model, top and bottom are stored as numbers and
    /// range-checked in SkinLooks.WearBody. The image must be the very object from BodyTextures,
    /// because ToneOf finds the skin tone by reference. Top and bottom count within the chosen
    /// model: for body_girl_denim, model 1 with top 4 and bottom 5 gives the girl's jacket and
    /// skirt, both #4A78C2, on the Tan skin of texture 2.
    /// </summary>
    static SkinBaseData Body(string id, Gender gender, int price, int texture, int model, int top, int bottom) => new()
    {
        id = id,
        type = ItemType.Body,
        display = ItemIconAtlas.SpriteName(id),
        gender = gender,
        price = price,
        texture = SkinParts.BodyTextures[texture],
        modelIndex = model,
        topIndex = top,
        bottomIndex = bottom,
    };

    /// <summary>
    /// The index is stored unchecked, and the type decides which SkinParts list it counts in. Shop
    /// order and index order are independent: hat_party is the second hat in the shop but points at
    /// entry 8 of HatParts, so a row can move or change price and keep its index. The id also
    /// yields the icon's sprite name, so a renamed item asks the atlas for another sprite.
    /// </summary>
    static SkinPartData Part(ItemType type, string id, Gender gender, int price, int index) => new()
    {
        id = id,
        type = type,
        display = ItemIconAtlas.SpriteName(id),
        gender = gender,
        price = price,
        partIndex = index,
    };
}
