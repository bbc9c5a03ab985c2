using System.Diagnostics;
using System.Numerics;
using GameLog = Quillon.Engine.Core.GameLog;
using Quillon.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quillon.Engine.Core.Color;

namespace Quillon.Desktop.Text;

/// <summary>
/// Screen text from the system's fonts: a regular and a bold main font and a CJK-capable
/// fallback used per glyph for what the main font lacks. Each pixel size is rasterised once, on
/// first use, for the codepoints of the render world's <see cref="GlyphSet"/>; a codepoint met
/// outside the set is added to it and shows from the next frame on. With no font file at all,
/// raylib's built-in font is scaled up.
/// </summary>
internal sealed class FontLibrary : ITextRenderer, IDisposable
{
    public const float LineAdvance = 1.15f;  // line pitch over the text size
    const int MinPixels = 6;
    const int MaxPixels = 200;

    // World labels change size continuously with distance; they draw from the nearest of these
    // sizes at or above the wanted one, scaled down a little, rather than rasterising every size.
    static readonly int[] _labelSizes = [12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160];

    readonly GlyphSet glyphs;
    readonly FontSource? regular;
    readonly FontSource? bold;
    readonly FontSource? cjk;
    readonly Dictionary<int, FontFace> faces = [];
    readonly Dictionary<int, Font> fallbacks = [];
    FontFace? defaultFace;
    int loadedVersion;

    readonly GameLog? log;

    public FontLibrary(GlyphSet glyphs, GameLog? log = null)
    {
        this.glyphs = glyphs;
        this.log = log;
        var (r, b, f) = FontLocator.Find();
        regular = FontSource.TryLoad(r);
        bold = FontSource.TryLoad(b) ?? regular;
        cjk = FontSource.TryLoad(f);
        loadedVersion = glyphs.Version;
    }

    public int Version => loadedVersion;

    public string Description =>
        $"{regular?.Name ?? "raylib default"} / {bold?.Name ?? "-"} / fallback {cjk?.Name ?? "none"}";

    /// <summary>Drops the atlases when the glyph set grew, so the next use rasterises the new set.</summary>
    public void BeginFrame()
    {
        if (glyphs.Version == loadedVersion) return;
        UnloadAll();
        loadedVersion = glyphs.Version;
    }

    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        var face = Face(Pixels(size), bold);
        return MeasureWith(face, text, size / face.PixelSize, size);
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, EngineColor color, bool bold = false) =>
        Draw(text, position, size, RaylibConvert.ToRaylib(color), bold);

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false)
    {
        var face = Face(Pixels(size), bold);
        DrawWith(face, text, position, size / face.PixelSize, size, color);
    }

    /// <summary>Like <see cref="Measure"/> for sizes that change every frame (world labels).</summary>
    public Vector2 MeasureScaled(ReadOnlySpan<char> text, float size, bool bold)
    {
        var face = Face(LabelPixels(size), bold);
        return MeasureWith(face, text, size / face.PixelSize, size);
    }

    /// <param name="depth">Window depth (0 near, 1 far) to draw at for a depth test; none draws flat on top.</param>
    public void DrawScaled(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold, float? depth = null)
    {
        var face = Face(LabelPixels(size), bold);
        DrawWith(face, text, position, size / face.PixelSize, size, color, depth);
    }

    Vector2 MeasureWith(FontFace face, ReadOnlySpan<char> text, float scale, float size)
    {
        float width = 0f, line = 0f;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }
            Note(face, cp);
            line += face.Advance(cp, scale);
            width = MathF.Max(width, line);
        }
        return new Vector2(width, text.IsEmpty ? 0f : size + (lines - 1) * size * LineAdvance);
    }

    void DrawWith(FontFace face, ReadOnlySpan<char> text, Vector2 position, float scale, float size, Color color, float? depth = null)
    {
        var pen = position;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                pen = new Vector2(position.X, pen.Y + size * LineAdvance);
                continue;
            }
            Note(face, cp);
            pen.X += face.Draw(cp, pen, scale, color, depth);
        }
    }

    void Note(FontFace face, int cp)
    {
        if (!face.Has(cp) && !glyphs.Contains(cp)) glyphs.Add(cp);
    }

    static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    static int Pixels(float size) => Math.Clamp((int)MathF.Round(size), MinPixels, MaxPixels);

    static int LabelPixels(float size)
    {
        foreach (int s in _labelSizes)
            if (s >= size - 0.5f) return s;
        return _labelSizes[^1];
    }

    FontFace Face(int pixels, bool wantBold)
    {
        var source = wantBold ? bold : regular;
        if (source is null) return defaultFace ??= new FontFace(Raylib.GetFontDefault(), default, false, 0f);
        int key = pixels * 2 + (wantBold ? 1 : 0);
        if (faces.TryGetValue(key, out var face)) return face;
        long start = Stopwatch.GetTimestamp();
        face = LoadFace(source, pixels, wantBold);
        faces[key] = face;
        log?.Info($"Font {source.Name} {pixels} px loaded in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F1} ms");
        return face;
    }

    FontFace LoadFace(FontSource source, int pixels, bool wantBold)
    {
        var all = glyphs.ToSortedArray();
        var mainSet = new List<int>(all.Length);
        var fallbackSet = new List<int>();
        // The fallback atlas of a size is shared by both weights, so it holds what either lacks.
        foreach (int cp in all)
        {
            if (source.Coverage.Covers(cp) || cp == '?') mainSet.Add(cp);
            if (cp != '?' && cjk is not null && cjk.Coverage.Covers(cp) && !(Covers(regular, cp) && Covers(bold, cp)))
                fallbackSet.Add(cp);
        }
        var main = source.Load(pixels, [.. mainSet]);
        if (main is not { } mainFont) return defaultFace ??= new FontFace(Raylib.GetFontDefault(), default, false, 0f);
        bool hasFallback = false;
        Font fb = default;
        if (cjk is not null && fallbackSet.Count > 0)
        {
            if (!fallbacks.TryGetValue(pixels, out fb))
            {
                if (cjk.Load(pixels, [.. fallbackSet]) is { } loaded) fallbacks[pixels] = fb = loaded;
            }
            hasFallback = fb.GlyphCount > 0;
        }
        float shift = hasFallback ? pixels * (source.Coverage.BaselineRatio - cjk!.Coverage.BaselineRatio) : 0f;
        return new FontFace(mainFont, fb, hasFallback, shift, wantBold);
    }

    static bool Covers(FontSource? source, int cp) => source?.Coverage.Covers(cp) ?? true;

    void UnloadAll()
    {
        foreach (var (_, face) in faces) face.UnloadMain(false);
        faces.Clear();
        foreach (var (_, font) in fallbacks) Raylib.UnloadFont(font);
        fallbacks.Clear();
    }

    public void Dispose() => UnloadAll();
}
