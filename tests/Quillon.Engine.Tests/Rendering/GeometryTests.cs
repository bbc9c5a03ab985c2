/*
 * Checks the built-in shapes and the mirroring between the engine's space and the right-handed GL
 * space. Both depend on winding: the cross product of a triangle's edges must point to its visible
 * side, or the face would be culled. MirroredSpace has to convert points, matrices and index order
 * consistently, so the tests compare the two routes into GL space and then the facing of a single
 * triangle.
 */
using System.Numerics;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class GeometryTests
{
    [Theory]
    [InlineData(PrimitiveMesh.Box, 0.5f, 0.5f)]
    [InlineData(PrimitiveMesh.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveMesh.Cylinder, 0.5f, 1f)]
    [InlineData(PrimitiveMesh.Capsule, 0.5f, 1f)]
    public void Primitives_FaceOutwards_AndHaveTheUsualSize(PrimitiveMesh shape, float halfWidth, float halfHeight)
    {
        var mesh = PrimitiveGeometry.Get(shape);
        Assert.Equal(halfWidth, mesh.BoundsMax.X, 3);
        Assert.Equal(halfHeight, mesh.BoundsMax.Y, 3);
        Assert.Equal(-halfHeight, mesh.BoundsMin.Y, 3);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Positions[mesh.Indices[t]];
            var b = mesh.Positions[mesh.Indices[t + 1]];
            var c = mesh.Positions[mesh.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Convex shapes around the origin: a front face points away from the centre.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0, $"{shape} triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Plane_FacesUp()
    {
        var mesh = PrimitiveGeometry.Get(PrimitiveMesh.Plane);
        var p = mesh.Positions;
        var i = mesh.Indices;
        // A flat sheet has no inside to point away from, so its triangles are tested against +Y
        // instead.
        for (int t = 0; t < i.Length; t += 3)
            Assert.True(Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]).Y > 0);
    }

    [Fact]
    public void MirroredSpace_MapsTransformedPointsOntoMirroredPoints()
    {
        // System.Numerics uses row vectors, so this scales first, then rotates, then translates.
        var m = Matrix4x4.CreateScale(2, 3, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f) * Matrix4x4.CreateTranslation(4, -1, 6);
        var gl = MirroredSpace.Transform(m);
        foreach (var p in (Vector3[])[new(1, 2, 3), new(-0.5f, 0, 4), Vector3.Zero])
        {
            // Transforming and then mirroring must equal mirroring and then applying the converted
            // matrix. The zero point isolates the translation: (4, -1, 6) becomes (4, -1, -6).
            var expected = MirroredSpace.Point(Vector3.Transform(p, m));
            var actual = MirroredSpace.Apply(gl, MirroredSpace.Point(p));
            Assert.Equal(expected.X, actual.X, 4);
            Assert.Equal(expected.Y, actual.Y, 4);
            Assert.Equal(expected.Z, actual.Z, 4);
        }
        // The mirror enters on both sides of the matrix, so its two sign changes cancel and the
        // determinant stays 2 * 3 * 0.5 = 3.
        Assert.Equal(m.GetDeterminant(), gl.GetDeterminant(), 3); // winding is not flipped by transforms
    }

    [Fact]
    public void MirroredSpace_KeepsTheFrontOfATriangleInFront()
    {
        // Engine triangle facing the camera at z = -5 (its front normal is -Z).
        Vector3[] v = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];
        Assert.True(Vector3.Cross(v[1] - v[0], v[2] - v[0]).Z < 0);

        // These corners have z = 0 and do not move when mirrored, so only the changed index order
        // can turn the cross product from -Z to +Z.
        var (a, b, c) = MirroredSpace.FrontFacing(0, 1, 2);
        var ga = MirroredSpace.Point(v[a]);
        var gb = MirroredSpace.Point(v[b]);
        var gc = MirroredSpace.Point(v[c]);
        // Right-handed GL fronts are counter-clockwise: the cross product points at the viewer,
        // which the mirror moved to z = +5.
        Assert.True(Vector3.Cross(gb - ga, gc - ga).Z > 0);
    }
}
