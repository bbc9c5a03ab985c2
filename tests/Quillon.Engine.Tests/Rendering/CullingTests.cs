using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class CullingTests
{
    // Camera at the origin looking along +Z, 60 degrees vertical, 16:9, far plane 100.
    //
    //   top view        x
    //                   ^   /
    //                   |  /  frustum
    //        eye  o-----+--------> +Z (forward)
    //                   |  \
    //                       \
    static readonly CameraView _view = new(Vector3.Zero, Quaternion.Identity, 60f, 0.3f, 100f, 1600, 900);

    const int Near30 = 7;   // a layer drawn only within 30 metres

    static ViewCuller Culler(int mask = -1)
    {
        var distances = new float[LayerTable.Count];
        distances[Near30] = 30f;
        var c = new ViewCuller();
        c.Set(_view, new LayerMask(mask), distances);
        return c;
    }

    [Theory]
    [InlineData(0, 0, 10, 0.5f, 0, true)]        // straight ahead
    [InlineData(0, 0, -10, 0.5f, 0, false)]      // behind
    [InlineData(0, 0, 99, 0.5f, 0, true)]        // just inside the far plane
    [InlineData(0, 0, 130, 0.5f, 0, false)]      // past it
    [InlineData(40, 0, 10, 0.5f, 0, false)]      // far out to the right
    [InlineData(40, 0, 10, 30f, 0, true)]        // ...but big enough to reach into view
    [InlineData(0, 20, 10, 0.5f, 0, false)]      // above the top plane
    [InlineData(0, 0, 20, 0.5f, Near30, true)]   // short-distance layer, near
    [InlineData(0, 0, 45, 0.5f, Near30, false)]  // short-distance layer, beyond its 30 m
    public void IsVisible_AppliesFrustumFarPlaneAndLayerDistance(float x, float y, float z, float radius, int layer, bool expected) =>
        Assert.Equal(expected, Culler().IsVisible(layer, new Vector3(x, y, z), radius));

    [Fact]
    public void IsVisible_SkipsLayersOutsideTheCullingMask()
    {
        var culler = Culler(mask: ~(1 << 3));
        Assert.False(culler.IsVisible(3, new Vector3(0, 0, 10), 1f));
        Assert.True(culler.IsVisible(4, new Vector3(0, 0, 10), 1f));
    }

    [Fact]
    public void LayerDistanceZero_MeansTheFarPlane_AndIsCappedByIt()
    {
        var distances = new float[LayerTable.Count];
        distances[1] = 500f; // longer than the far plane
        var c = new ViewCuller();
        c.Set(_view, LayerMask.Everything, distances);
        Assert.True(c.IsVisible(0, new Vector3(0, 0, 90), 0.1f));
        Assert.False(c.IsVisible(1, new Vector3(0, 0, 120), 0.1f));
    }

    [Fact]
    public void WorldSphere_GrowsWithTheLargestScaleAxis()
    {
        var mesh = PrimitiveGeometry.Get(PrimitiveMesh.Box);
        var m = Matrix4x4.CreateScale(1, 4, 1) * Matrix4x4.CreateTranslation(5, 0, 0);
        ViewCuller.WorldSphere(m, mesh, out var centre, out float radius);
        Assert.Equal(new Vector3(5, 0, 0), centre);
        Assert.Equal(MathF.Sqrt(0.75f) * 4f, radius, 4);
    }
}
