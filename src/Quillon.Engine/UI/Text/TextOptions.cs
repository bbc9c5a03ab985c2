namespace Quillon.Engine.UI;

public enum TextAlignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public enum TextOverflow
{
    /// <summary>Text past the rect is drawn anyway.</summary>
    Overflow,

    /// <summary>Text past the rect is cut off at its edges.</summary>
    Clip,

    /// <summary>Lines that do not fit are dropped and the last one shown ends in "…".</summary>
    Ellipsis,

    /// <summary>The text is made smaller (down to half size) until it fits.</summary>
    Shrink,
}

public static class TextAlignmentExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAlignment a) => (int)a % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    public static float Vertical(this TextAlignment a) => (int)a / 3 * 0.5f;
}
