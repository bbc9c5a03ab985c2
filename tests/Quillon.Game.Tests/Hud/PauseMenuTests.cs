/*
 * Opens the pause menu by key, by call and by leaving the window, and checks what it holds while
 * open and gives back when closed: game time, course input, the music's level and the exclusive
 * screen. Most tests run Build, then Play, then Escape; a test that skips Play meets the same menu
 * as the lobby's settings. The switch tests find a toggle by its preference name and follow a tap
 * into the stored setting.
 */
using Quillon.App;
using Quillon.Content.CityStage;
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Hud;

public class PauseMenuTests : HudCourse
{
    PauseMenuUI Menu => Ui.pauseMenu!;

    [Fact]
    public void Pausing_FreezesGameTimeAndHoldsTheCourseInput_AndResumingPutsBackTheScaleThatRan()
    {
        Build();
        Play();
        // A second claim at 0.5 tells apart a menu that drops its own claim from one that simply
        // sets the scale to 1.
        Step("run at half speed", () => Runtime.Time.Claim("slow motion", 0.5f));

        var music = GlobalAudioManager.Instance!.music!;
        float level = music.Volume;
        Tap(Key.Escape, "pause");
        // The expected level is a share of the volume read before the pause, so it holds for any
        // starting volume.
        Check("the music is lowered", () => music.Volume, level * GlobalAudioManager.DuckedMusicShare);
        double frozenAt = Runtime.Time.Time;
        Check("paused: no game time, no course input, the menu is the exclusive screen", () =>
            Menu.IsPaused && Runtime.Time.TimeScale == 0f && !Actions.Enabled && Ui.IsExclusiveUIShowing && !Menu.pauseButton!.GameObject.ActiveSelf);
        Hold("jump and walk", 0.5f, Key.Space, Key.D);
        // Exact equality is right here: at scale 0 game time adds nothing, however many frames
        // pass.
        Assert.Equal(frozenAt, Runtime.Time.Time);
        Assert.True(Player.Controller.Motor.IsGrounded);

        Tap(Key.Escape, "resume");
        Check("running again at the scale from before, the music at its level", () =>
            !Menu.IsPaused && Runtime.Time.TimeScale == 0.5f && Actions.Enabled && Menu.pauseButton!.GameObject.ActiveSelf && music.Volume == level);
        Seconds(0.3f);
        Check("game time moves", () => Runtime.Time.Time > frozenAt);
    }

    /// <summary>
    /// One run for each setting; the steps are the same for all three.
    /// </summary>
    [Theory]
    [InlineData(PrefSwitches.Music)]
    [InlineData(PrefSwitches.Sfx)]
    [InlineData(PrefSwitches.Vibration)]
    public void TheSwitches_WriteTheirSetting_ThroughTheDataStore(string pref)
    {
        var heard = new List<(string, int)>();
        Build();
        Play();
        // The vibration row shows only with a pad connected, and Switch needs the row to be there.
        Step("a pad, so the vibration has its row", () => Host.Input.GamepadConnected = true);
        Store.PrefValueChanged += (name, value) => heard.Add((name, value));
        Tap(Key.Escape, "pause");
        var toggle = Switch(pref);
        Check("on by default", () => toggle.IsOn);

        Tap(toggle, $"the {pref} switch");
        // The fallback is 1, so reading 0 proves that the tap stored a value.
        Assert.Equal(0, Runtime.Prefs.GetInt(pref, 1));
        Tap(toggle, $"the {pref} switch again");
        Assert.Equal(1, Runtime.Prefs.GetInt(pref, 1));
        // The fallback would also give 1 after the second tap, so the change events are what prove
        // that write, and its order.
        Assert.Equal([(pref, 0), (pref, 1)], heard);
    }

    [Fact]
    public void TheMusicSwitch_ShowsTheStoredSetting_AndStartsAndStopsTheMusic()
    {
        // Stored before Build, so the course starts with the music already switched off.
        Runtime.Prefs.SetInt(PrefSwitches.Music, 0);
        Build();
        Play();
        var music = GlobalAudioManager.Instance!.music!;
        Tap(Key.Escape, "pause");
        var toggle = Switch(PrefSwitches.Music);
        Check("off, as stored, and silent", () => !toggle.IsOn && !music.IsPlaying);

        Tap(toggle, "the music switch");
        Check("on: the course music plays", () => music.IsPlaying && Runtime.Prefs.GetInt(PrefSwitches.Music, 1) == 1);
        Tap(toggle, "the music switch again");
        Check("off again", () => !music.IsPlaying && Runtime.Prefs.GetInt(PrefSwitches.Music, 1) == 0);
    }

    [Fact]
    public void TheLobbyButton_ResumesTimeAndShowsTheLobby()
    {
        Build();
        Play();
        Tap(Key.Escape, "pause");
        Tap(Key.L, "back to the lobby");

        // Time runs again at 1, yet the course input stays off: the lobby holds it in place of the
        // menu.
        Check("the lobby, running, its input held", () => Lobby.IsInLobby && !Menu.IsPaused && Runtime.Time.TimeScale == 1f && !Actions.Enabled && !Ui.controlUI!.ActiveSelf);
    }

    [Fact]
    public void TheLobbysSettingsButton_OpensTheSameMenu_WithoutTheWayBackToTheLobby_AndTheLobbyUnderItIsDead()
    {
        Build();
        Tap(Key.Escape, "settings");

        Check("paused from the lobby", () => Menu.IsPaused && !Menu.menuButton!.GameObject.ActiveSelf);
        // Enter would start play if the lobby were still listening under the menu.
        Tap(Key.Enter, "the lobby's play key");
        Check("the lobby under the menu took no key", () => Lobby.IsInLobby && Menu.IsPaused);
        Tap(Key.Escape, "resume");
        Check("still the lobby", () => !Menu.IsPaused && Lobby.IsInLobby);
    }

    [Fact]
    public void LeavingTheWindowDuringPlay_OpensTheMenu()
    {
        Build();
        Play();
        Step("leave the window", () => Runtime.SetPaused(true));
        // The window is back before the check, so the menu must outlast the return and leave
        // resuming to the player.
        Step("come back", () => Runtime.SetPaused(false));
        Frames(1);

        Assert.True(Menu.IsPaused);
        Assert.Equal(0f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void ASceneChangeWhilePaused_LeavesTheNextSceneRunning()
    {
        Build();
        Play();
        Tap(Key.Escape, "pause");
        // The menu is never resumed, so its hold on time and input has to end with the scene.
        Step("load the city menu under the pause", () => Runtime.Scenes.LoadScene(CityMenuScene.Name));
        Frames(2);

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.True(Actions.Enabled);
    }

    [Fact]
    public void ThePause_IsRefused_WhileAnotherScreenHasTheScreen()
    {
        Build();
        Play();
        Step("open the mode offer", () => Ui.modeOfferUI!.Open());
        Frames(1);
        // Calls Pause itself, so the refusal is shown to lie in the menu and not in the handling
        // of the key.
        Step("ask for the pause", () => Menu.Pause());

        Assert.False(Menu.IsPaused);
        Assert.Equal(1f, Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Single throws unless exactly one switch in the panel has this preference, so call it with
    /// the menu open and the row showing.
    /// </summary>
    Toggle Switch(string pref) => Menu.panel!.GetComponentsInChildren<ConfigToggleUI>().Single(t => t.prefName == pref).toggle!;
}
