using Quillon.Engine.Storage;

namespace Quillon.Obby.Progress;

public sealed partial class ObbyDataManager
{
    public const string SaveDataKey = "SaveData";
    /// <summary>Where a record that could not be read in full is kept, as it was, for a person to recover.</summary>
    public const string BackupKey = "SaveData.bak";
    const string RecordName = "The Obby save record";

    SaveRecord<ObbySaveData>? storedRecord;

    // Reads and changes before the creation hook ran still see the stored progress.
    ObbySaveData Record
    {
        get
        {
            if (currentSaveData is null) LoadData();
            return currentSaveData!;
        }
    }

    /// <summary>
    /// Reads the record from the preference store (a new one when there is none) and rebuilds the
    /// worn items from it; the always-owned items and the defaults are owned again. Does not save.
    /// </summary>
    public void LoadData()
    {
        currentSaveData = ReadStoredRecord();
        equipedItems.Clear();
        foreach (var worn in currentSaveData.equipItems) Wear(worn);
        foreach (var item in extraPreUnlockItem) UnlockItem(item);
        foreach (var (_, item) in extraPreEquipItem) UnlockItem(item);
    }

    /// <summary>
    /// Writes the record and raises <see cref="Saved"/>. False when the preference
    /// file could not be written (the preference store then raises its SaveFailed, and the progress
    /// is kept in memory, to be written by a later save). Inside an open batch of the preference
    /// store the write is left to the batch's end, and this says true.
    /// </summary>
    public bool SaveData()
    {
        if (currentSaveData is null) return true;
        var written = WriteRecord();
        _saved.Value?.Invoke();
        return written;
    }

    bool WriteRecord()
    {
        var record = currentSaveData!;
        record.equipItems.Clear();
        foreach (var (slot, item) in equipedItems) record.equipItems.Add(new ObbySaveData.EquipItemData { type = slot, id = item.id });
        return StoredRecord.Save(record);
    }

    // A record that cannot be read in full is kept under BackupKey as it was; what could be read is taken.
    SaveRecord<ObbySaveData> StoredRecord =>
        storedRecord ??= new(new PreferenceRecordPlace(Runtime.Prefs, SaveDataKey, BackupKey), ObbySaveJson.Form, RecordName, Runtime.Log.Warning);

    ObbySaveData ReadStoredRecord() => StoredRecord.Load() ?? new ObbySaveData();

    // An id the catalogue lacks (or names an item of another slot) is skipped: the slot then wears
    // its default. A slot named twice keeps the first.
    void Wear(ObbySaveData.EquipItemData worn)
    {
        if (equipedItems.ContainsKey(worn.type))
        {
            Runtime.Log.Warning($"The Obby save record fills the {worn.type} slot twice; kept the first, skipped \"{worn.id}\".");
            return;
        }
        if (!ShopItemList.TryGetValue(worn.id, out var item) || item is not SkinData skin || skin.type != worn.type)
        {
            Runtime.Log.Warning($"The Obby save record wears \"{worn.id}\" in the {worn.type} slot, which the catalogue has no such item for; the slot wears its default.");
            return;
        }
        equipedItems[worn.type] = skin;
    }
}
