/*
 * Builds the node tree of the ranking table and wires it to a single RankingUI. Build stacks the
 * header, the ranked rows, a gap and the spare row in a vertical layout, and Row makes each line
 * together with the RankingElementUI that fills it in. The rows start inactive and empty, so at
 * first the header is the only thing drawn. ObbyBots calls Build when the course HUD has no
 * ranking yet, and gives the node its place on the screen.
 */
using System.Numerics;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.UI.Ranking;

namespace Quillon.Content.Bots;

/// <summary>
/// The ranking table: a small trophy header, four rows with medal-coloured places, and the player's
/// spare row below a gap. 380 canvas units wide, as tall as its shown rows.
/// </summary>
public static class RankingTableHud
{
    public const float Width = 380f;
    const float RowHeight = 50f;
    const float HeaderHeight = 34f;
    const float Spacing = 6f;
    const float SpareGap = 14f;
    const float ChipSize = 36f;
    const float Inset = 8f;
    const float StageWidth = 78f;
    const float NameSize = 27f;
    const float HeaderSize = 24f;

    static readonly Color _gold = Color.FromHex("#FFC83D");
    static readonly Color _silver = Color.FromHex("#CFD8E6");
    static readonly Color _bronze = Color.FromHex("#E9A064");
    static readonly Color _plain = Color.FromHex("#E8ECF6");
    /// <summary>
    /// Indexed by row in Build, so it needs at least RankingUI.VisibleRows entries; with fewer,
    /// building the table would throw.
    /// </summary>
    static readonly Color[] _chips = [_gold, _silver, _bronze, _plain];

    static readonly RankingRowStyle _other = new(UIStyle.White with { A = 0.9f }, UIStyle.WhiteRim, UIStyle.DarkText);
    static readonly RankingRowStyle _player = new(UIStyle.Yellow, UIStyle.YellowRim, UIStyle.DarkText);

    /// <summary>The table's node (anchor it where it goes) and its ranking, rows wired.</summary>
    public static UINode Build(out RankingUI ranking)
    {
        var table = new RankingUI();
        // The height is left at 0 because the layout fits it to the content. With all rows shown
        // it comes to 34 for the header, 5 x 50 for the rows, 14 for the gap and 6 x 6 of spacing:
        // 334 units.
        var column = new UINode("Ranking")
        {
            Rect = { SizeDelta = new Vector2(Width, 0f) },
            Components = { table, new VerticalLayout { Spacing = Spacing, StretchChildren = true, FitToContent = true } },
        };
        column.Children.Add(Header());
        for (int i = 0; i < RankingUI.VisibleRows; i++)
        {
            column.Children.Add(Row($"Row {i + 1}", _chips[i], out var row));
            // Added from the top down, so the index in rankingElements matches the place on
            // screen.
            table.rankingElements.Add(row);
        }
        // The layout puts its spacing on both sides of this empty node, so the spare row sits 6 +
        // 14 + 6 = 26 units below the last ranked row.
        column.Children.Add(new UINode("Gap") { Rect = { SizeDelta = new Vector2(Width, SpareGap) } });
        column.Children.Add(Row("Spare row", _plain, out var spare));
        table.spareRankingElement = spare;
        ranking = table;
        return column;
    }

    static UINode Header() => new("Header")
    {
        Rect = { SizeDelta = new Vector2(Width, HeaderHeight) },
        Components =
        {
            new Label
            {
                // The cast matters: the tag needs the sprite's number, and a bare enum value would
                // be written as its name.
                Text = "<sprite index=" + (int)IconId.Trophy + "> RANKING", SpriteAtlas = BotIcons.Atlas.Sprites, FontSize = HeaderSize,
                Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Left, Wrap = false,
                ShadowColor = new Color(0.05f, 0.06f, 0.12f, 0.6f), ShadowOffset = new Vector2(0f, -2f),
            },
        },
    };

    static UINode Row(string name, Color chip, out RankingElementUI row)
    {
        // A row starts in the look of the other players. It also gets both styles below, so it can
        // change to the player's look without being rebuilt.
        var background = new Image().Panelled(_other.Fill, _other.Rim, RowHeight / 2f);
        background.ShadowColor = UIStyle.Shadow with { A = 0.18f };
        var rank = new Label { FontSize = NameSize, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false };
        var player = new Label { FontSize = NameSize, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Ellipsis };
        var stage = new Label { FontSize = NameSize, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Right, Wrap = false };
        row = new RankingElementUI
        {
            background = background, nameDisplay = player, stageDisplay = stage, rankDisplay = rank, playerBG = _player, otherBG = _other,
        };
        // 8 + 36 + 12 = 56 units on the left, and 78 + 40 = 118 kept free on the right for flag
        // and stage. That leaves 380 - 56 - 118 = 206 for the name, and a longer one ends in an
        // ellipsis.
        float nameLeft = Inset + ChipSize + 12f;
        return new UINode(name)
        {
            Active = false,
            Rect = { SizeDelta = new Vector2(Width, RowHeight) },
            Components = { background, row },
            Children =
            {
                new UINode("Place")
                {
                    Components = { new Image { Color = chip, CornerRadius = ChipSize / 2f, OutlineColor = RankingRowStyleRim(chip), OutlineWidth = 2f } },
                    Children = { new UINode("Number") { Components = { rank } }.Fill() },
                }.At(new Vector2(0f, 0.5f), new Vector2(ChipSize, ChipSize), new Vector2(Inset, 0f)),
                new UINode("Name") { Components = { player } }.Fill(nameLeft, 0f, StageWidth + 40f, 0f),
                new UINode("Flag")
                {
                    Components = { new Image { Sprite = BotIcons.Atlas[IconId.Flag], PreserveAspect = true } },
                }.At(new Vector2(1f, 0.5f), new Vector2(34f, 34f), new Vector2(-StageWidth - 8f, 0f)),
                new UINode("Stage") { Components = { stage } }.At(new Vector2(1f, 0.5f), new Vector2(StageWidth, RowHeight), new Vector2(-14f, 0f)),
            },
        };
    }

    /// <summary>
    /// Darkens the chip's own colour for its outline and keeps the alpha: gold's full red of 1
    /// becomes 0.72.
    /// </summary>
    static Color RankingRowStyleRim(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);
}
