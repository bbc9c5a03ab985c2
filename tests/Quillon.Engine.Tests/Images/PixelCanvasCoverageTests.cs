/*
 * Checks the coverage of filled and stroked shapes against plain geometry. Each test draws on an
 * empty image, then samples pixels known to lie inside or outside the shape, and mostly also
 * compares the summed alpha with the area from a formula. Drawing in opaque white makes alpha
 * equal to coverage, so soft edges add up to the true area. y grows downwards, so an angle of -90
 * degrees points to the top of the image.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Engine.Tests.Images.ImageProbe;

namespace Quillon.Engine.Tests.Images;

public class PixelCanvasCoverageTests
{
    [Theory]
    [InlineData(3f, 20f, 20f)]
    [InlineData(12.5f, 31.3f, 29.7f)]
    [InlineData(40f, 50f, 50f)]
    public void FilledCircle_CoversPiRSquared_WithSoftEdgesAndASolidMiddle(float radius, float cx, float cy)
    {
        var image = new PixelImage(100, 100);
        new PixelCanvas(image).FillCircle(new Vector2(cx, cy), radius, Color.White);

        float area = MathF.PI * radius * radius;
        // The extra 1 gives small circles some slack: radius 3 has an area of 28.3 and may measure
        // from about 27.0 to 29.6.
        Assert.InRange(AlphaSum(image), area * 0.99f - 1, area * 1.01f + 1);
        // Every pixel the rim crosses is partly covered: about one per unit of circumference.
        Assert.InRange(PartialCount(image), 2 * MathF.PI * radius * 0.8f, 2 * MathF.PI * radius * 1.6f + 4);
        Assert.Equal(1f, Alpha(image, (int)cx, (int)cy));
        // Measured from pixel centres. A pixel the circle only just touches has its centre up to
        // half a pixel diagonal, about 0.707, beyond the rim.
        Assert.All(Covered(image), p => Assert.True(Vector2.Distance(new Vector2(p.X + 0.5f, p.Y + 0.5f), new Vector2(cx, cy)) < radius + 0.71f));
    }

    [Fact]
    public void RoundedRect_StaysInsideItsBounds_WithRoundCornersAndTheRightArea()
    {
        var image = new PixelImage(64, 64);
        var min = new Vector2(10.25f, 8.5f);
        var size = new Vector2(40f, 30f);
        const float radius = 8f;
        new PixelCanvas(image).FillRoundedRect(min, size, radius, Color.White);

        Assert.All(Covered(image), p =>
        {
            // The shape spans x from 10.25 to 50.25 and y from 8.5 to 38.5, so it touches columns
            // 10 to 50 and rows 8 to 38, all inclusive.
            Assert.InRange(p.X, 10, 50);
            Assert.InRange(p.Y, 8, 38);
        });
        // The corner arc is centred at (18.25, 16.5). The centre of this pixel, (11.5, 9.5), is
        // about 9.7 away, beyond the radius of 8. The next two samples lie along straight edges.
        Assert.Equal(0f, Alpha(image, 11, 9));
        Assert.Equal(1f, Alpha(image, 30, 9));
        Assert.Equal(1f, Alpha(image, 11, 23));
        // Rounding cuts r² - πr²/4 from each corner, (4 - π)r² in all: 1200 - 54.9 = 1145.1.
        float area = size.X * size.Y - (4 - MathF.PI) * radius * radius;
        Assert.InRange(AlphaSum(image), area - 2, area + 2);
    }

    // A pentagram drawn as one self-crossing run: its middle winds twice.
    [Theory]
    [InlineData(FillRule.NonZero, 1f)]
    [InlineData(FillRule.EvenOdd, 0f)]
    public void SelfCrossingStar_FillsItsMiddleOnlyUnderNonZero(FillRule rule, float middleAlpha)
    {
        var image = new PixelImage(64, 64);
        // The five points are 72 degrees apart, and a step of 144 skips every other one, so the
        // edges cross. The first point is the top one, at (32, 4).
        var points = Enumerable.Range(0, 5)
            .Select(i => new Vector2(32, 32) + 28 * new Vector2(MathF.Cos((-90 + 144 * i) * MathF.PI / 180), MathF.Sin((-90 + 144 * i) * MathF.PI / 180)))
            .ToArray();
        new PixelCanvas(image).FillPolygon(points, Color.White, rule);

        // A winding number of 2 is not zero, so NonZero fills the middle, but it is even, so
        // EvenOdd leaves it empty.
        Assert.Equal(middleAlpha, Alpha(image, 32, 32));
        Assert.Equal(1f, Alpha(image, 32, 10)); // the top point
    }

    [Theory]
    [InlineData(FillRule.NonZero)]
    [InlineData(FillRule.EvenOdd)]
    public void Ring_LeavesItsHoleEmpty_UnderEitherRule(FillRule rule)
    {
        var image = new PixelImage(64, 64);
        // For the hole to stay empty under NonZero, the inner outline must run opposite to the
        // outer one, so that the windings cancel to 0. With both in the same direction, only
        // EvenOdd would leave a hole.
        new PixelCanvas(image).Fill(VectorPath.Ring(new Vector2(32, 32), 20, 12), Color.White, rule);

        Assert.Equal(0f, Alpha(image, 32, 32));
        Assert.Equal(1f, Alpha(image, 32, 16));
        Assert.InRange(AlphaSum(image), MathF.PI * (400 - 144) - 3, MathF.PI * (400 - 144) + 3);
    }

    [Fact]
    public void ConcaveArrow_KeepsItsNotchEmpty()
    {
        var image = new PixelImage(40, 40);
        // A chevron: the notch at the left middle is outside the shape.
        Vector2[] chevron = [new(5, 5), new(35, 20), new(5, 35), new(15, 20)];
        new PixelCanvas(image).FillPolygon(chevron, Color.White);

        Assert.Equal(0f, Alpha(image, 8, 20));
        Assert.Equal(1f, Alpha(image, 20, 20));
        // The full triangle has an area of 30 * 30 / 2 = 450, and the notch takes away 30 * 10 / 2
        // = 150.
        Assert.InRange(AlphaSum(image), 300 - 2, 300 + 2);
    }

    [Fact]
    public void ThickPolyline_HasRoundCaps_AndOverlapsDoNotBlendTwice()
    {
        var image = new PixelImage(64, 64);
        var halfRed = new Color(1, 0, 0, 0.5f);
        // A zigzag that folds back on itself, drawn half transparent: one coat everywhere.
        new PixelCanvas(image).StrokePolyline([new(10, 10), new(50, 10), new(12, 14), new(50, 30)], 6, halfRed);

        // Half of 255 rounds to 128. A second coat over the first would give about 191, so any
        // double blending where the strokes overlap breaks the upper limit.
        Assert.All(Covered(image), p => Assert.InRange(p.Alpha, 1, 128));
        Assert.Equal(128, image.Pixels[(10 * 64 + 30) * 4 + 3]);
        // The cap reaches half the width past the end point and no further (a trace of a chord aside).
        Assert.True(Alpha(image, 7, 10) > 0.4f);
        // The line starts at x = 10 and is 6 wide, so its cap ends at x = 7: column 7 is the last
        // one touched, and column 6 lies just outside.
        Assert.True(Alpha(image, 6, 10) < 0.01f);
    }

    [Fact]
    public void ArcAndPie_CoverTheirShareOfTheCircle()
    {
        var pie = new PixelImage(64, 64);
        // The two angles are start and sweep, not start and end: 90 degrees from the top gives a
        // quarter disc, where an end angle of 90 would give half.
        new PixelCanvas(pie).FillPie(new Vector2(32, 32), 20, -90, 90, Color.White);
        Assert.InRange(AlphaSum(pie), MathF.PI * 400 / 4 - 2, MathF.PI * 400 / 4 + 2);
        Assert.Equal(1f, Alpha(pie, 40, 24)); // upper right quarter
        Assert.Equal(0f, Alpha(pie, 24, 40));

        var arc = new PixelImage(64, 64);
        new PixelCanvas(arc).StrokeArc(new Vector2(32, 32), 20, 0, 180, 4, Color.White);
        // The half ring is 20π long and 4 wide, about 251.3. The caps are two half discs of radius
        // 2, together 4π or about 12.6.
        float band = MathF.PI * 20 * 4 + MathF.PI * 4; // half a ring plus two round caps
        Assert.InRange(AlphaSum(arc), band - 4, band + 4);
        // With y pointing down, the sweep from 0 to 180 degrees passes through the bottom.
        Assert.Equal(0f, Alpha(arc, 32, 12)); // the top half is not drawn
    }
}
