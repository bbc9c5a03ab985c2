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

    /// <summary>Draws one glyph with its cell's top-left at <paramref name="position"/>; returns its advance.</summary>
    public unsafe float Draw(int codepoint, Vector2 position, float scale, Color tint)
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
        Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, tint);
        if (fb && emboldenFallback)
        {
            dst.X += MathF.Max(1f, MathF.Round(main.BaseSize * scale * EmboldenPerPixel));
            Raylib.DrawTexturePro(font.Texture, src, dst, Vector2.Zero, 0f, tint);
        }
        return advance;
    }

    int Slot(int codepoint) => map.TryGetValue(codepoint, out int s) ? s : question;

    /// <summary>Frees the atlases this face owns; the fallback may be shared and is freed by its owner.</summary>
    public void UnloadMain(bool isDefaultFont)
    {
        if (!isDefaultFont) Raylib.UnloadFont(main);
    }
}
