/*
 * Tests the tutorial-style focus that lifts a UI element onto a separate canvas above a dimmed
 * background and later puts it back. The constructor builds a small HUD and the focus canvas; the
 * tests focus a button or plain transform, then end the focus by a click, deactivation, a second
 * focus or UnFocus. The common rule is that an element returns to its former parent, sibling index
 * and local position.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.App.UI;

public class UIFocusUtilityTests : SceneTest
{
    readonly UIFocusUtility focus;
    readonly Transform panel;
    readonly Button play;
    readonly Button shop;

    public UIFocusUtilityTests()
    {
        // Child order matters: Play is 0, Shop is 1 and Coins is 2, and the tests use these
        // numbers both to fetch the elements and to check their return.
        panel = new UINode("HUD")
        {
            Components = { new Canvas(), new CanvasScaler() },
            Children =
            {
                new UINode("Play") { Components = { new Image(), new Button() } }.At(new Vector2(0.5f), new Vector2(200f, 80f), new Vector2(-300f, 40f)),
                new UINode("Shop") { Components = { new Image(), new Button() } }.At(new Vector2(0.5f), new Vector2(200f, 80f), new Vector2(300f, 40f)),
                new UINode("Coins") { Components = { new Image() } }.At(new Vector2(1f), new Vector2(160f, 60f)),
            },
        }.Build(null).Transform;
        play = panel.GetChild(0).GameObject.GetComponent<Button>()!;
        shop = panel.GetChild(1).GameObject.GetComponent<Button>()!;
        // A scale other than 1 shows whether the focus restores the element's own scale or merely
        // resets it.
        play.Transform.LocalScale = new Vector3(1.1f);
        focus = FocusCanvas.Create(null, null);
        // Lets the canvases lay out once before a test measures positions.
        Frames(1);
    }

    /// <summary>
    /// Home means all three together: a button under the right parent but at another index would be
    /// drawn and laid out differently.
    /// </summary>
    void AssertAtHome(Button b, int index, Vector3 localPosition)
    {
        Assert.Same(panel, b.Transform.Parent);
        Assert.Equal(index, b.Transform.GetSiblingIndex());
        Assert.Equal(localPosition, b.Transform.LocalPosition);
    }

    [Fact]
    public void Focus_LiftsTheTargetAboveTheDimOnTheFocusCanvas_ShowingOnlyWhatWasAskedFor()
    {
        // Taken before the move, because the new parent changes the local position while the place
        // on screen has to stay the same.
        var screenBefore = play.RectTransform.LocalToScreenMatrix.Translation;
        focus.Focus(play, useRing: true, usePointer: false, useBG: true);

        Assert.Same(focus.canvas!.Transform, play.Transform.Parent);
        // Later siblings are drawn on top, so the order has to be background, then target, then
        // pointer.
        Assert.True(focus.pointer!.Transform.GetSiblingIndex() > play.Transform.GetSiblingIndex());
        Assert.True(play.Transform.GetSiblingIndex() > focus.background!.Transform.GetSiblingIndex());
        var screenNow = play.RectTransform.LocalToScreenMatrix.Translation;
        // The position is recomputed through another canvas, so a small rounding difference is
        // allowed.
        Assert.True(Vector3.Distance(screenBefore, screenNow) < 0.01f, $"moved on screen: {screenBefore} -> {screenNow}");
        Assert.True(focus.background.GameObject.ActiveInHierarchy);
        // The ring is parented to the target itself, so it has to be taken back when the focus
        // ends, or it would stay with the button.
        Assert.Same(play.Transform, focus.ring!.Transform.Parent);
        Assert.True(focus.ring.GameObject.ActiveInHierarchy);
        Assert.False(focus.pointer.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePointer_SitsOnTheTargetsCentre()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        // Measured before focusing; the corners still hold afterwards because focusing does not
        // shift the target on screen.
        shop.RectTransform.GetScreenCorners(c);
        focus.Focus(shop, true, true, true);
        Frames(1);
        var centre = (c[0] + c[2]) / 2f;
        var pointerAt = focus.pointer!.ScreenPosition;
        Assert.True(Vector2.Distance(centre, pointerAt) < 1f, $"pointer at {pointerAt}, target centre {centre}");
    }

    [Fact]
    public void AFocusedButtonThatBecomesInactive_EndsTheFocusOnTheNextFrame_AndGoesBackToItsPlace()
    {
        var home = play.Transform.LocalPosition;
        focus.Focus(play, useRing: true, usePointer: true, useBG: true);
        // Nothing tells the focus directly. Its check routine notices the inactive target when the
        // next frame runs.
        play.GameObject.SetActive(false);
        Frames(1);

        AssertAtHome(play, 0, home);
        Assert.Equal(new Vector3(1.1f), play.Transform.LocalScale);
        Assert.Null(focus.lastFocusButton);
        Assert.Null(focus.checkTargetRoutine);
        // The ring is back on the focus canvas, ready for the next target.
        Assert.Same(focus.canvas!.Transform, focus.ring!.Transform.Parent);
        Assert.False(focus.background!.GameObject.ActiveSelf);
        Assert.False(focus.pointer!.GameObject.ActiveSelf);
    }

    [Fact]
    public void FocusingASecondElement_RestoresTheFirst_BeforeMovingTheSecond()
    {
        var playHome = play.Transform.LocalPosition;
        focus.Focus(play, true, true, true);
        Frames(1);
        // No UnFocus comes first: focusing a new target has to put the old one back by itself.
        focus.Focus(shop, true, true, true);

        AssertAtHome(play, 0, playHome);
        Assert.Same(focus.canvas!.Transform, shop.Transform.Parent);
        Assert.Same(shop, focus.lastFocusButton);
        play.Press(); // the first button's unfocus was unsubscribed
        Assert.Same(focus.canvas.Transform, shop.Transform.Parent);
    }

    [Fact]
    public void TheButtonFormsFirstClick_UnfocusesAndRunsTheExtraActionOnce()
    {
        int ran = 0;
        var shopHome = shop.Transform.LocalPosition;
        focus.Focus(shop, () => ran++, useRing: false, usePointer: true, useBG: true);

        shop.Press();
        AssertAtHome(shop, 1, shopHome);
        Assert.Equal(1, ran);
        // The extra action was dropped with the first click, so a second press leaves the count at
        // 1.
        shop.Press();
        Assert.Equal(1, ran);
        Assert.Null(focus.buttonAction);
    }

    [Fact]
    public void AFocusedTransform_StaysFocusedThroughClicks_UntilUnFocus()
    {
        var coins = panel.GetChild(2);
        var home = coins.LocalPosition;
        focus.Focus(coins, false, true, false);
        // Several frames pass with the target active, and the check routine must keep running
        // without ending the focus.
        Frames(3);
        Assert.Same(focus.canvas!.Transform, coins.Parent);
        Assert.True(focus.checkTargetRoutine!.IsRunning);

        focus.UnFocus();
        Assert.Same(panel, coins.Parent);
        Assert.Equal(2, coins.GetSiblingIndex());
        Assert.Equal(home, coins.LocalPosition);
    }

    [Fact]
    public void RingColourAndCanvasOrder_AreSettable()
    {
        focus.SetRingColor(Color.Red);
        focus.SetCanvasOrder(42);
        Assert.Equal(Color.Red, focus.ring!.Color);
        Assert.Equal(42, focus.canvas!.SortOrder);
    }
}
