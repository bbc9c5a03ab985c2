/*
 * Draws the jump, fullscreen and home icons from strokes and filled shapes, with later parts
 * painted over earlier ones.
 */
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class HudIcons
{
    const float ChevronWidth = 20;

    /// <summary>Two chevrons climbing over a short ground line.</summary>
    public static void Jump(IconPainter p)
    {
        // The lower chevron's peak is at y 62, level with the upper one's feet, so the two nest
        // with an even spacing of 30.
        var chevrons = new VectorPath()
            .AddPolyline([new(32, 62), new(64, 32), new(96, 62)])
            .AddPolyline([new(32, 92), new(64, 62), new(96, 92)]);
        p.Line(chevrons, ChevronWidth, IconTones.White);
        p.Part(Rect(36, 104, 56, 12, 6), IconTones.Green);
    }

    /// <summary>Four corner brackets pointing out of the middle.</summary>
    public static void Fullscreen(IconPainter p)
    {
        // Near and Far add up to 128, which centres the brackets on 64. With arms of 30 they cover
        // 22 to 52 and 76 to 106, leaving 24 open on each side.
        const float Near = 22, Far = 106, Arm = 30;
        var corners = new VectorPath()
            .AddPolyline([new(Near, Near + Arm), new(Near, Near), new(Near + Arm, Near)])
            .AddPolyline([new(Far - Arm, Near), new(Far, Near), new(Far, Near + Arm)])
            .AddPolyline([new(Far, Far - Arm), new(Far, Far), new(Far - Arm, Far)])
            .AddPolyline([new(Near + Arm, Far), new(Near, Far), new(Near, Far - Arm)]);
        p.Line(corners, 14, IconTones.White);
        p.Part(Rect(46, 46, 36, 36, 8), IconTones.Blue);
    }

    /// <summary>A small house: red roof, white walls, a wooden door.</summary>
    public static void Home(IconPainter p)
    {
        var walls = Rect(28, 58, 72, 56, 8);
        p.Part(walls, IconTones.White);
        // The roof is drawn after the walls because its lower edge at y 64 covers their top at 58.
        var roof = RoundedPolygon([new(64, 14), new(116, 64), new(12, 64)], 8);
        p.Part(roof, IconTones.Red);
        p.Shine(Polygon(new(64, 14), new(12, 64), new(40, 64), new(64, 36)), roof, IconTones.Red);
        p.Part(Rect(54, 80, 22, 34, 6), IconTones.Wood);
        // The chimney's foot at y 48 ends inside the roof, so it does not float above the slope.
        p.Part(Rect(84, 22, 14, 26, 4), IconTones.Steel);
    }
}
