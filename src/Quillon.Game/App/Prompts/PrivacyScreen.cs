/*
 * Builds the privacy pop-up in code and offers it as a template under the address PopupGDPR loads
 * from. Build lays out the card, hands its two buttons and the motion to the PopupGDPR component,
 * and returns the root inactive. PopupGDPR then attaches the click handlers in Awake, stores the
 * answer and closes.
 */
using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>The privacy pop-up's template: what the game keeps and why, "No thanks" (Esc, pad B) and "Agree" (Enter, pad A).</summary>
public static class PrivacyScreen
{
    public const string Title = "Your privacy";
    public const string Body =
        "Quillon keeps your progress on this device. To keep the game free it shows ads, and with your " +
        "agreement it lets them use this device's ad identifier to measure and pick them. No thanks still " +
        "lets you play; the ads just know nothing about you.";
    public const string AgreeText = "Agree";
    public const string DeclineText = "No thanks";
    public const int SortOrder = 210;

    const float CardWidth = 1060f;
    const float CardHeight = 540f;
    const float Inset = 56f;
    /// <summary>
    /// Both buttons fit in one row: 2 * 420 plus two insets of 56 is 952 of the card's 1060, which
    /// leaves a gap of 108 between them.
    /// </summary>
    const float ButtonWidth = 420f;
    const float IconSize = 88f;

    /// <summary>
    /// The address has to be the one PopupGDPR reads; when no template is found there, its Instance
    /// is null.
    /// </summary>
    public static Template Template() => new(PopupGDPR.TemplateAddress, Build);

    static GameObject Build()
    {
        var popup = new PopupGDPR { isDestroyWhenClosed = true, isDisableWhenClosed = false };
        // Sizes depend on each other: the title starts at 56 + 88 + 24 = 168 and is 836 wide,
        // ending one inset from the right edge. The body starts 172 down and is 220 high, so 148
        // remain below it for the buttons and their inset.
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Lock") { Components = { new Image { Sprite = PromptIcons.Get(Content.Icons.IconId.Lock), PreserveAspect = true, RaycastTarget = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(IconSize, IconSize), new Vector2(Inset, -Inset + 4f)),
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(CardWidth - 2 * Inset - IconSize - 24f, IconSize), new Vector2(Inset + IconSize + 24f, -Inset + 4f)),
                new UINode("Body") { Components = { new Label { Text = Body, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Top, LineSpacing = 1.1f } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 220f), new Vector2(0f, -Inset - IconSize - 28f)),
                UIWidgets.Button(DeclineText, ButtonStyle.Secondary, out var decline, Key.Escape, GamepadButton.East, ButtonWidth)
                    .At(new Vector2(0f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)),
                UIWidgets.Button(AgreeText, ButtonStyle.Go, out var agree, Key.Enter, GamepadButton.South, ButtonWidth)
                    .At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
        // PopupGDPR.Awake skips a null button without complaint, so an unassigned one would show
        // but store no answer.
        popup.btnAgree = agree;
        popup.btnNoThanks = decline;
        // The motion made here is what Show plays on opening; without it the card appears with no
        // pop-in.
        var root = PromptCanvas.Build(PopupGDPR.TemplateAddress, SortOrder, UIStyle.Dim, card, popup, out var motion);
        popup.motion = motion;
        // Shown by its Show, never on its own.
        root.SetActive(false);
        return root;
    }
}
