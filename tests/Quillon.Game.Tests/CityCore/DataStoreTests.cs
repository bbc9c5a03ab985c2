/*
 * Checks the rules the city's data store keeps over its values: the last map, the gem day,
 * currencies, fares, the model, settings and timed saves. Most tests put a save file or a pref in
 * place and then read Data, whose first use loads the save, so the order matters: what is written
 * later is not seen by that load. The two date tests also swap the thread's culture and must put
 * it back.
 */
using System.Globalization;
using Quillon.App;
using Quillon.Content.CityStage;
using Quillon.Obby.Progress;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityCore;

public sealed class DataStoreTests : CityFixture
{
    [Fact]
    public void ASaveWithoutWeaponSkins_ReadsAsNoneChosen_AndStillSaves()
    {
        // A save with no currentWeaponSkin member at all; it must load as an empty map and not as
        // null.
        WriteSave("""{ "health": 100.0, "gem": 3, "money": 4, "lastMap": "", "modelID": "Char00" }""");
        Check("gems", () => Data.Gem, 3);
        Check("no skin chosen", () => Data.currentWeaponSkin.Count, 0);
        // Asking has an effect: it leaves an entry with a null skin for that kind, which the saved
        // text below shows. The count therefore has to be checked before this line.
        Check("a kind never chosen has none to give", () => Data.GetWeaponSkin(WeaponSkinType.Rifle), null);
        Step("save", () => Assert.True(Data.SaveGame()));
        Check("written as an empty map", () => File.ReadAllText(SaveFile).Contains("\"currentWeaponSkin\": {\n    \"Rifle\": null\n  }", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(MapName, MapName)]
    [InlineData("obby", "")]          // a scene of the build, but no map
    [InlineData("no-such-map", "")]
    [InlineData("", "")]
    public void TheLastMap_IsTakenOnlyWhenItNamesAMapOfTheBuild(string saved, string taken)
    {
        // Written before Data is first used. "obby" names a scene that exists but is no map, so it
        // is dropped just like an unknown name.
        WriteSave(SaveDataJson.Write(new SaveData { lastMap = saved }));
        Check("last map", () => Data.lastMap, taken);
    }

    [Fact]
    public void TheGemDay_IsWrittenAsAnIsoDate_WhateverTheDevicesDateForm()
    {
        // The culture belongs to the thread, which other tests may share, so the finally block
        // restores it even when a check fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = DateForm("dd.MM.yyyy");
            WriteSave(SaveDataJson.Write(new SaveData { gemInMap = { [MapName] = [1] } }));
            Step("load and save", () => Assert.True(Data.SaveGame()));
            // The device's own form would have been 03.02.2031; the stored text must not depend on
            // it.
            Check("the stored day", () => Runtime.Prefs.GetString(ExtraDataManager.GemDateKey), "2031-02-03");
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    // An older build wrote the day in the device's short form; it still counts as that day.
    [Theory]
    [InlineData("M/d/yyyy", "2/3/2031", true)]
    [InlineData("dd/MM/yyyy", "03/02/2031", true)]
    [InlineData("M/d/yyyy", "2/2/2031", false)]
    [InlineData("dd.MM.yyyy", "2031-02-03", true)]
    [InlineData("M/d/yyyy", "not a day", false)]
    public void AGemDayInTheDevicesShortForm_IsStillRead(string shortForm, string stored, bool sameDay)
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = DateForm(shortForm);
            // Both the day and the save must be stored before Data is read, as loading compares
            // the day with today, 3 February 2031. "2/3/2031" read as M/d/yyyy is that day and
            // keeps the list; "2/2/2031" is the day before and drops it. Text that is no date
            // counts as another day, and the ISO form is read under any pattern.
            Runtime.Prefs.SetString(ExtraDataManager.GemDateKey, stored);
            WriteSave(SaveDataJson.Write(new SaveData { gemInMap = { [MapName] = [1, 3] } }));
            Check("the map's gems", () => Data.gemInMap.ContainsKey(MapName), sameDay);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(10, -100, 0)]
    [InlineData(10, 5, 15)]
    public void Currencies_StopAtTheEndsInsteadOfWrappingRound(int start, int add, int result)
    {
        // Plain int addition would turn int.MaxValue - 5 + 100 into a negative number; here it
        // stops at int.MaxValue. Likewise 10 - 100 stops at 0, not -90.
        Step("pay", () =>
        {
            Data.Money = start;
            Data.AddMoney(add);
            Data.Gem = start;
            Data.AddGem(add);
        });
        Check("money", () => Data.Money, result);
        Check("gems", () => Data.Gem, result);
    }

    [Fact]
    public void NegativeCurrenciesInTheFile_ReadAsNone()
    {
        // The money is int.MinValue, which has no positive counterpart in an int, so it tests the
        // extreme end as well as a plain negative.
        WriteSave("""{ "gem": -4, "money": -2147483648 }""");
        Check("money", () => Data.Money, 0);
        Check("gems", () => Data.Gem, 0);
    }

    [Fact]
    public void AFare_IsOnePerPairOfMaps_EitherWayRound()
    {
        // The pair has no direction: 300 stored under (B, A) is found under (A, B), and 320 stored
        // under (A, B) replaces it, leaving one entry.
        Step("pay from the other end", () => Data.SetAdjoinPointCurrency(("B", "A"), 300));
        Check("asked this way", () => Data.GetAdjoinPointCurrency(("A", "B")), 300);
        Step("pay more this way", () => Data.SetAdjoinPointCurrency(("A", "B"), 320));
        Check("one entry", () => Data.adjoinPointCurrency.Count, 1);
        Check("the other way", () => Data.GetAdjoinPointCurrency(("B", "A")), 320);
    }

    [Theory]
    [InlineData("Char03", "Char03")]
    [InlineData("NoSuchModel", ExtraDataManager.DefaultModelID)]
    [InlineData(null, ExtraDataManager.DefaultModelID)]
    public void TheModel_IsTakenOnlyWhenTheCatalogueHasIt(string? asked, string kept)
    {
        // The null case is passed on purpose; like an unknown name it falls back to the default
        // model, so CurrentModel has an entry to return.
        Step("choose", () => Data.CurrentModelID = asked!);
        Check("model", () => Data.CurrentModelID, kept);
        Check("its info", () => Data.CurrentModel!.itemInfo.ID, kept);
    }

    [Fact]
    public void ASwitchOfTheSettings_IsHeardByTheCityToo_WhicheverStoreWroteIt()
    {
        var heard = new List<(string, int)>();
        // One listener on the city's store must hear both writes, including the one made through
        // the Obby's store.
        Step("listen", () => Data.NewPrefValue += (name, value) => heard.Add((name, value)));
        Step("the city store", () => Data.UpdatePrefValue(PrefSwitches.Sfx, 0));
        Step("the Obby's settings", () => ObbyDataManager.Instance!.UpdatePrefValue(PrefSwitches.Music, 0));
        Check("heard", () => heard, [(PrefSwitches.Sfx, 0), (PrefSwitches.Music, 0)]);
        // The fallback is 1, so a value that was never stored can't pass for the 0 expected here.
        Check("stored", () => Runtime.Prefs.GetInt(PrefSwitches.Sfx, 1), 0);
    }

    // Real time from the store's creation on the menu:
    //   0 .. 70 s   the menu: the first minute passes, then a look for a map every 5 s
    //   70 s        the map is entered; the next look (by 75 s) saves, then every minute
    [Fact]
    public void InAMap_TheGameSavesEveryMinuteOfRealTime_AndNotElsewhere()
    {
        Step("wait on the menu", () =>
        {
            Runtime.Scenes.LoadScene(CityMenuScene.Name);
            // Reading Data creates the store, and its timing runs from then on.
            _ = Data;
        });
        Seconds(70f);
        Check("nothing saved off the map", () => File.Exists(SaveFile), false);
        EnterMap();
        Step("earn", () => Data.Money = 99);
        // Longer than the 5 s between two looks for a map, so one look surely falls inside it.
        Seconds(6f);
        Check("saved soon after entering", () => Saved("\"money\": 99"));
        Step("earn more", () => Data.Money = 100);
        // If the first save came between 70 and 75 s, the next is due between 130 and 135 s. These
        // 50 s end at about 126 s, before the earliest; the 12 s after them end at about 138 s,
        // past the latest.
        Seconds(50f);
        Check("not again yet", () => Saved("\"money\": 100"), false);
        Seconds(12f);
        Check("saved a minute later", () => Saved("\"money\": 100"));
    }

    /// <summary>
    /// Reads the file anew on each call. A missing file throws here and is not taken as "not
    /// saved".
    /// </summary>
    bool Saved(string text) => File.ReadAllText(SaveFile).Contains(text, StringComparison.Ordinal);

    [Fact]
    public void TheCarriedArrestGauge_LivesOnlyInMemory()
    {
        Check("none carried", () => Data.arrestGauge, ExtraDataManager.NoArrestGauge);
        Step("carry one and save", () =>
        {
            Data.arrestGauge = 350f;
            Data.SaveGame();
        });
        // Ignores case, so a member of any name with "arrest" in it would be found.
        Check("not in the file", () => File.ReadAllText(SaveFile).Contains("arrest", StringComparison.OrdinalIgnoreCase), false);
    }

    // The build runs without culture data: a device's date form is the invariant culture's with another pattern.
    static CultureInfo DateForm(string shortDatePattern)
    {
        // InvariantCulture itself is read-only; its clone can be changed, and no other user of the
        // culture sees the new pattern.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.ShortDatePattern = shortDatePattern;
        return culture;
    }
}
