using System.Numerics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

/// <summary>
/// Draws anti-aliased shapes into a <see cref="PixelImage"/>: paths in drawing units go through
/// <see cref="Transform"/> to pixels, are cut to <see cref="ClipRect"/> and any pushed clip
/// shapes, and are blended source-over with straight alpha. Pixel (x, y) spans x..x+1, y..y+1.
/// </summary>
public sealed partial class PixelCanvas
{
    /// <summary>Largest distance, in pixels, between a drawn curve and its true shape.</summary>
    const float CurveTolerancePixels = 0.08f;
    const float OpaqueAlpha = 0.999f;

    readonly Stack<CoverageMask> clips = new();
    PixelRect clipRect;

    public PixelCanvas(PixelImage image)
    {
        Image = image;
        clipRect = new PixelRect(0, 0, image.Width, image.Height);
    }

    public PixelImage Image { get; }

    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Pixels outside this rectangle are never touched (kept inside the image).</summary>
    public PixelRect ClipRect
    {
        get => clipRect;
        set => clipRect = CoverageMask.Intersect(value, new PixelRect(0, 0, Image.Width, Image.Height));
    }

    /// <summary>How many pixels one drawing unit spans (the transform's uniform scale).</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs(Transform.GetDeterminant()));

    public void Fill(VectorPath path, Paint paint, FillRule rule = FillRule.NonZero) =>
        Composite(Rasterize(path, rule), paint);

    /// <summary>A line of the given width along every run, with round caps and joins.</summary>
    public void Stroke(VectorPath path, float width, Paint paint) =>
        Fill(StrokeOutline(path, width), paint, FillRule.NonZero);

    /// <summary>Makes the covered pixels transparent (by how much they are covered).</summary>
    public void Erase(VectorPath path, FillRule rule = FillRule.NonZero)
    {
        var px = Image.Pixels;
        foreach (var (x, y, c) in Covered(Rasterize(path, rule)))
        {
            int i = (y * Image.Width + x) * 4 + 3;
            px[i] = (byte)MathF.Round(px[i] * (1 - c));
        }
        Image.MarkChanged();
    }

    /// <summary>Until the matching <see cref="PopClip"/>, drawing lands only inside this shape (and earlier ones).</summary>
    public void PushClip(VectorPath path, FillRule rule = FillRule.NonZero)
    {
        var mask = Rasterize(path, rule);
        if (clips.TryPeek(out var outer)) mask.MultiplyBy(outer);
        clips.Push(mask);
    }

    public void PopClip()
    {
        if (!clips.TryPop(out _)) throw new InvalidOperationException("No clip shape to pop.");
    }

    public void Clear(Color color)
    {
        for (int y = clipRect.Y; y < clipRect.Y + clipRect.Height; y++)
            for (int x = clipRect.X; x < clipRect.X + clipRect.Width; x++)
                Image.SetPixel(x, y, color);
        Image.MarkChanged();
    }

    float Tolerance => CurveTolerancePixels / MathF.Max(PixelsPerUnit, 1e-3f);

    VectorPath StrokeOutline(VectorPath path, float width) => PathStroker.Stroke(path, width, Tolerance);

    CoverageMask Rasterize(VectorPath path, FillRule rule) => Rasterize(path, rule, Transform, clipRect);

    CoverageMask Rasterize(VectorPath path, FillRule rule, Matrix3x2 transform, PixelRect clip) =>
        ScanlineRasterizer.Rasterize(path.Flatten(Tolerance), transform, rule, clip);

    /// <summary>
    /// Blends the paint by the mask's coverage. Pixels fully covered by <paramref name="hiddenBy"/>
    /// are left alone: the caller is about to cover them with something opaque. Under a clip shape
    /// that cover may be partial, so then nothing is skipped.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Composite(CoverageMask mask, Paint paint, CoverageMask? hiddenBy = null)
    {
        if (mask.IsEmpty) return;
        var sampler = paint.Bind(Transform);
        var px = Image.Pixels;
        int width = Image.Width;
        var b = CoverageMask.Intersect(mask.Bounds, clipRect);
        if (clips.TryPeek(out var clip)) hiddenBy = null;
        var mb = mask.Bounds;
        var values = mask.Values;
        for (int y = b.Y; y < b.Y + b.Height; y++)
        {
            int row = (y - mb.Y) * mb.Width - mb.X;
            for (int x = b.X; x < b.X + b.Width; x++)
            {
                float c = values[row + x];
                if (c <= 0) continue;
                if (clip is not null && (c *= clip.At(x, y)) <= 0) continue;
                if (hiddenBy is not null && hiddenBy.At(x, y) >= 1f) continue;
                int i = (y * width + x) * 4;
                int k = sampler.Index(x + 0.5f, y + 0.5f);
                if (c >= 1f && sampler.IsOpaque(k))
                {
                    sampler.CopyBytes(k, px, i);
                    continue;
                }
                BlendOver(px, i, sampler.Colors[k], c);
            }
        }
        Image.MarkChanged();
    }

    /// <summary>Coverage of each pixel the mask touches, cut by the clip rectangle and shapes.</summary>
    IEnumerable<(int X, int Y, float Coverage)> Covered(CoverageMask mask)
    {
        var b = CoverageMask.Intersect(mask.Bounds, clipRect);
        clips.TryPeek(out var clip);
        for (int y = b.Y; y < b.Y + b.Height; y++)
            for (int x = b.X; x < b.X + b.Width; x++)
            {
                float c = mask.At(x, y) * (clip?.At(x, y) ?? 1f);
                if (c > 0) yield return (x, y, c);
            }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void BlendOver(byte[] px, int i, Color src, float coverage)
    {
        float sa = src.A * coverage;
        if (sa <= 0) return;
        if (sa >= OpaqueAlpha || px[i + 3] == 0)
        {
            // Nothing shows through, or nothing is under: the source as it is.
            px[i] = ToByte(src.R);
            px[i + 1] = ToByte(src.G);
            px[i + 2] = ToByte(src.B);
            px[i + 3] = ToByte(sa);
            return;
        }
        float da = px[i + 3] / 255f;
        float keep = da * (1 - sa);
        float oa = sa + keep;
        float ks = sa / oa, kd = keep / oa / 255f;
        px[i] = ToByte(src.R * ks + px[i] * kd);
        px[i + 1] = ToByte(src.G * ks + px[i + 1] * kd);
        px[i + 2] = ToByte(src.B * ks + px[i + 2] * kd);
        px[i + 3] = ToByte(oa);
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
