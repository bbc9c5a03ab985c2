/*
 * Checks how presses, hovering and keys reach a button, and what the UI reports about a touch. The
 * constructor puts one button on a canvas and runs a frame so that it can be hit; the tests then
 * move and press the pointer through the fixture or set keys on f.Devices. Results are read from
 * the shared click count, the button's state and the UI's pointer queries. Points are screen
 * pixels, with _on inside the button and _off over empty screen.
 */
using System.Numerics;
using Quillon.Engine.Input;
using Quillon.Engine.Tests.Input;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

/// <summary>A 200x100 button in the middle of a 1920x1080 screen, and empty screen elsewhere.</summary>
public class PointerEventTests : IDisposable
{
    static readonly Vector2 _on = new(960f, 540f);
    static readonly Vector2 _off = new(300f, 300f);
    readonly UIFixture f = new();
    readonly RectTransform canvas;
    readonly Button button;
    int clicks;

    public PointerEventTests()
    {
        canvas = f.Canvas();
        button = f.Add(canvas, "button", new Vector2(0.5f), new Vector2(200f, 100f), Vector2.Zero, new Button());
        button.OnClick.AddListener(() => clicks++);
        f.Frame();
    }

    [Fact]
    public void Click_NeedsTheTouchToGoDownAndUpOverTheButton()
    {
        f.Click(_on);
        Assert.Equal(1, clicks);

        // A press that slides off before release does not count, and neither does one that starts
        // outside and ends on the button, so the count stays at 1 through both.
        f.Down(_on);
        f.MouseTo(_off);
        f.Frame();
        f.Up(_off);
        Assert.Equal(1, clicks);

        f.Down(_off);
        f.Up(_on);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Click_CountsOnTheButtonsLabelAndIcon()
    {
        // The icon covers the click point and is hit before the button's own graphic, so the click
        // has to find its way up to the parent button.
        new UINode("icon") { Components = { new Image() } }.At(new Vector2(0.5f), new Vector2(40f, 40f)).Build(button.Transform);
        f.Click(_on);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void NoClick_WhenNotInteractable_OrItsGroupIsNot()
    {
        button.Interactable = false;
        f.Click(_on);
        button.Interactable = true;
        // The group sits on the canvas, an ancestor of the button. It disables the button, state
        // included, although the button's own Interactable is true again.
        var group = canvas.GameObject.AddComponent(new CanvasGroup { Interactable = false });
        f.Click(_on);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
        group.Interactable = true;
        f.Click(_on);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void OnClick_ToleratesListenersChangingDuringARaise()
    {
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Once()
        {
            calls.Add("once");
            // Both changes are made while the event is being raised. The current raise still
            // reaches "steady" after the removal and does not reach Late; the next raise runs Late
            // last, as it was added last.
            button.OnClick.RemoveListener(Once);
            button.OnClick.AddListener(Late);
        }
        button.OnClick.AddListener(Once);
        button.OnClick.AddListener(() => calls.Add("steady"));

        f.Click(_on);
        Assert.Equal(["once", "steady"], calls);
        f.Click(_on);
        Assert.Equal(["once", "steady", "steady", "late"], calls);
    }

    [Fact]
    public void TouchStartedOverUI_TellsTheCameraWhichFingersAreTheUIs()
    {
        f.Down(_on);
        Assert.True(f.UI.TouchStartedOverUI(0));
        // Ownership is settled where the touch goes down and lasts until release, while
        // IsPointerOverUI follows the present position. A new press on empty screen settles it
        // afresh.
        f.MouseTo(_off);
        f.Frame();
        Assert.True(f.UI.TouchStartedOverUI(0)); // still the UI's, even off the button now
        Assert.False(f.UI.IsPointerOverUI(0));
        f.Up(_off);
        f.Down(_off);
        Assert.False(f.UI.TouchStartedOverUI(0));
    }

    [Fact]
    public void Hover_AndPress_ShowInTheButtonsState()
    {
        f.MouseTo(_on);
        f.Frame();
        Assert.Equal(SelectionState.Highlighted, button.State);
        f.Down(_on);
        Assert.Equal(SelectionState.Pressed, button.State);
        // Releasing away from the button goes straight to Normal, since the pointer no longer
        // hovers over it.
        f.Up(_off);
        Assert.Equal(SelectionState.Normal, button.State);
    }

    [Fact]
    public void Key_ClicksOncePerPress()
    {
        button.Key = Key.E;
        f.Devices.SetKey(Key.E, true);
        // The key stays down for three frames and must still count as one click.
        f.Frame(3);
        f.Devices.SetKey(Key.E, false);
        f.Frame();
        Assert.Equal(1, clicks);
        Assert.Equal("E", button.KeyCapView!.Text);
    }

    [Fact]
    public void Key_PressesOnlyTheButtonsThatWereUpWhenItWentDown()
    {
        // Esc closes the shop and opens the pause menu, whose close button is Esc too; a third keyed
        // button keeps the list long enough that a live list would reach the new one.
        var shop = f.Add(canvas, "shop", Vector2.Zero, new Vector2(50f, 50f), Vector2.Zero, new Button { Key = Key.Escape });
        f.Add(canvas, "other", Vector2.UnitX, new Vector2(50f, 50f), Vector2.Zero, new Button { Key = Key.X });
        var pause = f.Add(canvas, "pause", Vector2.One, new Vector2(50f, 50f), Vector2.Zero, new Button { Key = Key.Escape });
        // Hidden before the first frame, so the pause button is not up when Escape goes down.
        pause.GameObject.SetActive(false);
        int pauseClosed = 0;
        shop.OnClick.AddListener(() =>
        {
            shop.GameObject.SetActive(false);
            pause.GameObject.SetActive(true);
        });
        pause.OnClick.AddListener(() => pauseClosed++);
        f.Frame();

        f.Devices.SetKey(Key.Escape, true);
        f.Frame();
        // Both halves matter: the shop's click did open the pause menu, and the same key press did
        // not go on to close it.
        Assert.True(pause.IsActiveAndEnabled);
        Assert.Equal(0, pauseClosed);
    }

    [Fact]
    public void Action_IsHeldWhileThePointerHoldsTheButton()
    {
        var set = InputSystem.Of(f.Runtime).CreateSet(InputActionSetDefinition.Parse(InputFixture.TestSet));
        set.Enable();
        var jump = set["Play"]["Jump"];
        var held = f.Add(canvas, "jump", new Vector2(0.1f), new Vector2(100f, 100f), Vector2.Zero, new Button { Action = jump });
        // Asks the layout for the button's place instead of working it out from the 0.1 anchor.
        var at = held.RectTransform.ScreenPosition;
        f.Frame();
        Assert.Equal("Space", held.KeyCapView!.Text); // from the action's keyboard binding

        f.Down(at);
        f.Frame();
        // The on-screen button drives the action itself: no Space key is set, yet Jump reads as
        // pressed until the pointer lets go.
        Assert.True(jump.IsPressed);
        f.Up(at);
        f.Frame();
        Assert.False(jump.IsPressed);
    }

    public void Dispose() => f.Dispose();
}
