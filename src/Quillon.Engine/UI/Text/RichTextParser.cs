/*
 * Turns marked-up text into plain text and a list of styled spans in one pass over the source.
 * Parse copies characters into a State and offers each '<' to TryTag, which finds the closing '>'
 * and lets Apply act on what lies between. A tag that is understood changes the open styles in
 * State and is left out of the text; one that is refused leaves State untouched, so its characters
 * are copied like any others. State closes the current span before each style change, which keeps
 * earlier text in its earlier style.
 */
using System.Globalization;
using System.Text;
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>
/// Reads the markup labels understand: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>,
/// <c>&lt;color=white&gt;</c> (and the other <see cref="NamedColors"/>), <c>&lt;size=N&gt;</c> in canvas
/// units or <c>&lt;size=N%&gt;</c>, <c>&lt;b&gt;</c>, each closed by its <c>&lt;/…&gt;</c>, and
/// <c>&lt;sprite index=N&gt;</c> or <c>&lt;sprite=N&gt;</c>. Anything else in angle brackets (an
/// unknown tag, a bad value, a closing tag with nothing open) stays in the text as written.
/// </summary>
public static class RichTextParser
{
    /// <summary>
    /// Counts both brackets: a '&gt;' more than 63 characters after its '&lt;' is not found.
    /// </summary>
    const int MaxTagLength = 64;
    const float MaxSize = 1000f;

    public static RichTextDocument Parse(string source)
    {
        if (source.IndexOf('<', StringComparison.Ordinal) < 0) return RichTextDocument.Plain(source);
        var state = new State(source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (c == '<' && TryTag(source, i, state, out int end))
            {
                // Lands on the '>', and the loop's own step moves past it.
                i = end;
                continue;
            }
            state.Text.Append(c);
        }
        // The text after the last tag has no style change to close its span, so it is closed here.
        state.Flush();
        return new RichTextDocument(state.Text.ToString(), [.. state.Spans]);
    }

    static bool TryTag(string source, int open, State state, out int close)
    {
        close = -1;
        int limit = Math.Min(source.Length, open + MaxTagLength);
        for (int j = open + 1; j < limit; j++)
        {
            // A second '<' ends the attempt, so in "a < <b>" the first bracket stays as text and
            // the second gets its own try.
            if (source[j] == '<') return false;
            if (source[j] == '>') { close = j; break; }
        }
        if (close < 0) return false;
        var tag = source.AsSpan(open + 1, close - open - 1).Trim();
        return Apply(tag, state);
    }

    static bool Apply(ReadOnlySpan<char> tag, State s)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) return s.SetBold(s.Bold + 1);
        // Bold is a depth rather than a flag: in "<b><b>x</b>y</b>" the y is still bold.
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) return s.Bold > 0 && s.SetBold(s.Bold - 1);
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return s.Pop(s.Colors);
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) return s.Pop(s.Sizes);
        if (Value(tag, "color") is { } colour)
        {
            if (!NamedColors.TryParse(Unquote(colour), out var c)) return false;
            s.Push(s.Colors, c);
            return true;
        }
        if (Value(tag, "size") is { } size) return TrySize(Unquote(size), s);
        // For "sprite index=3" the first call returns null, because "index" and not '=' follows
        // the name, and the second call then matches.
        var sprite = Value(tag, "sprite") ?? Value(tag, "sprite index");
        if (sprite is { } index)
        {
            // NumberStyles.None takes digits only, so a sign is refused and the index cannot be
            // negative, which would mark the span as text.
            if (!int.TryParse(Unquote(index), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return false;
            s.Sprite(n);
            return true;
        }
        return false;
    }

    static bool TrySize(ReadOnlySpan<char> value, State s)
    {
        bool percent = value.EndsWith("%");
        // Only the unit is cut off, so "20 px" keeps a space that the number parse below refuses.
        if (percent) value = value[..^1];
        else if (value.EndsWith("px", StringComparison.OrdinalIgnoreCase)) value = value[..^2];
        if (!float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float v) || v <= 0f || v > MaxSize)
            return false;
        // Sizes are resolved against the enclosing one when pushed, so only the innermost entry is
        // needed later. 50% inside 20 pixels is stored as 10 pixels, 50% inside 50% as 25 percent,
        // and a pixel size replaces whatever encloses it.
        var outer = s.Sizes.Count > 0 ? s.Sizes[^1] : (0f, TextSizeUnit.Inherit);
        (float, TextSizeUnit) inner = !percent ? (v, TextSizeUnit.Pixels)
            : outer.Item2 == TextSizeUnit.Pixels ? (outer.Item1 * v / 100f, TextSizeUnit.Pixels)
            : outer.Item2 == TextSizeUnit.Percent ? (outer.Item1 * v / 100f, TextSizeUnit.Percent)
            : (v, TextSizeUnit.Percent);
        s.Push(s.Sizes, inner);
        return true;
    }

    // "name=value" (spaces around '=' allowed) -> value; null when the tag is not that name.
    static string? Value(ReadOnlySpan<char> tag, string name)
    {
        if (!tag.StartsWith(name, StringComparison.OrdinalIgnoreCase)) return null;
        var rest = tag[name.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return null;
        var value = rest[1..].Trim();
        return value.Length == 0 ? null : value.ToString();
    }

    static ReadOnlySpan<char> Unquote(string value)
    {
        var v = value.AsSpan();
        // The length check keeps a lone quote from matching itself as both ends.
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) v = v[1..^1];
        return v;
    }

    sealed class State(int capacity)
    {
        public StringBuilder Text { get; } = new(capacity);
        public List<RichTextSpan> Spans { get; } = [];
        public List<Color> Colors { get; } = [];
        public List<(float, TextSizeUnit)> Sizes { get; } = [];
        /// <summary>
        /// Index in Text of the first character no span covers yet.
        /// </summary>
        int spanStart;

        public int Bold { get; private set; }

        public bool SetBold(int depth)
        {
            Flush();
            Bold = depth;
            return true;
        }

        public void Push<T>(List<T> stack, T value)
        {
            Flush();
            stack.Add(value);
        }

        public bool Pop<T>(List<T> stack)
        {
            // Refuses before flushing, so a stray closing tag does not split the span it sits in.
            if (stack.Count == 0) return false;
            Flush();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }

        public void Sprite(int index)
        {
            Flush();
            // The sprite takes the size, colour and weight open at this point, and its zero length
            // leaves the text positions unchanged.
            Spans.Add(Current(Text.Length, 0) with { Sprite = index });
        }

        public void Flush()
        {
            // Nothing is added when no text came since the last flush, so adjacent tags such as
            // "<b><size=20>" leave no empty spans.
            if (Text.Length > spanStart) Spans.Add(Current(spanStart, Text.Length - spanStart));
            spanStart = Text.Length;
        }

        RichTextSpan Current(int start, int length)
        {
            var (size, unit) = Sizes.Count > 0 ? Sizes[^1] : (0f, TextSizeUnit.Inherit);
            return new RichTextSpan(start, length, Colors.Count > 0 ? Colors[^1] : null, size, unit, Bold > 0);
        }
    }
}
