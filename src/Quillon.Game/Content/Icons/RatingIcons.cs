/*
 * Draws the star, heart, trophy and crown icons, each from a main silhouette with details laid
 * over it. Highlights are clipped to that silhouette, so its path is kept in a local and passed to
 * Shine or ShineLine after the part is painted.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class RatingIcons
{
    /// <summary>
    /// Four units below the middle, because a five-pointed star reaches 54 up but only about 44
    /// down: it spans roughly 14 to 112 before rounding.
    /// </summary>
    static readonly Vector2 _starCenter = new(64, 68);
    static readonly Color _jewelRed = Color.FromHex("#FF4D6D");
    static readonly Color _jewelBlue = Color.FromHex("#3FB4FF");

    public static void Star(IconPainter p)
    {
        // The class name is required here: this class's own Star method hides the one brought in
        // by using static.
        var star = IconShapes.Star(_starCenter, 54, 26, 7);
        p.Part(star, IconTones.Gold);
        p.Shine(IconShapes.Star(_starCenter + new Vector2(-4, -6), 30, 14, 4), star, IconTones.Gold);
    }

    /// <summary>
    /// Repeats the centre, radii and rounding used in Star, so the two outlines coincide; change
    /// them together.
    /// </summary>
    public static void StarEmpty(IconPainter p) => p.Part(IconShapes.Star(_starCenter, 54, 26, 7), IconTones.Empty);

    public static void Heart(IconPainter p)
    {
        var heart = IconShapes.Heart(new Vector2(64, 66), 100);
        p.Part(heart, IconTones.Red);
        p.Shine(TurnedEllipse(new Vector2(38, 44), new Vector2(12, 7), -40), heart, IconTones.Red);
    }

    public static void Trophy(IconPainter p)
    {
        var gold = IconTones.Gold;
        // The right arc mirrors the left by starting at 100 instead of 80 and sweeping the other
        // way. The handles come first so that the cup covers their inner ends.
        p.Line(new VectorPath().AddArc(new Vector2(32, 44), 14, 80, 200).AddArc(new Vector2(96, 44), 14, 100, -200), 8, gold);
        p.Part(Rect(54, 74, 20, 20, 3), gold);
        p.Part(Rect(34, 90, 60, 22, 6), IconTones.Wood);
        var cup = new VectorPath().MoveTo(30, 20).LineTo(98, 20).LineTo(98, 42)
            .CubicTo(new(98, 68), new(82, 82), new(64, 82)).CubicTo(new(46, 82), new(30, 68), new(30, 42)).Close();
        p.Part(cup, gold);
        p.Shine(Rect(36, 24, 12, 40, 6), cup, gold);
        p.Flat(IconShapes.Star(new Vector2(66, 46), 14, 6, 2), Color.FromHex("#E59A14"));
        p.Flat(Rect(46, 98, 36, 6, 3), gold.Fill);
    }

    public static void Crown(IconPainter p)
    {
        var gold = IconTones.Gold;
        // These repeat the crown's three upper points in the polygon below, so a moved point must
        // be changed in both.
        Vector2[] tips = [new(16, 34), new(64, 22), new(112, 34)];
        var crown = RoundedPolygon([new(22, 100), new(16, 34), new(42, 62), new(64, 22), new(86, 62), new(112, 34), new(106, 100)], 5);
        p.Part(crown, gold);
        foreach (var t in tips) p.Part(VectorPath.Circle(t, 8), gold);
        // The band runs from 82 to 102 and hides the crown's lower edge at y 100; the jewels sit
        // on its middle line, y 92.
        p.Part(Rect(20, 82, 88, 20, 6), IconTones.Orange);
        p.Flat(VectorPath.Circle(new Vector2(64, 92), 6), _jewelRed);
        p.Flat(VectorPath.Circle(new Vector2(40, 92), 4.5f), _jewelBlue);
        p.Flat(VectorPath.Circle(new Vector2(88, 92), 4.5f), _jewelBlue);
        p.ShineLine(new VectorPath().AddPolyline([new(26, 50), new(28, 76)]), 5, crown, gold);
    }
}
