using System.Numerics;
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
        var mask = Rasterize(shape, rule, Matrix3x2.CreateTranslation(offset) * Transform, Image.Bounds());
        Composite(Soften(mask, 0, 0, softness * PixelsPerUnit), color);
    }

    /// <summary>The same for everything already drawn in a region of an image (a layer), placed at (x, y).</summary>
    public void DropShadow(PixelImage layer, PixelRect from, int x, int y, Vector2 offset, float softness, Color color)
    {
        var mask = new CoverageMask(new PixelRect(x, y, from.Width, from.Height));
        for (int ly = 0; ly < from.Height; ly++)
            for (int lx = 0; lx < from.Width; lx++)
                mask.Values[ly * from.Width + lx] = layer.Pixels[((from.Y + ly) * layer.Width + from.X + lx) * 4 + 3] / 255f;
        var shift = Vector2.TransformNormal(offset, Transform);
        Composite(Soften(mask, (int)MathF.Round(shift.X), (int)MathF.Round(shift.Y), softness * PixelsPerUnit), color);
    }

    /// <summary>The shape grown by <paramref name="width"/> units on every side; draw the shape over it.</summary>
    public void Outline(VectorPath shape, float width, Paint paint, FillRule rule = FillRule.NonZero)
    {
        var inside = Rasterize(shape, rule);
        var rim = Rasterize(StrokeOutline(shape, 2 * width), FillRule.NonZero);
        Composite(inside.Union(rim), paint);
    }

    public void FillOutlined(VectorPath shape, Paint fill, float outlineWidth, Paint outline, FillRule rule = FillRule.NonZero)
    {
        Outline(shape, outlineWidth, outline, rule);
        Fill(shape, fill, rule);
    }

    /// <summary>Blends a region of another image over this one with its top-left corner at (x, y) in pixels.</summary>
    public void DrawImage(PixelImage source, PixelRect from, int x, int y, float opacity = 1f)
    {
        var target = CoverageMask.Intersect(new PixelRect(x, y, from.Width, from.Height), clipRect);
        var px = Image.Pixels;
        for (int ty = target.Y; ty < target.Y + target.Height; ty++)
            for (int tx = target.X; tx < target.X + target.Width; tx++)
            {
                var src = source.GetPixel(from.X + tx - x, from.Y + ty - y);
                float c = opacity * (clips.TryPeek(out var clip) ? clip.At(tx, ty) : 1f);
                BlendOver(px, (ty * Image.Width + tx) * 4, src, c);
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

internal static class PixelImageBounds
{
    public static PixelRect Bounds(this PixelImage image) => new(0, 0, image.Width, image.Height);
}
