/*
 * Paints one expression into an image with vector shapes. Draw wipes the image, lays a canvas over
 * it that maps 100 by 100 design units onto the pixels, runs the expression's case and finally
 * marks the image as changed. The cases combine helpers for eyes, brows and mouths, which share
 * the canvas and draw in call order, later shapes covering earlier ones. Y grows downwards and
 * arcs take a start angle and a sweep in degrees, so 30 with 120 runs from 30 to 150 and hangs
 * down, while 200 with 140 runs from 200 to 340 and arches up.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>
/// The faces as drawings on a clear square of <see cref="Units"/> design units, whatever the image
/// size: eyes in ink with a white glint, mouths in a dark red with a pink tongue, a few extras
/// (brows, blush, teeth, star eyes). The face fills the front of the head, so features stay in
/// the middle two thirds.
/// </summary>
internal static class FacePainter
{
    const float Units = 100f;
    const float EyeY = 42f;
    const float EyeX = 31f;          // from either edge
    const float Line = 5f;           // stroke of closed eyes, brows and thin mouths
    const float GlintShift = 0.3f;   // of the eye's radii, up and to the right

    static readonly Color _ink = FaceTexture.Ink;
    static readonly Color _mouth = FaceTexture.MouthInk;
    static readonly Color _tongue = Color.FromHex("#FF7A93");
    static readonly Color _teeth = Color.White;
    static readonly Color _blush = Color.FromHex("#FF8FA3").WithAlpha(0.55f);
    static readonly Color _star = Color.FromHex("#FFD64F");

    public static void Draw(PixelImage image, FaceExpression expression)
    {
        // Without this a reused image would keep its former face around and beneath the new one.
        image.Fill(Color.Clear);
        // Each axis scales on its own, so a face fills an image that isn't square by stretching.
        // At 64 pixels a unit is 0.64 pixels and a 5-unit line is 3.2 pixels thick.
        var c = new PixelCanvas(image) { Transform = Matrix3x2.CreateScale(image.Width / Units, image.Height / Units) };
        switch (expression)
        {
            case FaceExpression.Happy:
                HappyEyes(c);
                OpenSmile(c, 28f, 14f);
                break;
            case FaceExpression.Surprised:
                Eyes(c, 6.5f, 11f, lift: -2f);
                c.FillEllipse(new Vector2(50, 75), new Vector2(7, 8.5f), _mouth);
                break;
            case FaceExpression.Sad:
                Eyes(c, 5f, 8f, lift: 3f);
                Brows(c, inner: 4f, outer: -3f);
                // The arc runs from 215 to 325 degrees, over the top of its circle: its middle is
                // at y 71 and its ends near 76.5, which gives a frown.
                c.StrokeArc(new Vector2(50, 84), 13f, 215, 110, Line, _mouth);
                break;
            case FaceExpression.Sleepy:
                ClosedEye(c, EyeX, down: true);
                ClosedEye(c, Units - EyeX, down: true);
                c.FillEllipse(new Vector2(50, 73), new Vector2(5, 3.5f), _mouth);
                break;
            case FaceExpression.Wink:
                Eye(c, EyeX, EyeY, 5f, 9f);
                ClosedEye(c, Units - EyeX, down: false);
                // The sweep ends at 145 degrees rather than 155, so the smile is lopsided and its
                // right end, below the closed eye, sits higher.
                c.StrokeArc(new Vector2(53, 62), 13f, 25, 120, Line, _mouth);
                break;
            case FaceExpression.Grin:
                Eyes(c, 5f, 9f);
                Grin(c);
                break;
            case FaceExpression.Cheeky:
                Eyes(c, 5f, 9f);
                // The tongue goes first so that the mouth line is drawn over it.
                c.FillRoundedRect(new Vector2(50, 70), new Vector2(12, 13), 6, _tongue);
                c.StrokeArc(new Vector2(50, 60), 14f, 25, 130, Line, _mouth);
                break;
            case FaceExpression.Angry:
                Eyes(c, 5f, 7.5f, lift: 2f);
                Brows(c, inner: -4f, outer: 4f);
                c.StrokePolyline([new(38, 75), new(50, 72), new(62, 75)], Line, _mouth);
                break;
            case FaceExpression.Blush:
                HappyEyes(c);
                c.FillEllipse(new Vector2(20, 58), new Vector2(9, 5.5f), _blush);
                c.FillEllipse(new Vector2(80, 58), new Vector2(9, 5.5f), _blush);
                // Two small arcs side by side make one wavy mouth: their near ends lie at about x
                // 49.6 and 50.4, close enough for the 4-unit strokes to join.
                c.StrokeArc(new Vector2(44, 66), 6f, 20, 140, Line * 0.8f, _mouth);
                c.StrokeArc(new Vector2(56, 66), 6f, 20, 140, Line * 0.8f, _mouth);
                break;
            case FaceExpression.Starry:
                StarEye(c, EyeX);
                StarEye(c, Units - EyeX);
                OpenSmile(c, 26f, 13f);
                break;
            // Smile and undefined values land here, matching the fallback in FaceMarks.For.
            default:
                Eyes(c, 5f, 9f);
                c.StrokeArc(new Vector2(50, 58), 15f, 30, 120, Line, _mouth);
                break;
        }
        image.MarkChanged();
    }

    /// <summary>
    /// Mirrors one eye about x 50. A negative lift raises the pair: -2 puts the centres at y 40.
    /// </summary>
    static void Eyes(PixelCanvas c, float rx, float ry, float lift = 0f)
    {
        Eye(c, EyeX, EyeY + lift, rx, ry);
        Eye(c, Units - EyeX, EyeY + lift, rx, ry);
    }

    static void Eye(PixelCanvas c, float x, float y, float rx, float ry)
    {
        c.FillEllipse(new Vector2(x, y), new Vector2(rx, ry), _ink);
        // The glint's radius comes from rx alone, so it stays a circle in a tall eye. An eye at
        // (31, 42) with radii 5 and 9 gets it at (32.5, 39.3) with radius 2.25.
        c.FillCircle(new Vector2(x + rx * GlintShift, y - ry * GlintShift), rx * 0.45f, Color.White);
    }

    // Upturned arcs: eyes shut with a smile.
    static void HappyEyes(PixelCanvas c)
    {
        c.StrokeArc(new Vector2(EyeX, EyeY + 4), 7f, 200, 140, Line, _ink);
        c.StrokeArc(new Vector2(Units - EyeX, EyeY + 4), 7f, 200, 140, Line, _ink);
    }

    static void ClosedEye(PixelCanvas c, float x, bool down)
    {
        // The two arcs have different centres to keep the lid near eye height: the drooping one
        // reaches down to y 47, the arched one up to y 39.
        if (down) c.StrokeArc(new Vector2(x, EyeY - 2), 7f, 30, 120, Line, _ink);
        else c.StrokeArc(new Vector2(x, EyeY + 4), 7f, 200, 140, Line, _ink);
    }

    // inner / outer: how far the brow's inner and outer ends sit below its middle line.
    static void Brows(PixelCanvas c, float inner, float outer)
    {
        const float y = EyeY - 14f;
        c.StrokePolyline([new(EyeX - 8, y + outer), new(EyeX + 8, y + inner)], Line, _ink);
        // The right brow swaps the signs of its x offsets, so that inner still means the end
        // nearer the nose: x 61, with the outer end at 77.
        c.StrokePolyline([new(Units - EyeX + 8, y + outer), new(Units - EyeX - 8, y + inner)], Line, _ink);
    }

    // A half-moon open mouth with a tongue at the bottom.
    static void OpenSmile(PixelCanvas c, float width, float depth)
    {
        var top = new Vector2(50, 62);
        // A curve with both control points at 1.3 times the depth reaches three quarters of that,
        // about 0.98 of the depth, so depth is nearly the mouth's true height.
        var mouth = new VectorPath().MoveTo(top.X - width / 2, top.Y)
            .LineTo(top.X + width / 2, top.Y)
            .CubicTo(new(top.X + width / 2, top.Y + depth * 1.3f), new(top.X - width / 2, top.Y + depth * 1.3f), new(top.X - width / 2, top.Y))
            .Close();
        c.Fill(mouth, _mouth);
        // The tongue's centre lies at about the mouth's lower edge, so the clip leaves just its
        // upper part. Each push needs its pop, or later shapes would be cut to the mouth too.
        c.PushClip(mouth);
        c.FillEllipse(new Vector2(50, top.Y + depth), new Vector2(width * 0.3f, depth * 0.45f), _tongue);
        c.PopClip();
    }

    static void Grin(PixelCanvas c)
    {
        var min = new Vector2(34, 62);
        var size = new Vector2(32, 14);
        var mouth = VectorPath.RoundedRect(min, size, 7);
        c.Fill(mouth, _mouth);
        // The teeth are a square-cornered strip over the top 5.5 of 14 units; the clip trims it to
        // the mouth's rounded corners.
        c.PushClip(mouth);
        c.FillRect(min, new Vector2(size.X, 5.5f), _teeth);
        c.PopClip();
    }

    static void StarEye(PixelCanvas c, float x)
    {
        var star = StarShape(new Vector2(x, EyeY), 11f, 5f);
        c.FillOutlined(star, _star, 2.5f, _ink);
    }

    static VectorPath StarShape(Vector2 centre, float outer, float inner)
    {
        // Ten points 36 degrees apart close the circle, starting straight up at -90. Even ones
        // take the outer radius and odd ones the inner, so the count must stay even for tips and
        // notches to alternate.
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float a = (-90f + 36f * i) * MathX.Deg2Rad;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return VectorPath.Polygon(points);
    }

    static void FillRect(this PixelCanvas c, Vector2 min, Vector2 size, Paint paint) => c.Fill(new VectorPath().AddRect(min, size), paint);
}
