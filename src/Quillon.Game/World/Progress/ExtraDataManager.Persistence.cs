using Quillon.App.Saving;
using Quillon.Engine.Storage;
using Quillon.Engine.ThirdPerson;
using Quillon.World.Core;

namespace Quillon.World.Progress;

public sealed partial class ExtraDataManager
{
    public const string SaveFolder = "Save/";
    public const string SaveFileName = "save";
    public const string SavePath = SaveFolder + SaveFileName;
    public const string GemDateKey = "GemDate";
    public const string NoSaveDataLine = "No save data";
    public const int MaxDeathPenalty = 10000;    // money
    const string RecordName = "The city save file";

    /// <summary>The record last read or written; null until the first load that found one, or the first save.</summary>
    public SaveData? lastSave;

    /// <summary>What every loaded player receives: the bare hands, the first gun and its rounds (the package's item IDs).</summary>
    public readonly IReadOnlyList<ItemData> defaultInventory = [new(0, 1), new(10, 1), new(14, 16)];

    SaveRecord<SaveData>? record;
    DateTime? gemDay;   // the day the gem lists in memory were drawn on
    IRecordPlace? place;
    SaveWatch? watch;

    /// <summary>True when a save is stored (the file, or its backup after the file was found damaged).</summary>
    public bool DataExist() => place switch
    {
        MemoryRecordPlace memory => memory.HasRecord,
        _ => Runtime.Data is { } data && (data.Exists(SavePath) || data.Exists(SavePath + FileRecordPlace.BackupSuffix)),
    };

    /// <summary>Makes the save folder when it is missing; a folder that cannot be made is reported by the save itself.</summary>
    public void ValidateDirectory()
    {
        if (Runtime.Data is not { } data) return;
        try
        {
            Directory.CreateDirectory(data.FullPath(SaveFolder));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>
    /// Writes the progress. In a map it takes the player's health, the map's name and the
    /// inventory; elsewhere it keeps those of the record last read or written. False when the file
    /// could not be written: the save notice says so, and the next save tries again.
    /// </summary>
    public bool SaveGame()
    {
        ValidateDirectory();
        float health = lastSave?.health ?? SaveData.FullHealth;
        List<ItemData> items;
        if (ExtraStageManager.HaveInstance)
        {
            var stage = ExtraStageManager.Instance!;
            if (stage.player?.GetComponent<ThirdPersonController>() is { } controller) health = controller.CurrentHealth;
            lastMap = Runtime.Scenes.ActiveScene.Name;
            items = [];
            if (stage.Hooks.Inventory is { } inventory) inventory.CopyItems(items);
            else items = lastSave?.itemList ?? CopyOfDefaultInventory();
        }
        else
        {
            items = lastSave?.itemList ?? CopyOfDefaultInventory();
            if (lastSave is not null) lastMap = lastSave.lastMap;
        }
        var pairs = new List<AdjoinPair>(adjoinPointCurrency.Count);
        foreach (var ((a, b), paid) in adjoinPointCurrency) pairs.Add(new AdjoinPair(a, b, paid));
        var save = new SaveData
        {
            health = health,
            gem = gem,
            money = money,
            lastMap = lastMap,
            modelID = currentModelID,
            itemList = items,
            adjoinPointCurrency = pairs,
            gemInMap = gemInMap,
            unlockProgressDict = unlockProgressDict,
            currentWeaponSkin = currentWeaponSkin,
            currentDailyQuests = currentDailyQuests,
        };
        lastSave = save;
        if (!Record.Save(save)) return false;
        WriteGemDay();
        return true;
    }

    /// <summary>
    /// Reads the save back. With <paramref name="constructPlayerData"/> the player is then given the
    /// default inventory and full health (at the end of the frame). A save taken while the player
    /// lay dead costs half the money, at most <see cref="MaxDeathPenalty"/>, and the items carried.
    /// </summary>
    public void LoadGame(bool constructPlayerData)
    {
        var save = Record.Load();
        if (save is null)
        {
            Runtime.Log.Info(NoSaveDataLine);
            return;
        }
        Money = save.money;
        Gem = save.gem;
        if (!OpenWorldMaps.Contains(save.lastMap)) save.lastMap = "";
        lastMap = save.lastMap;
        CurrentModelID = save.modelID;
        currentWeaponSkin = save.currentWeaponSkin;
        if (save.unlockProgressDict is { } unlocks) unlockProgressDict = unlocks;
        currentDailyQuests = save.currentDailyQuests ?? [];
        TakeGemsOfToday(save);
        adjoinPointCurrency.Clear();
        foreach (var pair in save.adjoinPointCurrency) adjoinPointCurrency[(pair.point1, pair.point2)] = pair.value;
        if (save.health <= 0f)
        {
            save.health = SaveData.FullHealth;
            save.itemList.Clear();
            Money -= Math.Min(money / 2, MaxDeathPenalty);
        }
        if (constructPlayerData) StartRoutine(SetupPlayer(save));
        lastSave = save;
    }

    // The gems left in each map last only for the day they were drawn on. "GemDate" names the day
    // of the lists in the file, so it is written with the file: a day change forgets the lists in
    // memory, and a second load before the next save (the map's, after the menu's) must not bring
    // the old day's lists back.
    void TakeGemsOfToday(SaveData save)
    {
        var today = CalendarDay.Today;
        var prefs = Runtime.Prefs;
        if (prefs.HasKey(GemDateKey) && CalendarDay.TryRead(prefs.GetString(GemDateKey), out var drawn) && CalendarDay.DaysBetween(drawn, today) < 1)
        {
            gemInMap = save.gemInMap;
            gemDay = drawn;
            return;
        }
        gemInMap = new(StringComparer.Ordinal);
        gemDay = today;
    }

    void WriteGemDay()
    {
        gemDay ??= CalendarDay.Today;
        var day = CalendarDay.Write(gemDay.Value);
        if (Runtime.Prefs.GetString(GemDateKey, "") != day) Runtime.Prefs.SetString(GemDateKey, day);
    }

    List<ItemData> CopyOfDefaultInventory()
    {
        var copy = new List<ItemData>(defaultInventory.Count);
        foreach (var item in defaultInventory) copy.Add(item.Copy());
        return copy;
    }

    SaveRecord<SaveData> Record
    {
        get
        {
            if (record is not null) return record;
            place = Runtime.Data is { } data ? new FileRecordPlace(data, SavePath, Runtime.Log.Warning) : new MemoryRecordPlace();
            record = new SaveRecord<SaveData>(place, SaveDataJson.Form, RecordName, Runtime.Log.Warning);
            watch = Runtime.GetSystem<SaveWatch>();
            if (watch is not null)
            {
                record.SaveFailed += watch.Failed;
                record.Saved += watch.Written;
            }
            return record;
        }
    }

    void ReleaseRecord()
    {
        if (record is null || watch is null) return;
        record.SaveFailed -= watch.Failed;
        record.Saved -= watch.Written;
    }
}
