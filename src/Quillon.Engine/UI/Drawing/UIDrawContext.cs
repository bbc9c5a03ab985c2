using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

/// <summary>
/// What a graphic needs to add itself to the draw list: its rect, where its local space lands on
/// screen, the alpha of its canvas groups and the clip it is under. Geometry is given in the
/// graphic's local space (y up) and leaves in screen pixels.
/// </summary>
public sealed class UIDrawContext
{
    UIDrawList list = null!;
    Matrix4x4 toScreen;
    ScreenRect clip;
    bool clipped;

    public Rect Rect { get; private set; }
    public float Alpha { get; private set; }

    /// <summary>Screen pixels per local unit (the canvas scale times any scaling on the way).</summary>
    public float PixelScale { get; private set; }

    /// <summary>The canvas's own scale: text is measured at it, so wrapping does not shift during a scale animation.</summary>
    public float LayoutScale { get; private set; }

    /// <summary>On a world-space canvas the drawn size changes with distance every frame.</summary>
    public bool ContinuousScale { get; private set; }

    /// <summary>Drawn upright and unmirrored, so text and edges may snap to whole pixels.</summary>
    public bool AxisAligned { get; private set; }

    public Matrix4x4 LocalToScreen => toScreen;

    internal void Begin(UIDrawList target, in UIElementEntry e)
    {
        list = target;
        toScreen = e.ToScreen;
        clip = e.Clip;
        clipped = e.Clipped;
        Rect = e.Rect;
        Alpha = e.Alpha;
        PixelScale = UIGeometry.Scale(toScreen);
        LayoutScale = e.LayoutScale;
        ContinuousScale = e.WorldSpace;
        AxisAligned = UIGeometry.IsAxisAligned(toScreen);
    }

    public Vector2 ToScreen(Vector2 local) => UIGeometry.ToScreen(toScreen, local);

    /// <summary>Clips what follows to a local rect as well (its screen bounds); returns the clip to restore.</summary>
    public (ScreenRect, bool) PushClip(Rect local)
    {
        var saved = (clip, clipped);
        var bounds = UIGeometry.Bounds(toScreen, local);
        clip = clipped ? UIGeometry.Intersect(clip, bounds) : bounds;
        clipped = true;
        return saved;
    }

    public void PopClip((ScreenRect Clip, bool Clipped) saved) => (clip, clipped) = saved;

    public void Quad(Rect local, PixelImage? texture, Vector4 uv, Color color)
    {
        var c = Start(UIDrawKind.Quad, texture, color);
        Corners(ref c, local);
        c.Uv = uv;
        list.Add(c);
    }

    /// <summary>
    /// A nine-slice: <paramref name="border"/> (left, top, right, bottom) in local units keeps its size,
    /// <paramref name="uvBorder"/> is the same border in texture coordinates. A hollow one leaves its
    /// middle out, for what is drawn under something opaque (a panel's outline and shadow).
    /// </summary>
    public void NineSlice(Rect local, PixelImage? texture, Vector4 uv, Vector4 uvBorder, Vector4 border, Color color, bool hollow = false)
    {
        if (local.Width <= 0f || local.Height <= 0f) return;
        // Borders wider than the rect would overlap: shrink them evenly to fit.
        float fx = MathF.Min(1f, local.Width / MathF.Max(1e-6f, border.X + border.Z));
        float fy = MathF.Min(1f, local.Height / MathF.Max(1e-6f, border.Y + border.W));
        var c = Start(UIDrawKind.NineSlice, texture, color);
        Corners(ref c, local);
        c.Uv = uv;
        c.UvBorder = uvBorder;
        c.Border = new Vector4(border.X * fx, border.Y * fy, border.Z * fx, border.W * fy) * PixelScale;
        c.Hollow = hollow;
        list.Add(c);
    }

    /// <summary>Triangles given in local space (three vertices each).</summary>
    public void Triangles(ReadOnlySpan<UIVertex> local, PixelImage? texture, Color color)
    {
        if (local.Length < 3) return;
        var c = Start(UIDrawKind.Triangles, texture, color);
        c.First = list.VertexCount;
        c.Count = local.Length - local.Length % 3;
        for (int i = 0; i < c.Count; i++) list.AddVertex(new UIVertex(ToScreen(local[i].Position), local[i].Uv));
        list.Add(c);
    }

    /// <summary>A run of text whose line top-left is <paramref name="topLeft"/>, <paramref name="size"/> the line height, both local.</summary>
    public void Text(string text, int start, int length, Vector2 topLeft, float size, bool bold, Color color)
    {
        if (length <= 0) return;
        var c = Start(UIDrawKind.Text, null, color);
        var at = ToScreen(topLeft);
        float px = size * PixelScale;
        if (AxisAligned && !ContinuousScale)
        {
            at = new Vector2(MathF.Round(at.X), MathF.Round(at.Y));
            px = MathF.Max(1f, MathF.Round(px));
        }
        c.TopLeft = at;
        c.Text = text;
        c.TextStart = start;
        c.TextLength = length;
        c.TextSize = px;
        c.Bold = bold;
        c.ScaledText = ContinuousScale;
        list.Add(c);
    }

    /// <summary>The graphic's colour with the alpha of its groups applied.</summary>
    public Color Fade(Color color) => color with { A = color.A * Alpha };

    UIDrawCommand Start(UIDrawKind kind, PixelImage? texture, Color color) => new()
    {
        Kind = kind,
        Texture = texture,
        Color = Fade(color),
        Clip = clip,
        Clipped = clipped,
    };

    void Corners(ref UIDrawCommand c, Rect r)
    {
        c.TopLeft = ToScreen(new Vector2(r.XMin, r.YMax));
        c.TopRight = ToScreen(r.Max);
        c.BottomRight = ToScreen(new Vector2(r.XMax, r.YMin));
        c.BottomLeft = ToScreen(r.Min);
    }
}
