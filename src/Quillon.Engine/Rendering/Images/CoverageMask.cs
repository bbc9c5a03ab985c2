/*
 * Stores a rectangle of coverage values row by row and combines, moves or softens them. Grown,
 * Union and MultiplyBy read through At in image coordinates, which is what lets masks with
 * different bounds be mixed. Grown fills a new mask, while MultiplyBy and Blur rewrite Values in
 * place. Blur keeps the bounds, so a shape that should spread past them has to go through Grown
 * with a margin first.
 */
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Rendering;

/// <summary>
/// How much of each pixel a shape covers (0..1) over a rectangle of the image; outside the
/// rectangle the coverage is 0.
/// </summary>
internal sealed class CoverageMask
{
    public CoverageMask(PixelRect bounds)
    {
        Bounds = bounds;
        // A negative size gives an empty array, though Bounds keeps the rectangle as passed.
        Values = new float[Math.Max(0, bounds.Width) * Math.Max(0, bounds.Height)];
    }

    public static readonly CoverageMask Empty = new(new PixelRect(0, 0, 0, 0));

    public PixelRect Bounds { get; }
    public float[] Values { get; }
    public bool IsEmpty => Values.Length == 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(int x, int y)
    {
        int lx = x - Bounds.X, ly = y - Bounds.Y;
        // The unsigned casts turn a negative offset into a huge number, so one comparison tests
        // both ends.
        if ((uint)lx >= (uint)Bounds.Width || (uint)ly >= (uint)Bounds.Height) return 0f;
        return Values[ly * Bounds.Width + lx];
    }

    public float Sum()
    {
        float sum = 0;
        foreach (float v in Values) sum += v;
        return sum;
    }

    /// <summary>A copy over a rectangle grown by the margin on every side and moved, cut to the clip.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CoverageMask Grown(int margin, int dx, int dy, PixelRect clip)
    {
        var b = Bounds;
        var grown = Intersect(new PixelRect(b.X + dx - margin, b.Y + dy - margin, b.Width + 2 * margin, b.Height + 2 * margin), clip);
        var result = new CoverageMask(grown);
        // Each target pixel looks back by the shift: with dx = 3, column 13 reads source column
        // 10. Margin pixels fall outside the source and become 0.
        for (int y = 0; y < grown.Height; y++)
            for (int x = 0; x < grown.Width; x++)
                result.Values[y * grown.Width + x] = At(grown.X + x - dx, grown.Y + y - dy);
        return result;
    }

    /// <summary>Per-pixel maximum of two masks: the union of the shapes, with soft edges kept soft.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CoverageMask Union(CoverageMask other)
    {
        // The operand itself comes back here, not a copy, so changing the result in place changes
        // that operand too.
        if (other.IsEmpty) return this;
        if (IsEmpty) return other;
        var a = Bounds;
        var b = other.Bounds;
        int x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
        int x1 = Math.Max(a.X + a.Width, b.X + b.Width), y1 = Math.Max(a.Y + a.Height, b.Y + b.Height);
        var result = new CoverageMask(new PixelRect(x0, y0, x1 - x0, y1 - y0));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                result.Values[(y - y0) * (x1 - x0) + x - x0] = MathF.Max(At(x, y), other.At(x, y));
        return result;
    }

    /// <summary>Multiplies by another mask in place (clipping to a shape).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void MultiplyBy(CoverageMask other)
    {
        var b = Bounds;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                Values[y * b.Width + x] *= other.At(b.X + x, b.Y + y);
    }

    /// <summary>Three box passes each way: close to a Gaussian with the given reach in pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blur(float reach)
    {
        // Three passes of radius r spread a pixel by 3r, so a reach of 6 needs radius 2. A reach
        // of 1.5 or less rounds to 0 and changes nothing.
        int radius = (int)MathF.Round(reach / 3f);
        if (radius < 1 || IsEmpty) return;
        int w = Bounds.Width, h = Bounds.Height;
        var line = new float[Math.Max(w, h)];
        for (int pass = 0; pass < 3; pass++)
        {
            // Rows step by 1 through Values and columns by w; the scratch line fits the longer
            // side.
            for (int y = 0; y < h; y++) BoxLine(Values, y * w, 1, w, radius, line);
            for (int x = 0; x < w; x++) BoxLine(Values, x, w, h, radius, line);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void BoxLine(float[] values, int start, int stride, int count, int radius, float[] line)
    {
        // The copy is needed because the window still reads old values after their places have
        // been overwritten.
        for (int i = 0; i < count; i++) line[i] = values[start + i * stride];
        float sum = 0, scale = 1f / (2 * radius + 1);
        for (int i = -radius; i <= radius; i++) sum += Sample(line, i, count);
        for (int i = 0; i < count; i++)
        {
            values[start + i * stride] = sum * scale;
            // Slides the window instead of summing it again: with radius 1, leaving pixel 4 adds
            // pixel 6 and drops pixel 3. Pixels past the ends count as 0 under the same divisor,
            // so coverage fades there.
            sum += Sample(line, i + radius + 1, count) - Sample(line, i - radius, count);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Sample(float[] line, int i, int count) => (uint)i < (uint)count ? line[i] : 0f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles that only touch count as disjoint, and the result never has a negative size.
        return x1 <= x0 || y1 <= y0 ? new PixelRect(0, 0, 0, 0) : new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
