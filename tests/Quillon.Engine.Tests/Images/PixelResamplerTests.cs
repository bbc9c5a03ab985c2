/*
 * Checks that shrinking an image preserves colour and coverage, once with an exact 2 to 1 ratio
 * worked out by hand and once with an uneven ratio judged by summed alpha.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Images;

public class PixelResamplerTests
{
    [Fact]
    public void Halving_AveragesEachBlock_WithoutDarkeningTowardsTransparentPixels()
    {
        var image = new PixelImage(4, 2);
        image.SetPixel(0, 0, Color.Red);
        image.SetPixel(2, 0, Color.White);
        image.SetPixel(3, 0, Color.Black);
        image.SetPixel(2, 1, Color.White);
        image.SetPixel(3, 1, Color.Black);

        var half = PixelResampler.Resize(image, 2, 1);

        var left = half.GetPixel(0, 0);
        // One red pixel among three transparent ones gives alpha 0.25 but full red, as colours are
        // weighted by alpha; a plain average would give red 0.25.
        Assert.Equal((1f, 0f, 0f), (left.R, left.G, left.B));
        Assert.Equal(0.25f, left.A, 0.01f);
        var right = half.GetPixel(1, 0);
        Assert.Equal(0.5f, right.R, 0.01f);
        Assert.Equal(1f, right.A);
    }

    [Fact]
    public void UnevenRatio_KeepsTheTotalCoverage()
    {
        var image = new PixelImage(128, 128);
        new PixelCanvas(image).FillCircle(new(64, 64), 40, Color.White);

        // Here 128 / 48 is about 2.67, so target pixels share source pixels at their borders.
        var small = PixelResampler.Resize(image, 48, 48);

        float scale = 48f * 48f / (128f * 128f);
        Assert.Equal(ImageProbe.AlphaSum(image) * scale, ImageProbe.AlphaSum(small), 1f);
    }
}
