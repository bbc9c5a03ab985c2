/*
 * Draws the hourglass and the timer. Both stack their parts from back to front; the hourglass also
 * sets a clip directly on the canvas, which has to be popped before the parts outside the glass
 * are drawn.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class TimeIcons
{
    static readonly Color _glass = Color.FromHex("#DDF4FF");
    static readonly Color _elapsed = Color.FromHex("#FFD2CE");

    public static void Hourglass(IconPainter p)
    {
        var glass = new VectorPath().MoveTo(34, 26).LineTo(94, 26).CubicTo(new(94, 54), new(70, 56), new(70, 64))
            .CubicTo(new(70, 72), new(94, 74), new(94, 102)).LineTo(34, 102)
            .CubicTo(new(34, 74), new(58, 72), new(58, 64)).CubicTo(new(58, 56), new(34, 54), new(34, 26)).Close();
        // The outline is painted by itself because the glass has one flat colour, where Part would
        // shade the fill from a tone.
        p.Canvas.Outline(glass, IconPainter.Outline, IconTones.Blue.Dark);
        p.Flat(glass, _glass);
        p.Canvas.PushClip(glass);
        var sand = IconTones.Gold;
        p.Fill(Polygon(new(40, 42), new(88, 42), new(64, 64)), sand);
        p.Fill(new VectorPath().MoveTo(34, 102).CubicTo(new(40, 84), new(88, 84), new(94, 102)).Close(), sand);
        p.Canvas.PopClip();
        // Drawn after the clip is lifted. It ends at y 90, just inside the lower heap, whose crest
        // is at 102 - 0.75 * 18 = 88.5.
        p.Mark(new VectorPath().AddPolyline([new(64, 64), new(64, 90)]), 3, sand.Fill);
        // The wooden ends come last and cover the glass's edges at y 26 and 102.
        p.Part(Rect(22, 14, 84, 16, 7), IconTones.Wood);
        p.Part(Rect(22, 98, 84, 16, 7), IconTones.Wood);
    }

    public static void Timer(IconPainter p)
    {
        var c = new Vector2(64, 70);
        p.Part(Rect(54, 12, 20, 16, 4), IconTones.Red);
        // Turned about the dial's centre, so it stands at the upper right. Its foot at y 32,
        // before turning, reaches under the face, which starts at 70 - 42 = 28 and is painted
        // next.
        p.Turned(45, c, () => p.Part(Rect(58, 16, 12, 16, 3), IconTones.Red));
        p.Part(VectorPath.Circle(c, 42), IconTones.White);
        // The wedge starts at the top and sweeps 110 degrees to 20, the angle at which the hand
        // below points; change both together.
        p.Flat(VectorPath.Pie(c, 32, -90, 110), _elapsed);
        p.Mark(new VectorPath().AddPolyline([c, Polar(c, 28, 20)]), 7, IconTones.Red.Fill);
        p.Flat(VectorPath.Circle(c, 6), IconTones.Ink.Fill);
    }
}
