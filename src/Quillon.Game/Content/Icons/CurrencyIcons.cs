/*
 * Draws the coin, the gem and the banknotes by layering: a base shape comes first, then flat
 * details and marks over it. The order of calls is the order of painting, so moving a base below
 * its details would hide them.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class CurrencyIcons
{
    static readonly Color _coinMark = Color.FromHex("#E59A14");
    static readonly Color _gemDeep = Color.FromHex("#2E86E8");
    static readonly Color _gemPale = Color.FromHex("#8FDBFF");
    static readonly Color _billMark = Color.FromHex("#2E9E3E");
    static readonly Color _billPale = Color.FromHex("#A8EFA0");

    public static void Coin(IconPainter p)
    {
        var c = IconPainter.Center;
        var disc = VectorPath.Circle(c, 46);
        p.Part(disc, IconTones.Gold);
        p.Mark(new VectorPath().AddCircle(c, 35), 5, _coinMark);
        p.Flat(Star(c + new Vector2(0, 2), 21, 9.5f, 2.5f), _coinMark);
        // The highlight runs from 195 to 255 degrees, the upper left, since y grows downwards.
        p.ShineLine(new VectorPath().AddArc(c, 40, 195, 60), 6, disc, IconTones.Gold);
    }

    public static void Gem(IconPainter p)
    {
        Vector2 tl = new(38, 26), tr = new(90, 26), l = new(14, 52), r = new(114, 52), tip = new(64, 110);
        var outline = RoundedPolygon([tl, tr, r, tip, l], 3);
        // The facets share these points. The upper row lies between y 26 and 52 and the lower row
        // runs from 52 to the tip, so moving a point in only one facet opens a gap that shows the
        // base.
        p.Part(outline, IconTones.Blue);
        // Crown facets between the table and the girdle, then pavilion facets down to the tip.
        Vector2 g1 = new(38, 52), g2 = new(64, 52), g3 = new(90, 52);
        p.Flat(Polygon(tl, g1, l), _gemPale);
        p.Flat(Polygon(tl, new(64, 26), g2, g1), IconTones.Blue.Light);
        p.Flat(Polygon(new(64, 26), tr, g3, g2), _gemPale);
        p.Flat(Polygon(tr, r, g3), _gemDeep);
        p.Flat(Polygon(l, g1, tip), IconTones.Blue.Fill);
        p.Flat(Polygon(g1, g2, tip), _gemPale);
        p.Flat(Polygon(g2, g3, tip), IconTones.Blue.Fill);
        p.Flat(Polygon(g3, r, tip), _gemDeep);
        p.Flat(Star(new Vector2(40, 38), 11, 3, 1), Color.White);
    }

    public static void MoneyBill(IconPainter p)
    {
        var tone = IconTones.Green;
        // Both notes and their marks are drawn inside the turn, so they tilt together.
        p.Turned(-10, IconPainter.Center, () =>
        {
            // The back note starts at y 30 and the front one at 42, so a strip of the back note
            // stays visible above.
            p.Part(Rect(18, 30, 96, 56), tone);
            var front = Rect(14, 42, 100, 58);
            p.Part(front, tone);
            p.Mark(Rect(22, 50, 84, 42, 6), 4, _billPale);
            p.Flat(VectorPath.Circle(new Vector2(64, 71), 16), _billPale);
            p.Flat(VectorPath.Circle(new Vector2(32, 71), 5), _billPale);
            p.Flat(VectorPath.Circle(new Vector2(96, 71), 5), _billPale);
            // The currency sign: two bowls of an S and a bar through them.
            var sign = new VectorPath()
                .AddArc(new Vector2(64, 66.5f), 6, 330, -240)
                .AddArc(new Vector2(64, 75.5f), 6, 270, 240)
                .AddPolyline([new(64, 56), new(64, 86)]);
            // The upper bowl ends at y 72.5 and the lower one starts at 69.5, so the 4.5 wide
            // stroke overlaps itself and the S looks joined.
            p.Mark(sign, 4.5f, _billMark);
        });
    }
}
