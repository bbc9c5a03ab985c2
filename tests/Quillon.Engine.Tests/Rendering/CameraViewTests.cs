/*
 * Checks that CameraView's two directions of mapping, world to screen and screen to ray, fit
 * together. Most tests share one camera on the Z axis whose results can be worked out by hand; the
 * ray tests build turned cameras of their own. Screen results carry pixels in X and Y and the
 * distance along the view direction in Z.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class CameraViewTests
{
    const int W = 1280, H = 720;

    // Eye 10 m back from the origin looking along +Z.
    static readonly CameraView _view = new(new Vector3(0, 0, -10), Quaternion.Identity, 60f, 0.3f, 1000f, W, H);

    [Fact]
    public void WorldToScreenPoint_PutsThePointAheadAtTheCentre_WithItsDepth()
    {
        var s = _view.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(W / 2f, s.X, 3);
        Assert.Equal(H / 2f, s.Y, 3);
        Assert.Equal(10f, s.Z, 4);
    }

    [Fact]
    public void WorldToScreenPoint_HasXRightAndYDown()
    {
        var right = _view.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = _view.WorldToScreenPoint(new Vector3(0, 1, 0));
        Assert.True(right.X > W / 2f);
        Assert.True(up.Y < H / 2f);
    }

    [Fact]
    public void WorldToScreenPoint_OfAPointBehind_HasNegativeDepth_AndIsMirrored()
    {
        // Dividing by a negative depth flips both offsets from the centre. With 62.35 pixels per
        // metre at 10 m, X is about 764.7 ahead and 515.3 behind, which add up to W.
        var ahead = _view.WorldToScreenPoint(new Vector3(2, 1, 0));    // 10 m in front
        var behind = _view.WorldToScreenPoint(new Vector3(2, 1, -20)); // 10 m behind
        Assert.True(behind.Z < 0);
        Assert.Equal(W - ahead.X, behind.X, 2);
        Assert.Equal(H - ahead.Y, behind.Y, 2);
    }

    [Fact]
    public void ScreenPointToRay_PassesBackThroughTheSamePixel_ForATurnedCamera()
    {
        var view = new CameraView(new Vector3(3, 2, 1), MathX.Euler(20f, 135f, 0f), 55f, 0.3f, 500f, W, H);
        var pixel = new Vector2(300, 500);
        var ray = view.ScreenPointToRay(pixel);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // Any distance along the ray should land on the same pixel; 25 lies well between the near
        // and far planes.
        var back = view.WorldToScreenPoint(ray.GetPoint(25f));
        Assert.Equal(pixel.X, back.X, 1);
        Assert.Equal(pixel.Y, back.Y, 1);
        Assert.True(back.Z > 0);
    }

    [Fact]
    public void ScreenCentreRay_LooksAlongTheCameraForward()
    {
        var view = new CameraView(Vector3.Zero, MathX.Euler(0f, 90f, 0f), 60f, 0.3f, 500f, W, H);
        var ray = view.ScreenPointToRay(new Vector2(W / 2f, H / 2f));
        Assert.Equal(1f, ray.Direction.X, 4);   // turned +90 about Y: forward is +X
        Assert.Equal(0.3f, ray.Origin.X, 4);    // starts on the near plane
    }
}
