/*
 * Checks which gems a map shows on a given day and that the choice survives a restart. A day's
 * list is kept per map in the save, while the day it belongs to is a pref. SaveDay sets up both,
 * and must run before the store loads them. A list of the same day is used as it stands, even when
 * empty; a new day draws afresh.
 */
using Quillon.Content.CityStage;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityCore;

public sealed class GemPlacementTests : CityFixture
{
    void SaveDay(DateTime day, params (string Map, int[] Gems)[] lists)
    {
        var save = new SaveData { lastMap = MapName };
        foreach (var (map, gems) in lists) save.gemInMap[map] = [.. gems];
        WriteSave(SaveDataJson.Write(save));
        Runtime.Prefs.SetString(ExtraDataManager.GemDateKey, CalendarDay.Write(day));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(10, 5)]   // fewer gems than that: all of them
    public void TheFirstStartOfADay_ShowsAtMostMaxGem_AndSavesTheDraw(int maxGem, int shown)
    {
        Step("load the map", () => Runtime.Scenes.LoadScene(MapName));
        // Set after the load and before the first frames, so that the draw made during those
        // frames uses it.
        Step("show fewer", () => Stage.maxGem = maxGem);
        Frames(2);
        Check("gems shown", () => ShownGems().Length, shown);
        Check("all different", () => ShownGems().Distinct().Count(), shown);
        var drawn = ShownGems();
        Check("the list kept", () => Data.GetGemData()!.ToArray(), drawn);
        // Opened on the same day, since a later day would count the saved list as out of date.
        using var again = new Reopened(DataDir, Today);
        Check("and saved", () => again.Data.gemInMap[MapName].ToArray(), drawn);
    }

    [Fact]
    public void OnTheSameDay_TheSavedGemsShow_AndAnEmptyListStaysEmpty()
    {
        // Saved as 4, 1 but shown as 1, 4: the order in the file does not decide the order of the
        // gems found.
        SaveDay(Today, (MapName, [4, 1]), ("elsewhere", []));
        EnterMap();
        Check("the saved gems", () => ShownGems(), [1, 4]);
        Step("collect both", () =>
        {
            Data.RemoveGem(1);
            Data.RemoveGem(4);
            Data.SaveGame();
        });
        // Same day, empty list: it means that all were collected, not that none have been drawn
        // yet.
        EnterMap();
        Check("none today", () => ShownGems(), []);
        Today = Today.AddDays(1);
        EnterMap();
        Check("a fresh set the next day", () => ShownGems().Length, 5);
    }

    // The menu reads the save before the map does: the new day must still draw a fresh set then.
    [Fact]
    public void ANewDay_DrawsAFreshSet_WhenTheMenuReadTheSaveFirst()
    {
        SaveDay(Today.AddDays(-1), (MapName, []));
        Step("open the menu", () => Runtime.Scenes.LoadScene(CityMenuScene.Name));
        Frames(2);
        Step("play", () => World.UI.MainMenu.Instance!.Play());
        Until("in the map", () => Runtime.Scenes.ActiveScene.Name, MapName, 5);
        Frames(2);
        Check("a fresh set", () => ShownGems().Length, 5);
    }

    [Fact]
    public void GemIndicesTheMapHasNoGemFor_ArePassedOver()
    {
        // The map has five gems, numbered 0 to 4, so 5 is just past the end, 99 far past it and -1
        // before the start.
        SaveDay(Today, (MapName, [2, 99, -1, 5]));
        EnterMap();
        Check("the gem the map has", () => ShownGems(), [2]);
    }
}
