using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.UI;

/// <summary>
/// A sprite or a plain colour over the element's rect. Without a sprite it can be a rounded panel
/// (<see cref="CornerRadius"/>) with an outline and a soft drop shadow. Lengths are in canvas units.
/// </summary>
public sealed class Image : Graphic
{
    public const float DefaultShadowSoftness = 14f;
    public static readonly Vector2 DefaultShadowOffset = new(0f, -6f);

    float fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>See <see cref="UI.FillOrigin"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The sprite keeps its proportions, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounds a sprite-less image's corners; capped at half the shorter side.</summary>
    public float CornerRadius { get; set; }

    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; }

    /// <summary>Alpha 0 draws no shadow.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    public Vector2 ShadowOffset { get; set; } = DefaultShadowOffset;
    public float ShadowSoftness { get; set; } = DefaultShadowSoftness;

    /// <summary>A sliced sprite's borders in its source pixels: left, top, right, bottom.</summary>
    public Vector4 SliceBorder { get; set; }

    /// <summary>Canvas units per source pixel of a sliced sprite's borders.</summary>
    public float SliceScale { get; set; } = 1f;

    protected internal override void Emit(UIDrawContext context)
    {
        var rect = context.Rect;
        var color = DrawColor;
        if (Sprite is not { } sprite)
        {
            EmitPlain(context, rect, color);
            return;
        }
        var uv = UvOf(sprite);
        if (PreserveAspect) rect = Fit(rect, sprite.Aspect);
        if (Type == ImageType.Filled) EmitFill(context, rect, sprite.Image, uv, color);
        else if (Type == ImageType.Sliced && SliceBorder != Vector4.Zero)
        {
            var size = new Vector4(sprite.Image.Width, sprite.Image.Height, sprite.Image.Width, sprite.Image.Height);
            context.NineSlice(rect, sprite.Image, uv, SliceBorder / size, SliceBorder * SliceScale, color);
        }
        else context.Quad(rect, sprite.Image, uv, color);
    }

    void EmitPlain(UIDrawContext context, Rect rect, Color color)
    {
        float radius = MathF.Min(CornerRadius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        bool outlined = OutlineWidth > 0f && OutlineColor.A > 0f;
        bool rounded = radius > 0f || outlined;
        if (ShadowColor.A > 0f && (Type != ImageType.Filled || FillAmount > 0f))
        {
            float soft = MathF.Max(0f, ShadowSoftness);
            var shadow = new Rect(rect.X + ShadowOffset.X - soft, rect.Y + ShadowOffset.Y - soft, rect.Width + 2 * soft, rect.Height + 2 * soft);
            // Under an opaque panel the shadow's middle never shows.
            bool covered = color.A >= 1f && Type != ImageType.Filled && MathF.Abs(ShadowOffset.X) <= radius && MathF.Abs(ShadowOffset.Y) <= radius;
            context.NineSlice(shadow, UITextures.Soft, UITextures.WholeUv, UITextures.HalfBorder, new Vector4(radius + soft), ShadowColor, covered);
        }
        if (Type == ImageType.Filled)
        {
            if (FillMethod == FillMethod.Radial360 || !rounded)
            {
                EmitFill(context, rect, UITextures.Rounded, UITextures.WhiteUv, color);
                return;
            }
            var saved = context.PushClip(LinearFillRect(rect));
            EmitPanel(context, rect, radius, outlined, color);
            context.PopClip(saved);
            return;
        }
        if (!rounded) context.Quad(rect, UITextures.Rounded, UITextures.WhiteUv, color);
        else EmitPanel(context, rect, radius, outlined, color);
    }

    void EmitPanel(UIDrawContext context, Rect rect, float radius, bool outlined, Color color)
    {
        if (outlined)
        {
            // The fill covers the outline's middle; drawing it would only tint a see-through fill.
            context.NineSlice(rect, UITextures.Rounded, UITextures.WholeUv, UITextures.HalfBorder, new Vector4(radius), Tinted(OutlineColor), hollow: true);
            rect = rect.Inset(OutlineWidth);
            radius = MathF.Max(0f, radius - OutlineWidth);
        }
        context.NineSlice(rect, UITextures.Rounded, UITextures.WholeUv, UITextures.HalfBorder, new Vector4(radius), color);
    }

    void EmitFill(UIDrawContext context, Rect rect, PixelImage? texture, Vector4 uv, Color color)
    {
        Span<UIVertex> vertices = stackalloc UIVertex[FillGeometry.MaxVertices];
        int n = FillGeometry.Build(FillMethod, FillOrigin, FillClockwise, FillAmount, rect, uv, vertices);
        context.Triangles(vertices[..n], texture, color);
    }

    Rect LinearFillRect(Rect r)
    {
        float a = FillAmount;
        return FillMethod == FillMethod.Horizontal
            ? (FillOrigin == UI.FillOrigin.Right ? new Rect(r.XMax - r.Width * a, r.Y, r.Width * a, r.Height) : r with { Width = r.Width * a })
            : (FillOrigin == UI.FillOrigin.Top ? new Rect(r.X, r.YMax - r.Height * a, r.Width, r.Height * a) : r with { Height = r.Height * a });
    }

    /// <summary>A sprite's source rect in texture coordinates: left, top, right, bottom.</summary>
    public static Vector4 UvOf(Sprite sprite)
    {
        var s = sprite.Source;
        float w = sprite.Image.Width, h = sprite.Image.Height;
        return new Vector4(s.X / w, s.Y / h, (s.X + s.Width) / w, (s.Y + s.Height) / h);
    }

    static Rect Fit(Rect r, float aspect)
    {
        if (aspect <= 0f || r.Height <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
