using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

/// <summary>
/// A piece of laid-out text in one style on one line, or an inline sprite. X and Y are the top-left
/// of its line cell from the rect's top-left corner, in canvas units with y down.
/// </summary>
public struct TextRun
{
    public string? Source { get; set; }
    public int Start { get; set; }
    public int Length { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Size { get; set; }
    public Color? Color { get; set; }
    public bool Bold { get; set; }
    public Sprite? Sprite { get; set; }
    public int Line { get; set; }

    public readonly ReadOnlySpan<char> Text => Source.AsSpan(Start, Length);
}

/// <summary>Everything the layout of a label depends on; a change of any of it lays the text out again.</summary>
internal readonly record struct TextLayoutKey(
    RichTextDocument Document, float Size, bool Bold, bool Wrap, float Width, float Height, TextAlignment Alignment,
    TextOverflow Overflow, float LineSpacing, float Scale, bool SnapSizes, ITextRenderer Renderer, int RendererVersion, SpriteAtlas? Atlas, float SpriteScale);
