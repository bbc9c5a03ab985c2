/*
 * Checks the step from anchors, pivots and offsets to screen pixels, and back again. Canvas units
 * have y up and are scaled by window height / 1080, while screen points have y down, so an offset
 * of 30 up becomes -30 * s on screen. Each test makes its own fixture, since window sizes differ,
 * and calls UpdateLayout or runs a frame after building or resizing. Near compares points with a
 * small tolerance, because scales such as 2/3 are not exact in floating point.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

public class RectTransformTests
{
    const float Tolerance = 0.01f;

    /// <summary>
    /// Compares by distance, so the error in x and y together must stay below the tolerance.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// GetScreenCorners fills four points; index 0 is the bottom-left and index 2 the opposite
    /// corner. With y down on screen, the bottom-left has the larger y of an upright element.
    /// </summary>
    static (Vector2 BottomLeft, Vector2 TopRight) Corners(RectTransform r)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        r.GetScreenCorners(c);
        return (c[0], c[2]);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Anchors_AndPivot_PlaceElementsOnScreenScaledByHeight(int w, int h)
    {
        using var f = new UIFixture(w, h);
        // 1 at 1080 high and 2/3 at 720 high. Both windows are 16:9, so the canvas is 1920 x 1080
        // units in either case.
        float s = h / 1080f;
        var canvas = f.Canvas();
        //  +---------------------------[TR]-+   top-right anchor, pivot top-right, 20 in and 30 down
        //  |                                |
        //  |            (C)                 |   centre anchor, pivot centre, 100 right and 50 up
        //  |                                |
        //  +-[stretched, 10 / 20 / 30 / 40 inset]
        var corner = UIFixture.Box("corner", Vector2.One, new Vector2(400f, 100f), new Vector2(-20f, -30f)).Build(canvas.Transform);
        var centre = UIFixture.Box("centre", new Vector2(0.5f), new Vector2(200f, 100f), new Vector2(100f, 50f)).Build(canvas.Transform);
        // The insets are left 10, bottom 20, right 30 and top 40, as the corner checks below show.
        var stretched = new UINode("stretched") { Components = { new Image() } }.Fill(10f, 20f, 30f, 40f).Build(canvas.Transform);
        f.UI.UpdateLayout();

        var (bl, tr) = Corners(corner);
        Near(new Vector2(w - 20f * s, 30f * s), tr);
        // 420 is the 20 inset plus the width of 400, and 130 is the 30 inset plus the height of
        // 100. At 1280 x 720 the corner lands on (1000, 86.67).
        Near(new Vector2(w - 420f * s, 130f * s), bl);
        Near(new Vector2(w / 2f + 100f * s, h / 2f - 50f * s), centre.ScreenPosition);
        (bl, tr) = Corners(stretched);
        Near(new Vector2(10f * s, h - 20f * s), bl);
        Near(new Vector2(w - 30f * s, 40f * s), tr);
        Near(new Vector2(1920f - 40f, 1080f - 60f), stretched.Size); // canvas units do not change with the window
    }

    [Fact]
    public void WindowResize_KeepsElementsOnTheirAnchors()
    {
        using var f = new UIFixture(1920, 1080);
        var canvas = f.Canvas();
        var corner = UIFixture.Box("corner", Vector2.One, new Vector2(400f, 100f), new Vector2(-20f, -30f)).Build(canvas.Transform);
        f.Frame();
        f.Resize(1280, 720);
        f.Frame();
        // Both insets shrink by 2/3: the right edge is at 1280 - 13.33 = 1266.67 and the top at 30
        // * 2/3 = 20. The stored anchored position stays as it was set.
        Near(new Vector2(1280f - 20f * 2f / 3f, 20f), Corners(corner).TopRight);
        Assert.Equal(new Vector2(-20f, -30f), corner.AnchoredPosition);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void ScreenToLocal_FindsThePointInTheElementsOwnSpace(int w, int h)
    {
        using var f = new UIFixture(w, h);
        float s = h / 1080f;
        var canvas = f.Canvas();
        var box = UIFixture.Box("box", new Vector2(0.5f), new Vector2(200f, 100f)).Build(canvas.Transform);
        var turned = UIFixture.Box("turned", new Vector2(0.5f), new Vector2(200f, 100f)).Build(canvas.Transform);
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f); // its +x points up the screen
        f.UI.UpdateLayout();
        var middle = new Vector2(w / 2f, h / 2f);

        Assert.True(box.ScreenToLocal(middle, out var local));
        Near(Vector2.Zero, local);
        // Going up the screen lowers y, so 50 units up is -50 * s in pixels and comes back as +50
        // in local space.
        Assert.True(box.ScreenToLocal(middle + new Vector2(100f * s, -50f * s), out local));
        Near(new Vector2(100f, 50f), local);
        // The same step up the screen runs along the turned box's own x axis, hence (50, 0).
        Assert.True(turned.ScreenToLocal(middle + new Vector2(0f, -50f * s), out local));
        Near(new Vector2(50f, 0f), local);
        // The box reaches 100 units to either side of its centre, so 99 is inside and 101 outside
        // at both scales.
        Assert.True(box.ContainsScreenPoint(middle + new Vector2(99f * s, 0f)));
        Assert.False(box.ContainsScreenPoint(middle + new Vector2(101f * s, 0f)));
    }

    [Fact]
    public void Reparent_KeepingScreenPlacement_StaysPutAcrossCanvasesOfDifferentScale()
    {
        using var f = new UIFixture(1280, 720);
        var hud = f.Canvas();
        // One unit is one pixel on this canvas but 2/3 of a pixel on the HUD, so the 300 x 150
        // ring, 200 x 100 pixels on screen, cannot keep its place without being adjusted.
        var focus = new UINode("focus") { Components = { new Canvas { SortOrder = 1 }, new CanvasScaler { Mode = ScaleMode.ConstantPixelSize } } }.Build(null);
        var ring = UIFixture.Box("ring", Vector2.Zero, new Vector2(300f, 150f), new Vector2(100f, 100f)).Build(hud.Transform);
        f.UI.UpdateLayout();
        var before = Corners(ring);

        ring.SetParent(focus.Transform, keepScreenPlacement: true);
        f.UI.UpdateLayout();
        var after = Corners(ring);
        Near(before.BottomLeft, after.BottomLeft);
        Near(before.TopRight, after.TopRight);

        ring.SetParent(hud.Transform, keepScreenPlacement: true);
        f.UI.UpdateLayout();
        // The trip there and back must end at the starting position and a scale of 1; otherwise
        // repeated moves would make the element drift or shrink.
        Near(new Vector2(100f, 100f), ring.AnchoredPosition);
        Near(Vector2.One, new Vector2(ring.Transform.LocalScale.X, ring.Transform.LocalScale.Y));
    }

    [Fact]
    public void Reparent_WithoutKeepingPlacement_LandsAtItsAnchoredPositionInTheNewParent()
    {
        using var f = new UIFixture(1280, 720);
        var hud = f.Canvas();
        var pixels = new UINode("pixels") { Components = { new Canvas(), new CanvasScaler { Mode = ScaleMode.ConstantPixelSize } } }.Build(null);
        var box = UIFixture.Box("box", Vector2.Zero, new Vector2(300f, 150f), new Vector2(100f, 100f), Color.White).Build(hud.Transform);
        // Puts the anchored point on the bottom-left corner, so that corner can be checked
        // directly.
        box.Pivot = Vector2.Zero;
        f.UI.UpdateLayout();

        box.SetParent(pixels.Transform, keepScreenPlacement: false);
        f.UI.UpdateLayout();
        Assert.Equal(new Vector2(100f, 100f), box.AnchoredPosition);
        // The same 100 units now mean 100 pixels from the bottom, at y = 620, where the HUD would
        // have placed the corner 66.67 pixels up.
        Near(new Vector2(100f, 720f - 100f), Corners(box).BottomLeft);
    }

    [Fact]
    public void TransformWrites_AreTakenAsTheNewAnchoredPosition()
    {
        using var f = new UIFixture(1920, 1080);
        var canvas = f.Canvas();
        var box = UIFixture.Box("box", Vector2.One, new Vector2(100f, 100f), new Vector2(-50f, -50f)).Build(canvas.Transform);
        f.UI.UpdateLayout();

        box.Transform.LocalPosition += new Vector3(-30f, -10f, 0f);
        // The move is added to the old offset: -50 - 30 = -80 and -50 - 10 = -60. It can be read
        // back without a layout in between.
        Assert.Equal(new Vector2(-80f, -60f), box.AnchoredPosition);

        box.Transform.Position = new Vector3(960f, 540f, 0f); // a screen canvas's world space is the screen
        // The window changes before any layout has run since the write, so the position must be
        // taken against the old size. From the top-right anchor at (1920, 1080) that is (-960,
        // -540), which at 2/3 scale lands on (640, 360).
        f.Resize(1280, 720);
        f.UI.UpdateLayout();
        Near(new Vector2(-960f, -540f), box.AnchoredPosition);
        Near(new Vector2(640f, 360f), box.ScreenPosition);
    }
}
