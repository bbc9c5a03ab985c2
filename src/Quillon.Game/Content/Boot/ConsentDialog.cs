/*
 * Asks the player a yes-or-no question on a canvas of its own and hands the reply to a callback.
 * Present builds the card, links it to a CoverCard that animates it in and out, and adds a
 * ScreenInputHold that blocks the screens beneath. Both buttons end in the same local function,
 * which closes the card and then reports true or false. Present itself returns at once, so the
 * reply comes later, through the callback.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;

namespace Quillon.Content.Boot;

/// <summary>
/// The consent form drawn by the game: a card over a dimmed screen asking whether ads may be
/// personalised, with "Allow" (Enter, pad A) and "Don't allow" (Esc, pad B). While it is up the
/// game beneath gets no input.
/// </summary>
public sealed class ConsentDialog : IConsentFormPresenter
{
    public const string CanvasName = "Consent form";
    public const string Title = "Personalised ads";
    public const string Body =
        "Quillon is free and shows a few ads from its own house network. May we use data from this device " +
        "to pick ads that suit you? If you don't allow it, you see no ads at all. You can play either way.";
    public const string AllowText = "Allow";
    public const string DenyText = "Don't allow";
    /// <summary>
    /// Above the loading overlay (100), whose canvas the input hold therefore covers, and below the
    /// message pop-up (250), which stays usable over this form.
    /// </summary>
    public const int SortOrder = 200;

    const float CardWidth = 1060f;
    const float CardHeight = 500f;
    const float Inset = 56f;
    /// <summary>
    /// Two buttons and both insets take 2 x 420 + 2 x 56 = 952 of the card's 1060 units, which
    /// leaves 108 between the buttons.
    /// </summary>
    const float ButtonWidth = 420f;

    public void Present(Action<bool> answered)
    {
        ArgumentNullException.ThrowIfNull(answered);
        var group = new CanvasGroup();
        var cover = new CoverCard { Group = group };
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = Title, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 80f), new Vector2(0f, -Inset)),
                new UINode("Body") { Components = { new Label { Text = Body, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Top, LineSpacing = 1.1f } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(CardWidth - 2 * Inset, 220f), new Vector2(0f, -Inset - 112f)),
                UIWidgets.Button(DenyText, ButtonStyle.Secondary, out var deny, Key.Escape, GamepadButton.East, ButtonWidth)
                    .At(new Vector2(0f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)),
                UIWidgets.Button(AllowText, ButtonStyle.Go, out var allow, Key.Enter, GamepadButton.South, ButtonWidth)
                    .At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, CardHeight));
        // Set before the canvas is built, because CoverCard reads Card and Group once, in Start,
        // and skips the animation of whichever is missing.
        cover.Card = card.Rect;

        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.Add(group);
        canvas.Components.Add(cover);
        canvas.Components.Add(new ScreenInputHold());
        canvas.Children.Add(new UINode("Dim") { Components = { new Image { Color = UIStyle.Dim } } }.Fill());
        canvas.Children.Add(card);
        var root = canvas.Build(null).GameObject;
        // Keeps the form through a scene change; CoverCard destroys this root when its fade ends.
        Component.DontDestroyOnLoad(root);

        void Answer(bool yes)
        {
            // The card lives on while it fades, so a second press could still arrive; this lets
            // only the first one count.
            if (cover.IsClosing) return;
            // Closing comes first, so IsClosing is already set while the callback runs.
            cover.Close();
            answered(yes);
        }
        allow.OnClick.AddListener(() => Answer(true));
        deny.OnClick.AddListener(() => Answer(false));
    }
}
