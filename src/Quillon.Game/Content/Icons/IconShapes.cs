/*
 * Builds the outlines that the icon classes hand to IconPainter, in design units with y growing
 * downwards. Straight-sided shapes go through RoundedPolygon, which trades each corner for a
 * curve: Star feeds it the output of StarPoints, and ArrowRight its own seven points. Polygon and
 * Union work as a pair: Polygon settles the winding, so that Union's overlapping pieces fill as
 * one shape.
 */
using System.Numerics;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Icons;

/// <summary>Shapes several icons share: rounded polygons, stars, hearts, arrows.</summary>
internal static class IconShapes
{
    /// <summary>
    /// Angles start at +X and run clockwise on screen, because y grows downwards: 90 degrees lies
    /// below the centre and -90 above it.
    /// </summary>
    public static Vector2 Polar(Vector2 center, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return center + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>A polygon whose corners are rounded by about <paramref name="radius"/> (a curve through each corner).</summary>
    public static VectorPath RoundedPolygon(ReadOnlySpan<Vector2> points, float radius)
    {
        var path = new VectorPath();
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            var p = points[i];
            // Adding n keeps the index from going negative: with seven points, i = 0 gives (0 - 1
            // + 7) % 7 = 6, the last point.
            var prev = points[(i - 1 + n) % n];
            var next = points[(i + 1) % n];
            // Capped at half the side, so the cuts from its two ends cannot overlap: a side of 14
            // with radius 10 gives up 7 at each end. Neighbouring points must differ, since a side
            // of no length has no direction to normalise.
            float t0 = MathF.Min(radius, Vector2.Distance(p, prev) / 2);
            float t1 = MathF.Min(radius, Vector2.Distance(p, next) / 2);
            var a = p + Vector2.Normalize(prev - p) * t0;
            var b = p + Vector2.Normalize(next - p) * t1;
            if (i == 0) path.MoveTo(a);
            else path.LineTo(a);
            path.QuadTo(p, b);
        }
        return path.Close();
    }

    /// <summary>An ellipse turned by the given degrees about its centre.</summary>
    public static VectorPath TurnedEllipse(Vector2 center, Vector2 radii, float degrees)
    {
        const int Segments = 64;
        float a = degrees * MathF.PI / 180f;
        var axis = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The axis turned a quarter, so the two radii stay perpendicular at any angle.
        var across = new Vector2(-axis.Y, axis.X);
        var points = new Vector2[Segments];
        for (int i = 0; i < Segments; i++)
        {
            float t = i * MathF.Tau / Segments;
            points[i] = center + axis * (MathF.Cos(t) * radii.X) + across * (MathF.Sin(t) * radii.Y);
        }
        return VectorPath.Polygon(points);
    }

    /// <summary>
    /// Outer and inner points alternate, 180 / tips degrees apart: with five tips they fall at -90,
    /// -54, -18 and so on, so the first tip points straight up.
    /// </summary>
    public static Vector2[] StarPoints(Vector2 center, float outer, float inner, int tips = 5, float turnDegrees = -90)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
            points[i] = Polar(center, i % 2 == 0 ? outer : inner, turnDegrees + 180f * i / tips);
        return points;
    }

    public static VectorPath Star(Vector2 center, float outer, float inner, float rounding) =>
        RoundedPolygon(StarPoints(center, outer, inner), rounding);

    /// <summary>A heart filling a box of the given width, its dip at the top centre.</summary>
    public static VectorPath Heart(Vector2 center, float width)
    {
        // The curve points below are laid out for a width of 100, from -50 to 50. At width 50 the
        // dip lies 11 above the given centre and the point 23 below it.
        float s = width / 100f;
        Vector2 P(float x, float y) => center + new Vector2(x * s, y * s);
        return new VectorPath()
            .MoveTo(P(0, -22))
            .CubicTo(P(12, -46), P(50, -44), P(50, -14))
            .CubicTo(P(50, 12), P(22, 30), P(0, 46))
            .CubicTo(P(-22, 30), P(-50, 12), P(-50, -14))
            .CubicTo(P(-50, -44), P(-12, -46), P(0, -22))
            .Close();
    }

    /// <summary>A block arrow pointing right, centred on the point; turn it for the other directions.</summary>
    public static VectorPath ArrowRight(Vector2 center, float length, float headWidth, float shaftWidth, float rounding)
    {
        float half = length / 2, headLength = headWidth * 0.62f;
        var c = center;
        Vector2[] points =
        [
            c + new Vector2(half, 0),
            c + new Vector2(half - headLength, headWidth / 2),
            c + new Vector2(half - headLength, shaftWidth / 2),
            c + new Vector2(-half, shaftWidth / 2),
            c + new Vector2(-half, -shaftWidth / 2),
            c + new Vector2(half - headLength, -shaftWidth / 2),
            c + new Vector2(half - headLength, -headWidth / 2),
        ];
        return RoundedPolygon(points, rounding);
    }

    /// <summary>A polygon wound like the canvas's own shapes, whatever order the points come in, so it unions with them.</summary>
    public static VectorPath Polygon(params Vector2[] points)
    {
        // The shoelace sum, twice the signed area: (0,0), (10,0), (10,10) gives +100, clockwise on
        // screen. A negative sum reverses the array in place, so an array passed in by a caller is
        // reordered too.
        float area = 0;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            area += points[j].X * points[i].Y - points[i].X * points[j].Y;
        if (area < 0) Array.Reverse(points);
        return VectorPath.Polygon(points);
    }

    /// <summary>
    /// Only gathers the parts into one path. Overlaps merge under the non-zero rule as long as the
    /// parts wind the same way; opposite windings would cancel into a hole.
    /// </summary>
    public static VectorPath Union(params VectorPath[] parts)
    {
        var path = new VectorPath();
        foreach (var part in parts) path.Add(part);
        return path;
    }

    public static VectorPath Rect(float x, float y, float width, float height, float radius = IconPainter.Corner) =>
        VectorPath.RoundedRect(new Vector2(x, y), new Vector2(width, height), radius);
}
