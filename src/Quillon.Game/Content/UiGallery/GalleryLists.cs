/*
 * Builds one gallery panel from made-up data, with a leaderboard on the left and icon cells on the
 * right. ListAndGrid measures the two columns, fills them with nodes from Row and Cell, and
 * returns the panel for the scene to add to its canvas. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using static Quillon.Content.UiGallery.GalleryPanels;

namespace Quillon.Content.UiGallery;

/// <summary>A scrolling leaderboard and a grid of icon cells.</summary>
internal static class GalleryLists
{
    /// <summary>
    /// Enough to need scrolling: 24 rows of 56 and 23 gaps of 8 make 1528 units, while the scene's
    /// panel leaves a body 200 high.
    /// </summary>
    const int Rows = 24;
    const float RowHeight = 56f;
    static readonly IconId[] _gridIcons =
    [
        IconId.Coin, IconId.Gem, IconId.Heart, IconId.Star, IconId.Trophy, IconId.Crown,
        IconId.Gift, IconId.Key, IconId.ChestClosed, IconId.Shield, IconId.Lightning, IconId.Flag,
    ];

    public static UINode ListAndGrid(float x, float y, float width, float height, SpriteAtlas icons)
    {
        var panel = Panel("List and grid", x, y, width, height);
        float bodyTop = Inset + TitleHeight;
        float bodyHeight = height - bodyTop - Inset;
        // Three insets come off the width: left edge, middle gap, right edge. The scene's 680
        // leaves 596, so the list gets about 310 and the grid 286, enough for four cells (4 × 60 +
        // 3 × 10 = 270).
        float listWidth = (width - 3 * Inset) * 0.52f;
        var list = UIWidgets.ScrollList(out _, out var content, spacing: 8f);
        for (int i = 0; i < Rows; i++) content.Children.Add(Row(i, icons));
        panel.Children.Add(At(list, Inset, bodyTop, listWidth, bodyHeight));

        var grid = new UINode("Grid")
        {
            Components = { new GridLayout { CellSize = new Vector2(60f, 60f), Spacing = new Vector2(10f, 10f), ChildAlignment = TextAlignment.Top, Constraint = GridConstraint.FixedColumnCount, ConstraintCount = 4 } },
        };
        // The enum value is the index into the atlas, so the two must stay in step.
        for (int i = 0; i < _gridIcons.Length; i++) grid.Children.Add(Cell(i, icons[(int)_gridIcons[i]]!));
        panel.Children.Add(At(grid, 2 * Inset + listWidth, bodyTop, width - 3 * Inset - listWidth, bodyHeight));
        return panel;
    }

    static UINode Row(int i, SpriteAtlas icons)
    {
        string name = i switch { 0 => "Mika", 1 => "Tofu", 2 => "Juno", _ => "Player " + (i + 1).ToString(CultureInfo.InvariantCulture) };
        // Falls by 370 a row, so the list is ranked without sorting: 9800 down to 1290 in row 24.
        int score = 9800 - i * 370;
        var text = string.Create(CultureInfo.InvariantCulture, $"<b>{i + 1}.</b> {name}");
        return new UINode("Row")
        {
            Rect = { SizeDelta = new Vector2(0f, RowHeight) },
            Components = { new Image { Color = i < 3 ? Color.FromBytes(255, 244, 200) : UIStyle.White, CornerRadius = 14f } },
            Children =
            {
                new UINode("Name") { Components = { new Label { Text = text, FontSize = UIStyle.SizeSmall, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }.Fill(16f, 0f, 120f, 0f),
                new UINode("Score")
                {
                    Components = { new Label { Text = string.Create(CultureInfo.InvariantCulture, $"<sprite index=0> {score}"), SpriteAtlas = icons, FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Right, Wrap = false } },
                }.Fill(16f, 0f, 16f, 0f),
            },
        };
    }

    /// <summary>
    /// The tint falls on cells 0, 5 and 10, a diagonal in four columns.
    /// </summary>
    static UINode Cell(int i, Sprite icon) => new("Cell")
    {
        Components = { new Image { Color = i % 5 == 0 ? Color.FromBytes(210, 240, 214) : UIStyle.Well, CornerRadius = 14f, OutlineColor = UIStyle.WhiteRim, OutlineWidth = 2f } },
        Children =
        {
            new UINode("Icon") { Components = { new Image { Sprite = icon, PreserveAspect = true, RaycastTarget = false } } }.Fill(6f, 6f, 6f, 6f),
        },
    };
}
