/*
 * Checks the lobby on the small HUD course: what shows and plays before and after play starts, and
 * how the player moves to the other mode. Each test calls Build first, which puts up the scene
 * with the lobby open; Play then leaves the lobby. The mode tests press either the lobby's switch
 * or the offer's buttons and watch two signs, the loading cover and the name of the active scene.
 */
using System.Numerics;
using Quillon.Engine.Input;
using Quillon.Content.Hud;
using Quillon.Content.CityStage;
using Quillon.Content.Sound;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

public class LobbyTests : HudCourse
{
    [Fact]
    public void TheSceneOpensOnTheLobby_AndPlaySwitchesToPlay_ForGood()
    {
        Build();
        Check("the lobby shows with its music, no controls, the side bar and no in-play bars", () =>
            Lobby.IsInLobby && Lobby.panel!.ActiveSelf && !Ui.controlUI!.ActiveSelf
            && Info.lobbySidebar!.ActiveSelf && !Info.ingameSystemBar!.ActiveSelf && !Info.skillBar!.ActiveSelf && !Info.rankingTable!.ActiveSelf
            && Music == LobbyMusic.Clip);
        var start = Player.Transform.Position;
        // Both keys are held for half a second, long enough for a walk or a flight to show in the
        // checks below.
        Hold("W and 2 in the lobby", 0.5f, Key.W, Key.Digit2);
        Frames(1);
        Assert.False(Player.abilityControl!.Gliding, "flew");
        Assert.True(Vector3.Distance(Player.Transform.Position, start) < 0.05f, $"moved {start} -> {Player.Transform.Position}");

        Play();
        Check("play: the controls and the in-play bars show, the course music plays", () =>
            !Lobby.panel!.ActiveSelf && Ui.controlUI!.ActiveSelf
            && !Info.lobbySidebar!.ActiveSelf && Info.ingameSystemBar!.ActiveSelf && Info.skillBar!.ActiveSelf && Info.rankingTable!.ActiveSelf
            && Music == SoundBank.DefaultMusic);

        // Lethal damage through the controller starts the ordinary death, and the respawn that
        // follows must keep the HUD in play.
        Step("die", () => Player.Controller.TakeDamage(new Engine.ThirdPerson.Damage(Quillon.Obby.Course.DeathBlock.LethalDamage)));
        Until("respawned", () => !Player.Controller.IsDead, 200);
        Check("a death does not bring the lobby back", () => !Lobby.IsInLobby && Ui.controlUI!.ActiveSelf && !Lobby.panel!.ActiveSelf);
    }

    [Fact]
    public void TheModeSwitch_ShowsTheCoverFirst_ThenLoadsTheTargetScene()
    {
        Build();
        // Pins the target first, so the wait at the end cannot pass on some other scene.
        Assert.Equal(CityMenuScene.Name, Lobby.targetScene);
        string course = Runtime.Scenes.ActiveScene.Name;

        Step("press the mode switch", () => Lobby.switchModeBtn!.Press());
        // Checked straight after the press: the cover must be up while the old scene is still
        // active, because the load comes later.
        Check("the cover is up and the course still runs", () => Ui.IsLoadingShown && Runtime.Scenes.ActiveScene.Name == course);

        Until("the other mode has loaded", () => Runtime.Scenes.ActiveScene.Name, CityMenuScene.Name, 5);
    }

    [Fact]
    public void AModeSwitchToASceneThatIsNotThere_DoesNothing_RatherThanLeaveTheCoverUp()
    {
        Build();
        string course = Runtime.Scenes.ActiveScene.Name;
        // The name is swapped after Build and before the press, which reads it to decide whether
        // there is a scene to load.
        Lobby.targetScene = "no such scene";

        Step("press the mode switch", () => Lobby.switchModeBtn!.Press());
        Frames(3);

        // With no scene to load, nothing would take the cover down again, so it must not go up at
        // all.
        Assert.False(Ui.IsLoadingShown);
        Assert.Equal(course, Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void AcceptingTheModeOffer_SwitchesMode_AndLogsWhetherAnInterstitialWasEverAsked()
    {
        var logged = new List<string>();
        Build();
        // The hook belongs to the manager, so it can be set only once Build has made the scene.
        Manager.Hooks.LogEvent = logged.Add;

        Step("open the offer", () => Ui.modeOfferUI!.Open());
        Frames(2);
        Check("the offer counts as an exclusive screen", () => Ui.IsExclusiveUIShowing);
        Step("accept", () => Ui.modeOfferUI!.acceptBtn!.Press());

        // No count of shown interstitials was stored, so accepting logs the fail event, and logs
        // it once.
        Assert.Equal([ModeOfferUI.FailEvent], logged);
        Assert.True(Ui.IsLoadingShown);
        Until("the other mode has loaded", () => Runtime.Scenes.ActiveScene.Name, CityMenuScene.Name, 5);
    }

    [Fact]
    public void DecliningTheModeOffer_OnlyClosesIt()
    {
        Build();
        Step("open the offer", () => Ui.modeOfferUI!.Open());
        Frames(2);
        Step("decline", () => Ui.modeOfferUI!.declineBtn!.Press());
        // Gives the closing offer time to finish before its state is read.
        Seconds(0.3f);

        Assert.False(Ui.modeOfferUI!.IsOpen);
        Assert.False(Ui.IsExclusiveUIShowing);
        Assert.False(Ui.IsLoadingShown);
        // The scene keeps its name, so declining started no load.
        Assert.Equal("hud course", Runtime.Scenes.ActiveScene.Name);
    }
}
