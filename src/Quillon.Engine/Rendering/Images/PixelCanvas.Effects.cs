using System.Numerics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

public sealed partial class PixelCanvas
{
    /// <summary>
    /// A soft shadow of the shape, moved by the offset (drawing units) and blurred over about
    /// <paramref name="softness"/> units. Draw it before the shape.
    /// </summary>
    public void DropShadow(VectorPath shape, Vector2 offset, float softness, Color color, FillRule rule = FillRule.NonZero)
    {
        var mask = Rasterize(shape, rule, Matrix3x2.CreateTranslation(offset) * Transform, clipRect);
        Composite(Soften(mask, 0, 0, softness * PixelsPerUnit), color);
    }

    /// <summary>
    /// Blends a region of another image (a layer) over this one at (x, y) in pixels, with a soft
    /// shadow of what the layer holds under it.
    /// </summary>
    public void DrawImageWithShadow(PixelImage layer, PixelRect from, int x, int y, Vector2 offset, float softness, Color color)
    {
        var mask = AlphaMask(layer, from, x, y);
        var shift = Vector2.TransformNormal(offset, Transform);
        var shadow = Soften(mask, (int)MathF.Round(shift.X), (int)MathF.Round(shift.Y), softness * PixelsPerUnit);
        Composite(shadow, color, hiddenBy: mask);
        DrawImage(layer, from, x, y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static CoverageMask AlphaMask(PixelImage layer, PixelRect from, int x, int y)
    {
        var mask = new CoverageMask(new PixelRect(x, y, from.Width, from.Height));
        for (int ly = 0; ly < from.Height; ly++)
            for (int lx = 0; lx < from.Width; lx++)
                mask.Values[ly * from.Width + lx] = layer.Pixels[((from.Y + ly) * layer.Width + from.X + lx) * 4 + 3] / 255f;
        return mask;
    }

    /// <summary>The shape grown by <paramref name="width"/> units on every side; draw the shape over it.</summary>
    public void Outline(VectorPath shape, float width, Paint paint, FillRule rule = FillRule.NonZero) =>
        Composite(Grow(Rasterize(shape, rule), shape, width), paint);

    public void FillOutlined(VectorPath shape, Paint fill, float outlineWidth, Paint outline, FillRule rule = FillRule.NonZero)
    {
        var inside = Rasterize(shape, rule);
        // Where an opaque fill covers a pixel fully, the outline under it would not show.
        Composite(Grow(inside, shape, outlineWidth), outline, hiddenBy: fill.IsOpaque ? inside : null);
        Composite(inside, fill);
    }

    CoverageMask Grow(CoverageMask inside, VectorPath shape, float width) =>
        inside.Union(Rasterize(StrokeOutline(shape, 2 * width), FillRule.NonZero));

    /// <summary>Blends a region of another image over this one with its top-left corner at (x, y) in pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void DrawImage(PixelImage source, PixelRect from, int x, int y, float opacity = 1f)
    {
        var target = CoverageMask.Intersect(new PixelRect(x, y, from.Width, from.Height), clipRect);
        var px = Image.Pixels;
        var src = source.Pixels;
        clips.TryPeek(out var clip);
        for (int ty = target.Y; ty < target.Y + target.Height; ty++)
            for (int tx = target.X; tx < target.X + target.Width; tx++)
            {
                int si = ((from.Y + ty - y) * source.Width + from.X + tx - x) * 4;
                if (src[si + 3] == 0) continue;
                float c = opacity * (clip?.At(tx, ty) ?? 1f);
                var color = new Color(src[si] / 255f, src[si + 1] / 255f, src[si + 2] / 255f, src[si + 3] / 255f);
                BlendOver(px, (ty * Image.Width + tx) * 4, color, c);
            }
        Image.MarkChanged();
    }

    CoverageMask Soften(CoverageMask mask, int dx, int dy, float reachPixels)
    {
        if (mask.IsEmpty) return mask;
        var grown = mask.Grown((int)MathF.Ceiling(reachPixels), dx, dy, clipRect);
        grown.Blur(reachPixels);
        return grown;
    }
}
