/*
 * Measures a drawn image by its alpha channel alone, ignoring colour. Pixels lie row by row, four
 * bytes each with alpha last, so the loops start at byte 3 and advance by 4.
 */
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Images;

/// <summary>Reads what a canvas drew: alpha as 0..1, sums and counts over the image.</summary>
internal static class ImageProbe
{
    /// <summary>
    /// In an image 64 wide, pixel (30, 10) has its alpha at (10 * 64 + 30) * 4 + 3 = 2683. x is not
    /// checked: x equal to Width reads the next row.
    /// </summary>
    public static float Alpha(PixelImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3] / 255f;

    /// <summary>
    /// Partly covered pixels count by their fraction, so for an opaque shape the sum approximates
    /// its area in pixels.
    /// </summary>
    public static float AlphaSum(PixelImage image)
    {
        float sum = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4) sum += image.Pixels[i] / 255f;
        return sum;
    }

    public static int PartialCount(PixelImage image)
    {
        int n = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4)
            if (image.Pixels[i] is > 0 and < 255) n++;
        return n;
    }

    /// <summary>
    /// Runs lazily, so it reads the pixels when enumerated, not when called.
    /// </summary>
    public static IEnumerable<(int X, int Y, byte Alpha)> Covered(PixelImage image)
    {
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                byte a = image.Pixels[(y * image.Width + x) * 4 + 3];
                if (a > 0) yield return (x, y, a);
            }
    }
}
