/*
 * Builds two pop-up cards, the pause menu and the city offer, and connects them to PauseMenuUI and
 * ModeOfferUI. Each builder makes its buttons, stores them in the controller, lays them out on a
 * card and wraps that in HudArt.DimmedPanel, which starts inactive. The controller's panel is set
 * through a wiring callback. The settings switches work through a component on each row, so
 * PauseMenuUI isn't given them.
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
/// The screens over the HUD: the pause menu with the settings switches, and the offer of the city
/// mode. Each is a card over a dimmed screen that pops in and fades out.
/// </summary>
internal static class HudMenus
{
    public const string PauseTitle = "Paused";
    public const string ResumeText = "Resume";
    public const string LobbyText = "Lobby";
    public const string OfferTitle = "Try the city!";
    public const string OfferText = "Drive, explore and take on quests in the open-world city. Your course progress waits for you here.";
    public const string AcceptText = "Let's go";
    public const string DeclineText = "Not now";

    const float CardWidth = 820f;
    /// <summary>
    /// The space between a card's edge and its contents; widths, heights and button positions are
    /// worked out from it, so a change shifts both cards' contents together.
    /// </summary>
    const float Inset = 52f;
    const float TitleHeight = 84f;
    const float RowIcon = 60f;
    const float RowGap = 8f;
    /// <summary>
    /// Two of these must fit side by side inside the insets. The pause card has 820 - 104 = 716 for
    /// them, so 2 * 340 leaves a gap of 36; the offer card leaves 176.
    /// </summary>
    const float ButtonWidth = 340f;
    const float CloseSize = 76f;
    const float OfferWidth = 960f;
    /// <summary>
    /// Fixed, unlike the pause card's height, so a longer offer text or larger type needs this and
    /// the text box adjusted by hand.
    /// </summary>
    const float OfferHeight = 480f;

    /// <summary>
    /// Builds the pause menu and returns its hidden panel. The card's height is added up from its
    /// parts, so adding a setting only takes another entry in rows.
    /// </summary>
    public static UINode Pause(PauseMenuUI menu, HudWiring wiring)
    {
        float rowWidth = CardWidth - 2 * Inset;
        // Pref is the name of the stored setting that the switch changes. Null marks the
        // fullscreen row, which Row binds to a different component.
        var rows = new (string Text, IconId Icon, string? Pref)[]
        {
            ("Music", IconId.Music, PrefSwitches.Music),
            ("Sound effects", IconId.Speaker, PrefSwitches.Sfx),
            ("Vibration", IconId.Vibration, PrefSwitches.Vibration),
            ("Fullscreen", IconId.Fullscreen, null),
        };
        var column = new UINode("Settings") { Components = { new VerticalLayout { Spacing = RowGap, StretchChildren = true } } };
        foreach (var (text, icon, pref) in rows) column.Children.Add(Row(text, icon, pref, rowWidth));
        // There is one gap fewer than rows: four rows have three gaps, 3 * 8 = 24 in all.
        float rowsHeight = rows.Length * UIWidgets.RowHeight + (rows.Length - 1) * RowGap;
        // From top to bottom: inset, title, gap of 16, rows, gap of 40, buttons, inset. The fixed
        // parts come to 244, plus the rows and the button height. The column below is placed with
        // the same inset + title + 16, so change the two together.
        float cardHeight = Inset + TitleHeight + 16f + rowsHeight + 40f + UIStyle.ButtonHeight + Inset;

        var resume = UIWidgets.Button(ResumeText, ButtonStyle.Go, out var resumeButton, width: ButtonWidth).Keys(resumeButton, Key.Escape, GamepadButton.Start);
        var lobby = UIWidgets.Button(LobbyText, ButtonStyle.Secondary, out var lobbyButton, width: ButtonWidth).Keys(lobbyButton, Key.L, GamepadButton.North);
        lobby.Children.Add(HudArt.IconNode("Icon", IconId.Home, UIStyle.ButtonHeight * 0.8f, new Vector2(0f, 0.5f), new Vector2(14f, 0f)));
        // A second way out beside Resume, held by the menu as backBtn. It gets no key, and
        // RoundButton has already turned key caps off.
        var close = HudArt.RoundButton("Close", IconId.Cross, CloseSize, UIStyle.White, UIStyle.WhiteRim, out var closeButton, out _);
        menu.resumeButton = resumeButton;
        menu.menuButton = lobbyButton;
        menu.backBtn = closeButton;
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                HudArt.IconNode("Icon", IconId.Pause, TitleHeight, new Vector2(0f, 1f), new Vector2(Inset, -Inset)),
                new UINode("Title") { Components = { new Label { Text = PauseTitle, FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Left, Wrap = false } } }
                    .At(new Vector2(0f, 1f), new Vector2(rowWidth - TitleHeight, TitleHeight), new Vector2(Inset + TitleHeight + 16f, -Inset)),
                close.At(Vector2.One, new Vector2(CloseSize), new Vector2(-Inset + 16f, -Inset + 16f)),
                column.At(new Vector2(0.5f, 1f), new Vector2(rowWidth, rowsHeight), new Vector2(0f, -(Inset + TitleHeight + 16f))),
                lobby.At(Vector2.Zero, new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(Inset, Inset)),
                resume.At(new Vector2(1f, 0f), new Vector2(ButtonWidth, UIStyle.ButtonHeight), new Vector2(-Inset, Inset)),
            },
        }.At(new Vector2(0.5f), new Vector2(CardWidth, cardHeight));
        // Takes the finished card because the panel's pop animation holds the card's rect.
        var panel = HudArt.DimmedPanel("Pause menu", card);
        wiring.Link(() => menu.panel = HudWiring.Of(panel));
        return panel;
    }

    /// <summary>
    /// Makes one settings line: the icon at the left and a labelled switch filling the rest.
    /// </summary>
    static UINode Row(string text, IconId icon, string? pref, float width)
    {
        // Takes off the icon's 60 and a gap of 20, so a row of 716 leaves 636 for the switch. The
        // At call below repeats this width and must agree with it. The switch is built as off; the
        // binding component holds it from there.
        var row = UIWidgets.Switch(text, false, out var toggle, width - RowIcon - 20f);
        // The binding sits on the row's node, so each switch carries its own link to its setting
        // and no list of switches is kept.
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

    /// <summary>
    /// Builds the city offer and returns its hidden panel. Both answers are ordinary buttons with
    /// click sounds, and the offer has no separate close button, so declining is the way to dismiss
    /// it from the card.
    /// </summary>
    public static UINode ModeOffer(ModeOfferUI offer, HudWiring wiring)
    {
        var accept = UIWidgets.Button(AcceptText, ButtonStyle.Go, out var acceptButton, width: ButtonWidth).Keys(acceptButton, Key.Enter, GamepadButton.South);
        var decline = UIWidgets.Button(DeclineText, ButtonStyle.Secondary, out var declineButton, width: ButtonWidth).Keys(declineButton, Key.Escape, GamepadButton.East);
        accept.Components.Add(new ClickSound());
        decline.Components.Add(new ClickSound());
        offer.acceptBtn = acceptButton;
        offer.declineBtn = declineButton;
        // The car is positioned 70 above the card's top edge so that it stands out over the frame,
        // and the title and text are offset downwards from that same edge. The buttons are
        // anchored to the bottom corners instead, so a taller card opens space between the text
        // and the buttons.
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
        wiring.Link(() => offer.panel = HudWiring.Of(panel));
        return panel;
    }
}
