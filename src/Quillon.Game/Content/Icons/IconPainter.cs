using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Icons;

/// <summary>
/// The house style for one icon, drawn in a square of <see cref="Size"/> design units whatever
/// the cell's pixel size: every part has an outline of one weight in the dark of its tone, a fill
/// that darkens slightly downwards, and may carry a highlight in the tone's light.
/// Parts, outlines included, may reach the edges of the design square: the atlas shows it a little
/// smaller, with room for a soft shadow below, and its tests check that no cell's rim is touched.
/// </summary>
internal sealed class IconPainter(PixelCanvas canvas)
{
    public const float Size = 128f;
    public const float Outline = 6f;
    public const float Corner = 10f;
    const float ShineOpacity = 0.85f;

    public static readonly Vector2 Center = new(Size / 2, Size / 2);

    public PixelCanvas Canvas => canvas;

    public void Part(VectorPath shape, IconTone tone, FillRule rule = FillRule.NonZero) =>
        canvas.FillOutlined(shape, Shaded(shape, tone), Outline, tone.Dark, rule);

    /// <summary>The shaded fill of a part without its outline (inner panels, facets).</summary>
    public void Fill(VectorPath shape, IconTone tone, FillRule rule = FillRule.NonZero) => canvas.Fill(shape, Shaded(shape, tone), rule);

    static Paint Shaded(VectorPath shape, IconTone tone)
    {
        var (min, max) = shape.Bounds();
        return Paint.Linear(new Vector2(0, min.Y), new Vector2(0, max.Y), tone.Fill, tone.Shade);
    }

    public void Flat(VectorPath shape, Color color, FillRule rule = FillRule.NonZero) => canvas.Fill(shape, color, rule);

    /// <summary>A thick line part with round ends; all runs share one outline, so crossings stay clean.</summary>
    public void Line(VectorPath runs, float width, IconTone tone)
    {
        canvas.Stroke(runs, width + 2 * Outline, tone.Dark);
        var (min, max) = runs.Bounds();
        float half = width / 2;
        canvas.Stroke(runs, width, Paint.Linear(new Vector2(0, min.Y - half), new Vector2(0, max.Y + half), tone.Fill, tone.Shade));
    }

    /// <summary>A line in one colour without an outline (marks and seams inside a part).</summary>
    public void Mark(VectorPath runs, float width, Color color) => canvas.Stroke(runs, width, color);

    /// <summary>A highlight kept inside the part it lights.</summary>
    public void Shine(VectorPath shine, VectorPath part, IconTone tone)
    {
        canvas.PushClip(part);
        canvas.Fill(shine, tone.Light.WithAlpha(ShineOpacity));
        canvas.PopClip();
    }

    /// <summary>A stroked highlight (a glint along a rim), kept inside its part.</summary>
    public void ShineLine(VectorPath runs, float width, VectorPath part, IconTone tone)
    {
        canvas.PushClip(part);
        canvas.Stroke(runs, width, tone.Light.WithAlpha(ShineOpacity));
        canvas.PopClip();
    }

    /// <summary>The red bar across an icon that means "off".</summary>
    public void Slash()
    {
        Line(new VectorPath().AddPolyline([new(26, 26), new(102, 102)]), 10, IconTones.Red);
    }

    /// <summary>Draws with the design square turned about a point (degrees, clockwise).</summary>
    public void Turned(float degrees, Vector2 pivot, Action draw)
    {
        var saved = canvas.Transform;
        canvas.Transform = Matrix3x2.CreateRotation(degrees * MathX.Deg2Rad, pivot) * saved;
        try
        {
            draw();
        }
        finally
        {
            canvas.Transform = saved;
        }
    }
}
