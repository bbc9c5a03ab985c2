/*
 * Specifies the show and hide behaviour of UICanvas: pending callbacks, sibling order and what
 * closing does to the object. Each test makes a hidden popup under a shared root, drives it
 * through Show or OnBackPressed, and then inspects the callback list or the object's state.
 */
using Quillon.Engine.Core;
using Quillon.Testing;
using Quillon.UI;

namespace Quillon.Game.Tests.App.UI;

public class UICanvasTests : SceneTest
{
    /// <summary>
    /// Callbacks append their names here, so both the order and the number of runs can be compared.
    /// </summary>
    readonly List<string> ran = [];
    readonly GameObject root;

    public UICanvasTests() => root = new GameObject("hud");

    /// <summary>
    /// The object is deactivated before the component is added, so the popup starts out hidden and
    /// the first Show(true) is a real change.
    /// </summary>
    UICanvas Popup(string name = "popup")
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform);
        go.SetActive(false);
        return go.AddComponent<UICanvas>();
    }

    [Fact]
    public void TwoCloseCallbacks_TheLaterRunsAtThisClose_TheEarlierAtTheNext()
    {
        var popup = Popup();
        popup.Show(true, false);
        popup.SetActionClose(() => ran.Add("first"));
        popup.SetActionClose(() => ran.Add("second"));

        // Pending close callbacks come off last in, first out, one per close: this close takes
        // "second" and the next takes "first".
        popup.Show(false, false);
        Assert.Equal(["second"], ran);
        popup.Show(true, false);
        popup.Show(false, false);
        Assert.Equal(["second", "first"], ran);
        // A third round finds nothing pending, so the count stays at 2.
        popup.Show(true, false);
        popup.Show(false, false);
        Assert.Equal(2, ran.Count);
    }

    [Fact]
    public void OpenCallbacks_RunOnlyWhenShowingFromHidden_OnePerShow()
    {
        var popup = Popup();
        popup.SetActionOpen(() => ran.Add("a"));
        popup.SetActionOpen(() => ran.Add("b"));
        // A null action is ignored: the next show still runs "b", and "a" stays pending.
        popup.SetActionOpen(null);

        popup.Show(true, false);
        popup.Show(true, false); // already shown: consumes nothing
        Assert.Equal(["b"], ran);
        Assert.True(popup.IsShow);
        Assert.True(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void HidingWhileHidden_DoesNothing_AndKeepsTheCallback()
    {
        var popup = Popup();
        popup.SetActionClose(() => ran.Add("close"));
        // The popup is still hidden, so this must not use up the callback; the same call after
        // showing does run it.
        popup.OnBackPressed();
        Assert.Empty(ran);
        popup.Show(true, false);
        popup.OnBackPressed();
        Assert.Equal(["close"], ran);
        Assert.False(popup.IsShow);
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Showing_MovesItInFrontOfItsSiblings_EvenWhenAlreadyShown_UnlessSwitchedOff()
    {
        var popup = Popup("a");
        var other = new GameObject("b");
        other.Transform.SetParent(root.Transform);
        popup.Show(true, false);
        // With two siblings, index 1 is the last place, which is drawn in front.
        Assert.Equal(1, popup.Transform.GetSiblingIndex());

        other.Transform.SetAsLastSibling();
        popup.Show(true, false);
        Assert.Equal(1, popup.Transform.GetSiblingIndex());

        // With the flag off, Show leaves the order alone, so the popup stays at 0 behind the
        // sibling that was just moved last.
        popup.isAutoSetSortingLayer = false;
        other.Transform.SetAsLastSibling();
        popup.Show(true, false);
        Assert.Equal(0, popup.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Of the four combinations, just destroy without disable removes the object; disable wins when
    /// both are set.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    public void Closing_DestroysOnlyWhenAskedAndNotMerelyDisabling(bool destroy, bool disable, bool survives)
    {
        var popup = Popup();
        popup.isDestroyWhenClosed = destroy;
        popup.isDisableWhenClosed = disable;
        popup.Show(true, false);
        popup.Show(false, false);
        // Destruction is looked for after a frame, not straight after the close.
        Frames(1);
        Assert.Equal(survives, popup.GameObject.Exists());
        if (survives) Assert.False(popup.GameObject.ActiveInHierarchy);
    }
}
