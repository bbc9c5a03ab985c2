/*
 * Builds the rating prompt's object tree and hands its parts to a PopupRateGame component.
 * Template ties the popup's address to Build, which creates the popup first because the star row
 * fills the popup's own lists while the card is being laid out. The buttons and verdict label are
 * assigned next, and PromptCanvas.Build then wraps the card in the shared canvas with the popup on
 * it. No click is handled here; this class only does layout and references.
 */
using System.Numerics;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>
/// The rating prompt's template: a white card over a dim with a heart, a question, the five stars
/// with a word for the rating under them, and one button at the foot: "No thanks" (Esc, pad B)
/// until a star is chosen, then "Rate" (Enter, pad A). The game beneath gets no input meanwhile.
/// </summary>
public static class RateGameScreen
{
    public const string Title = "Enjoying Quillon?";
    public const string Body = "Tap the stars to rate the game.";
    public const string ConfirmText = "Rate";
    public const string DeclineText = "No thanks";
    /// <summary>
    /// Lower than the waiting overlay (280) and the review sheet (300), so both of those draw over
    /// this prompt.
    /// </summary>
    public const int SortOrder = 240;

    const float CardWidth = 980f;
    const float CardHeight = 640f;
    const float Inset = 48f;
    const float ButtonWidth = 360f;
    const float HeartSize = 96f;

    public static Template Template() => new(PopupRateGame.TemplateAddress, Build);

    static GameObject Build()
    {
        var popup = new PopupRateGame { listSprStar = StarRow.Sprites() };
        var verdict = new Label { FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.YellowRim, Alignment = TextAlignment.Center, Wrap = false };
        var heart = new Image { Sprite = PromptIcons.Get(Content.Icons.IconId.Heart), PreserveAspect = true, RaycastTarget = false };
        // Both buttons take this position, 48 units up from the card's foot, so they cover each
        // other exactly and the card reads properly only with one of them showing.
        var buttonAt = new Vector2(0f, Inset);
        // The heart straddles the card's top edge: its centre sits 96 * 0.45 = 43.2 units above
        // it, so with a half height of 48 only 4.8 units overlap the card. The text rows are 980 -
        // 2 * 48 = 884 units wide.
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Heart") { Components = { heart } }
                    .At(new Vector2(0.5f, 1f), new Vector2(HeartSize, HeartSize), new Vector2(0f, HeartSize * 0.45f), new Vector2(0.5f, 0.5f)),
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 80f), new Vector2(0f, -Inset - 24f)),
                new UINode("Body") { Components = { new Label { Text = Body, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 50f), new Vector2(0f, -Inset - 112f)),
                StarRow.Build(popup.listBtnStar, popup.listImgStar).At(new Vector2(0.5f, 0.5f), new Vector2(StarRow.Width, 132f), new Vector2(0f, 22f)),
                new UINode("Verdict") { Components = { verdict } }
                    .At(new Vector2(0.5f, 0f), new Vector2(CardWidth - 2 * Inset, 60f), new Vector2(0f, Inset + UIStyle.ButtonHeight + 28f)),
                UIWidgets.Button(DeclineText, ButtonStyle.Secondary, out var decline, Key.Escape, GamepadButton.East, ButtonWidth)
                    .At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), buttonAt),
                UIWidgets.Button(ConfirmText, ButtonStyle.Go, out var confirm, Key.Enter, GamepadButton.South, ButtonWidth)
                    .At(new Vector2(0.5f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), buttonAt),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight), new Vector2(0f, -20f));
        popup.btnConfirm = confirm;
        popup.btnNoThanks = decline;
        popup.verdict = verdict;
        // The motion is created inside this call, so it can be assigned only afterwards; anything
        // the popup runs while the canvas is being built cannot count on it.
        var root = PromptCanvas.Build(PopupRateGame.TemplateAddress, SortOrder, UIStyle.Dim, card, popup, out var motion);
        popup.motion = motion;
        return root;
    }
}
