/*
 * Checks that StaticBatchBuilder merges static parts into world-space meshes without exceeding the
 * vertex limit or damaging geometry. Totals of vertices, triangles and surface area are compared
 * before and after, so lost, doubled or distorted triangles show up wherever the builder chose to
 * cut. BoxAt supplies many small parts, Grid one part that is too big by itself, and Area measures
 * the result.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class StaticBatchBuilderTests
{
    static readonly MeshData _box = PrimitiveGeometry.Get(PrimitiveMesh.Box);

    static StaticPart BoxAt(float x, float z, Color? color = null, int layer = 0) =>
        new(_box, Matrix4x4.CreateTranslation(x, 0, z), color ?? Color.White, layer);

    [Fact]
    public void Build_SplitsAt65535Vertices_WithoutLosingOrBreakingTriangles()
    {
        // 3,000 boxes of 24 vertices = 72,000 vertices, all in one grid cell.
        var parts = new List<StaticPart>();
        // The integer division i / 30 gives rows 0 to 99, so the boxes span x 0 to 14.5 and z 0 to
        // 19.8.
        for (int i = 0; i < 3000; i++) parts.Add(BoxAt(i % 30 * 0.5f, i / 30 * 0.2f));

        var batches = StaticBatchBuilder.Build(parts);

        Assert.True(batches.Count >= 2);
        Assert.All(batches, b => Assert.InRange(b.Mesh.VertexCount, 1, StaticBatchBuilder.MaxVertices));
        Assert.Equal(3000 * _box.VertexCount, batches.Sum(b => b.Mesh.VertexCount));
        // At most 2,730 whole boxes (65,520 vertices) fit into one batch, so the remaining 270
        // need another.
        Assert.Equal(3000 * _box.TriangleCount, batches.Sum(b => b.Mesh.TriangleCount));
        // Whole boxes stay together when they fit: every batch holds a whole number of boxes.
        Assert.All(batches, b => Assert.Equal(0, b.Mesh.VertexCount % _box.VertexCount));
    }

    [Fact]
    public void Build_SplitsAMeshBiggerThanTheLimit_BetweenTriangles()
    {
        var big = Grid(300, 300); // 90,601 vertices
        var batches = StaticBatchBuilder.Build([new StaticPart(big, Matrix4x4.Identity, Color.White, 0)]);

        Assert.Equal(2, batches.Count);
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= StaticBatchBuilder.MaxVertices));
        // Vertex totals are not compared here: triangles on either side of a cut may share
        // corners, which both batches then need. The triangle count must still be 2 * 300 * 300 =
        // 180,000.
        Assert.Equal(big.TriangleCount, batches.Sum(b => b.Mesh.TriangleCount));
        // Same surface area before and after: no triangle was dropped or distorted.
        Assert.Equal(Area(big), batches.Sum(b => Area(b.Mesh)), 1);
    }

    [Fact]
    public void Build_BakesWorldPositionsAndMaterialColour_AndKeepsLayersApart()
    {
        var coral = new Color(1f, 0.5f, 0.4f);
        // The boxes touch at x = 10.5, so the layer, not distance, is what must keep them apart.
        var batches = StaticBatchBuilder.Build([BoxAt(10, 0, coral, layer: 0), BoxAt(11, 0, Color.White, layer: 7)]);

        Assert.Equal(2, batches.Count);
        var first = batches.Single(b => b.Layer == 0).Mesh;
        Assert.All(first.Colors!, c => Assert.Equal(coral, c));
        Assert.Equal(10f, first.BoundsCenter.X, 4);
        Assert.Equal(7, batches.Single(b => b.Layer == 7).Layer);
    }

    [Fact]
    public void Build_KeepsNormalsPerpendicular_UnderNonUniformScale()
    {
        // A box squashed along a 45 degree diagonal: a plain transform would tilt the face normals.
        var m = Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateScale(4, 1, 1);
        // Take the normal (0.71, 0, 0.71) and the face edge (0.71, 0, -0.71). Scaling both by 4 in
        // X gives a dot product of 7.5, while dividing the normal's X by 4 instead gives 0, which
        // is what the loop demands.
        var mesh = StaticBatchBuilder.Build([new StaticPart(_box, m, Color.White, 0)])[0].Mesh;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var edge1 = mesh.Positions[mesh.Indices[t + 1]] - a;
            var edge2 = mesh.Positions[mesh.Indices[t + 2]] - a;
            // Reading the first corner is enough: the box has 24 vertices, four per face, so a
            // triangle's corners share one normal.
            var n = mesh.Normals[mesh.Indices[t]];
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(edge1)), 3);
            Assert.Equal(0f, Vector3.Dot(n, Vector3.Normalize(edge2)), 3);
        }
    }

    static MeshData Grid(int cellsX, int cellsZ)
    {
        var pos = new Vector3[(cellsX + 1) * (cellsZ + 1)];
        for (int z = 0; z <= cellsZ; z++)
            for (int x = 0; x <= cellsX; x++) pos[z * (cellsX + 1) + x] = new Vector3(x, 0, z);
        var idx = new List<int>();
        for (int z = 0; z < cellsZ; z++)
            for (int x = 0; x < cellsX; x++)
            {
                // a and b are neighbours along X, c and d the same pair one row further in Z. The
                // order a, c, b makes the cross product point to +Y, matching the normals.
                int a = z * (cellsX + 1) + x, b = a + 1, c = a + cellsX + 1, d = c + 1;
                idx.AddRange([a, c, b, b, c, d]);
            }
        var normals = Enumerable.Repeat(Vector3.UnitY, pos.Length).ToArray();
        return new MeshData(pos, normals, [.. idx]);
    }

    /// <summary>
    /// Half the cross product's length is a triangle's area. Summing in double keeps 180,000 small
    /// terms from piling up rounding errors.
    /// </summary>
    static double Area(MeshData m)
    {
        double sum = 0;
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            sum += Vector3.Cross(m.Positions[m.Indices[t + 1]] - a, m.Positions[m.Indices[t + 2]] - a).Length() / 2;
        }
        return sum;
    }
}
