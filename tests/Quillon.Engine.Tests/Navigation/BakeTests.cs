/*
 * Bakes small sets of boxes into a navigation mesh and checks the result by its area and the shape
 * of its polygons. Most tests compare the walkable area with one worked out by hand, where the
 * default settings take 0.5 m off every open edge. The last ones walk the polygons themselves,
 * checking their size, winding and links to neighbours.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

public class BakeTests
{
    static NavMeshData Bake(params NavBox[] boxes) => NavMeshBuilder.Build(boxes, new NavBuildSettings());

    /// <summary>
    /// A box 1 m thick whose upper face lies at the given height, so slabs with the same top form
    /// one floor.
    /// </summary>
    static NavBox Slab(float x0, float z0, float x1, float z1, float top = 0f) =>
        NavBox.FromMinMax(new Vector3(x0, top - 1, z0), new Vector3(x1, top, z1));

    [Theory]
    [InlineData(0f, 0f, 4f, 4f, 9f)]          // one 4 × 4 platform shrinks to 3 × 3
    [InlineData(2f, 0f, 6f, 4f, 15f)]         // overlapping it by half: one 6 × 4 platform, counted once
    [InlineData(4f, 0f, 8f, 4f, 21f)]         // touching it: one 8 × 4 platform, no seam eroded
    [InlineData(4.5f, 0f, 8.5f, 4f, 18f)]     // 0.5 m apart: two platforms, each shrunk
    public void Bake_ShrinksByTheAgentRadius_AwayFromDropsOnly(float x0, float z0, float x1, float z1, float area)
    {
        var mesh = Bake(Slab(0, 0, 4, 4), Slab(x0, z0, x1, z1));

        // The touching pair shows the rule best: as one platform it leaves 7 × 3 = 21, while
        // erosion along the seam would leave 2 × 9 = 18.
        Assert.Equal(area, mesh.SurfaceArea, 2);
    }

    [Theory]
    [InlineData(1.2f, 6f)]          // ceiling 1.2 m up: the floor under it goes, and a radius either side
    [InlineData(2.5f, 15f)]         // 2.5 m up: room for a 2 m agent, the floor stays
    public void Bake_RemovesFloorWithTooLittleHeadroom(float ceiling, float floorArea)
    {
        // A 6 × 4 floor with a 2 m wide ceiling slab across it (whose own top is walkable too).
        var mesh = Bake(Slab(0, 0, 6, 4), NavBox.FromMinMax(new Vector3(2, ceiling, -1), new Vector3(4, ceiling + 0.5f, 5)));

        // Under the low ceiling each side keeps a 2 × 4 piece that shrinks to 1 × 3, so 6 in all;
        // with room to stand it is 5 × 3 = 15. The slab's own 2 × 6 top shrinks to 1 × 5 either
        // way.
        Assert.Equal(floorArea, AreaAtHeight(mesh, 0f), 2);
        Assert.Equal(5f, AreaAtHeight(mesh, ceiling + 0.5f), 2);
    }

    /// <summary>
    /// Sums the shoelace formula over the polygons at height y, seen from above. Only the first
    /// corner's height is tested, so it suits level polygons, and the sum is positive because they
    /// wind counter-clockwise.
    /// </summary>
    static float AreaAtHeight(NavMeshData mesh, float y)
    {
        double total = 0;
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            var poly = mesh.GetPolygon(p);
            if (MathF.Abs(poly[0].Y - y) > 0.01f) continue;
            for (int k = 0, j = poly.Length - 1; k < poly.Length; j = k++)
                total += poly[j].X * poly[k].Z - poly[k].X * poly[j].Z;
        }
        return (float)(total / 2);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(50f, false)]       // steeper than the 45° limit
    public void Bake_KeepsTiltedFaces_OnlyUpToTheSlopeLimit(float tilt, bool walkable)
    {
        var mesh = Bake(NavBox.FromCenter(Vector3.Zero, MathX.Euler(tilt, 0, 0), new Vector3(4, 0.2f, 4)));

        // The threshold is 1 because at a 50° tilt the box's thin 4 × 0.2 side slopes only 40°,
        // yet even whole it has just 0.8 m².
        Assert.Equal(walkable, mesh.SurfaceArea > 1f);
    }

    [Fact]
    public void Bake_DropsFacesBuriedInsideOtherBoxes()
    {
        var mesh = Bake(Slab(0, 0, 4, 4), Slab(1, 1, 3, 3, top: -0.2f));

        // The small slab's top, at y = -0.2, lies inside the large one, so only the large top's 3
        // × 3 counts.
        Assert.Equal(9f, mesh.SurfaceArea, 2);
    }

    [Fact]
    public void Bake_CutsALongStreetIntoPolygonsAboutATileAcross_AndKeepsAllOfIt()
    {
        // A 100 × 6 m street with a 6 × 20 m side street off it.
        var mesh = Bake(Slab(0, 0, 100, 6), Slab(47, 6, 53, 26));
        double widest = NavMeshBuilder.Tile * (1 + Quillon.Engine.Navigation.Baking.PieceSplitter.MinStrip) + 1e-3;

        Assert.True(mesh.PolygonCount > 3);
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            var poly = mesh.GetPolygon(p).ToArray();
            float width = poly.Max(v => v.X) - poly.Min(v => v.X), depth = poly.Max(v => v.Z) - poly.Min(v => v.Z);
            Assert.True(width <= widest && depth <= widest, $"polygon {p} is {width} × {depth} m");
        }
        // The street shrinks to 99 × 5. The side street joins it without a seam, so its 5 m wide
        // strip runs from z = 5.5 to 25.5, which is 20 m.
        Assert.Equal(99 * 5 + 5 * 20, mesh.SurfaceArea, 1);
    }

    public static TheoryData<string> Layouts => new()
    {
        "#####\n#W#3#\n##^##\n#5###",
        "######\n#~~###\n##1234\n######",
        "#######\n##2##.#\n#~#####\n###.###",
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Bake_MakesConvexPolygonsWhoseNeighboursShareTheirEdges(string picture)
    {
        var course = AsciiCourse.Parse(picture);
        // A box tilted and turned off the grid overlaps the near edge of the course, so edges also
        // meet at odd angles.
        var boxes = course.Boxes.Append(NavBox.FromCenter(new Vector3(2.5f, 0.2f, -2), MathX.Euler(-10, 30, 0), new Vector3(3, 0.4f, 5)));
        var mesh = NavMeshBuilder.Build([.. boxes], new NavBuildSettings());

        Assert.True(mesh.PolygonCount > 0);
        int links = 0;
        for (int p = 0; p < mesh.PolygonCount; p++)
        {
            var poly = mesh.GetPolygon(p).ToArray();
            for (int k = 0; k < poly.Length; k++)
            {
                var a = poly[k];
                var b = poly[(k + 1) % poly.Length];
                var c = poly[(k + 2) % poly.Length];
                // Cross product of two successive edges seen from above: positive for a left turn,
                // about zero for corners in line, which the tolerance lets through.
                float turn = (b.X - a.X) * (c.Z - b.Z) - (b.Z - a.Z) * (c.X - b.X);
                Assert.True(turn > -1e-4f, $"polygon {p} is not convex and counter-clockwise at {b}");

                int n = mesh.GetNeighbor(p, k);
                if (n < 0) continue;
                links++;
                var other = mesh.GetPolygon(n).ToArray();
                // Both polygons wind the same way, so the neighbour runs along the shared edge
                // backwards, from b to a. Heights are left out, so edges at different levels can
                // match.
                bool shared = Enumerable.Range(0, other.Length).Any(j =>
                    mesh.GetNeighbor(n, j) == p && Flat(other[j], b) < 2e-3f && Flat(other[(j + 1) % other.Length], a) < 2e-3f);
                Assert.True(shared, $"edge {a}–{b} of polygon {p} has no matching edge back from polygon {n}");
            }
        }
        // Without this, a mesh with no links at all would pass the edge check unseen.
        Assert.True(links > 0);
    }

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
