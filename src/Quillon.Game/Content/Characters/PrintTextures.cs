using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Characters;

/// <summary>
/// Cloth drawn in code: all-over patterns in a top's own colours and chest pictures on a clear
/// ground, each made once per look and kept, with the shared material that shows it. On the side
/// faces of a box the image's x runs up the box, so stripes that vary along x go round the body.
/// </summary>
public static class PrintTextures
{
    const int PatternSize = 64;
    const int PictureSize = 64;
    const float Units = 64f;
    const int StripeCount = 4;
    const float Outline = 4f;

    static readonly Color _outline = Color.FromHex("#2B2E4A");
    static readonly Dictionary<(TopPrint, Color), Material> _materials = [];

    /// <summary>The material of a top's cloth (patterns) or of its chest picture; none for a plain top.</summary>
    public static Material? MaterialFor(TopPrint print, Color cloth)
    {
        if (print == TopPrint.None) return null;
        var key = IsPattern(print) ? (print, cloth) : (print, Color.Clear);
        lock (_materials)
        {
            if (_materials.TryGetValue(key, out var m)) return m;
            var image = IsPattern(print) ? Pattern(print, cloth) : Picture(print);
            _materials[key] = m = new Material(image.Name) { Texture = image };
            return m;
        }
    }

    /// <summary>Patterns cover the cloth; the others are a picture on the chest.</summary>
    public static bool IsPattern(TopPrint print) => print is TopPrint.Stripes or TopPrint.Dots;

    static PixelImage Pattern(TopPrint print, Color cloth)
    {
        var image = new PixelImage(PatternSize, PatternSize, $"{print} {cloth.ToHex()}");
        var c = new PixelCanvas(image) { Transform = Matrix3x2.CreateScale(PatternSize / Units) };
        c.Clear(cloth);
        var light = Color.Lerp(cloth, Color.White, 0.75f);
        if (print == TopPrint.Stripes)
        {
            float band = Units / StripeCount;
            for (int i = 0; i < StripeCount; i++)
                c.Fill(new VectorPath().AddRect(new Vector2(i * band + band * 0.5f, 0), new Vector2(band * 0.5f, Units)), light);
        }
        else
        {
            for (int y = 0; y < 4; y++)
                for (int x = 0; x < 4; x++)
                    c.FillCircle(new Vector2(8 + x * 16 + (y % 2) * 8, 8 + y * 16), 4f, light);
        }
        image.MarkChanged();
        return image;
    }

    static PixelImage Picture(TopPrint print)
    {
        var image = new PixelImage(PictureSize, PictureSize, print.ToString());
        var c = new PixelCanvas(image) { Transform = Matrix3x2.CreateScale(PictureSize / Units) };
        var (shape, fill) = print switch
        {
            TopPrint.Heart => (Heart(), Color.FromHex("#FF5B8A")),
            TopPrint.Bolt => (VectorPath.Polygon([new(36, 4), new(14, 36), new(30, 36), new(24, 60), new(50, 24), new(34, 24), new(42, 4)]), Color.FromHex("#FFE14D")),
            TopPrint.Number => (Seven(), Color.White),
            _ => (Star(), Color.FromHex("#FFD64F")),
        };
        c.FillOutlined(shape, fill, Outline, _outline);
        image.MarkChanged();
        return image;
    }

    static VectorPath Star()
    {
        Span<Vector2> p = stackalloc Vector2[10];
        for (int i = 0; i < p.Length; i++)
        {
            float a = (-90f + 36f * i) * MathX.Deg2Rad;
            float r = i % 2 == 0 ? 27f : 12f;
            p[i] = new Vector2(32, 34) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return VectorPath.Polygon(p);
    }

    static VectorPath Heart() => new VectorPath()
        .MoveTo(32, 56)
        .CubicTo(new(10, 40), new(4, 26), new(12, 16))
        .CubicTo(new(20, 6), new(30, 12), new(32, 20))
        .CubicTo(new(34, 12), new(44, 6), new(52, 16))
        .CubicTo(new(60, 26), new(54, 40), new(32, 56))
        .Close();

    static VectorPath Seven() => VectorPath.Polygon([new(14, 8), new(50, 8), new(50, 18), new(32, 58), new(20, 58), new(37, 19), new(14, 19)]);
}
