/*
 * Builds the lobby's two node trees and gives their buttons to the code that reacts to them. Panel
 * makes the play, mode switch and challenge buttons, stores them in LobbyUIControl and has wiring
 * set its panel. Sidebar knows no controller: it hands its two buttons and the profile node back
 * through out parameters, and the caller connects them. Both return full-screen nodes that still
 * have to be placed in a canvas.
 */
using System.Numerics;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// The lobby's screen: a big play button at the bottom with a line over it, the mode switch in
/// the bottom-right corner, and the side bar on the left (the profile badge, settings, shop).
/// </summary>
internal static class HudLobby
{
    public const string PlayText = "Play";
    public const string SwitchText = "City mode";
    public const string Invitation = "Ready to climb?";
    public const string ChallengeText = "Challenge";

    const float PlayWidth = 460f;
    const float PlayHeight = 132f;
    const float PlayBottom = 96f;
    /// <summary>
    /// Follows the play button: 96 + 132 + 24 = 252 from the bottom, so the line keeps its gap of
    /// 24 when the button is moved or resized.
    /// </summary>
    const float InvitationBottom = PlayBottom + PlayHeight + 24f;
    const float SwitchWidth = 360f;
    const float SideButtonSize = 104f;
    const float SideLabelHeight = 36f;
    /// <summary>
    /// Room for a button, its label and a gap: 104 + 36 + 22 = 162 from one row's top to the next.
    /// </summary>
    const float SideStep = SideButtonSize + SideLabelHeight + 22f;
    const float SideTop = 176f;
    const float Margin = HudLayout.Margin;

    public static UINode Panel(LobbyUIControl lobby, HudWiring wiring)
    {
        // The button call runs before Keys, so its out variable is already set when Keys reads it
        // in the same statement. The other buttons here rely on this order too.
        var play = UIWidgets.Button(PlayText, ButtonStyle.Primary, out var playButton, width: PlayWidth, height: PlayHeight)
            .Keys(playButton, Key.Enter, GamepadButton.South);
        // Relies on the widget putting its label first among its children. The icon is added
        // afterwards, so index 0 is still the label; if the first component is something else, the
        // text keeps its standard size and place.
        if (play.Children[0].Components[0] is Label playLabel)
        {
            playLabel.FontSize = UIStyle.SizeTitle;
            // Keeps the left 132 free for the icon and 40 at the right, so the text is centred in
            // the remaining 460 - 132 - 40 = 288.
            play.Children[0].Fill(PlayHeight, 0f, 40f, 0f);
        }
        play.Children.Add(HudArt.IconNode("Icon", IconId.Play, PlayHeight * 0.7f, new Vector2(0f, 0.5f), new Vector2(28f, 0f)));
        var modeSwitch = UIWidgets.Button(SwitchText, ButtonStyle.Secondary, out var switchButton, width: SwitchWidth)
            .Keys(switchButton, Key.Tab, GamepadButton.North);
        // The left inset equals the button's height, leaving a square there for the car icon. The
        // challenge button below does the same for its trophy.
        if (modeSwitch.Children[0] is { } switchLabel) switchLabel.Fill(UIStyle.ButtonHeight, 0f, 24f, 0f);
        modeSwitch.Children.Add(HudArt.IconNode("Icon", IconId.Car, UIStyle.ButtonHeight * 0.86f, new Vector2(0f, 0.5f), new Vector2(14f, 0f)));
        play.Components.Add(new App.ClickSound());
        modeSwitch.Components.Add(new App.ClickSound());
        // The challenge course, bottom left, across from the mode switch.
        var challenge = UIWidgets.Button(ChallengeText, ButtonStyle.Go, out var challengeButton, width: SwitchWidth)
            .Keys(challengeButton, Key.C, GamepadButton.West);
        if (challenge.Children[0] is { } challengeLabel) challengeLabel.Fill(UIStyle.ButtonHeight, 0f, 24f, 0f);
        challenge.Children.Add(HudArt.IconNode("Icon", IconId.Trophy, UIStyle.ButtonHeight * 0.86f, new Vector2(0f, 0.5f), new Vector2(14f, 0f)));
        challenge.Components.Add(new App.ClickSound());
        lobby.challengeBtn = challengeButton;
        // Only the scene's name is stored, next to the button that goes with it, so nothing is
        // loaded while the panel is built.
        lobby.challengeScene = Challenge.ChallengeScene.Name;
        lobby.playBtn = playButton;
        lobby.switchModeBtn = switchButton;
        var panel = new UINode("Lobby")
        {
            Children =
            {
                new UINode("Invitation") { Components = { HudArt.ShadowText(Invitation, UIStyle.SizeHeading) } }
                    .At(new Vector2(0.5f, 0f), new Vector2(900f, 60f), new Vector2(0f, InvitationBottom), new Vector2(0.5f, 0f)),
                play.At(new Vector2(0.5f, 0f), new Vector2(PlayWidth, PlayHeight), new Vector2(0f, PlayBottom), new Vector2(0.5f, 0f)),
                modeSwitch.At(new Vector2(1f, 0f), new Vector2(SwitchWidth, UIStyle.ButtonHeight), new Vector2(-Margin - 20f, Margin + 40f), new Vector2(1f, 0f)),
                challenge.At(Vector2.Zero, new Vector2(SwitchWidth, UIStyle.ButtonHeight), new Vector2(Margin + 20f, Margin + 40f), Vector2.Zero),
            },
        }.Fill();
        // The panel is needed as a whole node, not a component, so it goes through wiring, unlike
        // the buttons set above.
        wiring.Link(() => lobby.panel = HudWiring.Of(panel));
        return panel;
    }

    /// <summary>The lobby's side bar: the profile badge, the settings (the pause menu's second way in) and the shop.</summary>
    public static UINode Sidebar(out Button settings, out Button shop, out UINode profile)
    {
        // Set before the column is made because the node is both a child of it and a result for
        // the caller; it hangs from the top-left corner by the margin.
        profile = Profile.ProfileBadge.Node().At(new Vector2(0f, 1f), Profile.ProfileBadge.Size, new Vector2(Margin, -Margin), new Vector2(0f, 1f));
        var column = new UINode("Lobby side bar")
        {
            Children =
            {
                profile,
                SideButton("Settings", IconId.Gear, 0, out settings).Keys(settings, Key.Escape, GamepadButton.Start, round: true),
                SideButton("Shop", IconId.Person, 1, out shop).Keys(shop, Key.B, GamepadButton.Select, round: true),
            },
        }.Fill();
        return column;
    }

    /// <summary>
    /// Places a button by its row, counted from 0 at the top: row 0 starts 176 below the screen's
    /// top and row 1 at 176 + 162 = 338. The name serves as the node's name and as the visible
    /// label.
    /// </summary>
    static UINode SideButton(string name, IconId icon, int row, out Button button)
    {
        var node = HudArt.RoundButton(name, icon, SideButtonSize, UIStyle.White, UIStyle.WhiteRim, out button, out _);
        node.Components.Add(new App.ClickSound());
        // The label hangs from the button's bottom edge, 6 below it. In row 0 the button ends at
        // 280 and the label covers 286 to 322, 16 short of the next button. It is 60 wider than
        // the button so that longer words fit.
        node.Children.Add(new UINode("Label") { Components = { HudArt.ShadowText(name, UIStyle.SizeSmall) } }
            .At(new Vector2(0.5f, 0f), new Vector2(SideButtonSize + 60f, SideLabelHeight), new Vector2(0f, -6f), new Vector2(0.5f, 1f)));
        return node.At(new Vector2(0f, 1f), new Vector2(SideButtonSize), new Vector2(Margin, -SideTop - row * SideStep), new Vector2(0f, 1f));
    }
}
