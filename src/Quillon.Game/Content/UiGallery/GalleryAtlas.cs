/*
 * Draws five small icons in code and packs them side by side into one image. Create runs through
 * the shape functions in order, and Paint samples each one over its own cell and writes the
 * averaged pixels. Shapes work in cell coordinates from 0 to 1, so they know nothing of pixels or
 * of their place in the strip. The sprites and the atlas all refer to the same image.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.UiGallery;

/// <summary>
/// A stand-in icon atlas for the gallery until the game's own lands: coin, gem, heart, star and a
/// white disc (for tinted radial fills), 64 pixels each, drawn with 4x4 supersampling.
/// </summary>
public static class GalleryAtlas
{
    /// <summary>
    /// These index the sprites, so their order must match both _names and the shapes array in
    /// Create.
    /// </summary>
    public const int Coin = 0, Gem = 1, Heart = 2, Star = 3, Disc = 4;
    const int Cell = 64;
    const int Samples = 4;
    static readonly string[] _names = ["coin", "gem", "heart", "star", "disc"];

    // A shape returns the colour at a point of its cell (0..1, y down), or null outside it.
    delegate Color? Shape(Vector2 p);

    public static SpriteAtlas Create()
    {
        Shape[] shapes = [CoinShape, GemShape, HeartShape, StarShape, p => Inside(Circle(p, 0.5f, 0.5f, 0.47f)) ? Color.White : null];
        var image = new PixelImage(Cell * shapes.Length, Cell, "gallery-icons");
        var sprites = new List<Sprite>();
        for (int i = 0; i < shapes.Length; i++)
        {
            Paint(image, i * Cell, shapes[i]);
            sprites.Add(new Sprite(image, new PixelRect(i * Cell, 0, Cell, Cell), _names[i]));
        }
        image.MarkChanged();
        return new SpriteAtlas(image, sprites);
    }

    /// <summary>
    /// x0 is the cell's left edge in the image, so shape 2 fills columns 128 to 191.
    /// </summary>
    static void Paint(PixelImage image, int x0, Shape shape)
    {
        for (int y = 0; y < Cell; y++)
        {
            for (int x = 0; x < Cell; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int sy = 0; sy < Samples; sy++)
                {
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        var p = new Vector2((x + (sx + 0.5f) / Samples) / Cell, (y + (sy + 0.5f) / Samples) / Cell);
                        // Colours are weighted by alpha, so samples outside the shape add nothing
                        // and cannot darken its edge. With 4 of 16 samples white, the average is
                        // 0.25 in all four channels; dividing by alpha below gives back pure white
                        // at alpha 0.25.
                        if (shape(p) is { } c) sum += new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                    }
                }
                sum /= Samples * Samples;
                // A pixel with no coverage has zero alpha, so it skips the division.
                var color = sum.W > 0f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Color.Clear;
                image.SetPixel(x0 + x, y, color);
            }
        }
    }

    static float Circle(Vector2 p, float cx, float cy, float r) => Vector2.Distance(p, new Vector2(cx, cy)) - r;
    static bool Inside(float distance) => distance <= 0f;

    static Color? CoinShape(Vector2 p)
    {
        float d = Circle(p, 0.5f, 0.5f, 0.46f);
        if (!Inside(d)) return null;
        // The distance is negative inside, so this band is the outer 0.07 of the radius; testing
        // it first keeps the rim whole.
        if (d > -0.07f) return Color.FromBytes(196, 124, 14);
        if (Inside(Circle(p, 0.42f, 0.38f, 0.12f))) return Color.FromBytes(255, 236, 140);
        return Color.FromBytes(255, 196, 36);
    }

    static Color? GemShape(Vector2 p)
    {
        // A cut gem: a flat top and a point below.
        var q = p - new Vector2(0.5f, 0.38f);
        bool top = q.Y < 0f && q.Y > -0.2f && MathF.Abs(q.X) < 0.42f - (-q.Y) * 0.8f;
        // Starts at the half-width of 0.42 where the top ends and shrinks to nothing 0.55 lower;
        // past that the limit is negative, which closes the point.
        bool bottom = q.Y >= 0f && MathF.Abs(q.X) < 0.42f * (1f - q.Y / 0.55f);
        if (!top && !bottom) return null;
        if (top) return Color.FromBytes(150, 236, 255);
        return q.X < 0f ? Color.FromBytes(40, 170, 230) : Color.FromBytes(24, 120, 200);
    }

    static Color? HeartShape(Vector2 p)
    {
        bool lobes = Inside(Circle(p, 0.32f, 0.36f, 0.2f)) || Inside(Circle(p, 0.68f, 0.36f, 0.2f));
        var q = p - new Vector2(0.5f, 0.4f);
        bool point = q.Y >= 0f && MathF.Abs(q.X) < 0.37f * (1f - q.Y / 0.48f);
        if (!lobes && !point) return null;
        return Inside(Circle(p, 0.3f, 0.3f, 0.07f)) ? Color.FromBytes(255, 170, 170) : Color.FromBytes(232, 56, 72);
    }

    static Color? StarShape(Vector2 p)
    {
        var q = (p - new Vector2(0.5f, 0.53f)) * 2f;
        float angle = MathF.Atan2(q.X, -q.Y);
        float r = q.Length();
        // Radius of a five-pointed star's edge in this direction.
        float sector = MathF.Tau / 5f;
        // Folds the direction into one of five equal sectors: 0 at a sector's middle, 1 at its
        // borders. The second remainder is needed because Atan2 can return negative angles. For
        // -18 degrees: 54 after wrapping, 18 from the middle, so 0.5, and an edge of 0.42 + 0.53 *
        // 0.25 = 0.5525.
        float a = MathF.Abs((angle % sector + sector) % sector - sector / 2f) / (sector / 2f);
        float edge = 0.42f + (0.95f - 0.42f) * (1f - a) * (1f - a);
        if (r > edge) return null;
        return r > edge - 0.12f ? Color.FromBytes(222, 150, 10) : Color.FromBytes(255, 214, 40);
    }
}
