using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.UiGallery;

/// <summary>Placement helpers for the gallery: everything is laid out from top-left corners, y down, on the reference screen.</summary>
internal static class GalleryPanels
{
    public const float Inset = 28f;
    public const float TitleHeight = 64f;
    static readonly Vector2 _topLeft = new(0f, 1f);

    /// <summary>A titled panel with its top-left corner at (x, y) of its parent.</summary>
    public static UINode Panel(string title, float x, float y, float width, float height, bool dark = false)
    {
        var fill = dark ? UIStyle.PanelDark : UIStyle.Panel;
        var rim = dark ? UIStyle.PanelDarkRim : UIStyle.PanelRim;
        var node = new UINode(title)
        {
            Components = { new Image().Panelled(fill, rim) },
            Children =
            {
                At(new UINode("Title")
                {
                    Components = { new Label { Text = title, FontSize = UIStyle.SizeHeading, Bold = true, Color = dark ? UIStyle.LightText : UIStyle.DarkText, Wrap = false } },
                }, Inset, Inset - 8f, width - 2 * Inset, TitleHeight),
            },
        };
        return At(node, x, y, width, height);
    }

    /// <summary>Anchors a node at its parent's top-left with its own top-left at (x, y), y down.</summary>
    public static UINode At(UINode node, float x, float y, float width, float height) =>
        node.At(_topLeft, new Vector2(width, height), new Vector2(x, -y), _topLeft);

    public static UINode Text(string text, float x, float y, float width, float height, float size = UIStyle.SizeBody,
        Color? color = null, bool bold = false, TextAlignment alignment = TextAlignment.Left) =>
        At(UIWidgets.Text(text, out _, size, color, bold, alignment), x, y, width, height);
}
