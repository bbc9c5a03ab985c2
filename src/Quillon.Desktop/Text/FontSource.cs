/*
 * Holds a font file's bytes so that each new pixel size is rasterised from memory, not from disk.
 * An unreadable or unparsable file yields null from TryLoad, which FontLibrary treats like a
 * missing font.
 */
using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Text;

/// <summary>A font file read into memory once, with what it covers.</summary>
internal sealed class FontSource
{
    readonly byte[] data;

    FontSource(string path, byte[] data, FontCoverage coverage)
    {
        Name = Path.GetFileName(path);
        this.data = data;
        Coverage = coverage;
    }

    public string Name { get; }
    public FontCoverage Coverage { get; }

    public static FontSource? TryLoad(string? path)
    {
        if (path is null) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            return FontCoverage.TryRead(bytes, out var coverage) ? new FontSource(path, bytes, coverage) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Rasterises the codepoints at a pixel size; null when raylib could not.</summary>
    public unsafe Font? Load(int pixels, int[] codepoints)
    {
        // An empty array would be pinned as a null pointer, leaving raylib no codepoint list.
        if (codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, pixels, cps, codepoints.Length, FontType.Default);
        // Build takes over the glyph array whether it succeeds or not, so it must not be freed
        // here.
        if (glyphs == null || GlyphAtlas.Build(glyphs, codepoints.Length, pixels) is not { } font) return null;
        // Labels are drawn scaled: size 30 uses the 32 px atlas at 0.9375.
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
