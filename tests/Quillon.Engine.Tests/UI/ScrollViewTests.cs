/*
 * Checks a built scroll list through simulated input: each test fills it with rows, turns the
 * wheel or drags, steps frames, then reads the content's anchored position. That position grows
 * from 0 at the top to content height minus view height at the end, while the normalized position
 * runs the other way, 1 to 0. The constructor builds an empty list, so a test has to call Rows
 * before it scrolls.
 */
using System.Numerics;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

/// <summary>
/// A 400x300 list in the middle of a 1920x1080 screen (no padding, no spacing), with rows of 100
/// canvas units: ten rows make 1000 of content, 700 more than the view.
/// </summary>
public class ScrollViewTests : IDisposable
{
    static readonly Vector2 _middle = new(960f, 540f);
    readonly UIFixture f = new();
    readonly ScrollView scroll;
    readonly RectTransform content;

    public ScrollViewTests()
    {
        var canvas = f.Canvas();
        // The 408x308 outer size leaves the 400x300 view after 4 units of frame on each side.
        var list = UIWidgets.ScrollList(out scroll, out var rows, spacing: 0f, inset: 0f).At(new Vector2(0.5f), new Vector2(408f, 308f));
        list.Build(canvas.Transform);
        content = rows.Rect;
        scroll.ScrollSensitivity = 100f;
        // Without inertia the content stays where the input left it, so a position can be checked
        // after a single frame.
        scroll.Inertia = false;
    }

    /// <summary>
    /// Adds n clickable rows, each 100 high, and hands back the topmost button; with n = 0 it would
    /// stay null.
    /// </summary>
    void Rows(int n, out Button first)
    {
        first = null!;
        for (int i = 0; i < n; i++)
        {
            var row = UIFixture.Box("row", Vector2.Zero, new Vector2(0f, 100f));
            var b = new Button();
            row.Components.Add(b);
            row.Build(content.Transform);
            first ??= b;
        }
        f.Frame(2);
    }

    /// <summary>
    /// Puts the pointer over the list before turning the wheel; negative notches move towards the
    /// end.
    /// </summary>
    void Wheel(float notches)
    {
        f.MouseTo(_middle);
        f.Devices.MouseWheel = notches;
        f.Frame();
    }

    [Fact]
    public void Wheel_ScrollsAndStopsAtBothEnds()
    {
        Rows(10, out _);
        Wheel(-2f);
        Assert.Equal(200f, content.AnchoredPosition.Y, 3);
        // 200 + 20 * 100 would be 2200, but the content stops at 1000 - 300 = 700.
        Wheel(-20f);
        Assert.Equal(700f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Wheel(50f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ShortContent_StaysAtTheTop()
    {
        Rows(2, out _);
        Wheel(-3f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        // Asking for the bottom changes nothing, as 200 of content leaves no range in a view of
        // 300.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Drag_MovesTheContentWithTheFinger_AndDoesNotClickTheRowItStartedOn()
    {
        Rows(10, out var first);
        int clicks = 0;
        first.OnClick.AddListener(() => clicks++);
        // The view's top edge is at y = 540 - 150 = 390, so y = 440 is the middle of the first
        // row.
        var start = _middle + new Vector2(0f, -100f); // on the first row
        f.Down(start);
        foreach (float dy in new[] { -50f, -100f, -150f, -200f })
        {
            f.MouseTo(start + new Vector2(0f, dy));
            f.Frame();
        }
        Assert.Equal(200f, content.AnchoredPosition.Y, 3);
        foreach (float dy in new[] { -100f, 0f })
        {
            f.MouseTo(start + new Vector2(0f, dy));
            f.Frame();
        }
        f.Up(start); // back over the row it began on, but the drag took the press
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, clicks);

        f.Down(_middle);
        f.MouseTo(_middle + new Vector2(0f, 900f));
        f.Frame();
        f.Up(_middle + new Vector2(0f, 900f));
        Assert.Equal(0f, content.AnchoredPosition.Y, 3); // pulled past the top: held at the top
    }

    [Fact]
    public void ContentOutsideTheViewport_IsClippedFromDrawingAndHits()
    {
        Rows(10, out _);
        f.UI.BuildDrawList();
        // y = 940 is 550 below the view's top, inside the sixth row's 500 to 600.
        var below = _middle + new Vector2(0f, 400f); // where row 6 would be, below the view
        Assert.DoesNotContain(f.HitsAt(below), h => h.GameObject.Name == "row");
        foreach (var c in f.UI.BuildDrawList().Commands)
            if (c.Clipped) Assert.Equal(308f - 8f, c.Clip.Height, 1);
    }

    public void Dispose() => f.Dispose();
}
