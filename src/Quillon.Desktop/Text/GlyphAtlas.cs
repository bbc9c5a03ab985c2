using Raylib_cs;

namespace Quillon.Desktop.Text;

/// <summary>
/// Turns glyph bitmaps from raylib's <c>LoadFontData</c> into a font whose atlas is sized by
/// <see cref="GlyphPacker"/>, in place of raylib's atlas builder, which loses glyphs when its size
/// guess is too small.
/// </summary>
internal static class GlyphAtlas
{
    public const int Padding = 4;  // px of clear texture round each glyph, as raylib pads its own atlases

    /// <summary>
    /// Takes ownership of <paramref name="glyphs"/>: they end up in the returned font (with their
    /// bitmaps freed, as the atlas holds them) or freed when no atlas can hold them.
    /// </summary>
    public static unsafe Font? Build(GlyphInfo* glyphs, int count, int pixels)
    {
        var sizes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            sizes[i] = image.Data == null || image.Format != PixelFormat.UncompressedGrayscale ? (0, 0) : (image.Width, image.Height);
        }
        if (GlyphPacker.Pack(sizes, Padding) is not { } layout)
        {
            Raylib.UnloadFontData(glyphs, count);
            return null;
        }

        int width = layout.Width, height = layout.Height;
        // Grey stays white everywhere so filtering at glyph edges blends coverage, not colour.
        var atlas = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int k = 0; k < width * height; k++) atlas[2 * k] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            recs[i] = default;
            if (!GlyphPacker.IsEmpty(sizes[i]))
            {
                int x0 = layout.Cells[i].X + Padding, y0 = layout.Cells[i].Y + Padding;
                var src = (byte*)glyphs[i].Image.Data;
                for (int y = 0; y < h; y++)
                {
                    byte* row = atlas + ((y0 + y) * width + x0) * 2 + 1;
                    for (int x = 0; x < w; x++) row[2 * x] = src[y * w + x];
                }
                recs[i] = new Rectangle(x0, y0, w, h);
            }
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        var atlasImage = new Image { Data = atlas, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlasImage);
        Raylib.UnloadImage(atlasImage);
        var font = new Font { BaseSize = pixels, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
        if (texture.Id != 0) return font;
        Raylib.UnloadFont(font);
        return null;
    }
}
