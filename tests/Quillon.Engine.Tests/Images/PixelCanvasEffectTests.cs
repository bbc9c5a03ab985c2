/*
 * Checks outlines and shadows by drawing on a blank 64 by 64 image and measuring the pixels left
 * behind. Expected totals come from geometry: summed alpha stands for covered area, so a disc of
 * radius r should add up to about pi times r squared. Single pixels then show which colour ended
 * up on top and where.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using static Quillon.Engine.Tests.Images.ImageProbe;

namespace Quillon.Engine.Tests.Images;

public class PixelCanvasEffectTests
{
    static readonly Vector2 _center = new(32, 32);

    [Fact]
    public void Outline_GrowsTheShapeByItsWidth_AndTheShapeSitsOnTop()
    {
        var image = new PixelImage(64, 64);
        new PixelCanvas(image).FillOutlined(VectorPath.Circle(_center, 12), Color.White, 4, Color.Black);

        // Radius 12 grown by 4 gives 16, hence 256; the slack of 4 allows for anti-aliased rims.
        Assert.InRange(AlphaSum(image), MathF.PI * 256 - 4, MathF.PI * 256 + 4);
        Assert.Equal(Color.White, image.GetPixel(32, 32));
        // This pixel's centre lies about 13.5 from the middle, between the radii 12 and 16.
        Assert.Equal(Color.Black, image.GetPixel(32, 18));
    }

    [Fact]
    public void Outline_OfARing_ThickensBothRims()
    {
        var image = new PixelImage(64, 64);
        new PixelCanvas(image).Outline(VectorPath.Ring(_center, 16, 10), 2, Color.Black);

        // The outer rim grows from 16 to 18 and the hole shrinks from 10 to 8, so the area is pi
        // times (324 - 64).
        Assert.InRange(AlphaSum(image), MathF.PI * (324 - 64) - 4, MathF.PI * (324 - 64) + 4);
        Assert.Equal(0f, Alpha(image, 32, 32));
    }

    [Fact]
    public void DropShadow_FallsBelowTheShape_AndFadesOut()
    {
        var image = new PixelImage(64, 64);
        var shape = VectorPath.Circle(_center, 10);
        new PixelCanvas(image).DropShadow(shape, new Vector2(0, 6), 6, new Color(0, 0, 0, 0.5f));

        // The shadow's centre is (32, 38): row 46 is about 8.5 from it, inside radius 10, while
        // row 18 is 19.5 away.
        Assert.True(Alpha(image, 32, 46) > Alpha(image, 32, 18), "the shadow is lower than the shape");
        Assert.InRange(Alpha(image, 32, 38), 0.45f, 0.51f);
        Assert.True(PartialCount(image) > 300, "a blurred edge is wide");
        // Blurring spreads the same amount of shadow: area times opacity.
        Assert.InRange(AlphaSum(image), MathF.PI * 100 * 0.5f * 0.95f, MathF.PI * 100 * 0.5f * 1.05f);
    }

    [Fact]
    public void ImageWithShadow_CastsTheShadowOfWhatTheLayerHolds()
    {
        var layer = new PixelImage(32, 32);
        new PixelCanvas(layer).FillRoundedRect(new Vector2(8, 8), new Vector2(16, 16), 0, Color.White);
        var image = new PixelImage(64, 64);
        var canvas = new PixelCanvas(image);
        // The layer's square lands on 24 to 40 and its shadow on 28 to 44, so (42, 42) sees shadow
        // alone and (22, 22) neither.
        canvas.DrawImageWithShadow(layer, new PixelRect(0, 0, 32, 32), 16, 16, new Vector2(4, 4), 3, Color.Black);

        Assert.Equal(Color.White, image.GetPixel(30, 30));
        Assert.True(Alpha(image, 42, 42) > 0.3f);
        Assert.Equal(0f, Alpha(image, 22, 22));
    }
}
