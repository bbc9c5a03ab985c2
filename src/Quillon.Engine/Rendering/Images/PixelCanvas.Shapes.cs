/*
 * Turns common shapes into vector paths and passes them to the canvas's own Fill or Stroke, so the
 * transform, clip rectangle and clip shapes apply as for hand-built paths. Stroked shapes are
 * first widened into an outline, which is then filled. StrokeCircle instead fills a ring directly.
 */
using System.Numerics;

namespace Quillon.Engine.Rendering;

public sealed partial class PixelCanvas
{
    public void FillCircle(Vector2 center, float radius, Paint paint) => Fill(VectorPath.Circle(center, radius), paint);

    /// <summary>A circle's outline, centred on the radius.</summary>
    public void StrokeCircle(Vector2 center, float radius, float width, Paint paint) =>
        FillRing(center, radius + width / 2, radius - width / 2, paint);

    /// <summary>
    /// An inner radius of zero or less leaves no hole. StrokeCircle gets there with a wide line:
    /// radius 3 and width 8 give radii 7 and -1, a full disc.
    /// </summary>
    public void FillRing(Vector2 center, float outerRadius, float innerRadius, Paint paint) =>
        Fill(VectorPath.Ring(center, outerRadius, innerRadius), paint);

    public void FillEllipse(Vector2 center, Vector2 radii, Paint paint) => Fill(VectorPath.Ellipse(center, radii), paint);

    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Paint paint) =>
        Stroke(VectorPath.Ellipse(center, radii), width, paint);

    public void FillRoundedRect(Vector2 min, Vector2 size, float radius, Paint paint) =>
        Fill(VectorPath.RoundedRect(min, size, radius), paint);

    public void StrokeRoundedRect(Vector2 min, Vector2 size, float radius, float width, Paint paint) =>
        Stroke(VectorPath.RoundedRect(min, size, radius), width, paint);

    /// <summary>
    /// The rule matters when the outline crosses itself: a five-pointed star drawn in one run has
    /// winding 2 in its middle, which NonZero fills and EvenOdd leaves empty.
    /// </summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint, FillRule rule = FillRule.NonZero) =>
        Fill(VectorPath.Polygon(points), paint, rule);

    public void StrokePolyline(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = false) =>
        Stroke(new VectorPath().AddPolyline(points, closed), width, paint);

    public void FillPie(Vector2 center, float radius, float startDegrees, float sweepDegrees, Paint paint) =>
        Fill(VectorPath.Pie(center, radius, startDegrees, sweepDegrees), paint);

    public void StrokeArc(Vector2 center, float radius, float startDegrees, float sweepDegrees, float width, Paint paint) =>
        Stroke(new VectorPath().AddArc(center, radius, startDegrees, sweepDegrees), width, paint);
}
