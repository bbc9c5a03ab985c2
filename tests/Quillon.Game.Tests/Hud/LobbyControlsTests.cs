/*
 * Drives the real lobby through keys, pad buttons and the stick to check which controls are live
 * before play starts. The first test records what the skip button asks for, presses the in-play
 * inputs in the lobby, then starts play and sees the same skip key work. The second loads the
 * lobby twice with different tutorial progress to see when the city button and its Tab key appear.
 */
using System.Numerics;
using Quillon.Content.Course;
using Quillon.Content.CityStage;
using Quillon.Engine.Input;
using Quillon.Obby.Tutorial;
using Quillon.Obby.UI.Revive;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Hud;

public sealed class LobbyControlsTests : RealLobby
{
    static readonly SkillType[] _skills = [SkillType.Shield, SkillType.Jetpack, SkillType.TimeReversal];

    [Fact]
    public void InTheLobby_NoPlayControlShowsOrActs_AndThePlayButtonBringsThemAll()
    {
        LoadTheLobby();
        var asked = new List<string>();
        // The button is hidden in the lobby, so the search has to include inactive objects.
        var skip = Ui.infoUI!.skipBtn!.GetComponentInChildren<SkipStageBtn>(includeInactive: true)!;
        skip.Services = new OfferServices { ShowAdsReward = (_, placement) => asked.Add(placement) };
        // With one charge each, a skill that fired in the lobby would show up below as a count of
        // 0.
        Step("a charge of every skill", () =>
        {
            foreach (var skill in _skills) Store.AddSkillUse(skill, 1);
        });
        var player = Manager.player!;
        Frames(10);
        var start = player.Transform.Position;
        Check("no skip, no skills, no jump button on screen", () =>
            !skip.GameObject.ActiveInHierarchy && !Ui.skillDisplay!.ActiveInHierarchy && !Ui.jumpBtn!.GameObject.ActiveInHierarchy);

        foreach (var key in new[] { Key.K, Key.Digit1, Key.Digit2, Key.Digit3, Key.Space }) Tap(key, key.ToString());
        foreach (var button in new[] { GamepadButton.DpadDown, GamepadButton.LeftShoulder, GamepadButton.RightShoulder, GamepadButton.DpadUp })
            Tap(button, button.ToString());
        Step("hold W, the right arrow and the left stick", () =>
        {
            Host.Input.SetKey(Key.W, true);
            Host.Input.SetKey(Key.Right, true);
            Host.Input.SetGamepadAxis(GamepadAxis.LeftY, -1f);
        });
        Seconds(0.5f);
        Step("let go", () =>
        {
            Host.Input.SetKey(Key.W, false);
            Host.Input.SetKey(Key.Right, false);
            Host.Input.SetGamepadAxis(GamepadAxis.LeftY, 0f);
        });
        // A few more frames after the release let any late effect of the input show before the
        // checks.
        Frames(5);

        Assert.Empty(asked);
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.All(_skills, skill => Assert.Equal(1, Store.GetSkillCount(skill)));
        // Distance with a small tolerance, not equality: any real walk in half a second goes well
        // past 0.05.
        Assert.True(Vector3.Distance(start, player.Transform.Position) < 0.05f, $"moved {start} -> {player.Transform.Position}");
        Check("still in the lobby", () => Lobby.IsInLobby);

        Tap(Key.Enter, "play");
        Check("in play, the skip shows", () => !Lobby.IsInLobby && skip.GameObject.ActiveInHierarchy && Ui.skillDisplay!.ActiveInHierarchy);
        Tap(Key.K, "K");
        Tap(Key.Enter, "watch, in the offer K opened");
        // Exactly one entry: the K pressed in play got through, and the K pressed earlier in the
        // lobby added nothing.
        Assert.Equal([SkipStageBtn.VideoPlacement], asked);
    }

    [Fact]
    public void TheCityButton_ComesOnlyOnceTheCityWasOffered_AndThenTabTakesThePlayerThere()
    {
        // Progress set to the offer's own step stands for a player who has not had the offer yet.
        LoadTheLobby(tutorialProgress: TutorialControl.ModeOfferStep);
        Check("no city button before the offer", () => !Lobby.switchModeBtn!.GameObject.ActiveInHierarchy);
        Tap(Key.Tab, "Tab");
        Frames(3);
        // The cover is checked as well as the scene, since a switch raises the cover before the
        // scene changes.
        Check("Tab did nothing", () => Runtime.Scenes.ActiveScene.Name == CourseScene.Name && !Ui.IsLoadingShown);

        LoadTheLobby();   // a later start: the offer came on the course, at checkpoint 3
        Check("the city button shows", () => Lobby.switchModeBtn!.GameObject.ActiveInHierarchy);
        Tap(Key.Tab, "Tab");
        Until("in the city", () => Runtime.Scenes.ActiveScene.Name, CityMenuScene.Name, 10);
    }
}
