/*
 * Checks how world labels are faded near HUD areas and gathered into a draw list. The first test
 * calls the fade rule alone with pixel rectangles; the second builds a whole list from a headless
 * world, where culling, sorting, HUD fade and each label's own opacity act together.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;

namespace Quillon.Engine.Tests.Rendering;

public class WorldLabelListTests
{
    // Camera at the origin looking along +Z, 60 degrees vertical, 1280x720.
    static readonly CameraView _view = new(Vector3.Zero, Quaternion.Identity, 60f, 0.3f, 100f, 1280, 720);

    //   a 100 x 20 px label at (0, 0); a HUD area to its right, `gap` px from its edge
    [Theory]
    [InlineData(-5f, 0f)]      // overlapping
    [InlineData(0f, 0f)]       // touching
    [InlineData(10f, 0.5f)]    // half the margin away
    [InlineData(20f, 1f)]      // the margin away
    [InlineData(200f, 1f)]
    public void ALabel_FadesAsItComesNearAHudArea(float gap, float alpha)
    {
        // Opacity is the gap divided by the margin, held between 0 and 1: 10 / 20 gives 0.5, -5
        // gives 0 and 200 gives 1. The second area is far off and must not change the result,
        // which follows the nearest one.
        var label = new ScreenRect(0f, 0f, 100f, 20f);
        ReadOnlySpan<ScreenRect> hud = [new ScreenRect(100f + gap, -30f, 50f, 80f), new ScreenRect(500f, 500f, 10f, 10f)];
        Assert.Equal(alpha, WorldLabelList.HudFade(label, hud, margin: 20f), 3);
    }

    [Fact]
    public void TheList_PutsFarLabelsFirst_LeavesOutOnesBehindTheCameraOrOverTheHud_AndKeepsTheirOpacity()
    {
        using var host = new HeadlessHost();
        WorldLabel At(string text, Vector3 p)
        {
            var go = new GameObject(text);
            go.Transform.Position = p;
            return go.AddComponent(new WorldLabel { Text = text, Size = 0.5f });
        }
        var near = At("near", new Vector3(0f, 0f, 5f));
        var far = At("far", new Vector3(1f, 0f, 40f));
        var middle = At("middle", new Vector3(-1f, 0f, 15f));
        At("behind", new Vector3(0f, 0f, -10f));
        var covered = At("covered", new Vector3(0f, 3f, 10f));
        middle.Opacity = 0.5f;
        host.Step(1);

        // Centres a 120 x 60 px area on the label's projected position, so its fade is 0 and it is
        // dropped. The other labels lie near the middle of the screen, well below this area.
        var top = _view.WorldToScreenPoint(covered.WorldPosition);
        ReadOnlySpan<ScreenRect> hud = [new ScreenRect(top.X - 60f, top.Y - 30f, 120f, 60f)];
        var culler = new ViewCuller();
        culler.Set(_view, new LayerMask(-1), []);
        var list = new WorldLabelList();
        list.Build(RenderWorld.Of(host.Runtime), _view, culler, EstimatedText.Instance, hud);

        // Depths of 40, 15 and 5 m give this order; drawn so, a nearer label blends over a farther
        // one.
        Assert.Equal([far, middle, near], list.Entries.ToArray().Select(e => e.Label));
        Assert.Equal([1f, 0.5f, 1f], list.Entries.ToArray().Select(e => e.Alpha));
    }
}
