/*
 * Checks how paint reaches pixels: blending, gradients, transforms, clipping and erasing. The
 * tests draw simple shapes on small images and compare colours or summed alpha with values worked
 * out by hand. Gradient expectations use pixel centres, so column 49 is sampled at 49.5, and the
 * tolerances cover that half pixel and edge smoothing.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Engine.Tests.Images.ImageProbe;

namespace Quillon.Engine.Tests.Images;

public class PixelCanvasPaintTests
{
    static readonly Vector2 _origin = Vector2.Zero;

    /// <summary>
    /// The fill spans the whole image with square corners, so pixel (1, 1) shows pure blending with
    /// no edge coverage mixed in.
    /// </summary>
    static PixelImage Filled(Color under, Color over)
    {
        var image = new PixelImage(4, 4);
        var canvas = new PixelCanvas(image);
        canvas.Clear(under);
        canvas.FillRoundedRect(_origin, new Vector2(4, 4), 0, over);
        return image;
    }

    // Straight-alpha source-over: out.a = sa + da(1 - sa), out.rgb weighted by sa and da(1 - sa).
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 1f, 0f, 0f, 0.5f, 0.5f, 0f, 0.5f, 1f)]
    [InlineData(0f, 0f, 1f, 0.5f, 1f, 0f, 0f, 0.5f, 0.667f, 0f, 0.333f, 0.75f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 0f, 0f, 0.5f, 1f, 0f, 0f, 0.5f)]
    [InlineData(0.2f, 0.4f, 0.6f, 1f, 1f, 1f, 1f, 0f, 0.2f, 0.4f, 0.6f, 1f)]
    public void HalfTransparentPaint_BlendsSourceOver(
        float ur, float ug, float ub, float ua, float or, float og, float ob, float oa,
        float er, float eg, float eb, float ea)
    {
        // In the second row sa is 0.5 and da(1 - sa) is 0.25, so alpha is 0.75, red 0.5 / 0.75 =
        // 0.667 and blue 0.25 / 0.75 = 0.333.
        var c = Filled(new Color(ur, ug, ub, ua), new Color(or, og, ob, oa)).GetPixel(1, 1);
        Assert.Equal(er, c.R, 0.01f);
        Assert.Equal(eg, c.G, 0.01f);
        Assert.Equal(eb, c.B, 0.01f);
        Assert.Equal(ea, c.A, 0.01f);
    }

    [Fact]
    public void Gradients_RunFromTheirFirstColourToTheirLast()
    {
        var image = new PixelImage(100, 100);
        var canvas = new PixelCanvas(image);
        canvas.FillRoundedRect(_origin, new Vector2(100, 50), 0, Paint.Linear(new Vector2(0, 0), new Vector2(100, 0), Color.Red, Color.Blue));
        canvas.FillRoundedRect(new Vector2(0, 50), new Vector2(100, 50), 0, Paint.Radial(new Vector2(50, 75), 25, Color.White, Color.Black));

        Assert.True(image.GetPixel(0, 10).R > 0.98f);
        Assert.True(image.GetPixel(99, 10).B > 0.98f);
        Assert.Equal(0.5f, image.GetPixel(49, 10).R, 0.02f);
        Assert.True(image.GetPixel(50, 75).R > 0.97f);
        // The centre (62.5, 75.5) is about 12.5 from the middle, half of radius 25.
        Assert.Equal(0.5f, image.GetPixel(62, 75).R, 0.03f);
        // About 40 from the middle is past the radius, where the last colour continues.
        Assert.Equal(0f, image.GetPixel(90, 75).R, 0.001f);
    }

    [Fact]
    public void TwoStopsAtOneOffset_MakeAHardEdge_InTheOrderGiven()
    {
        var image = new PixelImage(100, 4);
        // The stops are given out of order on purpose. Sorted by offset, the two at 0.5 must keep
        // red before blue; swapping them would turn both flat halves into ramps.
        var stripes = Paint.Linear(Vector2.Zero, new Vector2(100, 0),
            new GradientStop(0.5f, Color.Red), new GradientStop(1, Color.Blue), new GradientStop(0, Color.Red), new GradientStop(0.5f, Color.Blue));
        new PixelCanvas(image).FillRoundedRect(_origin, new Vector2(100, 4), 0, stripes);

        Assert.Equal(Color.Red, image.GetPixel(48, 1));
        Assert.Equal(Color.Blue, image.GetPixel(51, 1));
    }

    [Fact]
    public void Transform_ScalesShapesAndGradientsTogether()
    {
        var image = new PixelImage(64, 64);
        // Scale applies first, then the shift: 7.5 * 4 + 2 = 32, and radius 5 becomes 20, hence
        // the area of pi times 400.
        var canvas = new PixelCanvas(image) { Transform = Matrix3x2.CreateScale(4) * Matrix3x2.CreateTranslation(2, 2) };
        canvas.FillCircle(new Vector2(7.5f, 7.5f), 5, Paint.Radial(new Vector2(7.5f, 7.5f), 5, Color.White, Color.Black));

        Assert.InRange(AlphaSum(image), MathF.PI * 400 - 6, MathF.PI * 400 + 6);
        Assert.Equal(0.5f, image.GetPixel(42, 32).R, 0.04f);
    }

    [Fact]
    public void ClipShapesAndClipRect_KeepDrawingInside()
    {
        var image = new PixelImage(64, 64);
        var canvas = new PixelCanvas(image) { ClipRect = new PixelRect(0, 0, 32, 64) };
        canvas.PushClip(VectorPath.Circle(new Vector2(32, 32), 16));
        canvas.FillRoundedRect(_origin, new Vector2(64, 64), 0, Color.White);
        canvas.PopClip();

        // A pixel touched by the rim can have its centre up to half a diagonal, about 0.71,
        // outside radius 16.
        Assert.All(Covered(image), p => Assert.True(p.X < 32 && Vector2.Distance(new(p.X + 0.5f, p.Y + 0.5f), new(32, 32)) < 16.8f));
        // The clip rectangle cuts the disc through its centre, leaving half its area.
        Assert.InRange(AlphaSum(image), MathF.PI * 256 / 2 - 2, MathF.PI * 256 / 2 + 2);

        // With the shape popped and the rectangle widened, a full fill proves that no clip
        // lingers.
        canvas.ClipRect = new PixelRect(0, 0, 64, 64);
        canvas.FillRoundedRect(_origin, new Vector2(64, 64), 0, Color.White);
        Assert.Equal(64 * 64, AlphaSum(image), 0.5f);
    }

    [Fact]
    public void Erase_CutsAnAntiAliasedHole()
    {
        var image = new PixelImage(32, 32);
        var canvas = new PixelCanvas(image);
        canvas.Clear(Color.White);
        canvas.Erase(VectorPath.Circle(new Vector2(16, 16), 8));

        Assert.Equal(0f, Alpha(image, 16, 16));
        Assert.Equal(32 * 32 - MathF.PI * 64, AlphaSum(image), 2f);
        Assert.True(PartialCount(image) > 20);
    }
}
