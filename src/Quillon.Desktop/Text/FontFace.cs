using System.Numerics;
using Raylib_cs;

namespace Quillon.Desktop.Text;

/// <summary>
/// One pixel size of one weight: the main font's atlas and, for what the main font lacks, the
/// fallback's atlas, with a codepoint map over both. Glyph quads are drawn directly from the
/// atlases (raylib's own per-codepoint draw searches the glyph table linearly).
/// </summary>
internal sealed class FontFace
{
    const int FallbackFlag = 1 << 30;
    const float EmboldenPerPixel = 1f / 24f;

    readonly Font main;
    readonly Font fallback;
    readonly bool hasFallback;
    readonly float fallbackShift;   // pixels to move fallback glyphs down so baselines meet
    readonly Dictionary<int, int> map = [];
    readonly int question;
    readonly bool emboldenFallback;

    /// <param name="emboldenFallback">
    /// Draw fallback glyphs twice, a pixel apart: the CJK fallback has no bold weight of its own.
    /// </param>
    public FontFace(Font main, Font fallback, bool hasFallback, float fallbackShift, bool emboldenFallback = false)
    {
        this.emboldenFallback = emboldenFallback;
        this.main = main;
        this.fallback = fallback;
        this.hasFallback = hasFallback;
        this.fallbackShift = fallbackShift;
        AddGlyphs(main, 0);
        if (hasFallback) AddGlyphs(fallback, FallbackFlag);
        question = map.TryGetValue('?', out int q) ? q : 0;
        PixelSize = main.BaseSize;
    }

    public int PixelSize { get; }

    unsafe void AddGlyphs(Font font, int flag)
    {
        for (int i = 0; i < font.GlyphCount; i++) map.TryAdd(font.Glyphs[i].Value, i | flag);
    }

    public bool Has(int codepoint) => map.ContainsKey(codepoint);

    /// <summary>Horizontal advance of a glyph in pixels at <paramref name="scale"/> times this face's size.</summary>
    public unsafe float Advance(int codepoint, float scale)
    {
        int slot = Slot(codepoint);
        var font = (slot & FallbackFlag) != 0 ? fallback : main;
        int i = slot & ~FallbackFlag;
        var g = font.Glyphs[i];
        return (g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width) * scale;
    }

    /// <summary>
    /// Draws one glyph with its cell's top-left at <paramref name="position"/>; returns its advance.
    /// With a <paramref name="depth"/> (window depth, 0 near to 1 far) the quad is drawn at it, so
    /// a depth test can hide it behind the 3D scene; without one it goes through raylib's 2D path.
    /// </summary>
    public unsafe float Draw(int codepoint, Vector2 position, float scale, Color tint, float? depth = null)
    {
        int slot = Slot(codepoint);
        bool fb = (slot & FallbackFlag) != 0;
        var font = fb ? fallback : main;
        int i = slot & ~FallbackFlag;
        var g = font.Glyphs[i];
        var rec = font.Recs[i];
        float advance = (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) * scale;
        if (codepoint == ' ' || rec.Width <= 0) return advance;
        float pad = font.GlyphPadding;
        float x = position.X + (g.OffsetX - pad) * scale;
        float y = position.Y + (g.OffsetY - pad + (fb ? fallbackShift : 0f)) * scale;
        if (scale == 1f)
        {
            x = MathF.Round(x);
            y = MathF.Round(y);
        }
        var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        var dst = new Rectangle(x, y, src.Width * scale, src.Height * scale);
        Quad(font.Texture, src, dst, tint, depth);
        if (fb && emboldenFallback)
        {
            dst.X += MathF.Max(1f, MathF.Round(main.BaseSize * scale * EmboldenPerPixel));
            Quad(font.Texture, src, dst, tint, depth);
        }
        return advance;
    }

    static void Quad(Texture2D texture, Rectangle src, Rectangle dst, Color tint, float? depth)
    {
        if (depth is not { } d)
        {
            Raylib.DrawTexturePro(texture, src, dst, Vector2.Zero, 0f, tint);
            return;
        }
        // raylib's screen projection maps z = 0 to the near plane and z = -1 to the far one.
        float z = -d, w = texture.Width, h = texture.Height;
        float u0 = src.X / w, v0 = src.Y / h, u1 = (src.X + src.Width) / w, v1 = (src.Y + src.Height) / h;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(dst.X, dst.Y, z);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(dst.X, dst.Y + dst.Height, z);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(dst.X + dst.Width, dst.Y + dst.Height, z);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(dst.X + dst.Width, dst.Y, z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    int Slot(int codepoint) => map.TryGetValue(codepoint, out int s) ? s : question;

    /// <summary>Frees the atlases this face owns; the fallback may be shared and is freed by its owner.</summary>
    public void UnloadMain(bool isDefaultFont)
    {
        if (!isDefaultFont) Raylib.UnloadFont(main);
    }
}
