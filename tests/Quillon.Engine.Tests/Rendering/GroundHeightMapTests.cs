using System.Numerics;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class GroundHeightMapTests
{
    //  side view (x across, y up)
    //
    //   y=6        ======== bridge (x 0..4, top 6)
    //   y=1  ====================== floor (x -10..10, top 1)
    //        void beyond x = 10, and a huge sea plane far below at y = -50
    static readonly GroundHeightMap _map = new(
    [
        (new Vector3(-10, 0, -10), new Vector3(10, 1, 10)),
        (new Vector3(0, 5.5f, -1), new Vector3(4, 6, 1)),
        (new Vector3(-2000, -51, -2000), new Vector3(2000, -50, 2000)), // too wide for the grid
    ]);

    [Theory]
    [InlineData(-5, 3, 0, 1f)]      // above the floor
    [InlineData(2, 9, 0, 6f)]       // above the bridge
    [InlineData(2, 3, 0, 1f)]       // under the bridge: the floor, not the bridge
    [InlineData(2, 5.9f, 0, 6f)]    // sunk a little into the bridge still counts as on it
    [InlineData(30, 3, 0, -50f)]    // past the floor's edge: the sea
    [InlineData(10.3f, 3, 0, -50f)] // only just past it: still the sea, not the floor
    [InlineData(4.2f, 9, 0.4f, 1f)] // beside the bridge's end: the floor
    public void TryGetGround_FindsTheHighestTopBelow(float x, float y, float z, float expected)
    {
        Assert.True(_map.TryGetGround(new Vector3(x, y, z), out float h));
        Assert.Equal(expected, h, 3);
    }

    [Fact]
    public void TryGetGround_IsFalseOverTheVoid()
    {
        var map = new GroundHeightMap([(new Vector3(0, 0, 0), new Vector3(1, 1, 1))]);
        Assert.False(map.TryGetGround(new Vector3(5, 3, 5), out _));
        Assert.False(map.TryGetGround(new Vector3(0.5f, -3, 0.5f), out _)); // below it
    }

    [Fact]
    public void WorldBox_CoversARotatedBox()
    {
        var box = PrimitiveGeometry.Get(PrimitiveMesh.Box);
        var (min, max) = GroundHeightMap.WorldBox(box, Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 2, 0));
        Assert.Equal(MathF.Sqrt(0.5f), max.X, 4);
        Assert.Equal(2.5f, max.Y, 4);
        Assert.Equal(1.5f, min.Y, 4);
    }
}
