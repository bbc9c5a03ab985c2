using System.Globalization;
using System.Text;

namespace Quillon.Obby.Profile;

/// <summary>
/// What a typed name becomes before it is stored: no spaces at either end, no control characters,
/// at most <see cref="MaxLength"/> characters as the player sees them. Markup in it is kept as
/// text; every label that shows the name shows it literally.
/// </summary>
public static class PlayerNameRules
{
    public const int MaxLength = 16;   // characters as seen: fits the badge, the ranking row and the name tag

    /// <summary>The name to store, or "" when nothing of it is left.</summary>
    public static string Clean(string? typed)
    {
        if (string.IsNullOrWhiteSpace(typed)) return "";
        var text = typed;
        if (HasControl(text))
        {
            var kept = new StringBuilder(text.Length);
            foreach (var c in text)
                if (!char.IsControl(c)) kept.Append(c);
            text = kept.ToString();
        }
        text = text.Trim();
        var info = new StringInfo(text);
        if (info.LengthInTextElements > MaxLength) text = info.SubstringByTextElements(0, MaxLength).TrimEnd();
        return text;
    }

    static bool HasControl(string text)
    {
        foreach (var c in text)
            if (char.IsControl(c)) return true;
        return false;
    }
}
