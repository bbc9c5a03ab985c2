/*
 * Checks the switch and slider widgets by building them at the centre of a canvas and sending
 * pointer input through UIFixture. Each test runs a frame after building, before it clicks or
 * drags. State is read from the control, from its visible parts and from the values its listener
 * collected. The centre of the canvas lies at (960, 540) in pointer coordinates.
 */
using System.Numerics;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

public class ControlTests : IDisposable
{
    readonly UIFixture f = new();
    readonly RectTransform canvas;

    public ControlTests() => canvas = f.Canvas();

    [Fact]
    public void Switch_FlipsOnClick_ShowsItsStateAndReportsIt()
    {
        var changes = new List<bool>();
        UIWidgets.Switch("Music", isOn: false, out var toggle).At(new Vector2(0.5f), new Vector2(480f, 72f)).Build(canvas.Transform);
        toggle.OnValueChanged.AddListener(changes.Add);
        f.Frame();
        Assert.False(toggle.Graphic!.Enabled);
        // Y is zeroed on the copy, because only the knob's horizontal anchor tells on from off: 0
        // is off and 1 is on.
        Assert.Equal(Vector2.Zero, toggle.Knob!.AnchorMin with { Y = 0f });

        f.Click(new Vector2(960f, 540f));
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic.Enabled);
        Assert.Equal(1f, toggle.Knob.AnchorMin.X);

        toggle.SetIsOnWithoutNotify(false);
        f.Click(new Vector2(960f, 540f));
        // The silent reset reports nothing but does take effect, so the second click turns the
        // switch on again; otherwise false would appear in this list.
        Assert.Equal([true, true], changes);
    }

    [Fact]
    public void Slider_TakesTheValueUnderThePointer_AndFollowsADrag()
    {
        var values = new List<float>();
        // 480 wide with a 48 handle: the track runs from 24 to 456 units in, 432 long.
        UIWidgets.Slider(out var slider, 0f).At(new Vector2(0.5f), new Vector2(480f, 72f)).Build(canvas.Transform);
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.OnValueChanged.AddListener(values.Add);
        f.Frame();
        // Screen x of the track's start: the centre, less half the width, plus half the handle,
        // which is 744.
        float left = 960f - 240f + 24f;

        f.Down(new Vector2(left + 432f * 0.3f, 540f));
        Assert.Equal(3f, slider.Value);
        // 0.72 of the range is 7.2, which whole numbers round to 7.
        f.MouseTo(new Vector2(left + 432f * 0.72f, 545f));
        f.Frame();
        f.Up(new Vector2(left + 2000f, 540f));
        Assert.Equal(7f, slider.Value); // the release far off does not move it
        Assert.Equal([3f, 7f], values);
        // Fill and handle follow the rounded value, 0.7, and not the pointer's 0.72.
        Assert.Equal(0.7f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(0.7f, slider.HandleRect!.AnchorMin.X, 4);
    }

    public void Dispose() => f.Dispose();
}
