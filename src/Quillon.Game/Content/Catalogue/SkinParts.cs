using Quillon.Content.Characters;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Catalogue;

/// <summary>One body model: its shoes and its alternative tops and bottoms.</summary>
public sealed record BodyModel(string Name, Color Shoes, IReadOnlyList<TopLook> Tops, IReadOnlyList<BottomLook> Bottoms);

/// <summary>A hair, hat or accessory piece as the rig builds it: a style in a colour.</summary>
public readonly record struct PieceLook<TStyle>(TStyle Style, Color Color) where TStyle : struct, Enum;

/// <summary>
/// The lists that the skin items' indices point into, in the order the indices count: what the
/// blocky character can wear. Append to a list, never reorder it: items keep their indices.
/// Model 0 is the boy's body and model 1 the girl's (their voices follow the same order).
/// </summary>
public static partial class SkinParts
{
    public static readonly IReadOnlyList<BodyModel> BodyModels =
    [
        new("Boy", Shoes: Hex("#3A2E2A"),
            Tops:
            [
                new(TopStyle.Tee, Hex("#3D8BFF")),
                new(TopStyle.Hoodie, Hex("#44C767")),
                new(TopStyle.Tee, Hex("#FF7B6E"), TopPrint.Stripes),
                new(TopStyle.Jacket, Hex("#FFD64F")),
                new(TopStyle.Tank, Hex("#FF9838"), TopPrint.Bolt),
                new(TopStyle.LongSleeve, Hex("#2B3150"), TopPrint.Star),
                new(TopStyle.Suit, Hex("#2E3A59")),
                new(TopStyle.Tee, Hex("#FFFFFF"), TopPrint.Number),
            ],
            Bottoms:
            [
                new(BottomStyle.Trousers, Hex("#2E3A59")),
                new(BottomStyle.Trousers, Hex("#4B5563")),
                new(BottomStyle.Shorts, Hex("#6B4226")),
                new(BottomStyle.Joggers, Hex("#222831")),
                new(BottomStyle.Shorts, Hex("#4A78C2")),
                new(BottomStyle.Trousers, Hex("#B0875A")),
            ]),
        new("Girl", Shoes: Hex("#FFFFFF"),
            Tops:
            [
                new(TopStyle.Tee, Hex("#FF6FA8")),
                new(TopStyle.Hoodie, Hex("#B79AF7")),
                new(TopStyle.Tank, Hex("#5EDCB0")),
                new(TopStyle.LongSleeve, Hex("#FFFFFF"), TopPrint.Heart),
                new(TopStyle.Jacket, Hex("#4A78C2")),
                new(TopStyle.Tee, Hex("#FFD64F"), TopPrint.Dots),
                new(TopStyle.Tank, Hex("#FF5B55"), TopPrint.Star),
                new(TopStyle.LongSleeve, Hex("#2B2A6B"), TopPrint.Stripes),
            ],
            Bottoms:
            [
                new(BottomStyle.Skirt, Hex("#7A5CD6")),
                new(BottomStyle.Shorts, Hex("#1F7A8C")),
                new(BottomStyle.Trousers, Hex("#222831")),
                new(BottomStyle.Skirt, Hex("#FF6FA8")),
                new(BottomStyle.Joggers, Hex("#B79AF7")),
                new(BottomStyle.Skirt, Hex("#4A78C2")),
            ]),
    ];

    /// <summary>The skins a body item's texture index picks from.</summary>
    public static readonly IReadOnlyList<SkinTone> SkinTones =
    [
        new("Peach", Hex("#F2C79B")),
        new("Light", Hex("#F5D0AE")),
        new("Tan", Hex("#E0A878")),
        new("Brown", Hex("#C68642")),
        new("Deep", Hex("#8D5524")),
        new("Gold", Hex("#FFD64F"), SkinPattern.Gold),
        new("Robot", Hex("#B8C2D0"), SkinPattern.Robot),
        new("Zombie", Hex("#8CC97A"), SkinPattern.Zombie),
        new("Alien", Hex("#B79AF7"), SkinPattern.Alien),
        new("Galaxy", Hex("#3B3A8C"), SkinPattern.Galaxy),
    ];

    static readonly Lazy<PixelImage[]> _bodyTextures = new(() => [.. SkinTones.Select(SkinTextures.Get)]);

    public static IReadOnlyList<PixelImage> BodyTextures => _bodyTextures.Value;

    static Color Hex(string hex) => Color.FromHex(hex);
}
