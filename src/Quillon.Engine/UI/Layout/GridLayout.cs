using System.Numerics;

namespace Quillon.Engine.UI;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Cells of one size in rows, left to right and top to bottom. The column count comes from the
/// width (<see cref="GridConstraint.Flexible"/>) or from <see cref="ConstraintCount"/>; the block of
/// cells is aligned in the group by <see cref="LayoutGroup.ChildAlignment"/>. Fitting to content
/// sets the height to the rows.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }
    public int ConstraintCount { get; set; } = 2;

    /// <summary>The columns a group of this size lays its children in.</summary>
    public int ColumnsFor(float width, int childCount)
    {
        int count = Math.Max(1, ConstraintCount);
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => count,
            GridConstraint.FixedRowCount => Math.Max(1, (childCount + count - 1) / count),
            _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X))),
        };
    }

    internal override Vector2 ContentSize(RectTransform self, Vector2 size)
    {
        int n = LaidOutChildren(self).Count;
        int columns = ColumnsFor(size.X, n);
        int rows = (n + columns - 1) / columns;
        return new Vector2(float.NaN, Padding.Vertical + BlockLength(rows, CellSize.Y, Spacing.Y));
    }

    internal override void Arrange(RectTransform self, Vector2 size)
    {
        var kids = LaidOutChildren(self);
        int columns = ColumnsFor(size.X, kids.Count);
        int rows = (kids.Count + columns - 1) / columns;
        float width = BlockLength(Math.Min(columns, kids.Count), CellSize.X, Spacing.X);
        float height = BlockLength(rows, CellSize.Y, Spacing.Y);
        float x0 = Padding.Left + (size.X - Padding.Horizontal - width) * ChildAlignment.Horizontal();
        float y0 = Padding.Top + (size.Y - Padding.Vertical - height) * ChildAlignment.Vertical();
        for (int i = 0; i < kids.Count; i++)
        {
            int col = i % columns, row = i / columns;
            Place(kids[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    static float BlockLength(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
