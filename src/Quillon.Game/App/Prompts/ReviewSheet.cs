/*
 * Shows a rating sheet on a canvas of its own and reports only that it was closed. Present lays
 * out the sheet, builds the canvas and then attaches the click listeners. A star click refills the
 * row and enables Submit, while Submit and "Not now" share one Close. The state lives in locals
 * captured by those listeners, so the presenter holds nothing between calls and each call builds a
 * new canvas.
 */
using System.Numerics;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>
/// The store's rating sheet as the desktop shows it: a sheet rising from the foot of the screen
/// with the game's tile, five stars (1 to 5) and "Not now" (Esc, pad B) or "Submit" (Enter, pad A)
/// once a star is chosen. It is the store's, so the game never learns the rating.
/// </summary>
public sealed class ReviewSheet : IReviewSheetPresenter
{
    public const string CanvasName = "Store review";
    public const string Heading = "Rate Quillon";
    public const string Subheading = "Tell other players what you think.";
    public const string SubmitText = "Submit";
    public const string NotNowText = "Not now";
    /// <summary>
    /// Above the rating prompt (240) and the waiting overlay (280), so the sheet covers either one
    /// if they are up together.
    /// </summary>
    public const int SortOrder = 300;

    const float SheetWidth = 1100f;
    const float SheetHeight = 470f;
    const float Inset = 44f;
    const float TileSize = 110f;
    const float ButtonWidth = 300f;

    static readonly Color _dim = new(0f, 0f, 0f, 0.4f);

    /// <summary>
    /// The callback is required and takes no argument, so the caller cannot tell a submitted rating
    /// from "Not now".
    /// </summary>
    public void Present(Action closed)
    {
        ArgumentNullException.ThrowIfNull(closed);
        var buttons = new List<Button>();
        var images = new List<Image>();
        var sprites = StarRow.Sprites();
        var group = new CanvasGroup();
        var cover = new CoverCard { Group = group };
        // Heading and subheading start 44 + 110 + 28 = 182 units from the sheet's left edge, which
        // leaves a gap of 28 after the tile. A change to Inset or TileSize moves them along with
        // it.
        var sheet = new UINode("Sheet")
        {
            Components = { new Image().Panelled(UIStyle.White, UIStyle.WhiteRim) },
            Children =
            {
                Tile().At(new Vector2(0f, 1f), new Vector2(TileSize, TileSize), new Vector2(Inset, -Inset)),
                new UINode("Heading") { Components = { new Label { Text = Heading, FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(600f, 56f), new Vector2(Inset + TileSize + 28f, -Inset - 2f)),
                new UINode("Subheading") { Components = { new Label { Text = Subheading, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(700f, 44f), new Vector2(Inset + TileSize + 28f, -Inset - 60f)),
                StarRow.Build(buttons, images).At(new Vector2(0.5f, 0.5f), new Vector2(StarRow.Width, 132f), new Vector2(0f, -10f)),
                UIWidgets.Button(NotNowText, ButtonStyle.Secondary, out var notNow, Key.Escape, GamepadButton.East, ButtonWidth)
                    .At(new Vector2(0f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset * 0.8f)),
                UIWidgets.Button(SubmitText, ButtonStyle.Primary, out var submit, Key.Enter, GamepadButton.South, ButtonWidth)
                    .At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset * 0.8f)),
            },
        }.At(new Vector2(0.5f, 0f), new Vector2(SheetWidth, SheetHeight), new Vector2(0f, 36f));
        // The card can be set only now, because the rect belongs to the node tree made just above;
        // the cover has it before the canvas is built.
        cover.Card = sheet.Rect;

        var canvas = UINode.Canvas(CanvasName, SortOrder);
        canvas.Components.Add(group);
        canvas.Components.Add(cover);
        canvas.Components.Add(new ScreenInputHold());
        canvas.Children.Add(new UINode("Dim") { Components = { new Image { Color = _dim } } }.Fill());
        canvas.Children.Add(sheet);
        // Keeps the sheet through a scene load, which would otherwise remove it before a button
        // could run the callback.
        Component.DontDestroyOnLoad(canvas.Build(null).GameObject);

        // Submit needs a rating first. Any star click enables it and nothing disables it again, so
        // a rating can be changed but not cleared.
        submit.Interactable = false;
        for (int i = 0; i < buttons.Count; i++)
        {
            // Each listener needs its own copy, since the loop variable is shared and would read 5
            // by the time of a click. The third button has i = 2, so its rating is 3 and images 0
            // to 2 turn full.
            int rating = i + 1;
            buttons[i].OnClick.AddListener(() =>
            {
                StarRow.Fill(images, sprites, rating);
                submit.Interactable = true;
            });
        }
        // Both buttons stay wired while the sheet is closing, so the check turns a second press
        // away and keeps the callback from running twice.
        void Close()
        {
            if (cover.IsClosing) return;
            cover.Close();
            closed();
        }
        submit.OnClick.AddListener(Close);
        notNow.OnClick.AddListener(Close);
    }

    // The game's tile as the store shows it: a rounded yellow square with a bold Q.
    static UINode Tile() => new("Tile")
    {
        Components = { new Image().Panelled(UIStyle.Yellow, UIStyle.YellowRim, 26f) },
        Children =
        {
            new UINode("Letter") { Components = { new Label { Text = "Q", FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }.Fill(),
        },
    };
}
