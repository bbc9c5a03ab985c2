using Quillon.World.Core;

namespace Quillon.World.Progress;

public sealed partial class ExtraDataManager
{
    public OrderedDictionary<WeaponSkinType, string?> currentWeaponSkin = [];
    public List<DailyQuestInfo> currentDailyQuests = [];
    public OrderedDictionary<string, int> unlockProgressDict = new(StringComparer.Ordinal);
    public OrderedDictionary<(string, string), int> adjoinPointCurrency = [];
    public OrderedDictionary<string, List<int>> gemInMap = new(StringComparer.Ordinal);

    /// <summary>Takes the skin only when the catalogue has it for that kind; the kind gets an entry either way.</summary>
    public void SetWeaponSkin(WeaponSkinType type, string ID)
    {
        currentWeaponSkin.TryAdd(type, null);
        if (ExtraResourceManager.Instance is { } resources && resources.weaponSkins.TryGetValue(type, out var skins) && skins.ContainsKey(ID))
            currentWeaponSkin[type] = ID;
    }

    /// <summary>The chosen skin of the kind; a kind never chosen takes (and keeps) its skin whose ID sorts first.</summary>
    public WeaponSkinItem? GetWeaponSkin(WeaponSkinType type)
    {
        currentWeaponSkin.TryAdd(type, null);
        if (ExtraResourceManager.Instance is not { } resources || !resources.weaponSkins.TryGetValue(type, out var skins)) return null;
        var id = currentWeaponSkin[type];
        if (id is null)
        {
            foreach (var key in skins.Keys)
                if (id is null || string.CompareOrdinal(key, id) < 0) id = key;
            currentWeaponSkin[type] = id;
        }
        return id is not null ? skins.GetValueOrDefault(id) : null;
    }

    public int GetUnlockStatus(string ID)
    {
        if (!unlockProgressDict.TryGetValue(ID, out var status)) unlockProgressDict[ID] = status = 0;
        return status;
    }

    public void SetUnlockStatus(string ID, int value) => unlockProgressDict[ID] = value;

    /// <summary>Gems paid towards the travel point between two maps, whichever way round the pair was first stored.</summary>
    public int GetAdjoinPointCurrency((string, string) pair)
    {
        if (adjoinPointCurrency.TryGetValue(pair, out var paid)) return paid;
        if (adjoinPointCurrency.TryGetValue((pair.Item2, pair.Item1), out paid)) return paid;
        adjoinPointCurrency[pair] = 0;
        return 0;
    }

    public void SetAdjoinPointCurrency((string, string) pair, int amount)
    {
        var reversed = (pair.Item2, pair.Item1);
        if (!adjoinPointCurrency.ContainsKey(pair) && adjoinPointCurrency.ContainsKey(reversed)) pair = reversed;
        adjoinPointCurrency[pair] = amount;
    }

    /// <summary>Takes a collected gem off the active map's list (made, empty, when the map has none yet).</summary>
    public void RemoveGem(int index)
    {
        var map = ActiveMap;
        if (!gemInMap.TryGetValue(map, out var gems)) gemInMap[map] = gems = [];
        gems.Remove(index);
    }

    /// <summary>The gems still lying in the active map; null when none have been drawn for it since the day began.</summary>
    public List<int>? GetGemData() => gemInMap.GetValueOrDefault(ActiveMap);

    public void UpdateGemData(List<int> gems) => gemInMap[ActiveMap] = gems;

    /// <summary>Stores an integer switch and tells the listeners of <see cref="NewPrefValue"/>. Does not save.</summary>
    public void UpdatePrefValue(string name, int value) => App.PrefSwitches.Update(name, value);

    string ActiveMap => Runtime.Scenes.ActiveScene.Name;
}
