/*
 * Draws the four straight arrows by turning one right-pointing shape about the icon's centre, and
 * the U-turn arrow by joining a stroked path to a head.
 */
using System.Numerics;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class ArrowIcons
{
    const float Length = 92, HeadWidth = 74, ShaftWidth = 30, Rounding = 6;

    /// <summary>
    /// Angles turn clockwise because y grows downwards, so 90 degrees takes right to down.
    /// </summary>
    public static void Right(IconPainter p) => Arrow(p, 0);
    public static void Down(IconPainter p) => Arrow(p, 90);
    public static void Left(IconPainter p) => Arrow(p, 180);
    public static void Up(IconPainter p) => Arrow(p, 270);

    static void Arrow(IconPainter p, float degrees) =>
        p.Turned(degrees, IconPainter.Center, () => p.Part(ArrowRight(IconPainter.Center, Length, HeadWidth, ShaftWidth, Rounding), IconTones.White));

    /// <summary>A U-turn: the line leaves to the right, bends down and comes back, the head points left at the top.</summary>
    public static void Back(IconPainter p)
    {
        // The arc about (74, 70) starts at 270 degrees, which is (74, 44) where the line ends, and
        // sweeps 180 to (74, 96).
        var turn = new VectorPath().MoveTo(44, 44).LineTo(74, 44).ArcTo(new Vector2(74, 70), 26, 270, 180).LineTo(50, 96).End();
        var line = PathStroker.Stroke(turn, 22);
        var head = RoundedPolygon([new(12, 44), new(48, 14), new(48, 74)], 5);
        p.Part(Union(line, head), IconTones.White);
    }
}
