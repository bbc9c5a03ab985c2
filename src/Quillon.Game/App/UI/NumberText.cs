using System.Globalization;

namespace Quillon.App;

/// <summary>
/// Texts of the counts a HUD shows again and again (rounds, health, places): made once for the
/// small ones, so a label that follows a changing count does not make a string each change.
/// </summary>
public static class NumberText
{
    public const int Cached = 1000;   // 0 .. Cached - 1 are kept

    static readonly string[] _texts = Make();

    static string[] Make()
    {
        var texts = new string[Cached];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }

    public static string Of(int n) => (uint)n < Cached ? _texts[n] : n.ToString(CultureInfo.InvariantCulture);
}
