/*
 * Builds the tag over a bot as one world-space canvas hung from the given anchor, with a status
 * line above a rounded name plate. BotTemplate calls it once per bot with the rig's name anchor
 * and hands the two labels to ObbyAIControl. Both labels leave here without text, and the BotTag
 * component holds the canvas, the name and the plate.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Content.Bots;

/// <summary>
/// The tag over a bot's head: its name in white on a dark plate, its status (busy, away) above in
/// colour. A world-space canvas facing the camera, 100 canvas units to the metre up close.
/// </summary>
internal static class BotTagBuilder
{
    const float Width = 520f;          // canvas units
    const float NameHeight = 50f;
    const float StatusHeight = 44f;
    const float NameSize = 34f;
    const float StatusSize = 32f;
    static readonly Color _plate = UIStyle.PanelDark with { A = 0.62f };
    static readonly Color _shadow = new(0.05f, 0.06f, 0.12f, 0.7f);

    public static (Label Name, Label Status, BotTag Tag) Build(Transform anchor)
    {
        var canvas = new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = -10 };
        var name = new Label
        {
            FontSize = NameSize, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false,
            ShadowColor = _shadow, ShadowOffset = new Vector2(0f, -2f),
        };
        var status = new Label
        {
            FontSize = StatusSize, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false,
            SpriteAtlas = BotIcons.Status, ShadowColor = _shadow, ShadowOffset = new Vector2(0f, -2f),
        };
        // The name is a child of the plate and the status is not, so switching the plate off takes
        // the name along and leaves the status.
        var plate = new UINode("Plate")
        {
            Components = { new Image { Color = _plate, CornerRadius = NameHeight / 2f } },
            Children = { new UINode("Name") { Components = { name } }.Fill() },
        }.At(new Vector2(0.5f, 0f), new Vector2(Width, NameHeight));
        // The height is the two strips together, 50 + 44 = 94 units. With the pivot at the bottom
        // centre the tag grows upward from the anchor, away from the head.
        var root = new UINode("Tag")
        {
            Rect = { SizeDelta = new Vector2(Width, NameHeight + StatusHeight), Pivot = new Vector2(0.5f, 0f) },
            Components = { canvas },
            Children =
            {
                plate,
                new UINode("Status") { Components = { status } }.At(new Vector2(0.5f, 1f), new Vector2(Width, StatusHeight)),
            },
        }.Build(anchor);
        var tag = root.GameObject.AddComponent(new BotTag { canvas = canvas, nameLabel = name, plate = plate.Rect });
        // The scale comes from the tag, so this must follow its creation. At scale 1 the plate
        // would be 520 world units wide.
        root.Transform.LocalScale = new Vector3(tag.baseScale);
        return (name, status, tag);
    }
}
