using Quillon.Engine.Core;

namespace Quillon.Content.Characters;

public enum HairStyle { None, Short, Spiky, Long, Bun }

public enum HatStyle { None, Cap, Beanie }

/// <summary>How a blocky character is dressed: body (skin) colour, top, bottom, shoes, hair and hat.</summary>
public sealed record CharacterLook
{
    public Color Skin { get; init; } = Color.FromHex("#F2C79B");
    public Color Top { get; init; } = Color.FromHex("#3D8BFF");
    public Color Bottom { get; init; } = Color.FromHex("#2E3A59");
    public Color Shoes { get; init; } = Color.FromHex("#3A2E2A");
    public HairStyle Hair { get; init; } = HairStyle.Short;
    public Color HairColor { get; init; } = Color.FromHex("#5A3A22");
    public HatStyle Hat { get; init; }
    public Color HatColor { get; init; } = Color.FromHex("#E8473B");

    /// <summary>A skirt over the hips in the bottom colour.</summary>
    public bool Skirt { get; init; }

    public FaceExpression Face { get; init; } = FaceExpression.Smile;
}
