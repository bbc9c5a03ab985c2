/*
 * Covers the two scene changes that join the main course and the challenge. One test presses the
 * button in the course's lobby and expects the challenge to start with its controls up, skipping
 * the lobby. The other leaves through the challenge's pause menu and expects the course's lobby to
 * be open. Both wait for the active scene's name to change, then run a few more frames before
 * reading the new scene's manager.
 */
using Quillon.Content;
using Quillon.Content.Challenge;
using Quillon.Content.Course;
using Quillon.Content.Hud;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.Challenge;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Challenge;

public class ChallengeWayInAndOutTests : ChallengeFixture
{
    [Fact]
    public void TheLobbysChallengeButton_LoadsTheChallenge_WhichStartsInPlay()
    {
        // The way in starts from the main course, so the scene is loaded by hand here and not
        // through the fixture's `Load`.
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var lobby = ObbyManager.Instance!.UIControl!.lobbyUI!;
        var button = lobby.challengeBtn!;
        Assert.Equal(HudLobby.ChallengeText, button.GetComponentInChildren<Label>()!.Text);
        Assert.True(button.IsActiveAndEnabled);
        Step("press Challenge", () => button.Press());
        Until("the challenge has loaded", () => Runtime.Scenes.ActiveScene.Name == ChallengeScene.Name, 10);
        Frames(4);
        var manager = ObbyChallengeManager.Instance!;
        Assert.False(manager.UIControl!.lobbyUI!.IsInLobby);
        Assert.True(manager.UIControl.controlUI!.ActiveSelf);
    }

    [Fact]
    public void BackToTheLobby_FromTheChallengesPauseMenu_OpensTheMainCoursesLobby()
    {
        Load();
        var pause = Manager.UIControl!.pauseMenu!;
        Step("pause", pause.Pause);
        Assert.True(pause.menuButton!.GameObject.ActiveSelf);
        Step("back to the lobby", () => pause.menuButton.Press());
        Until("the main course has loaded", () => Runtime.Scenes.ActiveScene.Name == CourseScene.Name, 10);
        Frames(3);
        Assert.True(ObbyManager.Instance!.UIControl!.lobbyUI!.IsInLobby);
        // The challenge's manager has a lobby UI as well, so the type check proves that the
        // instance now belongs to the main course.
        Assert.IsNotType<ObbyChallengeManager>(ObbyManager.Instance);
    }
}
