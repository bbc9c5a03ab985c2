/*
 * Draws the shield, jetpack, time reversal and lightning icons from back to front. Shapes that
 * must look like one piece are joined into one path before painting, while parts that must cover
 * each other are painted in turn, which is why Jetpack goes through its tanks twice. ShieldShape
 * serves both layers of the shield.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class SkillIcons
{
    static readonly Color _flameCore = Color.FromHex("#FFF2A0");

    public static void Shield(IconPainter p)
    {
        p.Part(ShieldShape(1f), IconTones.Steel);
        var inner = ShieldShape(0.74f);
        p.Part(inner, IconTones.Blue);
        // The classic split shading: the left half catches the light.
        p.Shine(IconShapes.Rect(0, 0, 64, 128, 0), inner, IconTones.Blue);
        p.Flat(Star(new Vector2(64, 60), 16, 7, 2), Color.White);
    }

    /// <summary>
    /// Scales about the shield's own centre, so a smaller copy sits evenly inside the larger: at
    /// 0.74 the half width falls from 46 to about 34, leaving a rim of about 12 at the sides.
    /// </summary>
    static VectorPath ShieldShape(float scale)
    {
        var c = new Vector2(64, 62);
        Vector2 P(float x, float y) => c + new Vector2(x, y) * scale;
        return new VectorPath()
            .MoveTo(P(0, -48))
            .CubicTo(P(14, -38), P(32, -36), P(46, -38))
            .LineTo(P(46, -4))
            .CubicTo(P(46, 24), P(26, 40), P(0, 52))
            .CubicTo(P(-26, 40), P(-46, 24), P(-46, -4))
            .LineTo(P(-46, -38))
            .CubicTo(P(-32, -36), P(-14, -38), P(0, -48))
            .Close();
    }

    public static void Jetpack(IconPainter p)
    {
        // The x of each tank's middle line, mirrored about 64; both loops place their shapes
        // relative to it.
        float[] tanks = [36f, 92f];
        foreach (float x in tanks)
        {
            var flame = new VectorPath().MoveTo(x - 13, 88).CubicTo(new(x - 14, 100), new(x - 5, 106), new(x, 116))
                .CubicTo(new(x + 5, 106), new(x + 14, 100), new(x + 13, 88)).Close();
            p.Part(flame, IconTones.Orange);
            p.Flat(VectorPath.Ellipse(new Vector2(x, 96), new Vector2(6, 9)), _flameCore);
            p.Part(Polygon(new(x - 9, 78), new(x + 9, 78), new(x + 12, 90), new(x - 12, 90)), IconTones.Steel);
        }
        // The back plate between the tanks, with a strap across.
        p.Part(Rect(44, 28, 40, 50, 8), IconTones.Steel);
        // A second pass, because the tanks must cover what is already there: the plate's sides
        // (they reach in to x 53 and 75, the plate spans 44 to 84) and the nozzle tops from y 78
        // to 84.
        foreach (float x in tanks)
        {
            var tank = Rect(x - 17, 16, 34, 68, 17);
            p.Part(tank, IconTones.Red);
            p.ShineLine(new VectorPath().AddPolyline([new(x - 8, 30), new(x - 8, 64)]), 6, tank, IconTones.Red);
            p.Fill(Rect(x - 17, 44, 34, 10, 0), IconTones.Steel);
        }
        // Level with the tanks' steel bands at y 44 to 54, and fits the gap of 22 between the
        // tanks.
        p.Fill(Rect(54, 44, 20, 10, 0), IconTones.Ink);
    }

    public static void TimeReversal(IconPainter p)
    {
        var c = new Vector2(66, 66);
        const float ArcRadius = 44, ArcStart = 200, ArcSweep = 300;
        // An arc running round the clock with its head at the far end, pointing backwards (anticlockwise).
        var arc = PathStroker.Stroke(new VectorPath().AddArc(c, ArcRadius, ArcStart, ArcSweep), 11);
        // The head sits where the sweep starts, at 200 degrees. The arc ends at 200 + 300 = 500,
        // the same as 140, which leaves 60 degrees open in front of the head.
        var at = Polar(c, ArcRadius, ArcStart);
        // The tangent towards falling angles, against the sweep: at 200 degrees it is about
        // (-0.34, 0.94), down the left side of the circle.
        var along = new Vector2(MathF.Sin(ArcStart * MathF.PI / 180), -MathF.Cos(ArcStart * MathF.PI / 180));
        var outward = Vector2.Normalize(at - c);
        // The base lies 4 units behind the arc's start, so head and arc overlap and the union has
        // one outline.
        var head = Polygon(at + along * 16, at + outward * 15 - along * 4, at - outward * 15 - along * 4);
        p.Part(IconShapes.Union(arc, head), IconTones.Purple);
        p.Part(VectorPath.Circle(c, 30), IconTones.White);
        p.Mark(new VectorPath().AddPolyline([c + new Vector2(0, -19), c, c + new Vector2(-14, 8)]), 7, IconTones.Ink.Fill);
        p.Flat(VectorPath.Circle(c, 5), IconTones.Purple.Dark);
    }

    public static void Lightning(IconPainter p)
    {
        var bolt = RoundedPolygon([new(74, 12), new(28, 72), new(60, 72), new(48, 116), new(100, 50), new(68, 50), new(84, 12)], 4);
        p.Part(bolt, IconTones.Gold);
        // Follows the bolt's upper stroke with sharp corners; the clip trims them to the rounded
        // shape.
        p.Shine(Polygon(new(74, 12), new(28, 72), new(44, 72), new(84, 12)), bolt, IconTones.Gold);
    }
}
