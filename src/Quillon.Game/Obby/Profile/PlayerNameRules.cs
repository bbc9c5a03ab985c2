using System.Globalization;
using System.Text;

namespace Quillon.Obby.Profile;

/// <summary>
/// What a name becomes before it is stored or shown: no blanks at either end, no control
/// characters, at most <see cref="MaxLength"/> characters as the player sees them, and something
/// visible in it. Blanks are whitespace and the invisible format characters (zero-width spaces and
/// joiners, the byte-order mark, tags); inside a name they stay, since joiners build emoji. Markup
/// in it is kept as text; every label that shows the name shows it literally.
/// </summary>
public static class PlayerNameRules
{
    public const int MaxLength = 16;   // characters as seen: fits the badge, the ranking row and the name tag

    // Past this many UTF-16 units after the first visible one nothing is looked at, so a huge name
    // (a damaged or hand-edited file) costs no more than a long one: 16 characters as seen take
    // far fewer, even with a stack of accents each.
    const int MaxScannedUnits = MaxLength * 64;

    /// <summary>The name to store, or "" when nothing visible is left of it.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        int start = FirstVisible(typed);
        if (start < 0) return "";

        var kept = new StringBuilder(Math.Min(typed.Length - start, MaxScannedUnits));
        for (int i = start; i < typed.Length && kept.Length < MaxScannedUnits; i++)
            if (!char.IsControl(typed[i])) kept.Append(typed[i]);
        var text = kept.ToString();

        // Cut after MaxLength characters as seen, then drop the blank ones at the end.
        int end = 0, visibleEnd = 0;
        for (int count = 0; end < text.Length && count < MaxLength; count++)
        {
            int length = StringInfo.GetNextTextElementLength(text, end);
            if (!IsBlank(text.AsSpan(end, length))) visibleEnd = end + length;
            end += length;
        }
        return text[..visibleEnd];
    }

    // The index of the first character that is not blank, or -1.
    static int FirstVisible(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) != System.Buffers.OperationStatus.Done || !IsBlank(rune))
                return i;
            i += used;
        }
        return -1;
    }

    static bool IsBlank(ReadOnlySpan<char> element)
    {
        foreach (var rune in element.EnumerateRunes())
            if (!IsBlank(rune)) return false;
        return true;
    }

    static bool IsBlank(Rune rune) =>
        Rune.IsWhiteSpace(rune) || Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;
}
