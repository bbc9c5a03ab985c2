using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Content.Bots;

/// <summary>
/// The tag over a character's head: a world-space canvas facing the camera, 100 canvas units to
/// the metre up close. A bot's is its name in white on a dark plate with its status (busy, away)
/// above in colour; the player's is the name in dark text on the ranking's player yellow.
/// </summary>
internal static class BotTagBuilder
{
    const float Width = 520f;          // canvas units
    const float NameHeight = 50f;
    const float StatusHeight = 44f;
    const float NameSize = 34f;
    const float StatusSize = 32f;
    const int BotSortOrder = -10;      // under the HUD
    const int PlayerSortOrder = -9;    // tags draw in this order, not by depth: the player's over the bots' behind it
    static readonly Color _plate = UIStyle.PanelDark with { A = 0.62f };
    static readonly Color _playerPlate = UIStyle.Yellow with { A = 0.9f };
    static readonly Color _shadow = new(0.05f, 0.06f, 0.12f, 0.7f);

    public static (Label Name, Label Status, BotTag Tag) Build(Transform anchor)
    {
        var status = new Label
        {
            FontSize = StatusSize, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false,
            SpriteAtlas = BotIcons.Status, ShadowColor = _shadow, ShadowOffset = new Vector2(0f, -2f),
        };
        var name = new Label { ShadowColor = _shadow, ShadowOffset = new Vector2(0f, -2f) };
        var statusNode = new UINode("Status") { Components = { status } }.At(new Vector2(0.5f, 1f), new Vector2(Width, StatusHeight));
        var tag = Build(anchor, name, UIStyle.LightText, _plate, statusNode, BotSortOrder);
        return (name, status, tag);
    }

    public static (Label Name, BotTag Tag) BuildPlayer(Transform anchor)
    {
        var name = new Label();
        var tag = Build(anchor, name, UIStyle.DarkText, _playerPlate, null, PlayerSortOrder);
        return (name, tag);
    }

    static BotTag Build(Transform anchor, Label name, Color text, Color plateColor, UINode? above, int sortOrder)
    {
        name.FontSize = NameSize;
        name.Bold = true;
        name.Color = text;
        name.Alignment = TextAlignment.Center;
        name.Wrap = false;
        var canvas = new Canvas { RenderMode = CanvasRenderMode.WorldSpace, SortOrder = sortOrder };
        var plate = new UINode("Plate")
        {
            Components = { new Image { Color = plateColor, CornerRadius = NameHeight / 2f } },
            Children = { new UINode("Name") { Components = { name } }.Fill() },
        }.At(new Vector2(0.5f, 0f), new Vector2(Width, NameHeight));
        var root = new UINode("Tag")
        {
            Rect = { SizeDelta = new Vector2(Width, NameHeight + StatusHeight), Pivot = new Vector2(0.5f, 0f) },
            Components = { canvas },
            Children = { plate },
        };
        if (above is not null) root.Children.Add(above);
        var built = root.Build(anchor);
        var tag = built.GameObject.AddComponent(new BotTag { canvas = canvas, nameLabel = name, plate = plate.Rect });
        built.Transform.LocalScale = new Vector3(tag.baseScale);
        return tag;
    }
}
