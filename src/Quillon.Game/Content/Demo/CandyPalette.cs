/*
 * Holds the fixed colours of the course and its props, and derives two more from them: a stage
 * colour picked by group number, wrapping round the list, and a darker rim shade of a given
 * colour.
 */
using Quillon.Engine.Core;

namespace Quillon.Content.Demo;

/// <summary>The course colours: one per stage group, each with a darker rim so edges read.</summary>
internal static class CandyPalette
{
    const float RimShade = 0.7f;

    public static readonly Color Mint = Color.FromHex("#5EDCB0");
    public static readonly Color Coral = Color.FromHex("#FF7B6E");
    public static readonly Color Lemon = Color.FromHex("#FFD64F");
    public static readonly Color Lilac = Color.FromHex("#B79AF7");
    public static readonly Color Sky = Color.FromHex("#5CC4FF");

    public static readonly Color Cream = Color.FromHex("#FFF4E0");
    public static readonly Color Stone = Color.FromHex("#9AA3B5");
    public static readonly Color Danger = Color.FromHex("#FF4A1C");
    public static readonly Color DangerGlow = Color.FromHex("#FFB020");
    public static readonly Color Grass = Color.FromHex("#7ED36F");
    public static readonly Color Earth = Color.FromHex("#C99A6B");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");

    /// <summary>
    /// Must stay below the colour fields: static initialisers run in textual order, so placed above
    /// them the array would hold default colours.
    /// </summary>
    static readonly Color[] _stages = [Mint, Coral, Lemon, Lilac, Sky];

    public static int StageCount => _stages.Length;

    /// <summary>
    /// The second modulo keeps negative groups in range: -1 gives (-1 + 5) % 5 = 4, Sky.
    /// </summary>
    public static Color Stage(int group) => _stages[((group % _stages.Length) + _stages.Length) % _stages.Length];

    public static Color Rim(Color c) => new(c.R * RimShade, c.G * RimShade, c.B * RimShade, c.A);
}
