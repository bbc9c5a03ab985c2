/*
 * Checks the triangles FillGeometry makes for partly filled images. Build runs one fill over a
 * fixed rectangle centred on the origin and returns just the vertices written; the tests then
 * examine covered area, position and texture coordinates. Radial cases look at share, direction
 * and full coverage, while the straight fills also check that the image is cropped and not
 * squeezed.
 */
using System.Numerics;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

public class FillGeometryTests
{
    static readonly Rect _rect = new(-100f, -50f, 200f, 100f); // wider than tall: angles are taken on the square
    static readonly Vector4 _uv = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Sums the vertices as separate triangles, three at a time, each as half the absolute cross
    /// product of two edges. Winding does not matter, and overlapping triangles would count twice,
    /// so a doubled area also fails the tests.
    /// </summary>
    static float Area(ReadOnlySpan<UIVertex> v)
    {
        float sum = 0f;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var (a, b, c) = (v[i].Position, v[i + 1].Position, v[i + 2].Position);
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    static UIVertex[] Build(FillMethod method, int origin, bool clockwise, float amount)
    {
        // The buffer has the largest size a fill may need; the returned count says how much of it
        // is in use.
        var buffer = new UIVertex[FillGeometry.MaxVertices];
        int n = FillGeometry.Build(method, origin, clockwise, amount, _rect, _uv, buffer);
        return buffer[..n];
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 1f)]
    // Whole eighths end on a corner or an edge middle, where swept area and angle agree.
    public void Radial_CoversItsShareOfTheRect(float amount, float share)
    {
        var v = Build(FillMethod.Radial360, FillOrigin.RadialBottom, true, amount);
        // The whole rectangle is 200 × 100 = 20000. One eighth from the bottom reaches a lower
        // corner, a triangle of 100 × 50 / 2 = 2500, which is exactly its share.
        Assert.Equal(share * _rect.Width * _rect.Height, Area(v), 1);
        if (amount == 0f) Assert.Empty(v);
    }

    [Theory]
    [InlineData(FillOrigin.RadialBottom, true, -1f, -1f)]   // from the bottom, clockwise on screen: the lower-left quarter
    [InlineData(FillOrigin.RadialBottom, false, 1f, -1f)]
    [InlineData(FillOrigin.RadialTop, true, 1f, 1f)]
    [InlineData(FillOrigin.RadialRight, true, 1f, -1f)]
    [InlineData(FillOrigin.RadialLeft, true, -1f, 1f)]
    public void Radial_Quarter_SweepsFromItsOriginInItsDirection(int origin, bool clockwise, float sideX, float sideY)
    {
        var v = Build(FillMethod.Radial360, origin, clockwise, 0.25f);
        Assert.NotEmpty(v);
        // sideX and sideY are the signs of the expected quarter. A vertex on the wrong side makes
        // the product negative, while the small tolerance admits those on the centre lines.
        foreach (var p in v)
        {
            Assert.True(p.Position.X * sideX >= -1e-3f, $"x {p.Position.X}");
            Assert.True(p.Position.Y * sideY >= -1e-3f, $"y {p.Position.Y}");
        }
    }

    [Fact]
    public void Radial_Full_ReachesEveryCorner()
    {
        var v = Build(FillMethod.Radial360, FillOrigin.RadialTop, true, 1f);
        // Area alone could miss a cut corner balanced by an overlap, so each of the four corners
        // must be present as a vertex.
        foreach (var corner in new[] { _rect.Min, _rect.Max, new Vector2(_rect.XMin, _rect.YMax), new Vector2(_rect.XMax, _rect.YMin) })
            Assert.Contains(v, x => Vector2.Distance(x.Position, corner) < 1e-3f);
    }

    [Fact]
    public void Horizontal_FromTheRight_KeepsTheRightPartWithItsTextureCoordinates()
    {
        var v = Build(FillMethod.Horizontal, FillOrigin.Right, true, 0.3f);
        Assert.Equal(0.3f * _rect.Width * _rect.Height, Area(v), 1);
        // 0.3 of 200 is 60, so no vertex may lie left of x = 40.
        Assert.All(v, x => Assert.True(x.Position.X >= _rect.XMax - 0.3f * _rect.Width - 1e-3f));
        // Texture u follows the position in the full rectangle: x = 40 gives 140 / 200 = 0.7, not
        // 0.
        Assert.All(v, x => Assert.Equal((x.Position.X - _rect.XMin) / _rect.Width, x.Uv.X, 4));
    }

    [Fact]
    public void Vertical_FromTheBottom_MapsTheTopOfTheFillBelowTheTopOfTheSprite()
    {
        var v = Build(FillMethod.Vertical, FillOrigin.Bottom, true, 0.5f);
        float top = v.Max(x => x.Position.Y);
        Assert.Equal(_rect.YMin + 0.5f * _rect.Height, top, 3);
        // v runs down the image: the fill's top edge is half way down it.
        Assert.Equal(0.5f, v.Where(x => x.Position.Y == top).First().Uv.Y, 3);
    }
}
