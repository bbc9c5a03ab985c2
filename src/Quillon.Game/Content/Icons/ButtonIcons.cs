/*
 * Draws the button glyphs, either as thick strokes along polylines or as filled rectangles and a
 * rounded triangle that Play and Video share.
 */
using System.Numerics;
using Quillon.Engine.Rendering;
using static Quillon.Content.Icons.IconShapes;

namespace Quillon.Content.Icons;

internal static class ButtonIcons
{
    const float GlyphWidth = 22;

    public static void Check(IconPainter p) =>
        p.Line(new VectorPath().AddPolyline([new(28, 66), new(52, 90), new(100, 38)]), GlyphWidth, IconTones.Green);

    public static void Cross(IconPainter p) =>
        p.Line(new VectorPath().AddPolyline([new(34, 34), new(94, 94)]).AddPolyline([new(94, 34), new(34, 94)]), GlyphWidth, IconTones.Red);

    public static void Plus(IconPainter p) =>
        p.Line(new VectorPath().AddPolyline([new(64, 26), new(64, 102)]).AddPolyline([new(26, 64), new(102, 64)]), GlyphWidth, IconTones.Green);

    public static void Pause(IconPainter p)
    {
        // The bars span x 30 to 56 and 72 to 98, which leaves a gap of 16 centred on 64.
        p.Part(Rect(30, 24, 26, 80), IconTones.White);
        p.Part(Rect(72, 24, 26, 80), IconTones.White);
    }

    public static void Play(IconPainter p) => p.Part(PlayTriangle(new Vector2(68, 64), 46), IconTones.White);

    /// <summary>A rewarded video: a screen with a play button on it.</summary>
    public static void Video(IconPainter p)
    {
        var screen = Rect(12, 24, 104, 78, 14);
        p.Part(screen, IconTones.Purple);
        // The highlight strip has square corners while the screen's are rounded by 14, so the
        // screen's shape is passed along with it.
        p.Shine(Rect(12, 24, 104, 24, 0), screen, IconTones.Purple);
        p.Part(PlayTriangle(new Vector2(68, 63), 25), IconTones.White);
    }

    /// <summary>
    /// The corner at 0 degrees points right. For Play, radius 46 about x 68 puts the tip at 114 and
    /// the back edge at 45, before rounding.
    /// </summary>
    static VectorPath PlayTriangle(Vector2 center, float radius) =>
        RoundedPolygon([Polar(center, radius, 0), Polar(center, radius, 120), Polar(center, radius, 240)], radius * 0.22f);
}
