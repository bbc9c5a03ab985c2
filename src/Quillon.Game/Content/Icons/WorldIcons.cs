/*
 * Draws the ammunition, car, map pin and flag icons. Each method paints from back to front and
 * lets neighbouring parts overlap by a few units, so that no gap shows between them. Cartridge
 * takes its position from Ammo; the other icons use fixed design coordinates.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class WorldIcons
{
    static readonly Color _window = Color.FromHex("#BFEAFF");
    static readonly Color _headlight = Color.FromHex("#FFE66B");

    /// <summary>Three cartridges, the middle one in front and higher.</summary>
    public static void Ammo(IconPainter p)
    {
        Cartridge(p, 30, 30);
        Cartridge(p, 98, 30);
        Cartridge(p, 64, 16);
    }

    static void Cartridge(IconPainter p, float center, float tip)
    {
        const float Width = 26, Length = 86;
        // Measured from the tip downwards: a tip at 16 gives a shoulder at 52 and a bottom at 102.
        float left = center - Width / 2, right = center + Width / 2, shoulder = tip + 36, bottom = tip + Length;
        // The head runs 4 units past the shoulder and the casing is painted over that end, which
        // closes the joint.
        var head = new VectorPath().MoveTo(left, shoulder + 4).LineTo(left, shoulder)
            .CubicTo(new(left, shoulder - 18), new(center - 6, tip), new(center, tip))
            .CubicTo(new(center + 6, tip), new(right, shoulder - 18), new(right, shoulder)).LineTo(right, shoulder + 4).Close();
        p.Part(head, IconTones.Orange);
        var casing = Rect(left, shoulder, Width, bottom - shoulder - 6, 3);
        p.Part(casing, IconTones.Gold);
        p.Shine(Rect(left + 5, shoulder, 5, bottom - shoulder, 0), casing, IconTones.Gold);
        // Starts 4 units above the casing's lower end, so the rim overlaps it.
        p.Part(Rect(left - 3, bottom - 10, Width + 6, 10, 3), IconTones.Gold);
    }

    public static void Car(IconPainter p)
    {
        var red = IconTones.Red;
        p.Part(RoundedPolygon([new(30, 62), new(44, 28), new(86, 28), new(104, 62)], 8), red);
        // The body's top at y 56 covers the foot of the cabin, which ends at 62.
        var body = Rect(10, 56, 108, 34, 14);
        p.Part(body, red);
        p.Flat(RoundedPolygon([new(44, 58), new(52, 36), new(63, 36), new(63, 58)], 3), _window);
        p.Flat(RoundedPolygon([new(69, 58), new(69, 36), new(81, 36), new(93, 58)], 3), _window);
        // A plain strip across the whole body; the clip gives its ends the body's rounded corners.
        p.Shine(Rect(10, 56, 108, 9, 0), body, red);
        p.Flat(Rect(104, 66, 10, 8, 3), _headlight);
        // The wheels come last because they stand in front of the body's lower edge: they span y
        // 77 to 107 and the body ends at 90.
        foreach (float x in new[] { 36f, 92f })
        {
            p.Part(VectorPath.Circle(new Vector2(x, 92), 15), IconTones.Ink);
            p.Flat(VectorPath.Circle(new Vector2(x, 92), 6), IconTones.Steel.Fill);
        }
    }

    public static void MapPin(IconPainter p)
    {
        var c = new Vector2(64, 48);
        // Must stay below the distance from centre to tip (66), or the arc cosine below has no
        // result.
        const float Radius = 36;
        var tip = new Vector2(64, 114);
        // The sides meet the circle where they are tangent to it.
        float spread = MathF.Acos(Radius / Vector2.Distance(c, tip)) * 180 / MathF.PI;
        // With acos(36 / 66), about 57 degrees, the arc starts at 147 and sweeps 246 over the top
        // to 33 degrees; closing the path draws the side back to the tip.
        var pin = new VectorPath().MoveTo(tip).ArcTo(c, Radius, 90 + spread, 360 - 2 * spread).Close();
        p.Part(pin, IconTones.Red);
        p.Shine(TurnedEllipse(new Vector2(44, 32), new Vector2(10, 6), -40), pin, IconTones.Red);
        p.Part(VectorPath.Circle(c, 14), IconTones.White);
    }

    public static void Flag(IconPainter p)
    {
        p.Part(Rect(24, 18, 10, 96, 5), IconTones.Steel);
        // The lower edge repeats the upper wave 46 units down, in reverse order. The cloth starts
        // at x 34, the pole's right edge.
        var cloth = new VectorPath().MoveTo(34, 24).CubicTo(new(56, 12), new(78, 36), new(108, 24)).LineTo(108, 70)
            .CubicTo(new(78, 82), new(56, 58), new(34, 70)).Close();
        p.Part(cloth, IconTones.Green);
        // Uses the cloth's upper wave again, with a copy 10 units lower as its other edge, so it
        // must change whenever the cloth does.
        p.Shine(new VectorPath().MoveTo(34, 24).CubicTo(new(56, 12), new(78, 36), new(108, 24)).LineTo(108, 34)
            .CubicTo(new(78, 46), new(56, 22), new(34, 34)).Close(), cloth, IconTones.Green);
        p.Part(VectorPath.Circle(new Vector2(29, 16), 8), IconTones.Gold);
    }
}
