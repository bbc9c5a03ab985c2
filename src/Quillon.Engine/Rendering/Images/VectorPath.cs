using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Rendering;

/// <summary>One run of a path as straight chords; filling always closes it, stroking only when Closed.</summary>
public sealed record PathContour(IReadOnlyList<Vector2> Points, bool Closed);

/// <summary>
/// Outlines for <see cref="PixelCanvas"/>, in drawing units (the canvas transform maps them to
/// pixels). Curves are kept as curves and cut into chords when drawn, finely enough for the scale
/// they are drawn at. Angles are in degrees from +x, turning clockwise on screen (y runs down).
/// Shapes added whole (circles, rectangles, pies) all wind the same way, so non-zero filling of
/// several of them is their union; rings wind their hole the other way and fill with either rule.
/// </summary>
public sealed partial class VectorPath
{
    /// <summary>Chord error used where no drawing scale is known (bounds, direct reads).</summary>
    public const float DefaultTolerance = 0.03f;

    const int MinCircleSegments = 8;
    const int MaxCircleSegments = 1024;

    enum SegmentKind
    {
        Line,
        Quad,
        Cubic,
        Arc,
    }

    // Line: A is the end. Quad: A control, B end. Cubic: A, B controls, C end.
    // Arc: A centre, B radii; a line joins the previous point to the arc's start.
    readonly record struct Segment(SegmentKind Kind, Vector2 A, Vector2 B = default, Vector2 C = default, float Start = 0, float Sweep = 0);

    sealed record Run(Vector2 Start, List<Segment> Segments, bool Closed);

    readonly List<Run> runs = [];
    Vector2 runStart, last;
    List<Segment>? open;

    public bool IsEmpty => runs.Count == 0 && open is null;

    public VectorPath MoveTo(Vector2 p)
    {
        EndRun(false);
        open = [];
        runStart = last = p;
        return this;
    }

    public VectorPath MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public VectorPath LineTo(Vector2 p) => Append(new Segment(SegmentKind.Line, p), p);

    public VectorPath LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public VectorPath QuadTo(Vector2 control, Vector2 end) => Append(new Segment(SegmentKind.Quad, control, end), end);

    public VectorPath CubicTo(Vector2 c1, Vector2 c2, Vector2 end) => Append(new Segment(SegmentKind.Cubic, c1, c2, end), end);

    /// <summary>Continues with a line to the arc's start, then along the arc.</summary>
    public VectorPath ArcTo(Vector2 center, float radius, float startDegrees, float sweepDegrees) =>
        ArcTo(center, new Vector2(radius, radius), startDegrees, sweepDegrees);

    public VectorPath ArcTo(Vector2 center, Vector2 radii, float startDegrees, float sweepDegrees)
    {
        if (open is null) MoveTo(OnEllipse(center, radii, startDegrees));
        return Append(new Segment(SegmentKind.Arc, center, radii, default, startDegrees, sweepDegrees), OnEllipse(center, radii, startDegrees + sweepDegrees));
    }

    public VectorPath Close() => EndRun(true);

    /// <summary>Ends the current run without closing it (for strokes; fills close it anyway).</summary>
    public VectorPath End() => EndRun(false);

    public VectorPath Add(VectorPath other)
    {
        EndRun(false);
        other.EndRun(false);
        runs.AddRange(other.runs);
        return this;
    }

    /// <summary>The runs as chords no further than <paramref name="tolerance"/> units from the true curves.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public IReadOnlyList<PathContour> Flatten(float tolerance = DefaultTolerance)
    {
        EndRun(false);
        tolerance = MathF.Max(tolerance, 1e-4f);
        var result = new List<PathContour>(runs.Count);
        var points = new List<Vector2>();
        foreach (var run in runs)
        {
            points.Clear();
            points.Add(run.Start);
            var at = run.Start;
            foreach (var s in run.Segments) at = FlattenSegment(s, at, tolerance, points);
            if (run.Closed && points.Count > 2 && Near(points[0], points[^1])) points.RemoveAt(points.Count - 1);
            if (points.Count > 1) result.Add(new PathContour(points.ToArray(), run.Closed));
        }
        return result;
    }

    public (Vector2 Min, Vector2 Max) Bounds()
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in Flatten())
            foreach (var p in c.Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        return (min, max);
    }

    internal static int CircleSegments(float radius, float tolerance)
    {
        // Chord sagitta r(1 - cos(pi/n)) ~ r pi^2 / (2 n^2) kept under the tolerance.
        float n = MathF.PI * MathF.Sqrt(MathF.Max(radius, 0) / (2 * tolerance));
        return Math.Clamp((int)MathF.Ceiling(n), MinCircleSegments, MaxCircleSegments);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector2 OnEllipse(Vector2 center, Vector2 radii, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static Vector2 FlattenSegment(Segment s, Vector2 at, float tolerance, List<Vector2> points)
    {
        switch (s.Kind)
        {
            case SegmentKind.Line:
                AddPoint(points, s.A);
                return s.A;
            case SegmentKind.Quad:
            {
                int n = CurveSegments(Vector2.Distance(at, s.A) + Vector2.Distance(s.A, s.B), tolerance);
                for (int i = 1; i <= n; i++)
                {
                    float t = (float)i / n, u = 1 - t;
                    AddPoint(points, u * u * at + 2 * u * t * s.A + t * t * s.B);
                }
                return s.B;
            }
            case SegmentKind.Cubic:
            {
                int n = CurveSegments(Vector2.Distance(at, s.A) + Vector2.Distance(s.A, s.B) + Vector2.Distance(s.B, s.C), tolerance);
                for (int i = 1; i <= n; i++)
                {
                    float t = (float)i / n, u = 1 - t;
                    AddPoint(points, u * u * u * at + 3 * u * u * t * s.A + 3 * u * t * t * s.B + t * t * t * s.C);
                }
                return s.C;
            }
            default:
            {
                int n = Math.Max(1, (int)MathF.Ceiling(CircleSegments(MathF.Max(s.B.X, s.B.Y), tolerance) * MathF.Abs(s.Sweep) / 360f));
                // Chords cut inside the curve; pushing the points out a little gives the chords the
                // arc's own area, so flattened circles neither shrink nor grow.
                float step = MathF.Abs(s.Sweep) / n * MathF.PI / 180f;
                var radii = s.B * (step > 1e-4f ? MathF.Sqrt(step / MathF.Sin(step)) : 1f);
                AddPoint(points, OnEllipse(s.A, s.B, s.Start));
                for (int i = 1; i < n; i++) AddPoint(points, OnEllipse(s.A, radii, s.Start + s.Sweep * i / n));
                var end = OnEllipse(s.A, s.B, s.Start + s.Sweep);
                AddPoint(points, end);
                return end;
            }
        }
    }

    // A curve's chords shrink with the square root of the allowed error.
    static int CurveSegments(float controlLength, float tolerance) =>
        Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(controlLength / tolerance) * 0.5f), 2, 512);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void AddPoint(List<Vector2> points, Vector2 p)
    {
        if (!Near(points[^1], p)) points.Add(p);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Near(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    VectorPath Append(Segment segment, Vector2 end)
    {
        if (open is null) MoveTo(last);
        open!.Add(segment);
        last = end;
        return this;
    }

    VectorPath EndRun(bool closed)
    {
        if (open is { Count: > 0 }) runs.Add(new Run(runStart, open, closed));
        open = null;
        return this;
    }
}
