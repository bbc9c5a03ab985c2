using Quillon.Content.Characters;
using Quillon.Engine.Core;

namespace Quillon.Content.Catalogue;

/// <summary>One body model: its shoes, whether it wears a skirt, and its alternative tops and bottoms.</summary>
public sealed record BodyModel(string Name, bool Skirt, Color Shoes, IReadOnlyList<Color> Tops, IReadOnlyList<Color> Bottoms);

/// <summary>A hair or hat piece as the rig builds it: a style in a colour.</summary>
public readonly record struct PieceLook<TStyle>(TStyle Style, Color Color) where TStyle : struct, Enum;

/// <summary>
/// The lists that the skin items' indices point into, in the order the indices count: what the
/// blocky character can wear today. Append to a list, never reorder it: saved items keep their
/// indices. Accessories have no pieces yet, so the only accessory is "none" (index -1).
/// </summary>
public static class SkinParts
{
    public static readonly IReadOnlyList<BodyModel> BodyModels =
    [
        new("Boy", Skirt: false, Shoes: Hex("#3A2E2A"),
            Tops: Hexes("#3D8BFF", "#44C767", "#FF7B6E", "#FFD64F"),
            Bottoms: Hexes("#2E3A59", "#4B5563", "#6B4226")),
        new("Girl", Skirt: true, Shoes: Hex("#FFFFFF"),
            Tops: Hexes("#FF6FA8", "#B79AF7", "#5EDCB0", "#FFFFFF"),
            Bottoms: Hexes("#7A5CD6", "#1F7A8C", "#222831")),
    ];

    /// <summary>Skin tones: a blocky body's texture is its colour.</summary>
    public static readonly IReadOnlyList<Color> BodyTextures =
        Hexes("#F2C79B", "#F5D0AE", "#E0A878", "#C68642", "#8D5524", "#FFD64F");

    public static readonly IReadOnlyList<PieceLook<HairStyle>> HairParts =
    [
        new(HairStyle.Short, Hex("#5A3A22")),
        new(HairStyle.Long, Hex("#8A4B24")),
        new(HairStyle.Spiky, Hex("#2B1B10")),
        new(HairStyle.Bun, Hex("#E8C170")),
        new(HairStyle.Spiky, Hex("#FF7B6E")),
        new(HairStyle.Long, Hex("#5CC4FF")),
    ];

    public static readonly IReadOnlyList<PieceLook<HatStyle>> HatParts =
    [
        new(HatStyle.Cap, Hex("#E8473B")),
        new(HatStyle.Beanie, Hex("#3D8BFF")),
        new(HatStyle.Cap, Hex("#FFD64F")),
        new(HatStyle.Beanie, Hex("#44C767")),
        new(HatStyle.Cap, Hex("#222831")),
    ];

    public static readonly IReadOnlyList<FaceExpression> FaceTextures =
    [
        FaceExpression.Smile, FaceExpression.Happy, FaceExpression.Surprised, FaceExpression.Sad, FaceExpression.Sleepy,
    ];

    public const int AccessoryCount = 0;

    static Color Hex(string hex) => Color.FromHex(hex);

    static Color[] Hexes(params string[] hex) => Array.ConvertAll(hex, Color.FromHex);
}
