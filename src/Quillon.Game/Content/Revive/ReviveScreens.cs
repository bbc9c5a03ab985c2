/*
 * Builds the node trees of three screens and connects each to the component that drives it. Revive
 * is a countdown ring that lets input through, while StageClear and StageHelp are cards with an
 * accept and a decline button, both made by VideoOfferCard. Each method fills in the component's
 * labels, images and buttons, then returns an unbuilt node. ReviveContent puts the three nodes on
 * one canvas, builds it, and only then sets each component's panel.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Hud;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Abilities;
using Quillon.Obby.UI;
using Quillon.Obby.UI.Revive;

namespace Quillon.Content.Revive;

/// <summary>
/// The look of the screens between a course and its ads: the revive count (a ring and a big digit
/// over a light dim), and the stage-clear bonus and stage help cards over a dimmed screen.
/// </summary>
internal static class ReviveScreens
{
    public const string ReviveTitle = "Respawning";
    public const string BonusTitle = "Stage clear!";
    public const string BonusText = "Watch a video for a coin bonus";
    public const string BonusAccept = "Claim";
    public const string HelpTitle = "Need a hand?";
    public const string HelpAccept = "Get help";
    public const string DeclineText = "No thanks";

    const float RingSize = 260f;
    const float RingWidth = 22f;
    const float CardWidth = 820f;
    const float CardHeight = 560f;
    const float Inset = 52f;
    const float ButtonWidth = 320f;
    const float CoinSize = 120f;
    const float SkillSize = 150f;
    /// <summary>
    /// Keeps the icon in proportion if the button height changes.
    /// </summary>
    const float VideoIconShare = 0.7f;     // of a button's height

    static readonly Color _ring = new(0.1f, 0.11f, 0.26f, 0.85f);
    /// <summary>
    /// Lighter than the usual dim, so the course stays visible behind the count.
    /// </summary>
    static readonly Color _lightDim = UIStyle.Dim.WithAlpha(0.3f);

    /// <summary>
    /// Fills in timeDisplay and progressDisplay on ui, which can then change the digit and the ring
    /// without knowing the tree.
    /// </summary>
    public static UINode Revive(ReviveUI ui)
    {
        // A radial fill that starts at the top. The whole disc is filled, and the core drawn over
        // it leaves only the outer band to read as a ring.
        var fill = HudArt.Filled(UIStyle.Yellow, FillMethod.Radial360, FillOrigin.RadialTop, RingSize / 2f);
        fill.Sprite = HudArt.Disc;
        fill.FillAmount = 1f;
        var digit = new Label { Text = "3", FontSize = UIStyle.SizeTitle * 1.6f, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false };
        ui.timeDisplay = digit;
        ui.progressDisplay = fill;
        // Together with RaycastTarget being off on the images, this lets the pointer reach what
        // lies beneath while the count is shown.
        var group = new CanvasGroup { BlocksRaycasts = false };
        // The order of the children is the order of drawing: fill, core, digit. The core is inset
        // by 22 on each side, so it is 260 - 44 = 216 across and leaves a 22-wide band of the
        // fill. Moving the fill after the core would cover the middle.
        var ring = new UINode("Ring")
        {
            Components = { new Image { Color = _ring, Sprite = HudArt.Disc, RaycastTarget = false } },
            Children =
            {
                new UINode("Fill") { Components = { fill } }.Fill(),
                new UINode("Core") { Components = { new Image { Color = _ring, Sprite = HudArt.Disc, RaycastTarget = false } } }
                    .Fill(RingWidth, RingWidth, RingWidth, RingWidth),
                new UINode("Digit") { Components = { digit } }.Fill(),
            },
        }.At(new Vector2(0.5f), new Vector2(RingSize), new Vector2(0f, 20f));
        // Starts inactive, so nothing shows until the panel is switched on. PanelPop takes the
        // group of the whole screen but only the ring as its card, so the title is not part of
        // what it treats as the card.
        return new UINode("Revive countdown")
        {
            Active = false,
            Components = { new Image { Color = _lightDim, RaycastTarget = false }, group, new PanelPop { group = group, card = ring.Rect } },
            Children =
            {
                ring,
                new UINode("Title") { Components = { HudArt.ShadowText(ReviveTitle, UIStyle.SizeHeading) } }
                    .At(new Vector2(0.5f), new Vector2(600f, 70f), new Vector2(0f, -RingSize / 2f - 40f)),
            },
        }.Fill();
    }

    /// <summary>
    /// Fills in the amount label and both buttons on ui, then adds the text and the bonus box to
    /// the shared card.
    /// </summary>
    public static UINode StageClear(StageClearBonusUI ui)
    {
        // Formatted by the component's own AmountText, so the first text has the same form as
        // later ones that use it.
        var amount = new Label { Text = StageClearBonusUI.AmountText(0), FontSize = UIStyle.SizeTitle * 1.3f, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false };
        ui.amountDisplay = amount;
        var card = Card(BonusTitle, IconId.Trophy, out var accept, out var decline, BonusAccept);
        ui.acceptBtn = accept;
        ui.cancelBtn = decline;
        card.Children.Add(new UINode("Text") { Components = { Body(BonusText) } }
            .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 50f), new Vector2(0f, -Inset - 96f)));
        // The amount's box begins 120 + 60 = 180 units from the left, past the coin, and its text
        // is left-aligned. The number therefore grows to the right and does not move the coin.
        card.Children.Add(new UINode("Bonus")
        {
            Components = { new Image().Panelled(UIStyle.Well, UIStyle.WhiteRim, UIStyle.PanelRadius) },
            Children =
            {
                HudArt.IconNode("Coin", IconId.Coin, CoinSize, new Vector2(0f, 0.5f), new Vector2(30f, 0f)),
                new UINode("Amount") { Components = { amount } }.Fill(CoinSize + 60f, 0f, 20f, 0f),
            },
        }.At(new Vector2(0.5f), new Vector2(400f, 150f), new Vector2(0f, 10f)));
        var panel = HudArt.DimmedPanel("Stage clear bonus", card);
        return panel;
    }

    /// <summary>
    /// Also gives ui the list of abilities with their icons, so the component can match a skill
    /// type to a picture without knowing the icon set.
    /// </summary>
    public static UINode StageHelp(StageHelpUI ui)
    {
        var message = new Label { Text = StageHelpUI.MessageFor(3), FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Center, Wrap = false };
        var skill = new Image { PreserveAspect = true, RaycastTarget = false };
        ui.message = message;
        ui.skillDisplay = skill;
        // Pairs each skill type with its icon. A type missing from this list has no entry, and so
        // no picture, in skillList.
        foreach (var (type, icon) in new[] { (ObbyAbility.SkillType.Shield, IconId.Shield), (ObbyAbility.SkillType.Jetpack, IconId.Jetpack), (ObbyAbility.SkillType.TimeReversal, IconId.TimeReversal) })
            ui.skillList.Add(new StageHelpUI.SkillInfo { type = type, icon = HudArt.Icon(icon) });
        // Needs the loop above to have run, since it reads the first entry. With a new ui that is
        // the shield.
        skill.Sprite = ui.skillList[0].icon;
        var card = Card(HelpTitle, IconId.Heart, out var accept, out var decline, HelpAccept);
        ui.acceptBtn = accept;
        ui.cancelBtn = decline;
        card.Children.Add(new UINode("Message")
        {
            Components = { new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, 36f) },
            Children = { new UINode("Text") { Components = { message } }.Fill(20f, 0f, 20f, 0f) },
        }.At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 72f), new Vector2(0f, -Inset - 96f)));
        // Offset to the left of the centre, with the coins offset to the right, so the two read as
        // one offer side by side.
        card.Children.Add(new UINode("Skill") { Components = { skill } }.At(new Vector2(0.5f), new Vector2(SkillSize), new Vector2(-90f, -10f)));
        // The coin amount is read from StageHelpUI.HelpCoins, so the card follows that constant
        // when it changes.
        card.Children.Add(new UINode("Plus coins")
        {
            Children =
            {
                HudArt.IconNode("Coin", IconId.Coin, 70f, new Vector2(0f, 0.5f)),
                new UINode("Amount") { Components = { new Label { Text = "+" + StageHelpUI.HelpCoins, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .Fill(80f, 0f, 0f, 0f),
            },
        }.At(new Vector2(0.5f), new Vector2(200f, 80f), new Vector2(110f, -10f)));
        // The node is returned without setting ui.panel, because ReviveContent takes the game
        // object after the canvas is built.
        return HudArt.DimmedPanel("Stage help", card);
    }

    // Title with its icon at the top, decline bottom left, the video button bottom right.
    static UINode Card(string title, IconId icon, out Button accept, out Button decline, string acceptText) =>
        VideoOfferCard(title, icon, acceptText, DeclineText, out accept, out decline);

    /// <summary>
    /// The card of an offer paid with a video: its icon and title at the top, the decline button
    /// bottom left (Esc, pad B), the video button bottom right (Enter, pad A); content goes between.
    /// </summary>
    public static UINode VideoOfferCard(string title, IconId icon, string acceptText, string declineText, out Button accept, out Button decline)
    {
        // Button assigns accept before Keys is evaluated, so the same chain can bind Enter and pad
        // A to it. The two out parameters hand the buttons back for the caller to attach to its
        // own component.
        var yes = UIWidgets.Button(acceptText, ButtonStyle.Go, out accept, width: ButtonWidth).Keys(accept, Key.Enter, GamepadButton.South);
        yes.Children.Add(HudArt.IconNode("Video", IconId.Video, UIStyle.ButtonHeight * VideoIconShare, new Vector2(0f, 0.5f), new Vector2(16f, 0f)));
        // Both buttons have the same width: 2 * 320 plus two insets of 52 makes 744 of the card's
        // 820, which leaves 76 between them. A wider button or inset has to stay within that.
        var no = UIWidgets.Button(declineText, ButtonStyle.Secondary, out decline, width: ButtonWidth).Keys(decline, Key.Escape, GamepadButton.East);
        yes.Components.Add(new ClickSound());
        no.Components.Add(new ClickSound());
        // The icon is anchored to the top edge and shifted up by 60, so it rises above the card
        // instead of taking room from the title. The title shrinks to fit one line. Callers add
        // their content to Children afterwards, so it is drawn over these parts and has to keep
        // clear of the title and the button row.
        return new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                HudArt.IconNode("Icon", icon, 130f, new Vector2(0.5f, 1f), new Vector2(0f, 60f)),
                new UINode("Title") { Components = { new Label { Text = title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false, Overflow = TextOverflow.Shrink } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 84f), new Vector2(0f, -Inset)),
                no.At(Vector2.Zero, new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)),
                yes.At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
    }

    /// <summary>
    /// Wrapping is off, so the text has to fit on one line of the width its node is given.
    /// </summary>
    static Label Body(string text) => new() { Text = text, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false };
}
