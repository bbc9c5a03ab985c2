using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Content.Demo;

/// <summary>Meshes made in code with vertex colours: a faceted gem and a striped danger strip.</summary>
internal static class DemoMeshes
{
    /// <summary>An octahedron 1 unit tall with flat faces alternating between two colours.</summary>
    public static MeshData Gem(Color a, Color b)
    {
        Vector3[] tips = [new(0, 0.5f, 0), new(0, -0.5f, 0)];
        Vector3[] ring = [new(0.35f, 0, 0), new(0, 0, 0.35f), new(-0.35f, 0, 0), new(0, 0, -0.35f)];
        var pos = new List<Vector3>();
        var nrm = new List<Vector3>();
        var col = new List<Color>();
        for (int t = 0; t < 2; t++)
            for (int i = 0; i < 4; i++)
            {
                var p0 = tips[t];
                var p1 = ring[i];
                var p2 = ring[(i + 1) % 4];
                var n = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
                // Front faces point out of the shape: flip the corners of faces built inside out.
                if (Vector3.Dot(n, (p0 + p1 + p2) / 3f) < 0) (p1, p2, n) = (p2, p1, -n);
                pos.AddRange([p0, p1, p2]);
                nrm.AddRange([n, n, n]);
                var c = (i + t) % 2 == 0 ? a : b;
                col.AddRange([c, c, c]);
            }
        var idx = Enumerable.Range(0, pos.Count).ToArray();
        return new MeshData([.. pos], [.. nrm], idx, [.. col]);
    }

    /// <summary>A flat strip on XZ facing up, <paramref name="stripes"/> bands across its length.</summary>
    public static MeshData StripedStrip(float width, float length, int stripes, Color a, Color b)
    {
        var pos = new List<Vector3>();
        var col = new List<Color>();
        var idx = new List<int>();
        float step = length / stripes;
        for (int s = 0; s < stripes; s++)
        {
            float z0 = -length / 2 + s * step, z1 = z0 + step;
            int i = pos.Count;
            pos.AddRange([new(-width / 2, 0, z0), new(-width / 2, 0, z1), new(width / 2, 0, z1), new(width / 2, 0, z0)]);
            var c = s % 2 == 0 ? a : b;
            col.AddRange([c, c, c, c]);
            // Cross(b - a, c - a) points up (+Y) for this corner order.
            idx.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        var up = Enumerable.Repeat(Vector3.UnitY, pos.Count).ToArray();
        return new MeshData([.. pos], up, [.. idx], [.. col]);
    }
}
