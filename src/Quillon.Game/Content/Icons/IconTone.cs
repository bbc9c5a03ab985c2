using Quillon.Engine.Core;

namespace Quillon.Content.Icons;

/// <summary>A part's colours: its fill, the darker outline around it, and the light of its highlight.</summary>
internal readonly record struct IconTone(Color Fill, Color Dark, Color Light)
{
    const float ShadeMix = 0.28f;

    /// <summary>The fill's lower end: parts darken a little towards the bottom.</summary>
    public Color Shade => Color.Lerp(Fill, Dark, ShadeMix);

    public static IconTone Of(string fill, string dark, string light) => new(Color.FromHex(fill), Color.FromHex(dark), Color.FromHex(light));
}

/// <summary>The icon palette: bright, saturated fills; outlines are a deep shade of the same hue.</summary>
internal static class IconTones
{
    public static readonly IconTone Gold = IconTone.Of("#FFCB3D", "#A85F00", "#FFF3B0");
    public static readonly IconTone Blue = IconTone.Of("#45BDFF", "#1B4FA8", "#C9F1FF");
    public static readonly IconTone Red = IconTone.Of("#FF5B55", "#A8182A", "#FFC2BC");
    public static readonly IconTone Green = IconTone.Of("#5FDB55", "#1D7A32", "#D2FACB");
    public static readonly IconTone White = IconTone.Of("#FFFFFF", "#343C5E", "#FFFFFF");
    public static readonly IconTone Steel = IconTone.Of("#BCC6D8", "#4A5470", "#F2F6FC");
    public static readonly IconTone Wood = IconTone.Of("#D08A48", "#6E3D17", "#F2C08F");
    public static readonly IconTone Purple = IconTone.Of("#A983FF", "#4E2CA8", "#E2D6FF");
    public static readonly IconTone Orange = IconTone.Of("#FF9838", "#A84A0A", "#FFD9AE");
    public static readonly IconTone Pink = IconTone.Of("#FF6FAE", "#A3245E", "#FFD0E4");
    public static readonly IconTone Skin = IconTone.Of("#FFD3A8", "#9C5B2E", "#FFF0E0");
    public static readonly IconTone Ink = IconTone.Of("#343C5E", "#1E2440", "#6C7596");
    public static readonly IconTone Empty = IconTone.Of("#DCE2EE", "#7D879F", "#FFFFFF");
}
