using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

public class ScreenAreaTests
{
    [Fact]
    public void AnAreaIsClear_WhenNoVisibleScreenElementIsDrawnInIt()
    {
        //  +------------------------------------+  1920x1080, canvas units are pixels
        //  |[box]                    [clear box] |  a white box at the top-left, a transparent one at the top-right
        //  |                                    |
        //  |               (sign)               |  a world-space sign 5 m in front of the camera
        //  +------------------------------------+
        using var f = new UIFixture(1920, 1080);
        var canvas = f.Canvas();
        UIFixture.Box("box", new Vector2(0f, 1f), new Vector2(200f, 100f)).Build(canvas.Transform);
        UIFixture.Box("clear", Vector2.One, new Vector2(200f, 100f), color: Color.Clear).Build(canvas.Transform);
        var cam = new GameObject(f.Runtime, "cam", null) { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var sign = new UINode("sign") { Rect = { SizeDelta = new Vector2(200f, 50f) }, Components = { new Canvas { RenderMode = CanvasRenderMode.WorldSpace }, new Image() } }.Build(null);
        sign.Transform.Position = new Vector3(0f, 0f, 5f);
        sign.Transform.LocalScale = new Vector3(0.01f);
        f.UI.UpdateLayout();
        Assert.Equal(3, f.UI.BuildDrawList().Count);   // the two boxes and the sign

        Assert.False(f.UI.IsScreenAreaClear(new ScreenRect(150f, 50f, 100f, 100f)), "the box's corner");
        Assert.True(f.UI.IsScreenAreaClear(new ScreenRect(201f, 0f, 100f, 100f)), "beside the box");
        Assert.True(f.UI.IsScreenAreaClear(new ScreenRect(1750f, 0f, 100f, 100f)), "over the transparent box");
        Assert.True(f.UI.IsScreenAreaClear(new ScreenRect(900f, 500f, 100f, 100f)), "the sign, in the middle");
    }
}
