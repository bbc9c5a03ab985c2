using Quillon.Engine.Core;

namespace Quillon.Content.Characters;

// Values are only ever appended: the catalogue's part lists name them.
public enum HairStyle { None, Short, Spiky, Long, Bun, Mohawk, Ponytail, Pigtails, Afro, Bob, Quiff, Buzz }

public enum HatStyle { None, Cap, Beanie, TopHat, Crown, Cowboy, Party, Bunny, Viking, Chef, Halo, Flowers, Bucket }

public enum AccessoryStyle { None, Backpack, Glasses, Sunglasses, Scarf, Cape, Wings, BowTie, Headphones }

/// <summary>How a blocky character is dressed: body (skin) colour, top, bottom, shoes, hair, hat and accessory.</summary>
public sealed record CharacterLook
{
    public Color Skin { get; init; } = Color.FromHex("#F2C79B");
    public Color Top { get; init; } = Color.FromHex("#3D8BFF");
    public TopStyle TopStyle { get; init; }
    public TopPrint Print { get; init; }
    public Color Bottom { get; init; } = Color.FromHex("#2E3A59");
    public BottomStyle BottomStyle { get; init; }
    public Color Shoes { get; init; } = Color.FromHex("#3A2E2A");
    public HairStyle Hair { get; init; } = HairStyle.Short;
    public Color HairColor { get; init; } = Color.FromHex("#5A3A22");
    public HatStyle Hat { get; init; }
    public Color HatColor { get; init; } = Color.FromHex("#E8473B");
    public AccessoryStyle Accessory { get; init; }
    public Color AccessoryColor { get; init; } = Color.FromHex("#E8473B");

    /// <summary>A skirt over the hips in the bottom colour, whatever the <see cref="BottomStyle"/>.</summary>
    public bool Skirt { get; init; }

    public FaceExpression Face { get; init; } = FaceExpression.Smile;

    public TopLook TopLook => new(TopStyle, Top, Print);

    public BottomLook BottomLook => new(Skirt ? BottomStyle.Skirt : BottomStyle, Bottom);
}
