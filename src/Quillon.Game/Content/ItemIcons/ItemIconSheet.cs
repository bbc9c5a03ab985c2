/*
 * Lays the icons of the shared atlas out as a grid on one screen canvas, in atlas order, over a
 * dark backdrop. The first read of the shared atlas draws the icons by dressing a character in the
 * current scene, so Build needs a running runtime.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.ItemIcons;

/// <summary>Every shop item's icon on shop-like cells, at about the size the shop shows them.</summary>
public static class ItemIconSheet
{
    const int Columns = 12;
    const float Cell = 128f;
    const float Gap = 14f;
    const float Margin = 40f;
    const float Top = 130f;

    public static GameObject Build()
    {
        var atlas = ItemIconAtlas.Shared;
        var canvas = UINode.Canvas("Item icons", sortOrder: 10);
        canvas.Children.Add(new UINode("Backdrop") { Components = { new Image { Color = UIStyle.PanelDark } } }.Fill(0f, 0f, 0f, 0f));
        for (int i = 0; i < atlas.Count; i++)
        {
            var sprite = atlas.Sprites[i]!;
            float x = Margin + i % Columns * (Cell + Gap);
            // Integer division gives the row, counted downwards, and the y is negated when the
            // cell is placed: icon 13 is column 1, row 1, so x = 40 + 142 = 182 and y = 130 + 142
            // = 272.
            float y = Top + i / Columns * (Cell + Gap);
            canvas.Children.Add(new UINode(sprite.Name)
            {
                Components = { new Image { Color = UIStyle.Well, CornerRadius = 16f, OutlineColor = UIStyle.WhiteRim, OutlineWidth = 2f } },
                Children = { new UINode("Icon") { Components = { new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false } } }.Fill(4f, 4f, 4f, 4f) },
            }.At(new Vector2(0f, 1f), new Vector2(Cell, Cell), new Vector2(x, -y), new Vector2(0f, 1f)));
        }
        return canvas.Build(null).GameObject;
    }
}
