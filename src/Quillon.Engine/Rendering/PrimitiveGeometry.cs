/*
 * Builds the built-in shapes once, during type initialisation, and hands out the same instances
 * from then on. Each builder fills a fresh MeshBuilder with positions, unit normals and uvs, then
 * lists faces by vertex index; sphere and capsule share one latitude-longitude generator.
 * MeshBuilder turns each triangle to face along its normals, so corner order here is free but
 * normals must point outwards.
 */
using System.Numerics;

namespace Quillon.Engine.Rendering;

/// <summary>The shared, read-only meshes of the <see cref="PrimitiveMesh"/> shapes.</summary>
public static class PrimitiveGeometry
{
    // Low-poly on purpose: the toy look wants visible facets and the software rasteriser likes it.
    const int SphereSegments = 12;
    const int SphereRings = 8;
    const int CylinderSegments = 16;
    /// <summary>
    /// Four rings over a quarter turn step 22.5 degrees, the same as the sphere's eight over a half
    /// turn.
    /// </summary>
    const int CapsuleRingsPerCap = 4;
    const float PlaneSize = 10f;

    /// <summary>
    /// Order must match the PrimitiveMesh values, because Get uses the enum value as the index.
    /// </summary>
    static readonly MeshData[] _meshes =
    [
        BuildBox(),
        BuildSphere(),
        BuildCylinder(),
        BuildCapsule(),
        BuildPlane(),
    ];

    /// <summary>
    /// Editing the returned mesh's arrays would change it for every renderer using that shape; an
    /// undefined enum value throws from the array index.
    /// </summary>
    public static MeshData Get(PrimitiveMesh shape) => _meshes[(int)shape];

    static MeshData BuildBox()
    {
        var b = new MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // The helper axis must be perpendicular to n, or the cross product would not be a unit
            // vector; Y serves every face except the two that face along Y.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            // Each face gets four vertices of its own, since a corner shared between faces could
            // hold only one normal and the edges would shade round.
            int i0 = b.Add(c + (-u - v) * 0.5f, n, new Vector2(0, 1));
            int i1 = b.Add(c + (u - v) * 0.5f, n, new Vector2(1, 1));
            int i2 = b.Add(c + (u + v) * 0.5f, n, new Vector2(1, 0));
            int i3 = b.Add(c + (-u + v) * 0.5f, n, new Vector2(0, 0));
            b.Quad(i0, i1, i2, i3);
        }
        return b.Build();
    }

    static MeshData BuildSphere()
    {
        var b = new MeshBuilder();
        LatLong(b, SphereRings, 0.5f, 0f, 0f, 1f);
        return b.Build();
    }

    /// <summary>Capsule: two hemispheres 1 unit apart joined by the cylinder their equators span.</summary>
    static MeshData BuildCapsule()
    {
        var b = new MeshBuilder();
        int top = LatLong(b, CapsuleRingsPerCap, 0.5f, 0.5f, 0f, 0.5f);
        int bottom = LatLong(b, CapsuleRingsPerCap, 0.5f, -0.5f, 0.5f, 1f);
        // Join the top cap's last ring to the bottom cap's first ring.
        int topEquator = top + CapsuleRingsPerCap * (SphereSegments + 1);
        for (int s = 0; s < SphereSegments; s++)
            b.Quad(topEquator + s, topEquator + s + 1, bottom + s + 1, bottom + s);
        return b.Build();
    }

    /// <summary>
    /// Adds rings from latitude <paramref name="from"/> to <paramref name="to"/> (0 = north pole,
    /// 1 = south pole) of a sphere of <paramref name="radius"/> centred at height <paramref name="y"/>.
    /// Returns the first vertex index.
    /// </summary>
    static int LatLong(MeshBuilder b, int rings, float radius, float y, float from, float to)
    {
        int first = b.VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float lat = MathF.PI * (from + (to - from) * r / rings);
            // The inclusive bound repeats the first column's position with u = 1, so the texture
            // does not run backwards across the last segment.
            for (int s = 0; s <= SphereSegments; s++)
            {
                float lon = 2f * MathF.PI * s / SphereSegments;
                var n = new Vector3(MathF.Sin(lat) * MathF.Cos(lon), MathF.Cos(lat), MathF.Sin(lat) * MathF.Sin(lon));
                b.Add(n * radius + new Vector3(0, y, 0), n, new Vector2((float)s / SphereSegments, (float)r / rings));
            }
        }
        int stride = SphereSegments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < SphereSegments; s++)
            {
                int a = first + r * stride + s;
                // At a pole a whole ring collapses to one point, so one triangle of each quad
                // there has no area and MeshBuilder drops it.
                b.Quad(a, a + 1, a + stride + 1, a + stride);
            }
        return first;
    }

    static MeshData BuildCylinder()
    {
        var b = new MeshBuilder();
        // H is half the height: vertices sit at y = 1 and y = -1.
        const float R = 0.5f, H = 1f;
        int side = b.VertexCount;
        for (int s = 0; s <= CylinderSegments; s++)
        {
            float a = 2f * MathF.PI * s / CylinderSegments;
            var n = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            b.Add(n * R + new Vector3(0, H, 0), n, new Vector2((float)s / CylinderSegments, 0));
            b.Add(n * R - new Vector3(0, H, 0), n, new Vector2((float)s / CylinderSegments, 1));
        }
        for (int s = 0; s < CylinderSegments; s++)
        {
            // Side vertices come in top and bottom pairs, so column s starts at side + 2s, with
            // its bottom vertex one further.
            int i = side + s * 2;
            b.Quad(i, i + 2, i + 3, i + 1);
        }
        foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = new Vector3(0, sign, 0);
            // Caps repeat the rim positions because their normals are vertical, while the side's
            // point outwards.
            int centre = b.Add(n * H, n, new Vector2(0.5f, 0.5f));
            for (int s = 0; s <= CylinderSegments; s++)
            {
                float a = 2f * MathF.PI * s / CylinderSegments;
                var d = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
                b.Add(d * R + n * H, n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            }
            // The last triangle, s = 15, ends at centre + 17, the repeated rim vertex, so the fan
            // closes without wrapping the index.
            for (int s = 0; s < CylinderSegments; s++) b.Triangle(centre, centre + 1 + s, centre + 2 + s);
        }
        return b.Build();
    }

    static MeshData BuildPlane()
    {
        var b = new MeshBuilder();
        const float H = PlaneSize * 0.5f;
        var n = Vector3.UnitY;
        int i0 = b.Add(new Vector3(-H, 0, -H), n, new Vector2(0, 1));
        int i1 = b.Add(new Vector3(H, 0, -H), n, new Vector2(1, 1));
        int i2 = b.Add(new Vector3(H, 0, H), n, new Vector2(1, 0));
        int i3 = b.Add(new Vector3(-H, 0, H), n, new Vector2(0, 0));
        b.Quad(i0, i1, i2, i3);
        return b.Build();
    }
}
