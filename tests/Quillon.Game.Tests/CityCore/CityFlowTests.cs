/*
 * Drives the scene changes between the Obby, the city menu and the maps with real key taps and
 * button presses. Each test reaches the menu through the same helper, which loads the Obby,
 * presses the lobby's city button and waits until the menu is the active scene. A scene change
 * takes some frames, so the tests wait with a limit before they touch what the next scene creates.
 * A test that needs a save writes it before that walk starts.
 */
using Quillon.Content.CityStage;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Course;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityCore;

/// <summary>The way from the Obby into the city and back, as the game registers its scenes.</summary>
public sealed class CityFlowTests : CityFixture
{
    /// <summary>
    /// The mark is in the prefs before a test body loads the Obby, where the helper presses the
    /// lobby's button after a few frames.
    /// </summary>
    public CityFlowTests() => Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);

    void OpenTheCityMenuFromTheLobby()
    {
        Step("load the Obby", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        Step("the lobby's city button", () => ObbyManager.Instance!.UIControl!.lobbyUI!.switchModeBtn!.Press());
        Until("in the city menu", () => Runtime.Scenes.ActiveScene.Name, CityMenuScene.Name, 10);
        Frames(2);
    }

    [Fact]
    public void FromTheLobby_TheCityMenuLeadsIntoTheFirstMap_WhosePauseMenuLeadsBack_AndOnToTheObby()
    {
        OpenTheCityMenuFromTheLobby();
        Tap(Key.Enter, "Enter (Play)");
        Until("in the first map", () => Runtime.Scenes.ActiveScene.BuildIndex, OpenWorldMaps.DefaultBuildIndex, 10);
        Check("which is the city", () => Runtime.Scenes.ActiveScene.Name, Quillon.Content.City.CityScenes.CityName);
        Check("with its HUD", () => ExtraStageManager.Instance!.UIControl.Exists());
        Check("and the day's gems, as many as a map shows", () => ShownGems().Length, ExtraStageManager.DefaultMaxGem);
        Seconds(1.2f);
        Tap(Key.Escape, "Esc (pause)");
        var pause = ExtraStageManager.Instance!.UIControl!.pauseMenu!;
        Check("paused", () => pause.IsPaused && pause.panel!.ActiveSelf);
        Check("game time stands still", () => Runtime.Time.TimeScale, 0f);
        Check("an exclusive screen shows", () => ExtraStageManager.Instance!.UIControl!.IsExclusiveUIShowing);
        Tap(Key.M, "M (main menu)");
        Until("back in the city menu", () => Runtime.Scenes.ActiveScene.Name, CityMenuScene.Name, 10);
        // The map was left while paused, so this fails if the menu's hold on the clock at zero
        // outlives the map's scene.
        Check("time runs", () => Runtime.Time.TimeScale, 1f);
        Check("the map was saved as the last one", () => ExtraDataManager().lastMap, Quillon.Content.City.CityScenes.CityName);
        Frames(2);
        Tap(Key.Escape, "Esc (back to the Obby)");
        Until("in the Obby", () => Runtime.Scenes.ActiveScene.Name, CourseScene.Name, 10);
    }

    [Fact]
    public void PlayFromTheMenu_LeadsToTheMapLastSavedIn()
    {
        // Play must lead to this map and not to the default one, so the save has to exist before
        // the menu is opened.
        WriteSave(World.Progress.SaveDataJson.Write(new World.Progress.SaveData { lastMap = MapName }));
        OpenTheCityMenuFromTheLobby();
        Step("play", () => MainMenu.Instance!.playButton!.Press());
        // Has to be checked before the wait below, which ends in another scene.
        Check("the cover first", () => MainMenu.Instance!.loadingCanvas!.ActiveSelf);
        Until("in the saved map", () => Runtime.Scenes.ActiveScene.Name, MapName, 5);
        Check("the first time is remembered", () => Runtime.Prefs.HasKey(MainMenu.FirstTimeOpenKey));
    }

    [Fact]
    public void TheMenu_ShowsTheChosenCharacter()
    {
        WriteSave(World.Progress.SaveDataJson.Write(new World.Progress.SaveData { modelID = "Char05" }));
        OpenTheCityMenuFromTheLobby();
        // A missing model or component gives null here, which fails as a wrong value instead of
        // throwing.
        Check("the chosen model stands on the stage", () => MainMenu.Instance!.currentModel?.GetComponent<World.Progress.CharacterModelInfo>()?.itemInfo.ID, "Char05");
    }

    static World.Progress.ExtraDataManager ExtraDataManager() => World.Progress.ExtraDataManager.Instance!;
}
