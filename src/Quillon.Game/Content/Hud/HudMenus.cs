/*
 * Describes two modal screens as node trees and fills in the fields of the controllers that run
 * them. Pause and ModeOffer each take a controller from the caller, create the buttons and labels,
 * and assign those components at once. References to a GameObject are queued on the HudWiring
 * instead, since that object exists only after the tree is built. The caller therefore has to
 * build the returned panel first and run the wiring after it. Row and ScaleRow supply the lines of
 * the pause card.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// The screens over the HUD: the pause menu with the settings, and the offer of the city mode.
/// Each is a card over a dimmed screen that pops in and fades out.
/// </summary>
internal static class HudMenus
{
    public const string LobbyText = "Lobby";
    public const string ScaleText = "UI scale";
    public const string OfferTitle = "Try the city!";
    public const string OfferText = "Drive, explore and take on quests in the open-world city. Your course progress waits for you here.";
    public const string AcceptText = "Let's go";
    public const string DeclineText = "Not now";

    const float CardWidth = 820f;
    const float Inset = 52f;
    const float TitleHeight = 84f;
    const float SectionGap = 28f;
    const float RowIcon = 60f;
    const float RowGap = 8f;
    const float ScaleLabelWidth = 170f;
    const float ScaleValueWidth = 120f;
    /// <summary>
    /// Two of these share a row of the pause card: 820 less two insets of 52 is 716, the buttons
    /// take 680, and the remaining 36 becomes their spacing. Above 358 that spacing would turn
    /// negative.
    /// </summary>
    const float ButtonWidth = 340f;
    /// <summary>
    /// This is also the title's right margin in the pause header, which keeps a long title from
    /// running under the close button.
    /// </summary>
    const float CloseSize = 76f;
    const float OfferWidth = 960f;
    const float OfferHeight = 480f;

    /// <summary>
    /// The pause menu, which is the lobby's settings too: a card as tall as its rows (the title and
    /// its icon, the switches, the UI scale, the buttons), the pad's row only while a pad is there.
    /// </summary>
    public static UINode Pause(PauseMenuUI menu, HudWiring wiring)
    {
        float rowWidth = CardWidth - 2 * Inset;
        // The column fits its content, so its height follows the rows that are showing, and the
        // card around it follows in turn.
        var column = new UINode("Settings") { Components = { new VerticalLayout { Spacing = RowGap, StretchChildren = true, FitToContent = true } } };
        column.Children.Add(Row("Music", IconId.Music, PrefSwitches.Music, rowWidth));
        column.Children.Add(Row("Sound effects", IconId.Speaker, PrefSwitches.Sfx, rowWidth));
        var vibration = Row("Vibration", IconId.Vibration, PrefSwitches.Vibration, rowWidth);
        column.Children.Add(vibration);
        column.Children.Add(Row("Fullscreen", IconId.Fullscreen, null, rowWidth));
        column.Children.Add(ScaleRow(rowWidth));
        // The component sits on the column and not on the vibration row it controls, so it isn't
        // switched off together with that row.
        var padRow = new GamepadRow();
        column.Components.Add(padRow);
        // The row's GameObject can't be read yet, so the lambda keeps the node and looks it up
        // when the wiring runs.
        wiring.Link(() => padRow.row = HudWiring.Of(vibration));

        // Escape and Start are also the keys of the HUD's pause button, so the same key serves on
        // both sides of the pause.
        var resume = UIWidgets.Button(PauseMenuUI.ResumeText, ButtonStyle.Go, out var resumeButton, width: ButtonWidth).Keys(resumeButton, Key.Escape, GamepadButton.Start);
        var lobby = UIWidgets.Button(LobbyText, ButtonStyle.Secondary, out var lobbyButton, width: ButtonWidth).Keys(lobbyButton, Key.L, GamepadButton.North);
        lobby.Children.Add(HudArt.IconNode("Icon", IconId.Home, UIStyle.ButtonHeight * 0.8f, new Vector2(0f, 0.5f), new Vector2(14f, 0f)));
        var close = HudArt.RoundButton("Close", IconId.Cross, CloseSize, UIStyle.White, UIStyle.WhiteRim, out var closeButton, out _);
        var icon = HudArt.IconImage(IconId.Pause);
        var title = new Label { Text = PauseMenuUI.PausedTitle, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false };
        menu.resumeButton = resumeButton;
        menu.menuButton = lobbyButton;
        menu.backBtn = closeButton;
        menu.titleDisplay = title;
        // The icon starts as the pause picture, and the menu gets both sprites so that one panel
        // can be headed as the pause menu or as the settings.
        menu.titleIcon = icon;
        menu.pauseSprite = HudArt.Icon(IconId.Pause);
        menu.settingsSprite = HudArt.Icon(IconId.Gear);
        // The label is found by position, as the first component of the button's first child. If
        // the button's make-up changes so that something else stands there, the test fails quietly
        // and resumeLabel is left unset.
        if (resume.Children[0].Components[0] is Label resumeLabel) menu.resumeLabel = resumeLabel;
        var header = new UINode("Header")
        {
            Rect = { SizeDelta = new Vector2(rowWidth, TitleHeight) },
            Children =
            {
                new UINode("Icon") { Components = { icon } }.At(new Vector2(0f, 0.5f), new Vector2(TitleHeight)),
                new UINode("Title") { Components = { title } }.Fill(TitleHeight + 16f, 0f, CloseSize, 0f),
                close.At(Vector2.One, new Vector2(CloseSize), new Vector2(16f, 16f)),
            },
        };
        // Lobby and Resume side by side; in the lobby Close alone, in the middle.
        var buttons = new UINode("Buttons")
        {
            Rect = { SizeDelta = new Vector2(rowWidth, UIStyle.ButtonHeight) },
            Components = { new HorizontalLayout { Spacing = rowWidth - 2 * ButtonWidth, ChildAlignment = TextAlignment.Center } },
            Children = { lobby, resume },
        };
        // Only the width is fixed. The height is given as 0 and comes from the layout: the header,
        // the column and the buttons, plus two gaps of 28 and two insets of 52.
        var card = new UINode("Card")
        {
            Components =
            {
                new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim),
                new VerticalLayout { Padding = Padding.All(Inset), Spacing = SectionGap, StretchChildren = true, FitToContent = true },
            },
            Children = { header, column, buttons },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, 0f));
        var panel = HudArt.DimmedPanel("Pause menu", card);
        wiring.Link(() => menu.panel = HudWiring.Of(panel));
        return panel;
    }

    /// <summary>
    /// One settings line: an icon at the left and a switch filling the rest. For a width of 716 the
    /// switch gets 636, after 60 for the icon and 20 of space.
    /// </summary>
    static UINode Row(string text, IconId icon, string? pref, float width)
    {
        var row = UIWidgets.Switch(text, false, out var toggle, width - RowIcon - 20f);
        // A null pref selects the fullscreen binding, which has no preference name; any other
        // value names the preference that the switch is bound to. The switch itself is created off
        // in both cases.
        Component binding = pref is null ? new FullscreenToggleUI { toggle = toggle } : new ConfigToggleUI { toggle = toggle, prefName = pref };
        return new UINode(text)
        {
            Rect = { SizeDelta = new Vector2(width, UIWidgets.RowHeight) },
            Components = { binding },
            Children =
            {
                HudArt.IconNode("Icon", icon, RowIcon, new Vector2(0f, 0.5f)),
                row.At(new Vector2(1f, 0.5f), new Vector2(width - RowIcon - 20f, UIWidgets.RowHeight)),
            },
        };
    }

    // The atlas has no picture for text size; big letters say it as well.
    static UINode ScaleRow(float width)
    {
        // The parts fill the row exactly: the slider starts at 60 + 20 + 170 = 250, and in a 716
        // row it is 346 wide, which leaves the last 120 for the percentage. Widening the label or
        // the value narrows the slider.
        float sliderLeft = RowIcon + 20f + ScaleLabelWidth;
        var slider = UIWidgets.Slider(out var control, width: width - sliderLeft - ScaleValueWidth);
        // The default percentage is only the starting text; the label is handed to the
        // UIScaleSliderUI below along with the slider.
        var value = new Label { Text = UIScaleSliderUI.PercentText(UIScaleSetting.DefaultPercent), FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Right, Wrap = false };
        return new UINode(ScaleText)
        {
            Rect = { SizeDelta = new Vector2(width, UIWidgets.RowHeight) },
            Components = { new UIScaleSliderUI { slider = control, valueDisplay = value } },
            Children =
            {
                new UINode("Icon") { Components = { new Label { Text = "Aa", FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0f, 0.5f), new Vector2(RowIcon)),
                new UINode("Label") { Components = { new Label { Text = ScaleText, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 0.5f), new Vector2(ScaleLabelWidth, UIWidgets.RowHeight), new Vector2(RowIcon + 20f, 0f)),
                slider.At(new Vector2(0f, 0.5f), new Vector2(width - sliderLeft - ScaleValueWidth, UIWidgets.RowHeight), new Vector2(sliderLeft, 0f)),
                new UINode("Value") { Components = { value } }.At(new Vector2(1f, 0.5f), new Vector2(ScaleValueWidth, UIWidgets.RowHeight)),
            },
        };
    }

    /// <summary>
    /// Builds the city offer the same way as the pause menu: button references are set here, the
    /// panel's once the wiring runs.
    /// </summary>
    public static UINode ModeOffer(ModeOfferUI offer, HudWiring wiring)
    {
        var accept = UIWidgets.Button(AcceptText, ButtonStyle.Go, out var acceptButton, width: ButtonWidth).Keys(acceptButton, Key.Enter, GamepadButton.South);
        var decline = UIWidgets.Button(DeclineText, ButtonStyle.Secondary, out var declineButton, width: ButtonWidth).Keys(declineButton, Key.Escape, GamepadButton.East);
        // The click sounds are added to these two buttons by hand; Pause adds none to its own.
        accept.Components.Add(new ClickSound());
        decline.Components.Add(new ClickSound());
        offer.acceptBtn = acceptButton;
        offer.declineBtn = declineButton;
        // Unlike the pause card, this one has a fixed size and hand-placed children. Measured down
        // from the top, the title takes 72 to 156 and the text 176 to 306, with the buttons
        // standing 52 above the bottom edge. A longer text needs a taller box and a larger
        // OfferHeight, as nothing here grows with it.
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                HudArt.IconNode("Car", IconId.Car, 150f, new Vector2(0.5f, 1f), new Vector2(0f, 70f)),
                new UINode("Title") { Components = { new Label { Text = OfferTitle, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(OfferWidth - 2 * Inset, 84f), new Vector2(0f, -Inset - 20f)),
                new UINode("Text") { Components = { new Label { Text = OfferText, FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Top, LineSpacing = 1.1f } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(OfferWidth - 2 * Inset, 130f), new Vector2(0f, -Inset - 124f)),
                decline.At(Vector2.Zero, new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)),
                accept.At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset)),
            },
        }.At(new Vector2(0.5f), new Vector2(OfferWidth, OfferHeight));
        var panel = HudArt.DimmedPanel("Mode offer", card);
        // The controller gets the dimmed panel, not the card, so the dimming and the card belong
        // to one object.
        wiring.Link(() => offer.panel = HudWiring.Of(panel));
        return panel;
    }
}
