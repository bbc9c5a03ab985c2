using System.Numerics;
using Raylib_cs;

namespace Quillon.Desktop.Rendering;

/// <summary>
/// One GPU buffer of per-instance matrices that lives as long as its owner and is refilled for
/// each draw, in place of a buffer made and deleted per call; it grows with the largest count seen.
/// Matrices are in GL's column order, each instance's colour in the bottom row.
/// </summary>
internal sealed class InstanceStream : IDisposable
{
    const int MatrixBytes = 64;
    const int RlFloat = 0x1406;

    uint vbo;
    int capacity;

    /// <summary>
    /// Draws <paramref name="count"/> instances of <paramref name="mesh"/> with an instanced lit
    /// shader and one texture (the default white one for flat colour). Call inside the 3D pass.
    /// </summary>
    public void Draw(Mesh mesh, Shader shader, uint texture, Matrix4x4[] instances, int count)
    {
        if (count <= 0) return;
        Fill(instances, count);
        DrawFilled(mesh, shader, texture, count);
    }

    /// <summary>Puts the first <paramref name="count"/> instances into the buffer, for draws that follow.</summary>
    public unsafe void Fill(Matrix4x4[] instances, int count)
    {
        fixed (Matrix4x4* data = instances)
        {
            if (count > capacity)
            {
                if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
                capacity = instances.Length;
                vbo = Rlgl.LoadVertexBuffer(data, capacity * MatrixBytes, true);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(vbo, data, count * MatrixBytes, 0);
            }
        }
    }

    /// <summary>Draws the first <paramref name="count"/> instances last put in by <see cref="Fill"/>.</summary>
    public unsafe void DrawFilled(Mesh mesh, Shader shader, uint texture, int count)
    {
        if (count <= 0 || count > capacity) return;
        Rlgl.EnableShader(shader.Id);
        int attribute = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(vbo);
        for (uint i = 0; i < 4; i++)
        {
            uint at = (uint)attribute + i;
            Rlgl.EnableVertexAttribute(at);
            Rlgl.SetVertexAttribute(at, 4, RlFloat, false, MatrixBytes, (int)(i * 16));
            Rlgl.SetVertexAttributeDivisor(at, 1);
        }
        Rlgl.DisableVertexBuffer();

        int sampler = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture);
        if (sampler >= 0)
        {
            int slot = 0;
            Rlgl.SetUniform(sampler, &slot, (int)ShaderUniformDataType.Int, 1);
        }

        var modelView = Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(modelView, Rlgl.GetMatrixProjection()));

        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vbo = 0;
        capacity = 0;
    }
}
