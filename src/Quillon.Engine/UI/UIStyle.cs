using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

public enum ButtonStyle
{
    /// <summary>Warm yellow with dark text: the main thing to do on a screen.</summary>
    Primary,

    /// <summary>Green with dark text: go, accept, claim.</summary>
    Go,

    /// <summary>White with dark text.</summary>
    Secondary,

    /// <summary>Red with white text: quit, spend, lose.</summary>
    Danger,
}

/// <summary>
/// The interface look: rounded rects with a darker 3-unit outline and a soft drop shadow, one font
/// family on a small size scale, on the 1920x1080 reference screen.
/// </summary>
public static class UIStyle
{
    public const float SizeSmall = 24f;
    public const float SizeBody = 32f;
    public const float SizeHeading = 44f;
    public const float SizeTitle = 64f;

    public const float PanelRadius = 28f;
    public const float ButtonRadius = 22f;
    public const float OutlineWidth = 3f;
    public const float ButtonHeight = 88f;

    public static readonly Color Yellow = Color.FromBytes(255, 202, 40);
    public static readonly Color YellowRim = Color.FromBytes(190, 128, 10);
    public static readonly Color Green = Color.FromBytes(96, 206, 96);
    public static readonly Color GreenRim = Color.FromBytes(44, 132, 60);
    public static readonly Color White = Color.FromBytes(252, 252, 255);
    public static readonly Color WhiteRim = Color.FromBytes(162, 170, 192);
    public static readonly Color Red = Color.FromBytes(236, 70, 70);
    public static readonly Color RedRim = Color.FromBytes(150, 30, 44);

    public static readonly Color DarkText = Color.FromBytes(36, 38, 54);
    public static readonly Color LightText = Color.FromBytes(255, 255, 255);
    public static readonly Color MutedText = Color.FromBytes(104, 110, 132);

    public static readonly Color Panel = Color.FromBytes(250, 250, 253);
    public static readonly Color PanelRim = Color.FromBytes(150, 160, 190);
    public static readonly Color PanelDark = Color.FromBytes(34, 40, 64);
    public static readonly Color PanelDarkRim = Color.FromBytes(16, 18, 32);
    public static readonly Color Well = Color.FromBytes(232, 236, 246);
    public static readonly Color Shadow = Color.FromBytes(10, 14, 40, 80);
    /// <summary>The night-blue veil over the game behind a modal card.</summary>
    public static readonly Color Dim = new(0.05f, 0.06f, 0.18f, 0.55f);

    public static readonly Color KeyCap = Color.FromBytes(32, 36, 52);
    public static readonly Color KeyCapRim = Color.FromBytes(236, 240, 255);

    public static (Color Fill, Color Rim, Color Text) Colors(ButtonStyle style) => style switch
    {
        ButtonStyle.Go => (Green, GreenRim, DarkText),
        ButtonStyle.Secondary => (White, WhiteRim, DarkText),
        ButtonStyle.Danger => (Red, RedRim, LightText),
        _ => (Yellow, YellowRim, DarkText),
    };

    /// <summary>A face button's colour on the usual pads.</summary>
    public static Color PadColor(Input.GamepadButton b) => b switch
    {
        Input.GamepadButton.South => Color.FromBytes(74, 176, 74),
        Input.GamepadButton.East => Color.FromBytes(214, 58, 58),
        Input.GamepadButton.West => Color.FromBytes(56, 120, 220),
        Input.GamepadButton.North => Color.FromBytes(226, 178, 20),
        _ => Color.FromBytes(80, 86, 106),
    };

    /// <summary>Makes an image a panel of the look: rounded, outlined a shade darker, with a drop shadow.</summary>
    public static Image Panelled(this Image image, Color fill, Color rim, float radius = PanelRadius)
    {
        image.Color = fill;
        image.CornerRadius = radius;
        image.OutlineColor = rim;
        image.OutlineWidth = OutlineWidth;
        image.ShadowColor = Shadow;
        return image;
    }
}
