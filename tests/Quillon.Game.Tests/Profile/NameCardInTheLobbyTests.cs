/*
 * Checks in the lobby that one press of Escape does one thing. The first press cancels the open
 * name card and restores the earlier name in the store and on the badge; only the second opens the
 * settings.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Game.Tests.Hud;
using Quillon.Obby.Profile;

namespace Quillon.Game.Tests.Profile;

public sealed class NameCardInTheLobbyTests : RealLobby
{
    [Fact]
    public void TypingANewName_ThenEscape_ClosesTheCard_WithTheOldNameEverywhere()
    {
        LoadTheLobby();
        Step("name the player", () => Store.Name = "Mia");
        Tap(Key.N, "the badge's key");
        var card = Component.FindObjectOfType<NameCardUI>()!;
        Check("the card is open and takes typing", () => card.IsOpen && card.field!.IsFocused);
        Step("type \"Zed\"", () =>
        {
            foreach (var c in "Zed") Host.Input.AddTypedCharacter(c);
        });
        Frames(1);
        Tap(Key.Escape, "Escape");
        // Gives the card time to close, and a settings screen wrongly opened by the same press
        // time to show.
        Seconds(0.5f);

        var badge = Component.FindObjectOfType<ProfileDisplayUI>()!;
        Check("closed, and the old name is stored and on the badge", () =>
            !card.IsOpen && Store.Name == "Mia" && badge.nameDisplay!.Text == "Mia" && Lobby.IsInLobby && !Ui.IsExclusiveUIShowing);
        Tap(Key.Escape, "Escape again");
        Check("a second Escape opens the settings, as it does in the lobby", () => Ui.pauseMenu is { IsPaused: true });
    }
}
