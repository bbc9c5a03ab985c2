/*
 * Draws the icons for a person, a gear, music, sound and vibration. An "off" icon reuses the
 * drawing of its "on" icon, or the part both share (SpeakerBody, Phone), and calls Slash last so
 * that the red bar lies on top.
 */
using System.Numerics;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class SettingsIcons
{
    const int GearTeeth = 8;

    public static void Person(IconPainter p)
    {
        var tone = IconTones.Blue;
        // The curve does not reach its control points at y 70: its top is 112 - 0.75 * 42 = 80.5,
        // which leaves a gap below the head, whose lowest point is 68.
        var body = new VectorPath().MoveTo(20, 112).CubicTo(new(20, 70), new(108, 70), new(108, 112)).Close();
        p.Part(body, tone);
        var head = VectorPath.Circle(new Vector2(64, 42), 26);
        p.Part(head, tone);
        p.Shine(TurnedEllipse(new Vector2(52, 32), new Vector2(9, 6), -35), head, tone);
    }

    public static void Gear(IconPainter p)
    {
        var c = IconPainter.Center;
        var points = new List<Vector2>();
        const float Outer = 52, Inner = 40, Step = 360f / GearTeeth;
        for (int i = 0; i < GearTeeth; i++)
        {
            float a = i * Step;
            // Five points make a tooth: the middle of the gap before it, its root, two tip points
            // and the other root. With a step of 45 degrees the first tooth has them at -22.5,
            // -11.7, -7.65, 7.65 and 11.7; the next tooth's first point, at 22.5, completes the
            // gap.
            points.Add(Polar(c, Inner, a - Step * 0.5f));
            points.Add(Polar(c, Inner, a - Step * 0.26f));
            points.Add(Polar(c, Outer, a - Step * 0.17f));
            points.Add(Polar(c, Outer, a + Step * 0.17f));
            points.Add(Polar(c, Inner, a + Step * 0.26f));
        }
        var gear = RoundedPolygon(points.ToArray(), 3);
        // The circle becomes a hole only through the even-odd rule passed to Part, since points
        // inside it lie within two outlines.
        gear.Add(VectorPath.Circle(c, 16));
        p.Part(gear, IconTones.Steel, FillRule.EvenOdd);
        p.Mark(new VectorPath().AddCircle(c, 27), 4, IconTones.Steel.Light);
    }

    public static void Music(IconPainter p)
    {
        // Heads, stems and beam form one path, so a single outline runs round the whole note. The
        // stems share the beam's outer edges at x 44 and 106.
        var note = Union(
            TurnedEllipse(new Vector2(38, 92), new Vector2(17, 13), -20),
            TurnedEllipse(new Vector2(90, 82), new Vector2(17, 13), -20),
            Rect(44, 30, 10, 62, 0),
            Rect(96, 20, 10, 62, 0),
            Polygon(new(44, 24), new(106, 12), new(106, 34), new(44, 46)));
        p.Part(note, IconTones.Purple);
        p.Flat(TurnedEllipse(new Vector2(33, 88), new Vector2(6, 4), -20), IconTones.Purple.Light);
        p.Flat(TurnedEllipse(new Vector2(85, 78), new Vector2(6, 4), -20), IconTones.Purple.Light);
    }

    public static void MusicOff(IconPainter p)
    {
        Music(p);
        p.Slash();
    }

    public static void Speaker(IconPainter p)
    {
        SpeakerBody(p);
        // Both arcs run from -45 to 45 degrees, opening to the right from a centre just inside the
        // speaker's edge at x 68.
        var waves = new VectorPath().AddArc(new Vector2(66, 64), 22, -45, 90).AddArc(new Vector2(66, 64), 40, -45, 90);
        p.Line(waves, 9, IconTones.Blue);
    }

    public static void SpeakerOff(IconPainter p)
    {
        SpeakerBody(p);
        p.Slash();
    }

    static void SpeakerBody(IconPainter p) =>
        p.Part(RoundedPolygon([new(14, 46), new(38, 46), new(68, 20), new(68, 108), new(38, 82), new(14, 82)], 6), IconTones.Blue);

    public static void Vibration(IconPainter p)
    {
        // The right zigzag mirrors the left about x 64: 26 becomes 102 and 16 becomes 112.
        var waves = new VectorPath()
            .AddPolyline([new(26, 40), new(16, 52), new(26, 64), new(16, 76), new(26, 88)])
            .AddPolyline([new(102, 40), new(112, 52), new(102, 64), new(112, 76), new(102, 88)]);
        p.Line(waves, 5, IconTones.Orange);
        Phone(p);
    }

    public static void VibrationOff(IconPainter p)
    {
        Phone(p);
        p.Slash();
    }

    /// <summary>
    /// The screen leaves 7 units of body at each side and 20 at the bottom, where the button sits.
    /// </summary>
    static void Phone(IconPainter p)
    {
        p.Part(Rect(38, 14, 52, 100, 12), IconTones.Ink);
        p.Flat(Rect(45, 26, 38, 68, 4), IconTones.Blue.Fill);
        p.Flat(VectorPath.Circle(new Vector2(64, 103), 4), IconTones.Ink.Light);
    }
}
