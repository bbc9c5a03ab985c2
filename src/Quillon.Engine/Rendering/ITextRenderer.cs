using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Screen text for the UI: positions are pixels from the top-left, <c>size</c> is the line height
/// in pixels. The desktop host supplies a real one; without a window, <see cref="EstimatedText"/>
/// measures with fixed advances and draws nothing, so layout code runs the same in tests.
/// Text may contain '\n'; no markup is parsed here.
/// </summary>
public interface ITextRenderer
{
    /// <summary>
    /// Changes whenever measurements may have changed (new glyphs were loaded, so text measured
    /// before with a missing glyph's width now measures as drawn); text laid out earlier is laid out again.
    /// </summary>
    int Version => 0;

    Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false);

    /// <summary>Like <see cref="Measure"/> for sizes that change every frame (world labels): no font is made per size.</summary>
    Vector2 MeasureScaled(ReadOnlySpan<char> text, float size, bool bold) => Measure(text, size, bold);
    void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false);
}

public sealed class EstimatedText : ITextRenderer
{
    // Roughly DejaVu Sans: average advance about 0.55 em, a line about 1.17 em.
    const float AdvancePerEm = 0.55f;
    const float LinePerEm = 1.17f;

    public static readonly EstimatedText Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, float size, bool bold = false)
    {
        if (text.IsEmpty) return Vector2.Zero;
        int lines = 1, longest = 0, current = 0;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; current = 0; continue; }
            if (char.IsLowSurrogate(c)) continue;
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * size * AdvancePerEm, size * (1 + (lines - 1) * LinePerEm));
    }

    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Color color, bool bold = false) { }
}
