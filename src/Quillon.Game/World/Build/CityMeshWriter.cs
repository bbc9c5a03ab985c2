using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.World.Map;

namespace Quillon.World.Build;

/// <summary>
/// Collects flat-coloured faces into one mesh: boxes with a colour for their sides and one for
/// their top, quads, prisms and wedges. Every face gets its own corners, so edges stay sharp
/// under the lit shader. Faces that nothing can see (the bottom of what stands on the ground, the
/// back of a band against a wall) are left out by the callers.
/// </summary>
public sealed class CityMeshWriter
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<int> indices = [];

    public int VertexCount => positions.Count;
    public bool IsEmpty => positions.Count == 0;

    /// <summary>Which faces of a box to write.</summary>
    [Flags]
    public enum Faces
    {
        None = 0,
        Top = 1,
        Bottom = 2,
        North = 4,
        South = 8,
        East = 16,
        West = 32,
        Sides = North | South | East | West,
        AllButBottom = Sides | Top,
        All = AllButBottom | Bottom,
    }

    /// <summary>A quad with corners in order round its edge, facing <paramref name="normal"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Color color)
    {
        int i = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        positions.Add(d);
        for (int k = 0; k < 4; k++)
        {
            normals.Add(normal);
            colors.Add(color);
        }
        // A triangle faces where Cross(b - a, c - a) points: flip the order if that is away from the normal.
        bool flip = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f;
        if (flip) indices.AddRange([i, i + 2, i + 1, i, i + 3, i + 2]);
        else indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
    }

    /// <summary>
    /// An upright rectangle <paramref name="size"/> wide and high (its Z unused) round
    /// <paramref name="center"/>, facing the heading <paramref name="yawDegrees"/>: a window or a door.
    /// </summary>
    public void Pane(Vector3 center, Vector3 size, float yawDegrees, Color color)
    {
        var turn = Matrix4x4.CreateRotationY(yawDegrees * MathX.Deg2Rad);
        var along = Vector3.TransformNormal(Vector3.UnitX, turn) * (size.X / 2f);
        var up = Vector3.UnitY * (size.Y / 2f);
        var normal = Vector3.TransformNormal(Vector3.UnitZ, turn);
        Quad(center - along - up, center + along - up, center + along + up, center - along + up, normal, color);
    }

    /// <summary>A flat rectangle of the ground plane at height <paramref name="y"/>, facing up.</summary>
    public void Top(MapRect r, float y, Color color) =>
        Quad(new(r.MinX, y, r.MinZ), new(r.MinX, y, r.MaxZ), new(r.MaxX, y, r.MaxZ), new(r.MaxX, y, r.MinZ), Vector3.UnitY, color);

    public void Box(Vector3 min, Vector3 max, Color sides, Color top, Faces faces = Faces.AllButBottom)
    {
        if ((faces & Faces.Top) != 0)
            Quad(new(min.X, max.Y, min.Z), new(min.X, max.Y, max.Z), new(max.X, max.Y, max.Z), new(max.X, max.Y, min.Z), Vector3.UnitY, top);
        if ((faces & Faces.Bottom) != 0)
            Quad(new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z), -Vector3.UnitY, sides);
        if ((faces & Faces.North) != 0)
            Quad(new(min.X, min.Y, max.Z), new(max.X, min.Y, max.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z), Vector3.UnitZ, sides);
        if ((faces & Faces.South) != 0)
            Quad(new(min.X, min.Y, min.Z), new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, min.Y, min.Z), -Vector3.UnitZ, sides);
        if ((faces & Faces.East) != 0)
            Quad(new(max.X, min.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(max.X, min.Y, max.Z), Vector3.UnitX, sides);
        if ((faces & Faces.West) != 0)
            Quad(new(min.X, min.Y, min.Z), new(min.X, min.Y, max.Z), new(min.X, max.Y, max.Z), new(min.X, max.Y, min.Z), -Vector3.UnitX, sides);
    }

    public void Box(MapRect r, float bottom, float top, Color sides, Color topColor, Faces faces = Faces.AllButBottom) =>
        Box(new Vector3(r.MinX, bottom, r.MinZ), new Vector3(r.MaxX, top, r.MaxZ), sides, topColor, faces);

    /// <summary>An upright prism of <paramref name="sides"/> faces round a vertical axis, with its top unless told not.</summary>
    public void Prism(Vector3 foot, float radius, float height, int sides, Color color, Color top, float turnDegrees = 0f, bool cap = true)
    {
        float turn = turnDegrees * MathX.Deg2Rad;
        for (int s = 0; s < sides; s++)
        {
            float a0 = turn + s * MathF.Tau / sides, a1 = turn + (s + 1) * MathF.Tau / sides;
            var p0 = foot + new Vector3(MathF.Sin(a0) * radius, 0, MathF.Cos(a0) * radius);
            var p1 = foot + new Vector3(MathF.Sin(a1) * radius, 0, MathF.Cos(a1) * radius);
            float mid = (a0 + a1) * 0.5f;
            var n = new Vector3(MathF.Sin(mid), 0, MathF.Cos(mid));
            Quad(p0, p0 + Vector3.UnitY * height, p1 + Vector3.UnitY * height, p1, n, color);
            if (cap) Triangle(foot + Vector3.UnitY * height, p0 + Vector3.UnitY * height, p1 + Vector3.UnitY * height, Vector3.UnitY, top);
        }
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        int i = positions.Count;
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        for (int k = 0; k < 3; k++)
        {
            normals.Add(normal);
            colors.Add(color);
        }
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0f) indices.AddRange([i, i + 2, i + 1]);
        else indices.AddRange([i, i + 1, i + 2]);
    }

    /// <summary>
    /// A wedge rising from its low edge at <paramref name="foot"/> (centred) along
    /// <paramref name="heading"/> degrees, <paramref name="width"/> across, to <paramref name="rise"/>.
    /// </summary>
    public void Wedge(Vector3 foot, float heading, float width, float length, float rise, Color slope, Color sides)
    {
        float h = heading * MathX.Deg2Rad;
        var along = new Vector3(MathF.Sin(h), 0, MathF.Cos(h));
        var across = new Vector3(along.Z, 0, -along.X) * (width / 2f);
        var a = foot - across;
        var b = foot + across;
        var c = b + along * length;
        var d = a + along * length;
        var up = Vector3.UnitY * rise;
        var slopeNormal = Vector3.Normalize(Vector3.Cross(c + up - b, a - b));
        if (slopeNormal.Y < 0) slopeNormal = -slopeNormal;
        Quad(a, b, c + up, d + up, slopeNormal, slope);
        Quad(d, c, c + up, d + up, along, sides);
        var side = Vector3.Normalize(across);
        Triangle(b, c, c + up, side, sides);
        Triangle(a, d, d + up, -side, sides);
    }

    public MeshData Build() => new([.. positions], [.. normals], [.. indices], [.. colors]);
}
