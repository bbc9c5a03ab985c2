using Quillon.App;
using Quillon.Engine.Input;
using Quillon.Game.Tests.CityPlayer;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityHud;

/// <summary>The pause menu on the first map, opened and closed with Esc.</summary>
public sealed class PauseMenuTests : ArmedCityTest
{
    PauseMenuUI Menu => Hud.pauseMenu!;
    static Engine.Audio.AudioSource Music => GlobalAudioManager.Instance!.music!;

    // With the cursor locked for mouse look, the menu could not be reached by the mouse.
    [Fact]
    public void ThePause_FreesTheCursorAndLowersTheMusic_AndResumingGivesThemBack()
    {
        EnterCity();
        var input = InputSystem.Of(Runtime);
        float before = Music.Volume;
        Step("the cursor locked for mouse look", () => input.MouseLook = true);
        Tap(Key.Escape, "Esc (pause)");
        Check("paused, the clock held", () => (Menu.IsPaused, Runtime.Time.TimeScale), (true, 0f));
        Check("the cursor free for the menu", () => input.MouseLook, false);
        Check("the music lowered", () => Music.Volume < before, true);
        Tap(Key.Escape, "Esc (resume)");
        Check("running again", () => (Menu.IsPaused, Runtime.Time.TimeScale), (false, 1f));
        Check("mouse look as it was", () => input.MouseLook, true);
        Check("the music back up", () => Music.Volume, before);
    }
}
