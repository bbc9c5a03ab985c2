/*
 * Turns a colour or gradient into a table of colours that can be looked up by pixel position. The
 * factories end in the private constructor, which copies and sorts the stops. Bind moves the
 * geometry into pixel space and returns a Sampler; its first call also bakes the stops into a Ramp
 * through ColorAt. The Sampler reduces a position to a ramp index, which serves for the float
 * colours as well as the bytes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quillon.Engine.Core;

namespace Quillon.Engine.Rendering;

public readonly record struct GradientStop(float Offset, Color Color);

/// <summary>
/// What a shape is filled with: one colour, or a gradient along a line or out from a centre, given
/// in drawing units. Stops are interpolated in straight RGBA; past the ends the end colours hold.
/// </summary>
public sealed class Paint
{
    const int RampSize = 256;

    internal enum Kind
    {
        Solid,
        Linear,
        Radial,
    }

    readonly Kind kind;
    readonly Vector2 from, to;
    readonly float radius;
    readonly GradientStop[] stops;
    /// <summary>
    /// Built by the first Bind and then reused: it depends on the stops alone, so binding with
    /// another transform needs no new one.
    /// </summary>
    Ramp? ramp;

    Paint(Kind kind, Vector2 from, Vector2 to, float radius, GradientStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A paint needs at least one colour.", nameof(stops));
        this.kind = kind;
        this.from = from;
        this.to = to;
        this.radius = radius;
        // Stable, so two stops at one offset (a hard edge) keep the order given.
        this.stops = (GradientStop[])stops.Clone();
        // Insertion sort that swaps only on a strictly greater offset, which keeps equal offsets
        // in order; Array.Sort doesn't promise that.
        for (int i = 1; i < this.stops.Length; i++)
            for (int j = i; j > 0 && this.stops[j - 1].Offset > this.stops[j].Offset; j--)
                (this.stops[j - 1], this.stops[j]) = (this.stops[j], this.stops[j - 1]);
    }

    public static implicit operator Paint(Color color) => Solid(color);

    public static Paint Solid(Color color) => new(Kind.Solid, default, default, 0, [new GradientStop(0, color)]);

    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) =>
        Linear(from, to, new GradientStop(0, start), new GradientStop(1, end));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new(Kind.Linear, from, to, 0, stops);

    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) =>
        Radial(center, radius, new GradientStop(0, inner), new GradientStop(1, outer));

    /// <summary>
    /// The centre travels in the from field, and to stays unused for this kind.
    /// </summary>
    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops) => new(Kind.Radial, center, default, radius, stops);

    /// <summary>Every colour of the paint is fully opaque, so it hides whatever it covers.</summary>
    public bool IsOpaque => Array.TrueForAll(stops, s => s.Color.A >= 1f);

    internal Sampler Bind(Matrix3x2 transform)
    {
        var a = Vector2.Transform(from, transform);
        var b = Vector2.Transform(to, transform);
        // The root of the determinant is an average scale: 2 across and 8 down give 4. A radial
        // gradient therefore stays circular under uneven scaling, and Abs allows for mirroring.
        float scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        ramp ??= new Ramp(kind == Kind.Solid ? 1 : RampSize, ColorAt);
        return new Sampler(kind, ramp, a, b - a, radius * scale);
    }

    Color ColorAt(float t)
    {
        if (t <= stops[0].Offset) return stops[0].Color;
        for (int i = 1; i < stops.Length; i++)
        {
            // Stops at the first offset not below t; with stops at 0.2 and 0.6, t = 0.3 mixes a
            // quarter of the way. Exactly on a hard edge the earlier stop's colour wins.
            if (t > stops[i].Offset) continue;
            var s0 = stops[i - 1];
            var s1 = stops[i];
            float span = s1.Offset - s0.Offset;
            return Color.Lerp(s0.Color, s1.Color, span > 0 ? (t - s0.Offset) / span : 1);
        }
        return stops[^1].Color;
    }

    /// <summary>The gradient at even steps (finer than 8-bit colour needs over an icon), as colours and as RGBA bytes.</summary>
    internal sealed class Ramp
    {
        public Ramp(int size, Func<float, Color> colorAt)
        {
            Colors = new Color[size];
            Bytes = new byte[size * 4];
            for (int i = 0; i < size; i++)
            {
                // Dividing by size - 1 puts the last entry exactly at 1; a solid paint's single
                // entry would divide by zero, so it takes 0.
                var c = Colors[i] = colorAt(size == 1 ? 0 : (float)i / (size - 1));
                Bytes[i * 4] = ToByte(c.R);
                Bytes[i * 4 + 1] = ToByte(c.G);
                Bytes[i * 4 + 2] = ToByte(c.B);
                Bytes[i * 4 + 3] = ToByte(c.A);
            }
        }

        public Color[] Colors { get; }
        public byte[] Bytes { get; }

        /// <summary>
        /// Adding 0.5 makes the cast round to nearest: 0.5 becomes 128.
        /// </summary>
        static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
    }

    /// <summary>The paint placed in pixel space.</summary>
    internal readonly struct Sampler(Kind kind, Ramp ramp, Vector2 origin, Vector2 axis, float radius)
    {
        /// <summary>
        /// Dividing by the squared length makes the dot product a fraction of the axis: for axis
        /// (10, 0), the offset (4, 7) gives 0.4. Coinciding end points give zero, and so the first
        /// entry.
        /// </summary>
        readonly Vector2 axisScaled = axis.LengthSquared() > 0 ? axis / axis.LengthSquared() : Vector2.Zero;
        readonly int last = ramp.Colors.Length - 1;

        public Color[] Colors => ramp.Colors;

        public Color At(float x, float y) => ramp.Colors[Index(x, y)];

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Index(float x, float y)
        {
            if (last == 0) return 0;
            var d = new Vector2(x, y) - origin;
            float t = kind == Kind.Linear ? Vector2.Dot(d, axisScaled) : radius > 0 ? d.Length() / radius : 0;
            // Clamping holds the end colours outside the gradient and keeps the index within the
            // ramp.
            return (int)(Math.Clamp(t, 0f, 1f) * last + 0.5f);
        }

        /// <summary>
        /// Judged on the rounded byte, so an alpha slightly below 1 can pass here though
        /// Paint.IsOpaque rejects it.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool IsOpaque(int index) => ramp.Bytes[index * 4 + 3] == 255;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void CopyBytes(int index, byte[] target, int at)
        {
            var bytes = ramp.Bytes;
            target[at] = bytes[index * 4];
            target[at + 1] = bytes[index * 4 + 1];
            target[at + 2] = bytes[index * 4 + 2];
            // Alpha is written as 255 whatever the ramp holds, so the copy matches the ramp only
            // at an index where IsOpaque is true.
            target[at + 3] = 255;
        }
    }
}
