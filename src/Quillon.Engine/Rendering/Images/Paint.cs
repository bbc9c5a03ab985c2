using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

public readonly record struct GradientStop(float Offset, Color Color);

/// <summary>
/// What a shape is filled with: one colour, or a gradient along a line or out from a centre, given
/// in drawing units. Stops are interpolated in straight RGBA; past the ends the end colours hold.
/// </summary>
public sealed class Paint
{
    enum Kind
    {
        Solid,
        Linear,
        Radial,
    }

    readonly Kind kind;
    readonly Vector2 from, to;
    readonly float radius;
    readonly GradientStop[] stops;

    Paint(Kind kind, Vector2 from, Vector2 to, float radius, GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A paint needs at least one colour.", nameof(stops));
        this.kind = kind;
        this.from = from;
        this.to = to;
        this.radius = radius;
        this.stops = stops.OrderBy(s => s.Offset).ToArray();
    }

    public static implicit operator Paint(Color color) => Solid(color);

    public static Paint Solid(Color color) => new(Kind.Solid, default, default, 0, [new GradientStop(0, color)]);

    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        Linear(from, to, new GradientStop(0, start), new GradientStop(1, end));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new(Kind.Linear, from, to, 0, stops);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, new GradientStop(0, inner), new GradientStop(1, outer));

    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) => new(Kind.Radial, center, default, radius, stops);

    public bool IsSolid => kind == Kind.Solid;

    internal Sampler Bind(Matrix3x2 transform)
    {
        var a = Vector2.Transform(from, transform);
        var b = Vector2.Transform(to, transform);
        float scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        return new Sampler(this, a, b - a, radius * scale);
    }

    /// <summary>The paint placed in pixel space.</summary>
    internal readonly struct Sampler(Paint paint, Vector2 origin, Vector2 axis, float radius)
    {
        readonly float axisLengthSquared = axis.LengthSquared();

        public Color At(float x, float y)
        {
            var stops = paint.stops;
            if (paint.kind == Kind.Solid || stops.Length == 1) return stops[0].Color;
            var d = new Vector2(x, y) - origin;
            float t = paint.kind == Kind.Linear
                ? axisLengthSquared > 0 ? Vector2.Dot(d, axis) / axisLengthSquared : 0
                : radius > 0 ? d.Length() / radius : 0;
            if (t <= stops[0].Offset) return stops[0].Color;
            for (int i = 1; i < stops.Length; i++)
            {
                if (t > stops[i].Offset) continue;
                var s0 = stops[i - 1];
                var s1 = stops[i];
                float span = s1.Offset - s0.Offset;
                return Color.Lerp(s0.Color, s1.Color, span > 0 ? (t - s0.Offset) / span : 1);
            }
            return stops[^1].Color;
        }
    }
}
