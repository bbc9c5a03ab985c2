using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Course.Elements;

/// <summary>Meshes made for the course elements, with vertex colours.</summary>
internal static class CourseMeshes
{
    /// <summary>
    /// A ring standing in the XY plane (walked through along Z), its tube in <paramref name="stripes"/>
    /// alternating bands so a slow turn of the ring shows.
    /// </summary>
    public static MeshData Ring(float radius, float tube, int stripes, Color a, Color b, int around = 32, int sides = 8)
    {
        int rows = around + 1, cols = sides + 1;
        var pos = new Vector3[rows * cols];
        var nrm = new Vector3[rows * cols];
        var col = new Color[rows * cols];
        for (int i = 0; i < rows; i++)
        {
            float u = 2f * MathF.PI * i / around;
            var centre = new Vector3(MathF.Cos(u), MathF.Sin(u), 0f);
            // Each band owns whole segments; the seam vertex takes the colour of the segment it starts.
            var c = i * stripes / around % 2 == 0 ? a : b;
            for (int j = 0; j < cols; j++)
            {
                float v = 2f * MathF.PI * j / sides;
                var n = centre * MathF.Cos(v) + Vector3.UnitZ * MathF.Sin(v);
                pos[i * cols + j] = centre * radius + n * tube;
                nrm[i * cols + j] = n;
                col[i * cols + j] = c;
            }
        }
        var idx = new int[around * sides * 6];
        int k = 0;
        for (int i = 0; i < around; i++)
            for (int j = 0; j < sides; j++)
            {
                int p0 = i * cols + j, p1 = (i + 1) * cols + j, p2 = (i + 1) * cols + j + 1, p3 = i * cols + j + 1;
                // Counter-clockwise seen from outside the tube.
                idx[k++] = p0; idx[k++] = p1; idx[k++] = p2;
                idx[k++] = p0; idx[k++] = p2; idx[k++] = p3;
            }
        return new MeshData(pos, nrm, idx, col);
    }
}
