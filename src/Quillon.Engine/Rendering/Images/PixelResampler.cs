using System.Runtime.CompilerServices;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Scaling made for small previews and hand-made mip levels: each target pixel is the
/// area-weighted mean of the source pixels under it, averaged with premultiplied alpha so
/// transparent pixels do not darken edges.
/// </summary>
public static class PixelResampler
{
    public static PixelImage Resize(PixelImage source, int width, int height) =>
        Resize(source, new PixelRect(0, 0, source.Width, source.Height), width, height);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PixelImage Resize(PixelImage source, PixelRect from, int width, int height)
    {
        var target = new PixelImage(width, height, source.Name);
        // Horizontal pass into premultiplied floats, then vertical pass into bytes.
        var rows = new float[from.Height * width * 4];
        var src = source.Pixels;
        for (int y = 0; y < from.Height; y++)
            Pass(width, from.Width, (dst, s, weight) =>
            {
                int i = ((from.Y + y) * source.Width + from.X + s) * 4;
                float a = src[i + 3] / 255f * weight;
                int o = (y * width + dst) * 4;
                rows[o] += src[i] / 255f * a;
                rows[o + 1] += src[i + 1] / 255f * a;
                rows[o + 2] += src[i + 2] / 255f * a;
                rows[o + 3] += a;
            });

        var sums = new float[width * height * 4];
        for (int x = 0; x < width; x++)
            Pass(height, from.Height, (dst, s, weight) =>
            {
                int i = (s * width + x) * 4, o = (dst * width + x) * 4;
                for (int k = 0; k < 4; k++) sums[o + k] += rows[i + k] * weight;
            });

        for (int i = 0; i < sums.Length; i += 4)
        {
            float a = sums[i + 3];
            if (a <= 0) continue;
            for (int k = 0; k < 3; k++) target.Pixels[i + k] = ToByte(sums[i + k] / a);
            target.Pixels[i + 3] = ToByte(a);
        }
        return target;
    }

    // Calls add(target, source, weight) for every source cell overlapping each target cell; weights per target sum to 1.
    static void Pass(int targetCount, int sourceCount, Action<int, int, float> add)
    {
        float ratio = (float)sourceCount / targetCount;
        for (int t = 0; t < targetCount; t++)
        {
            float start = t * ratio, end = start + ratio;
            for (int s = (int)start; s < Math.Min(sourceCount, (int)MathF.Ceiling(end)); s++)
            {
                float overlap = MathF.Min(end, s + 1) - MathF.Max(start, s);
                if (overlap > 0) add(t, s, overlap / ratio);
            }
        }
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
