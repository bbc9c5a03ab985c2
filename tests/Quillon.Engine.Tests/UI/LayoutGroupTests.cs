/*
 * Checks where the vertical, horizontal and grid layouts place their children and how a group
 * grows to fit them. Build makes a canvas holding one group, lays it out and hands back the
 * fixture, which the caller disposes. TopLeftInGroup then turns the results into offsets from the
 * group's top-left corner, so expected values read like padding and spacing. After changing a
 * child or the layout, a test calls UpdateLayout again before it measures.
 */
using System.Numerics;
using Quillon.Engine.UI;

namespace Quillon.Engine.Tests.UI;

public class LayoutGroupTests
{
    // Top-left corners of children in the group's space, y down from its top-left.
    static Vector2 TopLeftInGroup(RectTransform group, RectTransform child)
    {
        // LocalPosition places the child's pivot and both rects are relative to their own pivots,
        // with y up. If the group's left is -150 and the child's left works out at -140, the
        // result is 10; y is subtracted the other way round to make it grow downwards. Rotation
        // and scale are not taken into account.
        var g = group.Rect;
        var c = child.Rect;
        var local = child.Transform.LocalPosition;
        return new Vector2(local.X + c.XMin - g.XMin, g.YMax - (local.Y + c.YMax));
    }

    static (UIFixture, RectTransform Group, List<RectTransform> Children) Build(LayoutGroup layout, Vector2 groupSize, params Vector2[] sizes)
    {
        var f = new UIFixture();
        var canvas = f.Canvas();
        var node = new UINode("group") { Components = { layout } }.At(new Vector2(0.5f), groupSize);
        foreach (var s in sizes) node.Children.Add(UIFixture.Box("child", new Vector2(0.5f), s));
        var group = node.Build(canvas.Transform);
        f.UI.UpdateLayout();
        var children = group.Transform.Children.Select(t => t.GameObject.GetComponent<RectTransform>()!).ToList();
        return (f, group, children);
    }

    [Fact]
    public void VerticalLayout_StacksWithPaddingAndSpacing_AndFitsItsHeight()
    {
        var layout = new VerticalLayout { Padding = new Padding(10f, 20f, 30f, 40f), Spacing = 5f, FitToContent = true };
        var (f, group, kids) = Build(layout, new Vector2(300f, 0f), new Vector2(100f, 50f), new Vector2(200f, 60f));
        using (f)
        {
            Assert.Equal(new Vector2(10f, 30f), TopLeftInGroup(group, kids[0]));
            // The second child starts at 30 top padding + 50 + 5 spacing = 85. Once the first is
            // inactive, its height and the spacing both go, leaving 130.
            Assert.Equal(new Vector2(10f, 85f), TopLeftInGroup(group, kids[1]));
            Assert.Equal(30f + 50f + 5f + 60f + 40f, group.Height);
            kids[0].GameObject.SetActive(false);
            f.UI.UpdateLayout();
            Assert.Equal(new Vector2(10f, 30f), TopLeftInGroup(group, kids[1]));
            Assert.Equal(30f + 60f + 40f, group.Height);
        }
    }

    [Fact]
    public void HorizontalLayout_CentresChildrenAcross_AndStretchesWhenAsked()
    {
        var layout = new HorizontalLayout { Spacing = 10f, ChildAlignment = TextAlignment.Center };
        var (f, group, kids) = Build(layout, new Vector2(400f, 100f), new Vector2(100f, 40f), new Vector2(100f, 60f));
        using (f)
        {
            // The row is 100 + 10 + 100 = 210 wide, leaving (400 - 210) / 2 = 95 on the left.
            // Across the row, the 40 high child sits at (100 - 40) / 2 = 30.
            Assert.Equal(new Vector2(95f, 30f), TopLeftInGroup(group, kids[0]));
            Assert.Equal(new Vector2(205f, 20f), TopLeftInGroup(group, kids[1]));
            layout.StretchChildren = true;
            f.UI.UpdateLayout();
            Assert.Equal(100f, kids[0].Height);
        }
    }

    [Theory]
    [InlineData(340f, 3)]   // 3 x 100 + 2 x 10 = 320 fits, a fourth would need 430
    [InlineData(430f, 4)]
    [InlineData(50f, 1)]
    public void GridLayout_FitsAsManyColumnsAsTheWidthHolds(float width, int columns)
    {
        var layout = new GridLayout { CellSize = new Vector2(100f, 80f), Spacing = new Vector2(10f, 10f), FitToContent = true };
        var sizes = Enumerable.Repeat(new Vector2(1f, 1f), 7).ToArray();
        var (f, group, kids) = Build(layout, new Vector2(width, 0f), sizes);
        using (f)
        {
            // Rounds 7 / columns up: 3 columns give 3 rows and a height of 260. The last child,
            // index 6, is then in column 0 of row 2, at (0, 180). A group narrower than one cell
            // still gets one column.
            int rows = (7 + columns - 1) / columns;
            Assert.Equal(rows * 80f + (rows - 1) * 10f, group.Height);
            Assert.Equal(new Vector2(100f, 80f), kids[6].Size);
            Assert.Equal(new Vector2(6 % columns * 110f, 6 / columns * 90f), TopLeftInGroup(group, kids[6]));
        }
    }
}
