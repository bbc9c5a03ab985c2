using System.Numerics;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// The top of the HUD: the info bar in the middle ("Stage n", the progress bar, the stage-clear
/// banner), the coin counter on the right, the pause button with the rewarded skip beside it and
/// the ranking's place under them on the left. The bar is as wide as a 4:3 screen leaves between
/// the lobby's profile badge and the coins.
/// </summary>
internal static class HudTop
{
    const float Margin = HudLayout.Margin;
    const float StageTop = 18f;
    const float StageHeight = 80f;
    const float BarTop = 104f;
    const float BarWidth = 560f;
    const float BarHeight = 46f;
    const float BarInset = 5f;
    const float FlagSize = 84f;
    const float NoticeTop = 176f;
    const float NoticeWidth = 520f;
    const float NoticeHeight = 96f;
    const float CoinsWidth = 330f;
    const float CoinsHeight = 92f;
    const float CoinSize = 104f;
    const float PlusSize = 66f;
    const float PauseSize = 104f;
    const float SkipWidth = 150f;
    const float SkipHeight = 64f;
    const float SkipGap = 20f;            // between the pause button and the skip
    const float RankingTop = 176f;
    static readonly Vector2 _rankingSize = new(380f, 330f);
    static readonly Vector2 _top = new(0.5f, 1f);
    static readonly Vector2 _topLeft = new(0f, 1f);
    static readonly Vector2 _topRight = Vector2.One;

    public static UINode InfoBar(InfoUIControl info, HudWiring wiring)
    {
        var stage = HudArt.ShadowText(InfoUIControl.StagePrefix + "1", UIStyle.SizeTitle);
        var fill = HudArt.Filled(UIStyle.Green, FillMethod.Horizontal, FillOrigin.Left, (BarHeight - 2 * BarInset) / 2f);
        fill.FillAmount = 0f;
        var percent = new Label { Text = InfoUIControl.PercentText(0f), FontSize = UIStyle.SizeSmall, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false };
        var notice = Notice();
        info.stageDisplay = stage;
        info.progressDisplay = fill;
        info.progressPercent = percent;
        wiring.Link(() => info.stageClearNoti = HudWiring.Of(notice));
        return new UINode("Info bar")
        {
            Components = { info },
            Children =
            {
                new UINode("Stage") { Components = { stage } }.At(_top, new Vector2(BarWidth, StageHeight), new Vector2(0f, -StageTop)),
                new UINode("Progress")
                {
                    Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim, BarHeight / 2f) },
                    Children =
                    {
                        new UINode("Fill") { Components = { fill } }.Fill(BarInset, BarInset, BarInset, BarInset),
                        new UINode("Percent") { Components = { percent } }.Fill(),
                        HudArt.IconNode("Finish", IconId.Flag, FlagSize, new Vector2(1f, 0.5f), new Vector2(FlagSize * 0.2f, FlagSize * 0.18f)),
                    },
                }.At(_top, new Vector2(BarWidth, BarHeight), new Vector2(0f, -BarTop)),
                notice,
            },
        }.At(_top, new Vector2(BarWidth, NoticeTop + NoticeHeight));
    }

    static UINode Notice()
    {
        // One CanvasGroup is both a component of the node and the group field of StageClearNotice,
        // so the notice acts on the group that holds its panel, text and stars. With
        // BlocksRaycasts off it does not catch clicks meant for what lies beneath it.
        var group = new CanvasGroup { BlocksRaycasts = false };
        var node = new UINode("Stage clear")
        {
            Active = false,
            Components = { new Image().Panelled(UIStyle.Green, UIStyle.GreenRim, NoticeHeight / 2f), group, new StageClearNotice { group = group } },
            Children =
            {
                new UINode("Text") { Components = { HudArt.ShadowText("Stage clear!", UIStyle.SizeHeading) } }.Fill(),
                HudArt.IconNode("Star left", IconId.Star, 84f, new Vector2(0f, 0.5f), new Vector2(-10f, 6f)),
                HudArt.IconNode("Star right", IconId.Star, 84f, new Vector2(1f, 0.5f), new Vector2(10f, 6f)),
            },
        }.At(_top, new Vector2(NoticeWidth, NoticeHeight), new Vector2(0f, -NoticeTop));
        return node;
    }

    /// <summary>The coin counter; its coin is where flying coins land.</summary>
    public static UINode Coins(ObbyMoneyDisplay display, out RectTransform coinIcon)
    {
        // The amount stays on one line and shrinks when it is too long for the room between coin
        // and plus button: 330 - 81.12 - 86 = 162.88 units.
        var amount = new Label { Text = "0", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false, Overflow = TextOverflow.Shrink };
        var plus = HudArt.RoundButton("More coins", IconId.Plus, PlusSize, UIStyle.Green, UIStyle.GreenRim, out var plusButton, out _);
        var coin = HudArt.IconNode("Coin", IconId.Coin, CoinSize, new Vector2(0f, 0.5f), new Vector2(-CoinSize * 0.3f, 0f));
        // The node's Rect exists before the tree is built, so it can be handed out now, ahead of
        // its GameObject.
        coinIcon = coin.Rect;
        display.money = amount;
        display.plusBtn = plusButton;
        return new UINode("Coins")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim, CoinsHeight / 2f), display },
            Children =
            {
                new UINode("Amount") { Components = { amount } }.Fill(CoinSize * 0.78f, 0f, PlusSize + 20f, 0f),
                coin,
                plus.At(new Vector2(1f, 0.5f), new Vector2(PlusSize), new Vector2(-12f, 0f), new Vector2(1f, 0.5f)),
            },
        }.At(_topRight, new Vector2(CoinsWidth, CoinsHeight), new Vector2(-Margin, -Margin));
    }

    /// <summary>
    /// The in-play system buttons: the pause button on the left and the place of the rewarded skip
    /// beside it. They belong to play alone, so the lobby, which hides this bar, neither shows the
    /// skip nor lets its key act.
    /// </summary>
    public static UINode SystemBar(out Button pause, out UINode skip)
    {
        var node = HudArt.RoundButton("Pause", IconId.Pause, PauseSize, UIStyle.PanelDark, UIStyle.PanelDarkRim, out pause, out _)
            .Keys(pause, Key.Escape, GamepadButton.Start, round: true);
        skip = new UINode("Skip stage (soon)") { Active = false, Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, 24f) } }
            .At(_topLeft, new Vector2(SkipWidth, SkipHeight), new Vector2(Margin + PauseSize + SkipGap, -Margin - PauseSize / 2f), new Vector2(0f, 0.5f));
        return new UINode("System bar")
        {
            Children = { node.At(_topLeft, new Vector2(PauseSize), new Vector2(Margin, -Margin)), skip },
        }.Fill();
    }

    /// <summary>The ranking table's place, under the pause button; its stand-in stays hidden until the ranking comes.</summary>
    public static UINode RankingTable(out UINode placeholder)
    {
        // Two nodes leave this method: ObbyHud gives the container to the info control and the
        // panel to the UI controller. The panel has its own Active flag, off at first, so
        // switching the container on does not reveal it.
        var panel = HudPlaceholders.Panel("Ranking (soon)", "Ranking", _rankingSize);
        placeholder = panel;
        return new UINode("Ranking table")
        {
            Children = { panel.At(_topLeft, _rankingSize, new Vector2(Margin, -RankingTop)) },
        }.Fill();
    }
}
