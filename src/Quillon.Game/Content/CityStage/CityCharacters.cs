/*
 * Holds the fixed table of playable characters that CharacterModelTemplates turns into models,
 * voices and portraits. The ID ties these together: it ends the template's address and keys the
 * voice and portrait caches, whose entries are laid out from the whole table but made on first
 * use. Cost goes into the shop item, Look into the rig and the portrait, ClimbSpeed into the
 * model's info, and VoicePitch into the synthesised clips.
 */
using Quillon.Content.Characters;
using Quillon.Engine.Core;

namespace Quillon.Content.CityStage;

/// <summary>
/// The open world's playable characters: who they are, what they cost in gems, how they are
/// dressed, how fast they climb and how high their voice is. "Char00" is free: every player has it.
/// </summary>
public static class CityCharacters
{
    /// <summary>
    /// VoicePitch multiplies the frequencies of the jump and hit tones and of the death's sigh, so
    /// 1 leaves them as written: at 1.3 the first jump's chirp slides from 390 to 936 Hz instead of
    /// 300 to 720. The thud that closes the death clip ignores it.
    /// </summary>
    public sealed record Character(string ID, string Name, int Cost, CharacterLook Look, int ClimbSpeed, float VoicePitch);

    /// <summary>
    /// IDs must be unique: the voice and portrait caches are built with ToDictionary, which throws
    /// on a repeated key. Rows run from cheapest to dearest, 0 to 2500, but climb speed does not
    /// follow price: 1750 buys 3 and 2500 buys 2. Char00 copies the DefaultBoy preset and replaces
    /// just its top and bottom styles, so other edits to that preset reach it too.
    /// </summary>
    public static readonly IReadOnlyList<Character> All =
    [
        new("Char00", "Rookie", 0, CharacterPresets.DefaultBoy with { TopStyle = TopStyle.Hoodie, BottomStyle = BottomStyle.Joggers }, 1, 1f),
        new("Char01", "Courier", 300, new CharacterLook
        {
            Skin = Color.FromHex("#E0A878"), Top = Color.FromHex("#44C767"), TopStyle = TopStyle.Tee, Print = TopPrint.Bolt,
            Bottom = Color.FromHex("#1F7A8C"), BottomStyle = BottomStyle.Shorts, Shoes = Color.FromHex("#FFFFFF"),
            Hair = HairStyle.Spiky, HairColor = Color.FromHex("#2B1B10"), Hat = HatStyle.Cap, HatColor = Color.FromHex("#FFD64F"),
            Accessory = AccessoryStyle.Backpack, AccessoryColor = Color.FromHex("#FF7B6E"), Face = FaceExpression.Grin,
        }, 2, 1.12f),
        new("Char02", "Rider", 500, new CharacterLook
        {
            Skin = Color.FromHex("#F7D7B5"), Top = Color.FromHex("#222831"), TopStyle = TopStyle.Jacket,
            Bottom = Color.FromHex("#4B5563"), BottomStyle = BottomStyle.Trousers, Shoes = Color.FromHex("#222222"),
            Hair = HairStyle.Quiff, HairColor = Color.FromHex("#E8C170"), Accessory = AccessoryStyle.Sunglasses,
            AccessoryColor = Color.FromHex("#222222"), Face = FaceExpression.Cheeky,
        }, 1, 0.9f),
        new("Char03", "Skater", 750, new CharacterLook
        {
            Skin = Color.FromHex("#C68642"), Top = Color.FromHex("#FF6FA8"), TopStyle = TopStyle.LongSleeve, Print = TopPrint.Stripes,
            Bottom = Color.FromHex("#7A5CD6"), Skirt = true, Shoes = Color.FromHex("#5CC4FF"),
            Hair = HairStyle.Ponytail, HairColor = Color.FromHex("#FF7B6E"), Accessory = AccessoryStyle.Headphones,
            AccessoryColor = Color.FromHex("#FFFFFF"), Face = FaceExpression.Happy,
        }, 2, 1.3f),
        new("Char04", "Agent", 1250, new CharacterLook
        {
            Skin = Color.FromHex("#8D5524"), Top = Color.FromHex("#2E3A59"), TopStyle = TopStyle.Suit,
            Bottom = Color.FromHex("#222831"), BottomStyle = BottomStyle.Trousers, Shoes = Color.FromHex("#3A2E2A"),
            Hair = HairStyle.Buzz, HairColor = Color.FromHex("#222222"), Accessory = AccessoryStyle.BowTie,
            AccessoryColor = Color.FromHex("#E8473B"), Face = FaceExpression.Smile,
        }, 1, 0.8f),
        new("Char05", "Climber", 1750, new CharacterLook
        {
            Skin = Color.FromHex("#F2C79B"), Top = Color.FromHex("#FF7B6E"), TopStyle = TopStyle.Tank,
            Bottom = Color.FromHex("#6B4226"), BottomStyle = BottomStyle.Shorts, Shoes = Color.FromHex("#E8473B"),
            Hair = HairStyle.Bun, HairColor = Color.FromHex("#8A4B24"), Hat = HatStyle.Beanie, HatColor = Color.FromHex("#5EDCB0"),
            Face = FaceExpression.Starry,
        }, 3, 1.2f),
        new("Char06", "Hero", 2500, new CharacterLook
        {
            Skin = Color.FromHex("#F5D0AE"), Top = Color.FromHex("#3D8BFF"), TopStyle = TopStyle.Tee, Print = TopPrint.Star,
            Bottom = Color.FromHex("#E8473B"), BottomStyle = BottomStyle.Trousers, Shoes = Color.FromHex("#FFD64F"),
            Hair = HairStyle.Mohawk, HairColor = Color.FromHex("#5CC4FF"), Accessory = AccessoryStyle.Cape,
            AccessoryColor = Color.FromHex("#E8473B"), Face = FaceExpression.Grin,
        }, 2, 1.05f),
    ];
}
