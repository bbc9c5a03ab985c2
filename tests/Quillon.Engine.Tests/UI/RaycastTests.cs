/*
 * Checks which elements lie under a screen point, and in what order. The constructor builds two
 * overlapping canvases, and Names turns the hits at a point into object names, topmost first. The
 * tests change sorting, hierarchy, groups or masks and query again straight away, without a layout
 * call or frame in between, so such changes must show in the next query.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

/// <summary>
/// The screen centre is covered by, from the top down:
///   "button" (100x100, child of panel) > "panel" (500x500) on the HUD canvas, and "back" (800x800) on a second canvas.
/// </summary>
public class RaycastTests : IDisposable
{
    static readonly Vector2 _centre = new(960f, 540f);
    readonly UIFixture f = new();
    readonly RectTransform hud, panel, button;
    readonly RectTransform second;

    public RaycastTests()
    {
        hud = f.Canvas(sortOrder: 0);
        panel = UIFixture.Box("panel", new Vector2(0.5f), new Vector2(500f, 500f)).Build(hud.Transform);
        button = UIFixture.Box("button", new Vector2(0.5f), new Vector2(100f, 100f)).Build(panel.Transform);
        second = f.Canvas(sortOrder: -1);
        UIFixture.Box("back", new Vector2(0.5f), new Vector2(800f, 800f)).Build(second.Transform);
    }

    /// <summary>
    /// Keeps the order of the hits, so comparing with a list checks stacking as well as membership.
    /// </summary>
    string[] Names(Vector2 p) => [.. f.HitsAt(p).Select(h => h.GameObject.Name)];

    [Fact]
    public void RaycastAll_ListsTopmostFirst_ByCanvasOrderThenHierarchy()
    {
        Assert.Equal(["button", "panel", "back"], Names(_centre));
        // 300 right of the centre is past the panel's half width of 250 but within the 400 of
        // "back".
        Assert.Equal(["back"], Names(_centre + new Vector2(300f, 0f)));
        Assert.Empty(Names(new Vector2(5f, 5f)));
    }

    [Fact]
    public void RaycastAll_FollowsSortOrderChanges_AndSiblingOrder()
    {
        second.GetComponent<Canvas>()!.SortOrder = 5;
        Assert.Equal(["back", "button", "panel"], Names(_centre));

        // Added after the button under the same parent, "cover" lies above it, at index 1 behind
        // "back". As first sibling it drops below the button but stays above the panel, because
        // children lie above their parent.
        var cover = UIFixture.Box("cover", new Vector2(0.5f), new Vector2(200f, 200f)).Build(panel.Transform);
        Assert.Equal("cover", Names(_centre)[1]);
        cover.Transform.SetAsFirstSibling();
        Assert.Equal(["back", "button", "cover", "panel"], Names(_centre));
    }

    [Fact]
    public void NestedCanvas_OverridingSortOrder_DrawsAndHitsInItsOwnPlace()
    {
        var lifted = new UINode("lifted")
        {
            Components = { new Canvas { OverrideSorting = true, SortOrder = 10 } },
            Children = { UIFixture.Box("ring", new Vector2(0.5f), new Vector2(300f, 300f)) },
        }.Fill().Build(second.Transform);
        Assert.Equal(["ring", "button", "panel", "back"], Names(_centre));
        // With the override on, 10 beats the HUD's 0. With it off, the ring falls back to its
        // parent canvas at -1, where it still lies above "back" as the later sibling.
        lifted.GetComponent<Canvas>()!.OverrideSorting = false;
        Assert.Equal(["button", "panel", "ring", "back"], Names(_centre));
    }

    [Fact]
    public void RaycastTargetsOff_AndInactiveObjects_AreNotHit()
    {
        button.GetComponent<Image>()!.RaycastTarget = false;
        Assert.Equal(["panel", "back"], Names(_centre));
        panel.GameObject.SetActive(false);
        Assert.Equal(["back"], Names(_centre));
    }

    [Fact]
    public void CanvasGroup_NotBlockingRaycasts_LetsTheWholeSubtreeThrough_UnlessAChildIgnoresIt()
    {
        // The group takes the panel and the button below it out of the hits together. A group on
        // the button that ignores its parents brings back the button alone.
        var group = panel.GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false, Alpha = 0.5f });
        Assert.Equal(["back"], Names(_centre));

        button.GameObject.AddComponent(new CanvasGroup { IgnoreParentGroups = true });
        Assert.Equal(["button", "back"], Names(_centre));

        group.BlocksRaycasts = true;
        group.Alpha = 0f; // invisible still blocks: hiding is the group's or the object's job
        Assert.Equal(["button", "panel", "back"], Names(_centre));
    }

    [Fact]
    public void RectMask_ClipsHitsToItsRect()
    {
        panel.GameObject.AddComponent<RectMask>();
        // Spans 270 to 370 right of the centre, wholly beyond the panel's edge at 250, so the mask
        // removes it. Moved to 220 it spans 170 to 270, and the tested point lies in the visible
        // part.
        var outside = UIFixture.Box("outside", new Vector2(0.5f), new Vector2(100f, 100f), new Vector2(320f, 0f)).Build(panel.Transform);
        Assert.Equal(["back"], Names(_centre + new Vector2(320f, 0f)));
        outside.AnchoredPosition = new Vector2(220f, 0f);
        Assert.Equal("outside", Names(_centre + new Vector2(220f, 0f))[0]);
    }

    [Fact]
    public void IsPointerOverUI_FollowsTheMouse_AndNotALockedCursor()
    {
        f.MouseTo(_centre);
        Assert.True(f.UI.IsPointerOverUI());
        f.MouseTo(new Vector2(5f, 5f));
        Assert.False(f.UI.IsPointerOverUI());
        f.MouseTo(_centre);
        // The mouse still rests over the panel; only the lock changes the answer.
        f.Devices.CursorLocked = true;
        Assert.False(f.UI.IsPointerOverUI());
    }

    public void Dispose() => f.Dispose();
}
