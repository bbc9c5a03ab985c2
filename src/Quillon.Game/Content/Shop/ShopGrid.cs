/*
 * Builds the skin shop's item grid in code. ShopScreen gives Grid to the shop manager as its
 * content template, and Grid in turn gives Row and Cell to the ShopContentUI as the templates for
 * its rows and items. Each of them builds its nodes under the parent passed in and returns the
 * part its caller needs. Cell only wires up the marks for worn, locked and video items; which of
 * them show is decided outside this class.
 */
using System.Numerics;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Content.ItemIcons;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Shop;

namespace Quillon.Content.Shop;

/// <summary>
/// The templates the skin shop makes its grids from: a grid, a row of four cells, and a cell with
/// the item's icon, a green border and tick on the worn item, a price tag with a lock on items
/// not yet owned, and on those a video can pay for, a yellow chip with the videos still to watch
/// (the colours of the video button under the figure).
/// </summary>
internal static class ShopGrid
{
    public const float CellSize = 236f;
    public const float CellGap = 22f;
    /// <summary>
    /// The gap is part of the row's height because the grid's VerticalLayout is given no spacing.
    /// </summary>
    public const float RowHeight = CellSize + CellGap;
    /// <summary>
    /// Gaps lie only between cells, so four cells make 4 * 236 + 3 * 22 = 1010.
    /// </summary>
    public const float RowWidth = ShopContentUI.CellsPerRow * CellSize + (ShopContentUI.CellsPerRow - 1) * CellGap;
    const float IconInset = 22f;
    const float BorderWidth = 7f;
    const float TickSize = 58f;
    const float TagHeight = 50f;
    const float TagIcon = 38f;
    // The price tag and the video chip share the cell's bottom row, clear of the item's picture.
    const float RowInset = 12f;
    /// <summary>
    /// Tag, chip and both insets must fit in CellSize: 12 + 128 + 76 + 12 = 228 of 236, which
    /// leaves 8 between tag and chip. Widen one and the other has to give way.
    /// </summary>
    const float TagWidth = 128f;
    const float ChipWidth = 76f;
    const float ChipIcon = 32f;
    static readonly Color _border = UIStyle.Green;
    static readonly Color _tag = new(0.13f, 0.15f, 0.26f, 0.86f);
    static readonly Color _selected = Color.FromBytes(255, 236, 160);

    /// <summary>
    /// Makes an empty grid hung from the top middle of the holder; its height starts at 0, as it
    /// has no rows yet.
    /// </summary>
    public static ShopContentUI Grid(RectTransform holder)
    {
        var grid = new ShopContentUI { pfPanel = Row, pfItemDisplay = Cell, panelSize = new Vector2(RowWidth, RowHeight) };
        var node = new UINode("Grid")
        {
            Components = { grid, new VerticalLayout() },
        }.At(new Vector2(0.5f, 1f), new Vector2(RowWidth, 0f));
        grid.rectTransform = node.Rect;
        node.Build(holder.Transform);
        return grid;
    }

    static RectTransform Row(RectTransform grid) => new UINode("Row")
    {
        Rect = { SizeDelta = new Vector2(RowWidth, RowHeight) },
        Components = { new HorizontalLayout { Spacing = CellGap } },
    }.Build(grid.Transform);

    /// <summary>
    /// Builds one item cell. The display component is created first with its graphics, button and
    /// labels, then the marks, and the marks' objects are handed to it at the end.
    /// </summary>
    static ShopItemDisplay Cell(RectTransform row)
    {
        // Shared by the button as its target graphic and by the cell, which gets the two colours
        // for it below.
        var background = new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, UIStyle.ButtonRadius);
        var icon = new Image { PreserveAspect = true, RaycastTarget = false };
        // The lock and the paddings leave 128 - 54 - 12 = 62 units for the price, so a long one
        // shrinks instead of wrapping.
        var price = new Label { FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Shrink };
        var videos = new Label { FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Shrink };
        var button = new Button { TargetGraphic = background, ShowKeyCaps = false };
        var cell = new ShopItemDisplay
        {
            background = background, iconDisplay = icon, self = button, priceLabel = price, videoLabel = videos,
            usedColor = _selected, normalColor = UIStyle.White,
            iconSource = item => ItemIconAtlas.Shared.For(item),
        };
        // Starts hidden. The fill is clear, so only the outline and the tick cover the cell.
        var border = new UINode("Worn")
        {
            Active = false,
            Components = { new Image { Color = Color.Clear, OutlineColor = _border, OutlineWidth = BorderWidth, CornerRadius = UIStyle.ButtonRadius, RaycastTarget = false } },
            Children = { HudArt.IconNode("Tick", IconId.Check, TickSize, Vector2.One, new Vector2(8f, 8f)) },
        }.Fill();
        var tag = new UINode("Locked")
        {
            Components = { new Image { Color = _tag, CornerRadius = TagHeight / 2f, RaycastTarget = false } },
            Children =
            {
                HudArt.IconNode("Lock", IconId.Lock, TagIcon, new Vector2(0f, 0.5f), new Vector2(8f, 0f)),
                new UINode("Price") { Components = { price } }.Fill(TagIcon + 16f, 0f, 12f, 0f),
            },
        }.At(Vector2.Zero, new Vector2(TagWidth, TagHeight), new Vector2(RowInset, 10f));
        var (chipFill, chipRim, _) = UIStyle.Colors(ButtonStyle.Primary);
        // The count gets 76 - 44 - 6 = 26 units beside its icon, and shrinks like the price.
        var chip = new UINode("Videos")
        {
            Components = { new Image { Color = chipFill, OutlineColor = chipRim, OutlineWidth = 2.5f, CornerRadius = TagHeight / 2f, RaycastTarget = false } },
            Children =
            {
                HudArt.IconNode("Video", IconId.Video, ChipIcon, new Vector2(0f, 0.5f), new Vector2(8f, 0f)),
                new UINode("Count") { Components = { videos } }.Fill(ChipIcon + 12f, 0f, 6f, 0f),
            },
        }.At(new Vector2(1f, 0f), new Vector2(ChipWidth, TagHeight), new Vector2(-RowInset, 10f));
        // Later children draw over earlier ones: the icon lies lowest and the worn border on top.
        // The icon's smaller top inset, 11 against 22, lifts the picture away from the bottom row.
        var node = new UINode("Cell")
        {
            Rect = { SizeDelta = new Vector2(CellSize) },
            Components = { background, button, cell, new App.ClickSound() },
            Children = { new UINode("Icon") { Components = { icon } }.Fill(IconInset, IconInset, IconInset, IconInset / 2f), tag, chip, border },
        };
        node.Build(row.Transform);
        // Taken after node.Build, which builds the tree these objects belong to.
        cell.border = border.Rect.GameObject;
        cell.lockMark = tag.Rect.GameObject;
        cell.videoMark = chip.Rect.GameObject;
        return cell;
    }
}
