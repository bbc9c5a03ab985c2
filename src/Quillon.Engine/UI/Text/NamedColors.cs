/*
 * Turns the value of a rich text colour tag into a Color. TryParse is the way in for markup: a
 * leading '#' sends the rest to the hex reader, and anything else is looked up in a fixed table
 * that ignores case. TryGet reads the same table by string.
 */
using Quillon.Engine.Core;

namespace Quillon.Engine.UI;

/// <summary>The colour names rich text accepts in <c>&lt;color=name&gt;</c>.</summary>
public static class NamedColors
{
    static readonly Dictionary<string, Color> _byName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.FromBytes(255, 255, 255),
        ["black"] = Color.FromBytes(0, 0, 0),
        ["red"] = Color.FromBytes(255, 0, 0),
        ["green"] = Color.FromBytes(0, 255, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["orange"] = Color.FromBytes(255, 128, 0),
        ["purple"] = Color.FromBytes(160, 32, 240),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["magenta"] = Color.FromBytes(255, 0, 255),
    };

    public static bool TryGet(string name, out Color color) => _byName.TryGetValue(name, out color);

    /// <summary>"#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" or a name.</summary>
    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is 3 or 4)
            {
                // Short forms double each digit before parsing, so "#F80" becomes "FF8800" and
                // "#F808" becomes "FF880088".
                Span<char> wide = stackalloc char[hex.Length * 2];
                for (int i = 0; i < hex.Length; i++) wide[2 * i] = wide[2 * i + 1] = hex[i];
                return Color.TryParseHex(wide, out color);
            }
            return Color.TryParseHex(hex, out color);
        }
        // Looks the name up without making a string from the span. This relies on the table's
        // comparer accepting spans; one that did not would make the call throw.
        var lookup = _byName.GetAlternateLookup<ReadOnlySpan<char>>();
        return lookup.TryGetValue(value, out color);
    }
}
