/*
 * Checks that UI tied to points in the 3D world lands where the camera sees them. The constructor
 * sets up the camera, the target and the tag; a test moves the target or a sign, steps a frame so
 * that the new place takes effect, then reads screen positions, hits or the draw list. The
 * 1280x720 screen makes a canvas unit two thirds of a pixel, so a mix-up of the two units shows.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

/// <summary>A camera at the origin looking along +Z, a name tag following a target, and a world-space sign.</summary>
public class WorldOverlayTests : IDisposable
{
    readonly UIFixture f = new(1280, 720);
    readonly GameObject target;
    readonly RectTransform tag;

    public WorldOverlayTests()
    {
        // The tag marks this camera as the main one, and the origin is its default place.
        var cam = new GameObject(f.Runtime, "cam", null) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        target = new GameObject(f.Runtime, "target", null);
        target.Transform.Position = new Vector3(0f, 0f, 10f);
        var canvas = f.Canvas();
        tag = new UINode("tag")
        {
            Components = { new Image(), new WorldOverlay { Target = target.Transform, ScreenOffset = new Vector2(0f, 40f) } },
        }.At(new Vector2(0.5f), new Vector2(120f, 40f)).Build(canvas.Transform);
    }

    [Fact]
    public void Overlay_SitsOverItsTarget_OffsetOnScreen()
    {
        f.Frame();
        var at = tag.ScreenPosition;
        Assert.Equal(640f, at.X, 1);
        // The offset is in canvas units and points up, while screen y grows downwards: 40 * 2/3 =
        // 26.7 pixels above the centre, so y = 333.3.
        Assert.Equal(360f - 40f * 720f / 1080f, at.Y, 1);
        Assert.Single(f.HitsAt(at));

        target.Transform.Position = new Vector3(2f, 0f, 10f);
        f.Frame();
        Assert.True(tag.ScreenPosition.X > 700f);
    }

    [Fact]
    public void Overlay_BehindTheCamera_IsNeitherDrawnNorHit()
    {
        f.Frame();
        // Taken while the tag is still visible, so the later hit test probes the spot it used to
        // cover.
        var at = tag.ScreenPosition;
        target.Transform.Position = new Vector3(0f, 0f, -10f);
        f.Frame();
        Assert.False(tag.GetComponent<WorldOverlay>()!.IsVisible);
        Assert.Empty(f.HitsAt(at));
        Assert.Equal(0, f.UI.BuildDrawList().Count);
    }

    [Fact]
    public void WorldSpaceCanvas_FacesTheCameraAndShrinksWithDistance()
    {
        var sign = new UINode("sign")
        {
            Rect = { SizeDelta = new Vector2(200f, 50f) },
            Components = { new Canvas { RenderMode = CanvasRenderMode.WorldSpace }, new Image() },
        }.Build(null);
        sign.Transform.Position = new Vector3(0f, 0f, 5f);
        sign.Transform.LocalScale = new Vector3(0.01f); // two metres wide
        // The tag would add a draw command of its own, and Width accepts exactly one.
        tag.GameObject.SetActive(false);
        f.Frame();
        float near = Width();
        sign.Transform.Position = new Vector3(0f, 0f, 10f);
        f.Frame();
        // Twice the distance gives half the width on screen.
        Assert.Equal(near / 2f, Width(), 1);
        sign.Transform.Position = new Vector3(0f, 0f, -5f);
        f.Frame();
        Assert.Equal(0, f.UI.BuildDrawList().Count);

        // Measures the sign's top edge in the draw list; equal heights at both corners show that
        // it is not tilted on screen.
        float Width()
        {
            var c = Assert.Single(f.UI.BuildDrawList().Commands.ToArray());
            Assert.Equal(c.TopLeft.Y, c.TopRight.Y, 3);
            return c.TopRight.X - c.TopLeft.X;
        }
    }

    public void Dispose() => f.Dispose();
}
