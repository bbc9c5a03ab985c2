using Quillon.Engine.Rendering;
using Raylib_cs;

namespace Quillon.Desktop.Text;

/// <summary>A font file read into memory once, with what it covers.</summary>
internal sealed class FontSource
{
    readonly byte[] data;
    readonly string fileType;

    FontSource(string path, byte[] data, FontCoverage coverage)
    {
        Name = Path.GetFileName(path);
        this.data = data;
        Coverage = coverage;
        fileType = Path.GetExtension(path).ToLowerInvariant();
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
    public Font? Load(int pixels, int[] codepoints)
    {
        var font = Raylib.LoadFontFromMemory(fileType, data, pixels, codepoints, codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
