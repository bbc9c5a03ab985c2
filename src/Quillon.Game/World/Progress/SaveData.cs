namespace Quillon.World.Progress;

/// <summary>
/// The open world's save record, member for member as the save file holds it (see
/// <see cref="SaveDataJson"/>). The store shares its maps and lists with the record it writes. The
/// maps keep insertion order, and the file follows it, so the same play gives the same text.
/// </summary>
public sealed class SaveData
{
    public const float FullHealth = 100f;

    public float health = FullHealth;
    public int gem;
    public int money;
    public string lastMap = "";
    public string modelID = ExtraDataManager.DefaultModelID;
    public List<ItemData> itemList = [];
    public List<AdjoinPair> adjoinPointCurrency = [];
    public OrderedDictionary<string, List<int>> gemInMap = new(StringComparer.Ordinal);
    public List<bool> modelStatus = [];

    /// <summary>Null when the file had none: the store keeps its own then.</summary>
    public OrderedDictionary<string, int>? unlockProgressDict = new(StringComparer.Ordinal);

    public OrderedDictionary<WeaponSkinType, string?> currentWeaponSkin = [];

    /// <summary>Null when the file had none: the store starts an empty list then.</summary>
    public List<DailyQuestInfo>? currentDailyQuests = [];
}

/// <summary>An item of the controller package's item list, and how many of it.</summary>
public sealed class ItemData(int id, int count)
{
    public int id = id;
    public int count = count;

    public ItemData Copy() => new(id, count);

    public override string ToString() => $"item {id} x{count}";
}

/// <summary>Gems paid so far towards the travel point between two maps, either way round.</summary>
public sealed class AdjoinPair(string point1, string point2, int value)
{
    public string point1 = point1;
    public string point2 = point2;
    public int value = value;
}

/// <summary>One of the day's goals: a preference counter to raise to an amount, and its rewards.</summary>
public sealed class DailyQuestInfo
{
    public string trackingStat = "";
    public string description = "";
    public int requiredAmount;
    public int moneyReward;
    public int gemReward;
    public bool claimed;
}
