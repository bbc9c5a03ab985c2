using System.Numerics;

namespace Quillon.Engine.UI;

/// <summary>Space kept free inside a layout group's rect, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float v) => new(v, v, v, v);
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Overrides what a layout group reads of a child, or leaves the child out of the layout.</summary>
public sealed class LayoutElement : UIBehaviour
{
    public bool IgnoreLayout { get; set; }

    /// <summary>Negative: use the child's own size.</summary>
    public float PreferredWidth { get; set; } = -1f;
    public float PreferredHeight { get; set; } = -1f;
}

/// <summary>
/// Places the active children of its element (in sibling order) on every layout pass: it anchors
/// each at its own top-left and sets its position and, where the group controls it, its size.
/// With <see cref="FitToContent"/> the group's own size follows its children along the axis it
/// stacks them on (a list as tall as its rows), ready for a scroll view.
/// </summary>
public abstract class LayoutGroup : UIBehaviour
{
    static readonly Vector2 _topLeft = new(0f, 1f);

    public Padding Padding { get; set; }
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;
    public bool FitToContent { get; set; }

    /// <summary>The size the children need, padding included; NaN on an axis the group does not size.</summary>
    internal abstract Vector2 ContentSize(RectTransform self, Vector2 size);

    internal abstract void Arrange(RectTransform self, Vector2 size);

    internal void FitSelf(RectTransform self, Vector2 parentSize)
    {
        if (!FitToContent) return;
        var size = self.SizeIn(parentSize);
        var need = ContentSize(self, size);
        var span = (self.AnchorMax - self.AnchorMin) * parentSize;
        var delta = self.SizeDelta;
        var want = new Vector2(float.IsNaN(need.X) ? delta.X : need.X - span.X, float.IsNaN(need.Y) ? delta.Y : need.Y - span.Y);
        if (want != delta) self.SizeDelta = want;
    }

    /// <summary>A child as the layout counts it: its preferred size, or its own, or its group's fitted size.</summary>
    protected static Vector2 SizeOf(RectTransform child, Vector2 parentSize)
    {
        var size = child.SizeIn(parentSize);
        var comps = child.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case LayoutElement { IsActiveAndEnabled: true } e:
                    if (e.PreferredWidth >= 0f) size.X = e.PreferredWidth;
                    if (e.PreferredHeight >= 0f) size.Y = e.PreferredHeight;
                    break;
                case LayoutGroup { IsActiveAndEnabled: true, FitToContent: true } g:
                    var need = g.ContentSize(child, size);
                    if (!float.IsNaN(need.X)) size.X = need.X;
                    if (!float.IsNaN(need.Y)) size.Y = need.Y;
                    break;
            }
        }
        return size;
    }

    readonly List<RectTransform> children = [];

    /// <summary>Active children taking part in the layout, in sibling order (a reused list).</summary>
    protected List<RectTransform> LaidOutChildren(RectTransform self)
    {
        children.Clear();
        var all = self.Transform.Children;
        for (int i = 0; i < all.Count; i++)
        {
            var obj = all[i].GameObject;
            if (!obj.ActiveSelf || obj.GetComponent<RectTransform>() is not { } rect) continue;
            if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            children.Add(rect);
        }
        return children;
    }

    /// <summary>Places a child with its top-left corner at (x, y) from the group's top-left, y down.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        var pivot = child.Pivot;
        child.SetLayout(_topLeft, size, new Vector2(x + pivot.X * size.X, -y - (1f - pivot.Y) * size.Y));
    }
}
