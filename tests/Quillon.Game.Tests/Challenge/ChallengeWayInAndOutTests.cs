/*
 * Drives the way from the main course's lobby into the challenge and back through the buttons a
 * player would press. Two tests register the content, mark the first run as seen and load the
 * course scene themselves; the other starts in the challenge through Load. A press is followed by
 * a wait on the active scene's name and then a few more frames before the new scene's manager and
 * menus are read. The lighting test compares snapshots taken before and after the round trip.
 */
using Quillon.Content;
using Quillon.Content.Challenge;
using Quillon.Content.Course;
using Quillon.Content.Hud;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Challenge;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Challenge;

public class ChallengeWayInAndOutTests : ChallengeFixture
{
    [Fact]
    public void TheLobbysChallengeButton_LoadsTheChallenge_WhichStartsInPlay()
    {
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
        // The challenge's manager is reached through ObbyManager.Instance too, so finding a lobby
        // there does not prove which manager is running; the exact type does.
        Assert.IsNotType<ObbyChallengeManager>(ObbyManager.Instance);
    }

    /// <summary>
    /// Copies the values out, so a snapshot stays as it was while the settings change. Tuples
    /// compare element by element: one differing value makes two snapshots unequal, and equality
    /// allows no tolerance.
    /// </summary>
    static (Vector3, Color, Color, Color, Color, float) Light(RenderSettings s) =>
        (s.SunDirection, s.SunColor, s.SkyAmbient, s.GroundAmbient, s.FogColor, s.FogDensity);

    /// <summary>
    /// Looks the player up anew on each call, so it reads the one in the current scene. Comparing
    /// two results also compares the number and order of the renderers.
    /// </summary>
    static Color[] PlayerColours() =>
        [.. ObbyManager.Instance!.player!.GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Color)];

    [Fact]
    public void TheLobby_ThePlayerLeavesTheChallengeFor_IsLitByDayAgain()
    {
        GameContent.Register(Runtime);
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        // Fetched once before the first load and read in all three scenes, so the comparison is
        // about one settings object carried through the scene changes.
        var settings = RenderWorld.Of(Runtime).Settings;
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        var day = Light(settings);
        var dressed = PlayerColours();
        Step("press Challenge", () => ObbyManager.Instance!.UIControl!.lobbyUI!.challengeBtn!.Press());
        Until("the challenge has loaded", () => Runtime.Scenes.ActiveScene.Name == ChallengeScene.Name, 10);
        Frames(4);
        Check("night in the challenge", () => Light(settings) != day);
        var pause = ObbyManager.Instance!.UIControl!.pauseMenu!;
        Step("pause", pause.Pause);
        Step("back to the lobby", () => pause.menuButton!.Press());
        Until("the main course has loaded", () => Runtime.Scenes.ActiveScene.Name == CourseScene.Name, 10);
        Frames(3);
        Assert.Equal(day, Light(settings));
        Assert.Equal(dressed, PlayerColours());
    }
}
