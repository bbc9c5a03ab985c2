/*
 * Draws keys, chests and gifts in the 128-unit design square of the painter it is given. Later
 * calls paint over earlier ones, so the order of statements is the stacking order. Both chests
 * share Bands and Latch, which take the height to draw at, and nothing is kept from one icon to
 * the next.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class LootIcons
{
    static readonly Color _chestInside = Color.FromHex("#4A2A12");
    static readonly Color _sparkle = Color.FromHex("#FFF7C8");

    public static void Key(IconPainter p)
    {
        // The key is laid out level and then turned anticlockwise, which brings the bow to the
        // lower left and the teeth to the lower right side.
        p.Turned(-45, IconPainter.Center, () =>
        {
            var bow = VectorPath.Ring(new Vector2(34, 64), 20, 8);
            var shaft = Rect(50, 57, 64, 14, 4);
            // The teeth start at y 64, inside the shaft (57 to 71), so the union shows no seam
            // between them.
            var teeth = IconShapes.Union(Rect(88, 64, 9, 22, 3), Rect(102, 64, 9, 17, 3));
            var key = IconShapes.Union(bow, shaft, teeth);
            p.Part(key, IconTones.Gold);
            p.ShineLine(new VectorPath().AddArc(new Vector2(34, 64), 14, 190, 70), 4, bow, IconTones.Gold);
        });
    }

    public static void ChestClosed(IconPainter p)
    {
        var lid = Rect(16, 26, 96, 38, 16);
        p.Part(lid, IconTones.Wood);
        p.Part(Rect(16, 58, 96, 50), IconTones.Wood);
        // Painted after lid and box so that the bands run unbroken over the seam at y 58.
        Bands(p, 26, 108);
        p.ShineLine(new VectorPath().AddPolyline([new(28, 33), new(100, 33)]), 4, lid, IconTones.Wood);
        Latch(p, 50);
    }

    public static void ChestOpen(IconPainter p)
    {
        // The lid swung back shows its dark inside above the box; treasure spills over the rim.
        p.Part(Polygon(new(22, 18), new(106, 18), new(112, 52), new(16, 52)), IconTones.Wood);
        p.Flat(Polygon(new(28, 26), new(100, 26), new(104, 52), new(24, 52)), _chestInside);
        foreach (var (x, y) in new[] { (40f, 54f), (62f, 48f), (86f, 54f), (52f, 58f), (74f, 58f) })
            p.Part(VectorPath.Circle(new Vector2(x, y), 11), IconTones.Gold);
        // Painted after the coins, which reach down to 58 + 11 = 69: the box front hides
        // everything below its top at 62, so they seem to lie inside.
        p.Part(Rect(16, 62, 96, 46), IconTones.Wood);
        Bands(p, 62, 108);
        Latch(p, 62);
        p.Flat(Star(new Vector2(98, 30), 10, 3, 1), _sparkle);
        p.Flat(Star(new Vector2(30, 36), 7, 2, 1), _sparkle);
    }

    public static void Gift(IconPainter p)
    {
        var ribbon = IconTones.Gold;
        // The bow: two loops and a knot above the lid.
        p.Part(TurnedEllipse(new Vector2(47, 30), new Vector2(19, 11), 25), ribbon);
        p.Part(TurnedEllipse(new Vector2(81, 30), new Vector2(19, 11), -25), ribbon);
        p.Part(Rect(24, 58, 80, 50), IconTones.Red);
        p.Part(Rect(16, 42, 96, 22), IconTones.Red);
        // The two strips keep 3 units clear of the edges: the lid runs from 42 to 64 and its strip
        // from 45 to 61.
        p.Fill(Rect(56, 45, 16, 16, 2), ribbon);
        p.Fill(Rect(56, 64, 16, 41, 2), ribbon);
        // Comes last to cover the inner ends of both loops and the lid's top edge at y 42.
        p.Part(VectorPath.Circle(new Vector2(64, 38), 10), ribbon);
    }

    /// <summary>
    /// Two bands mirrored about x 64, each inset by 3 at both ends: 26 to 108 gives 29 to 105.
    /// </summary>
    static void Bands(IconPainter p, float top, float bottom)
    {
        p.Fill(Rect(28, top + 3, 10, bottom - top - 6, 2), IconTones.Gold);
        p.Fill(Rect(90, top + 3, 10, bottom - top - 6, 2), IconTones.Gold);
    }

    static void Latch(IconPainter p, float top)
    {
        p.Part(Rect(52, top, 24, 26, 6), IconTones.Gold);
        p.Flat(VectorPath.Circle(new Vector2(64, top + 10), 4), IconTones.Gold.Dark);
        p.Flat(Rect(62, top + 11, 4, 9, 1), IconTones.Gold.Dark);
    }
}
