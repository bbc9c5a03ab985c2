using System.Numerics;

namespace Quillon.Engine.UI;

/// <summary>
/// The triangles of a partly filled image, in the image's local space with texture coordinates
/// mapped from the rect onto the sprite. A radial fill sweeps from the middle of one edge around
/// the centre; its angles are measured in the rect squashed to a square, so an eighth always ends
/// on a corner.
/// </summary>
public static class FillGeometry
{
    /// <summary>The most vertices a fill writes: a radial sweep crosses at most five edge pieces.</summary>
    public const int MaxVertices = 15;

    /// <summary>Writes the filled part's triangles (three vertices each) and returns how many vertices it wrote.</summary>
    public static int Build(FillMethod method, int origin, bool clockwise, float amount, Rect rect, Vector4 uv, Span<UIVertex> output)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f) return 0;
        return method switch
        {
            FillMethod.Horizontal => Linear(rect, uv, origin == FillOrigin.Right
                ? new Vector2(1f - amount, 0f) : Vector2.Zero, origin == FillOrigin.Right ? Vector2.One : new Vector2(amount, 1f), output),
            FillMethod.Vertical => Linear(rect, uv, origin == FillOrigin.Top
                ? new Vector2(0f, 1f - amount) : Vector2.Zero, origin == FillOrigin.Top ? Vector2.One : new Vector2(1f, amount), output),
            _ => Radial(rect, uv, origin, clockwise, amount, output),
        };
    }

    // Corners in normalised coordinates (0..1, y up).
    static int Linear(Rect rect, Vector4 uv, Vector2 from, Vector2 to, Span<UIVertex> output)
    {
        var a = Vertex(rect, uv, from);
        var b = Vertex(rect, uv, new Vector2(from.X, to.Y));
        var c = Vertex(rect, uv, to);
        var d = Vertex(rect, uv, new Vector2(to.X, from.Y));
        output[0] = a; output[1] = b; output[2] = c;
        output[3] = a; output[4] = c; output[5] = d;
        return 6;
    }

    static int Radial(Rect rect, Vector4 uv, int origin, bool clockwise, float amount, Span<UIVertex> output)
    {
        float start = origin switch
        {
            FillOrigin.RadialRight => 0f,
            FillOrigin.RadialTop => MathF.PI / 2f,
            FillOrigin.RadialLeft => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        float sweep = amount * MathF.Tau;
        float sign = clockwise ? -1f : 1f;
        var center = Vertex(rect, uv, new Vector2(0.5f));
        var previous = Vertex(rect, uv, OnSquare(start));
        int n = 0;
        // The sweep starts mid-edge, so it meets corners an eighth of a turn on and every quarter after.
        for (float corner = MathF.PI / 4f; ; corner += MathF.PI / 2f)
        {
            float at = MathF.Min(corner, sweep);
            var next = Vertex(rect, uv, OnSquare(start + sign * at));
            output[n++] = center;
            output[n++] = previous;
            output[n++] = next;
            previous = next;
            if (at >= sweep) break;
        }
        return n;
    }

    // The point of the unit square's border in a direction from its centre, in 0..1 coordinates.
    static Vector2 OnSquare(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        d /= MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return (d + Vector2.One) * 0.5f;
    }

    static UIVertex Vertex(Rect rect, Vector4 uv, Vector2 n) =>
        new(rect.PointAt(n), new Vector2(uv.X + (uv.Z - uv.X) * n.X, uv.W + (uv.Y - uv.W) * n.Y));
}
