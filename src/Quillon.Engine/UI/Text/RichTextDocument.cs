using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

public enum TextSizeUnit : byte { Inherit, Pixels, Percent }

/// <summary>
/// A stretch of text in one style, or an inline sprite (no characters, <see cref="Sprite"/> ≥ 0).
/// A null colour is the label's; sizes nest, so a percentage inside a pixel size is already pixels.
/// </summary>
public readonly record struct RichTextSpan(int Start, int Length, Color? Color, float Size, TextSizeUnit SizeUnit, bool Bold, int Sprite = -1)
{
    public bool IsSprite => Sprite >= 0;

    public float SizeFor(float baseSize) => SizeUnit switch
    {
        TextSizeUnit.Pixels => Size,
        TextSizeUnit.Percent => baseSize * Size / 100f,
        _ => baseSize,
    };
}

/// <summary>Text as shown (tags removed) and its styled spans in order, covering all of it.</summary>
public sealed class RichTextDocument
{
    internal readonly RichTextSpan[] spans;

    internal RichTextDocument(string text, RichTextSpan[] spans)
    {
        Text = text;
        this.spans = spans;
    }

    public string Text { get; }
    public ReadOnlySpan<RichTextSpan> Spans => spans;

    public static readonly RichTextDocument Empty = new("", []);

    /// <summary>The text shown exactly as written, in the label's own style.</summary>
    public static RichTextDocument Plain(string text) =>
        text.Length == 0 ? Empty : new(text, [new RichTextSpan(0, text.Length, null, 0f, TextSizeUnit.Inherit, false)]);
}
