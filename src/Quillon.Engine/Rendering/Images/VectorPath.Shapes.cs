/*
 * Builds standard shapes from the path's move, line, arc and close steps. The static methods start
 * a new path and call the matching Add method, which appends to the path and returns it, so
 * several shapes can be chained and filled as one. Angles are in degrees, with 0 towards positive
 * X and 90 towards positive Y.
 */
using System.Numerics;

namespace Quillon.Engine.Rendering;

public sealed partial class VectorPath
{
    public static VectorPath Circle(Vector2 center, float radius) => new VectorPath().AddCircle(center, radius);

    public static VectorPath Ellipse(Vector2 center, Vector2 radii) => new VectorPath().AddEllipse(center, radii);

    public static VectorPath RoundedRect(Vector2 min, Vector2 size, float radius) => new VectorPath().AddRoundedRect(min, size, radius);

    public static VectorPath Polygon(params ReadOnlySpan<Vector2> points) => new VectorPath().AddPolygon(points);

    public static VectorPath Ring(Vector2 center, float outerRadius, float innerRadius) =>
        new VectorPath().AddRing(center, outerRadius, innerRadius);

    public static VectorPath Pie(Vector2 center, float radius, float startDegrees, float sweepDegrees) =>
        new VectorPath().AddPie(center, radius, startDegrees, sweepDegrees);

    public VectorPath AddCircle(Vector2 center, float radius) => AddEllipse(center, new Vector2(radius, radius));

    public VectorPath AddEllipse(Vector2 center, Vector2 radii)
    {
        MoveTo(OnEllipse(center, radii, 0));
        ArcTo(center, radii, 0, 360);
        return Close();
    }

    /// <summary>A ring as one shape: the hole winds against the rim, so either fill rule leaves it empty.</summary>
    public VectorPath AddRing(Vector2 center, float outerRadius, float innerRadius)
    {
        AddCircle(center, outerRadius);
        // Without a positive inner radius the shape stays a full disc.
        if (innerRadius <= 0) return this;
        MoveTo(OnEllipse(center, new Vector2(innerRadius), 0));
        ArcTo(center, innerRadius, 0, -360);
        return Close();
    }

    /// <summary>
    /// The corners run the same way round as AddEllipse's arc, so with positive sizes overlapping
    /// shapes add up under NonZero.
    /// </summary>
    public VectorPath AddRect(Vector2 min, Vector2 size) =>
        AddPolygon([min, min + new Vector2(size.X, 0), min + size, min + new Vector2(0, size.Y)]);

    /// <summary>Corner radius is clamped to half the shorter side, so a square becomes a circle at most.</summary>
    public VectorPath AddRoundedRect(Vector2 min, Vector2 size, float radius)
    {
        // For a 10 by 4 box, radius 9 becomes 2. A negative size puts the upper limit below zero,
        // and Math.Clamp throws.
        float r = Math.Clamp(radius, 0f, MathF.Min(size.X, size.Y) / 2f);
        if (r <= 0) return AddRect(min, size);
        var max = min + size;
        // Only the corners are drawn; the straight sides come from joining one arc's end to the
        // next one's start.
        MoveTo(min.X + r, min.Y);
        ArcTo(new Vector2(max.X - r, min.Y + r), r, 270, 90);
        ArcTo(new Vector2(max.X - r, max.Y - r), r, 0, 90);
        ArcTo(new Vector2(min.X + r, max.Y - r), r, 90, 90);
        ArcTo(new Vector2(min.X + r, min.Y + r), r, 180, 90);
        return Close();
    }

    /// <summary>Points in the order given, so the caller's winding decides how overlaps fill.</summary>
    public VectorPath AddPolygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 2) return this;
        MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) LineTo(points[i]);
        return Close();
    }

    public VectorPath AddPie(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        // A backward sweep becomes the same wedge drawn forwards: start 90 with sweep -30 becomes
        // start 60 with sweep 30.
        if (sweepDegrees < 0)
        {
            startDegrees += sweepDegrees;
            sweepDegrees = -sweepDegrees;
        }
        MoveTo(center);
        // Past a full turn the overlap would wind twice, and EvenOdd would leave it empty.
        ArcTo(center, radius, startDegrees, Math.Min(sweepDegrees, 360f));
        return Close();
    }

    /// <summary>An open run along a circle, for stroking.</summary>
    public VectorPath AddArc(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        // The sweep is used as given, so a negative one runs backwards; ending without closing
        // avoids a chord between the ends.
        MoveTo(OnEllipse(center, new Vector2(radius), startDegrees));
        ArcTo(center, radius, startDegrees, sweepDegrees);
        return End();
    }

    /// <summary>An open run through the points, for stroking.</summary>
    public VectorPath AddPolyline(ReadOnlySpan<Vector2> points, bool closed = false)
    {
        if (points.Length < 2) return this;
        MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) LineTo(points[i]);
        return closed ? Close() : End();
    }

    /// <summary>
    /// Sums cross products of neighbouring points, pairing the last with the first. The unit square
    /// (0,0), (1,0), (1,1), (0,1) gives 1, the reverse order gives -1, and an empty list gives 0.
    /// </summary>
    internal static float SignedArea(IReadOnlyList<Vector2> points)
    {
        float sum = 0;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            sum += points[j].X * points[i].Y - points[i].X * points[j].Y;
        return sum / 2;
    }
}
