/*
 * Breaks the document into lines and runs for one size factor. Fill walks the spans and cuts their
 * text into newlines, stretches of spaces and words, measuring each piece and closing the line
 * with EndLine when the next one would pass the width. Add places a piece at the pen position x or
 * joins it to the run before. The fields describe the line being built, so they are reset by Fill
 * and after each EndLine. Fill may be called repeatedly while shrinking, and its X values stay
 * relative to the line until Place shifts them.
 */
namespace Quillon.Engine.UI;

internal sealed partial class TextLayout
{
    /// <summary>
    /// trailing is the width of the spaces that currently end the line; emptyLineHeight is the
    /// height for a line that gets no runs.
    /// </summary>
    float x, trailing, lineHeight, emptyLineHeight;
    int lineFirst, lastSpan;
    bool afterWrap;

    bool LineHasContent => runs.Count > lineFirst;

    // Greedy filling at one size factor: runs with line-relative X, and the lines.
    void Fill(float factor)
    {
        runs.Clear();
        lines.Clear();
        x = trailing = lineHeight = 0f;
        lineFirst = 0;
        lastSpan = -1;
        afterWrap = false;
        emptyLineHeight = key.Size * factor;
        string text = key.Document.Text;
        // An infinite width means no piece is ever too wide, so only '\n' ends a line.
        float width = key.Wrap ? key.Width : float.PositiveInfinity;
        var spans = key.Document.Spans;
        for (int s = 0; s < spans.Length; s++)
        {
            var span = spans[s];
            float size = span.SizeFor(key.Size) * factor;
            bool bold = key.Bold || span.Bold;
            emptyLineHeight = size;
            if (span.IsSprite)
            {
                // A sprite the atlas does not have takes no room.
                if (key.Atlas?[span.Sprite] is not { } sprite) continue;
                float w = size * key.SpriteScale * sprite.Aspect;
                // Without content on the line there is nothing to gain by wrapping, and an
                // oversized sprite would only leave an empty line above it.
                if (x + w > width && LineHasContent) EndLine(wrapped: true);
                Add(new TextRun { Sprite = sprite, Width = w, Size = size }, s, merge: false);
                continue;
            }
            int i = span.Start, end = span.Start + span.Length;
            while (i < end)
            {
                char c = text[i];
                if (c == '\n')
                {
                    EndLine(wrapped: false);
                    i++;
                    continue;
                }
                // Both searches stop at the span's end, so a style change inside a word is also a
                // place where the line may break.
                int j = c == ' ' ? SpacesEnd(text, i, end) : WordEnd(text, i, end);
                if (c == ' ')
                {
                    // A line broken by wrapping does not start with the spaces it broke at.
                    if (!(afterWrap && !LineHasContent)) AddText(s, span, i, j, Measure(text.AsSpan(i, j - i), size, bold), size, bold, space: true);
                    i = j;
                    continue;
                }
                float wordWidth = Measure(text.AsSpan(i, j - i), size, bold);
                if (x + wordWidth > width && LineHasContent) EndLine(wrapped: true);
                if (wordWidth > width)
                {
                    // The line is empty here, since the check above wrapped if it had content. A
                    // 120-wide word in a 100-wide rect fills this line with what fits, and the
                    // loop comes back for the rest.
                    int k = FitPrefix(text, i, j, width - x, size, bold);
                    AddText(s, span, i, k, Measure(text.AsSpan(i, k - i), size, bold), size, bold, space: false);
                    if (k < end) EndLine(wrapped: true);
                    i = k;
                    continue;
                }
                AddText(s, span, i, j, wordWidth, size, bold, space: false);
                i = j;
            }
        }
        // Closes the line still open. Text ending in '\n' therefore gets an empty last line, while
        // an empty document gets no lines.
        if (text.Length > 0 || runs.Count > 0) EndLine(wrapped: false);
    }

    void AddText(int spanIndex, RichTextSpan span, int start, int end, float width, float size, bool bold, bool space)
    {
        Add(new TextRun
        {
            Source = key.Document.Text, Start = start, Length = end - start, Width = width, Size = size,
            Bold = bold, Color = span.Color,
        }, spanIndex, merge: true);
        // A word 40 wide and a space of 5 leave x at 45 and trailing at 5, so a line ended there
        // is 40 wide and aligns by its visible text.
        trailing = space ? trailing + width : 0f;
    }

    void Add(TextRun run, int spanIndex, bool merge)
    {
        lineHeight = MathF.Max(lineHeight, run.Size);
        // Pieces of one span that follow each other in the source become one run, so "one two" is
        // a single run whose width is the sum of its measured pieces.
        if (merge && LineHasContent && lastSpan == spanIndex && runs[^1].Sprite is null
            && runs[^1].Start + runs[^1].Length == run.Start)
        {
            var last = runs[^1];
            last.Length += run.Length;
            last.Width += run.Width;
            runs[^1] = last;
        }
        else
        {
            run.X = x;
            run.Line = lines.Count;
            runs.Add(run);
            // Spaces before a sprite are no longer at the line's end, so they count towards its
            // width.
            if (run.Sprite is not null) trailing = 0f;
        }
        x += run.Width;
        lastSpan = spanIndex;
    }

    void EndLine(bool wrapped)
    {
        lines.Add(new Line
        {
            First = lineFirst, Count = runs.Count - lineFirst, Width = MathF.Max(0f, x - trailing),
            Height = lineHeight > 0f ? lineHeight : emptyLineHeight,
        });
        lineFirst = runs.Count;
        x = trailing = lineHeight = 0f;
        lastSpan = -1;
        afterWrap = wrapped;
    }

    static int SpacesEnd(string text, int i, int end)
    {
        while (i < end && text[i] == ' ') i++;
        return i;
    }

    static int WordEnd(string text, int i, int end)
    {
        // Such a character is a word by itself. The result is past i in either case, which keeps
        // Fill moving.
        if (BreaksAnywhere(text[i])) return i + 1;
        while (i < end && text[i] != ' ' && text[i] != '\n' && !BreaksAnywhere(text[i])) i++;
        return i;
    }

    /// <summary>CJK scripts wrap between any two characters.</summary>
    public static bool BreaksAnywhere(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    // The longest start of text[i..j) that fits in the width; at least one character.
    int FitPrefix(string text, int i, int j, float available, float size, bool bold)
    {
        // Taking the first step unmeasured guarantees progress even when one character is wider
        // than the rect.
        int k = Step(text, i, j);
        while (k < j)
        {
            int next = Step(text, k, j);
            if (Measure(text.AsSpan(i, next - i), size, bold) > available) break;
            k = next;
        }
        return k;
    }

    /// <summary>
    /// Moves over a surrogate pair as one, so a cut made here or for the ellipsis does not split
    /// it.
    /// </summary>
    static int Step(string text, int i, int end) =>
        char.IsHighSurrogate(text[i]) && i + 1 < end && char.IsLowSurrogate(text[i + 1]) ? i + 2 : i + 1;
}
