using System.Numerics;
using Quillon.Engine.Rendering;
using Raylib_cs;
using EngineColor = Quillon.Engine.Core.Color;

namespace Quillon.Desktop;

/// <summary>
/// Every conversion between the engine's types and raylib's. The engine is left-handed (+Z
/// forward) with row vectors; raylib is right-handed GL with column vectors and its own matrix
/// layout (translation in M14/M24/M34). Mirroring z maps one onto the other: points become
/// (x, y, -z), matrices S * M^T * S, and mesh triangles swap two corners so they keep facing
/// outwards (the arithmetic is <see cref="MirroredSpace"/>, in the engine, where tests reach it).
/// </summary>
internal static class RaylibConvert
{
    public static Vector3 ToGl(Vector3 v) => MirroredSpace.Point(v);

    /// <summary>An engine world matrix as a raylib transform of mirrored space.</summary>
    public static Matrix4x4 ToGl(in Matrix4x4 m) => MirroredSpace.Transform(m);

    /// <summary>
    /// As <see cref="ToGl(in Matrix4x4)"/> with a colour in the bottom row, which the instanced
    /// shader reads and then resets to (0, 0, 0, 1), laid out in GL's column order (each row of
    /// the result is a column), ready to copy into an instance buffer. Affine matrices only.
    /// </summary>
    public static Matrix4x4 ToGlInstance(in Matrix4x4 m, EngineColor c) => new(
        m.M11, m.M12, -m.M13, c.R,
        m.M21, m.M22, -m.M23, c.G,
        -m.M31, -m.M32, m.M33, c.B,
        m.M41, m.M42, -m.M43, c.A);

    public static Color ToRaylib(EngineColor c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 ToVector3(EngineColor c) => new(c.R, c.G, c.B);

    static byte ToByte(float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f + 0.5f);

    /// <summary>
    /// Copies an engine mesh into a raylib mesh in mirrored space and uploads it. The mesh must
    /// have at most 65,535 vertices (raylib indexes with 16 bits).
    /// </summary>
    public static Mesh Upload(MeshData data)
    {
        if (data.VertexCount > ushort.MaxValue)
            throw new ArgumentException($"A mesh of {data.VertexCount} vertices is over the 65,535 raylib can index.", nameof(data));
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nrm = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            pos[i] = ToGl(data.Positions[i]);
            nrm[i] = ToGl(data.Normals[i]);
            uv[i] = data.Uvs is null ? Vector2.Zero : data.Uvs[i];
        }
        // Always give colours: a mesh without them would read whatever default the colour
        // attribute last had, which raylib keeps as global state.
        mesh.AllocColors();
        var col = mesh.ColorsAs<Color>();
        for (int i = 0; i < data.VertexCount; i++) col[i] = data.Colors is null ? Color.White : ToRaylib(data.Colors[i]);
        var idx = mesh.IndicesAs<ushort>();
        var src = data.Indices;
        for (int t = 0; t < src.Length; t += 3)
        {
            var (a, b, c) = MirroredSpace.FrontFacing(src[t], src[t + 1], src[t + 2]);
            idx[t] = (ushort)a;
            idx[t + 1] = (ushort)b;
            idx[t + 2] = (ushort)c;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
