using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

public enum UIDrawKind : byte
{
    /// <summary>A textured quad through its four corners.</summary>
    Quad,

    /// <summary>A quad cut in nine: corners kept at their border size, edges and middle stretched.</summary>
    NineSlice,

    /// <summary>A run of triangles from the list's vertices.</summary>
    Triangles,

    /// <summary>A run of text, its line's top-left at <see cref="UIDrawCommand.TopLeft"/>.</summary>
    Text,
}

/// <summary>A vertex in screen pixels with its texture coordinate (v from the image's top).</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// One thing to draw, in screen pixels with y down. Corners run top-left, top-right,
/// bottom-right, bottom-left as the element is drawn (a rotated element keeps its own corners).
/// A null texture is plain colour.
/// </summary>
public struct UIDrawCommand
{
    public UIDrawKind Kind { get; set; }
    public Color Color { get; set; }
    public PixelImage? Texture { get; set; }

    /// <summary>Scissor in screen pixels, when <see cref="Clipped"/>.</summary>
    public ScreenRect Clip { get; set; }
    public bool Clipped { get; set; }

    public Vector2 TopLeft { get; set; }
    public Vector2 TopRight { get; set; }
    public Vector2 BottomRight { get; set; }
    public Vector2 BottomLeft { get; set; }

    /// <summary>Texture coordinates: left, top, right, bottom (0..1, v down).</summary>
    public Vector4 Uv { get; set; }

    /// <summary>Nine-slice border widths in screen pixels: left, top, right, bottom.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Nine-slice borders in texture coordinates: left, top, right, bottom insets.</summary>
    public Vector4 UvBorder { get; set; }

    /// <summary>A nine-slice without its middle piece (something opaque covers it).</summary>
    public bool Hollow { get; set; }

    /// <summary>Triangles: the first vertex and the vertex count (a multiple of 3).</summary>
    public int First { get; set; }
    public int Count { get; set; }

    public string? Text { get; set; }
    public int TextStart { get; set; }
    public int TextLength { get; set; }

    /// <summary>Text line height in screen pixels.</summary>
    public float TextSize { get; set; }
    public bool Bold { get; set; }

    /// <summary>The size changes continuously (world-space canvases): draw from a nearby atlas size.</summary>
    public bool ScaledText { get; set; }

    public readonly ReadOnlySpan<char> TextSpan => Text.AsSpan(TextStart, TextLength);
}
