/*
 * Stacks a group's children along one main axis, with IsVertical choosing between column and row
 * so that one set of arithmetic serves both. ContentSize adds up the length the children need, and
 * Arrange positions them. Both take their children from LaidOutChildren and measure them with
 * SizeOf, so a fitted group and its placed children agree on length.
 */
using System.Numerics;

namespace Quillon.Engine.UI;

/// <summary>Stacks children in a row or a column, <see cref="Spacing"/> apart, aligned by <see cref="LayoutGroup.ChildAlignment"/>.</summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Children are stretched across the group (to its width in a column, its height in a row).</summary>
    public bool StretchChildren { get; set; }

    private protected abstract bool IsVertical { get; }

    internal override Vector2 ContentSize(RectTransform self, Vector2 size)
    {
        var kids = LaidOutChildren(self);
        float main = 0f;
        for (int i = 0; i < kids.Count; i++) main += Main(SizeOf(kids[i], size));
        // Gaps lie only between children: three with Spacing 10 add 20, and an empty group adds 0
        // rather than -10.
        main += Spacing * Math.Max(0, kids.Count - 1);
        // NaN on the cross axis makes FitSelf keep the group's existing SizeDelta there.
        return IsVertical ? new Vector2(float.NaN, main + Padding.Vertical) : new Vector2(main + Padding.Horizontal, float.NaN);
    }

    internal override void Arrange(RectTransform self, Vector2 size)
    {
        var kids = LaidOutChildren(self);
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        float total = Spacing * Math.Max(0, kids.Count - 1);
        for (int i = 0; i < kids.Count; i++) total += Main(SizeOf(kids[i], size));
        float along = IsVertical ? ChildAlignment.Vertical() : ChildAlignment.Horizontal();
        float across = IsVertical ? ChildAlignment.Horizontal() : ChildAlignment.Vertical();
        // With 300 inside, 200 used and a factor of 0.5, the stack starts 50 in; children that
        // overflow make this negative.
        float cursor = (Main(inner) - total) * along;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = SizeOf(kids[i], size);
            // Only the cross size changes, so total still holds, and cross becomes 0 whatever the
            // alignment.
            if (StretchChildren) child = IsVertical ? child with { X = inner.X } : child with { Y = inner.Y };
            float cross = (Cross(inner) - Cross(child)) * across;
            if (IsVertical) Place(kids[i], Padding.Left + cross, Padding.Top + cursor, child);
            else Place(kids[i], Padding.Left + cursor, Padding.Top + cross, child);
            cursor += Main(child) + Spacing;
        }
    }

    float Main(Vector2 v) => IsVertical ? v.Y : v.X;
    float Cross(Vector2 v) => IsVertical ? v.X : v.Y;
}

/// <summary>Children top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    private protected override bool IsVertical => true;
}

/// <summary>Children left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    private protected override bool IsVertical => false;
}
