using System.Numerics;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

public class CanvasScalerTests
{
    // The default floor is a 4:3 canvas 1080 tall; a layout that fits in less may set a shorter one.
    [Theory]
    [InlineData(1920, 1080, 1.00f, 0f, 1.000f)]       // the reference
    [InlineData(1280, 720, 1.00f, 0f, 0.667f)]        // by the height
    [InlineData(2560, 1080, 1.00f, 0f, 1.000f)]       // wider than 16:9: by the height still
    [InlineData(800, 600, 1.00f, 0f, 0.556f)]         // 4:3: the floor and the height agree
    [InlineData(600, 700, 1.00f, 0f, 0.417f)]         // narrower: the canvas stays 1440 wide
    [InlineData(720, 1280, 1.00f, 0f, 0.500f)]        // portrait
    [InlineData(1280, 720, 0.75f, 0f, 0.500f)]        // smaller by the UI scale
    [InlineData(1280, 720, 1.50f, 0f, 0.667f)]        // larger than 1080 tall would not fit
    [InlineData(1280, 720, 1.50f, 920f, 0.783f)]      // a layout that fits in 920 grows until it is 920 tall
    [InlineData(1280, 720, 1.10f, 920f, 0.733f)]      // and within that, by the UI scale
    [InlineData(600, 700, 1.50f, 920f, 0.417f)]       // the width floor still holds
    public void TheScale_FollowsTheHeightAndTheUIScale_WithinTheLeastCanvasTheLayoutNeeds(int w, int h, float uiScale, float minHeight, float expected)
    {
        var scaler = new CanvasScaler();
        if (minHeight > 0f) scaler.MinimumSize = new Vector2(CanvasScaler.DefaultMinimumSize.X, minHeight);

        float scale = scaler.ScaleFor(new Vector2(w, h), uiScale);

        Assert.True(MathF.Abs(scale - expected) < 0.001f, $"{w}x{h} at {uiScale}: expected {expected}, got {scale}");
        Assert.True(w / scale >= scaler.MinimumSize.X - 0.5f && h / scale >= scaler.MinimumSize.Y - 0.5f, "the canvas is smaller than its floor");
    }

    [Fact]
    public void AConstantPixelCanvas_TakesNeitherTheUIScaleNorAFloor()
    {
        var scaler = new CanvasScaler { Mode = ScaleMode.ConstantPixelSize, ConstantScale = 2f };

        Assert.Equal(2f, scaler.ScaleFor(new Vector2(300f, 200f), 1.5f));
    }

    [Fact]
    public void TheRuntimesUIScale_ResizesEveryScreenCanvas_OnItsNextLayout()
    {
        using var f = new UIFixture(1920, 1080);
        var canvas = f.Canvas();
        var box = UIFixture.Box("corner", Vector2.One, new Vector2(200f, 100f)).Build(canvas.Transform);
        f.UI.UpdateLayout();
        Assert.Equal(new Vector2(1920f, 1080f), canvas.Size);

        f.UI.Scale = 0.75f;
        f.UI.UpdateLayout();

        Assert.Equal(0.75f, canvas.GameObject.GetComponent<Canvas>()!.ScaleFactor);
        Assert.True(Vector2.Distance(new Vector2(2560f, 1440f), canvas.Size) < 0.01f, $"canvas {canvas.Size}");
        Span<Vector2> corners = stackalloc Vector2[4];
        box.GetScreenCorners(corners);
        Assert.True(Vector2.Distance(new Vector2(1920f - 150f, 75f), corners[0]) < 0.01f, $"box's bottom-left at {corners[0]}");
    }
}
