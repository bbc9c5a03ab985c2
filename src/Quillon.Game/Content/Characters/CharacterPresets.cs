/*
 * Supplies two fixed outfits and a generator that rolls a new one from the palettes below.
 * RandomBot takes its numbers from the caller's RandomSource in the order its properties are
 * written, so reordering them, or changing a palette or enum, changes the bot a given sequence
 * yields. Hexes turns the colour strings into arrays once, when the class is initialised.
 */
using Quillon.Engine.Core;

namespace Quillon.Content.Characters;

/// <summary>The default player looks and the random dress of bots, drawn from small palettes so a
/// crowd of bots stays in the game's bright colours.</summary>
public static class CharacterPresets
{
    const float HatChance = 0.35f;
    /// <summary>
    /// Comes on top of the random BottomStyle, which may itself be a skirt, so more than a quarter
    /// of bots wear one.
    /// </summary>
    const float SkirtChance = 0.25f;
    const float PrintChance = 0.3f;
    const float AccessoryChance = 0.25f;

    /// <summary>
    /// What is left out falls back to CharacterLook's defaults, such as the skin, the shoes and the
    /// smile, and follows any change made there.
    /// </summary>
    public static readonly CharacterLook DefaultBoy = new()
    {
        Top = Color.FromHex("#3D8BFF"),
        Bottom = Color.FromHex("#2E3A59"),
        Hair = HairStyle.Short,
        HairColor = Color.FromHex("#5A3A22"),
    };

    public static readonly CharacterLook DefaultGirl = new()
    {
        Skin = Color.FromHex("#F5D0AE"),
        Top = Color.FromHex("#FF6FA8"),
        Bottom = Color.FromHex("#7A5CD6"),
        Shoes = Color.FromHex("#FFFFFF"),
        Hair = HairStyle.Long,
        HairColor = Color.FromHex("#8A4B24"),
        BottomStyle = BottomStyle.Skirt,
        Skirt = true,
        Face = FaceExpression.Happy,
    };

    static readonly Color[] _skins = Hexes("#F7D7B5", "#F2C79B", "#E0A878", "#C68642", "#8D5524", "#FFD64F");
    static readonly Color[] _tops = Hexes("#3D8BFF", "#FF6FA8", "#5EDCB0", "#FF7B6E", "#FFD64F", "#B79AF7", "#5CC4FF", "#FFFFFF", "#44C767");
    static readonly Color[] _bottoms = Hexes("#2E3A59", "#4B5563", "#7A5CD6", "#1F7A8C", "#6B4226", "#222831");
    static readonly Color[] _shoes = Hexes("#3A2E2A", "#FFFFFF", "#222222", "#E8473B");
    static readonly Color[] _hair = Hexes("#2B1B10", "#5A3A22", "#8A4B24", "#E8C170", "#222222", "#FF7B6E", "#5CC4FF");
    /// <summary>
    /// Also used for accessories, drawn separately, so hat and accessory match only by chance.
    /// </summary>
    static readonly Color[] _hats = Hexes("#E8473B", "#3D8BFF", "#FFD64F", "#44C767", "#222831");
    /// <summary>
    /// A bot wears a hat from this list or none; the other HatStyle values never come up. At 0.35
    /// shared among five, each has a chance of about 7%.
    /// </summary>
    static readonly HatStyle[] _everydayHats = [HatStyle.Cap, HatStyle.Beanie, HatStyle.Bucket, HatStyle.Cowboy, HatStyle.Party];

    /// <summary>A random outfit; the same random sequence gives the same bot.</summary>
    public static CharacterLook RandomBot(RandomSource random) => new()
    {
        Skin = random.Pick(_skins),
        Top = random.Pick(_tops),
        TopStyle = (TopStyle)random.Range(0, Enum.GetValues<TopStyle>().Length),
        Print = random.Chance(PrintChance) ? (TopPrint)random.Range(1, Enum.GetValues<TopPrint>().Length) : TopPrint.None,
        Bottom = random.Pick(_bottoms),
        BottomStyle = (BottomStyle)random.Range(0, Enum.GetValues<BottomStyle>().Length),
        Shoes = random.Pick(_shoes),
        Hair = (HairStyle)random.Range(0, Enum.GetValues<HairStyle>().Length),
        HairColor = random.Pick(_hair),
        Hat = random.Chance(HatChance) ? random.Pick(_everydayHats) : HatStyle.None,
        HatColor = random.Pick(_hats),
        Accessory = random.Chance(AccessoryChance) ? (AccessoryStyle)random.Range(1, Enum.GetValues<AccessoryStyle>().Length) : AccessoryStyle.None,
        AccessoryColor = random.Pick(_hats),
        Skirt = random.Chance(SkirtChance),
        Face = (FaceExpression)random.Range(0, Enum.GetValues<FaceExpression>().Length),
    };

    /// <summary>
    /// The casts in RandomBot rely on enum values running from 0 without gaps. Starting at 1 skips
    /// None: accessories draw 1 to 8, Backpack to Headphones. Hair starts at 0, so some bots are
    /// bald.
    /// </summary>
    static Color[] Hexes(params string[] hex) => [.. hex.Select(Color.FromHex)];
}
