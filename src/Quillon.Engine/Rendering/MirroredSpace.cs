using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>
/// The engine's left-handed, row-vector space seen from a right-handed, column-vector renderer:
/// z is mirrored (S = diag(1, 1, -1)). A point p becomes S p; a world matrix M (p' = p M) becomes
/// S M^T S, stored with the column-vector matrix's rows in M11..M44 (translation in M14, M24, M34),
/// which is the layout raylib reads. Conjugating by S keeps the determinant, so the renderer's
/// transforms never flip winding; only mirrored mesh data does, and <see cref="FrontFacing"/> says
/// how to reorder its triangles.
/// </summary>
public static class MirroredSpace
{
    public static Vector3 Point(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Matrix4x4 Transform(in Matrix4x4 m) => new(
        m.M11, m.M21, -m.M31, m.M41,
        m.M12, m.M22, -m.M32, m.M42,
        -m.M13, -m.M23, m.M33, -m.M43,
        m.M14, m.M24, -m.M34, m.M44);

    /// <summary>Applies a matrix of the column-vector layout to a point.</summary>
    public static Vector3 Apply(in Matrix4x4 columnLayout, Vector3 p) => new(
        columnLayout.M11 * p.X + columnLayout.M12 * p.Y + columnLayout.M13 * p.Z + columnLayout.M14,
        columnLayout.M21 * p.X + columnLayout.M22 * p.Y + columnLayout.M23 * p.Z + columnLayout.M24,
        columnLayout.M31 * p.X + columnLayout.M32 * p.Y + columnLayout.M33 * p.Z + columnLayout.M34);

    /// <summary>
    /// The corner order of an engine triangle once mirrored: the mirror turns clockwise into
    /// counter-clockwise, so swapping the last two corners keeps the same side in front.
    /// </summary>
    public static (int A, int B, int C) FrontFacing(int a, int b, int c) => (a, c, b);
}
