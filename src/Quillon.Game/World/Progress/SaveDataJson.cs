/*
 * Builds the save file's text from a SaveData record and holds the member names and writer
 * settings that define its format. Write streams the members in a fixed order into a memory
 * buffer, using one helper for each list or map of entries, and decodes the finished UTF-8 bytes
 * to a string. Collections are written in their own order, so equal records with equal ordering
 * give identical text.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillon.World.Progress;

/// <summary>
/// The text of the save file: one object, indented by two spaces with "\n" line ends, members in
/// the order health, gem, money, lastMap, modelID, itemList, adjoinPointCurrency, gemInMap,
/// modelStatus, unlockProgressDict, currentWeaponSkin, currentDailyQuests. Health is always written
/// with a decimal point (100.0); weapon kinds are keyed by their member names; null skins are null.
/// </summary>
public static partial class SaveDataJson
{
    /// <summary>
    /// These names are the file format, not mere labels. Change Gem, for instance, and existing
    /// saves read as having no such member: gems start at 0 and no problem is reported.
    /// </summary>
    internal const string Health = "health";
    internal const string Gem = "gem";
    internal const string Money = "money";
    internal const string LastMap = "lastMap";
    internal const string ModelId = "modelID";
    internal const string ItemList = "itemList";
    internal const string AdjoinCurrency = "adjoinPointCurrency";
    internal const string GemInMap = "gemInMap";
    internal const string ModelStatus = "modelStatus";
    internal const string UnlockProgress = "unlockProgressDict";
    internal const string WeaponSkins = "currentWeaponSkin";
    internal const string DailyQuests = "currentDailyQuests";

    /// <summary>
    /// Names inside list entries. The reader drops an entry that lacks one of its members, so
    /// changing a name here makes it reject the entries of existing files.
    /// </summary>
    internal const string ItemId = "id";
    internal const string ItemCount = "count";
    internal const string Point1 = "point1";
    internal const string Point2 = "point2";
    internal const string PairValue = "value";
    internal const string TrackingStat = "trackingStat";
    internal const string Description = "description";
    internal const string RequiredAmount = "requiredAmount";
    internal const string MoneyReward = "moneyReward";
    internal const string GemReward = "gemReward";
    internal const string Claimed = "claimed";

    static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        // Map names, IDs and descriptions stay readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(SaveData record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds back output until it is flushed, and disposing it does that. The buffer
        // must therefore be read only after this block, or the end of the text would be missing.
        using (var json = new Utf8JsonWriter(buffer, _writerOptions))
        {
            json.WriteStartObject();
            json.WritePropertyName(Health);
            // Written raw because WriteNumber would turn 100 into "100" without the decimal point.
            // The raw text is checked as JSON, so health must be finite.
            json.WriteRawValue(Decimal(record.health));
            json.WriteNumber(Gem, record.gem);
            json.WriteNumber(Money, record.money);
            json.WriteString(LastMap, record.lastMap);
            json.WriteString(ModelId, record.modelID);
            WriteItems(json, record.itemList);
            WritePairs(json, record.adjoinPointCurrency);
            WriteGems(json, record.gemInMap);
            json.WriteStartArray(ModelStatus);
            foreach (var status in record.modelStatus) json.WriteBooleanValue(status);
            json.WriteEndArray();
            json.WriteStartObject(UnlockProgress);
            // A null map is written as an empty object, so it reads back as empty rather than
            // null. The quests below are treated alike.
            foreach (var (id, status) in record.unlockProgressDict ?? []) json.WriteNumber(id, status);
            json.WriteEndObject();
            json.WriteStartObject(WeaponSkins);
            // The key is the enum member's name, so renaming a member of WeaponSkinType also
            // changes the file.
            foreach (var (type, skin) in record.currentWeaponSkin) json.WriteString(type.ToString(), skin);
            json.WriteEndObject();
            WriteQuests(json, record.currentDailyQuests ?? []);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    // "R" gives the shortest text that reads back as the same float; a whole number gets its ".0".
    static string Decimal(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // Examples: 87.5 stays "87.5", 100 becomes "100.0", and 1E+20 is left alone because ".0"
        // after an exponent would not be valid JSON.
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    static void WriteItems(Utf8JsonWriter json, List<ItemData> items)
    {
        json.WriteStartArray(ItemList);
        foreach (var item in items)
        {
            json.WriteStartObject();
            json.WriteNumber(ItemId, item.id);
            json.WriteNumber(ItemCount, item.count);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    static void WritePairs(Utf8JsonWriter json, List<AdjoinPair> pairs)
    {
        json.WriteStartArray(AdjoinCurrency);
        foreach (var pair in pairs)
        {
            json.WriteStartObject();
            json.WriteString(Point1, pair.point1);
            json.WriteString(Point2, pair.point2);
            json.WriteNumber(PairValue, pair.value);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// A map with no indices is still written, as an empty array, so it reads back as a known map
    /// with an empty list rather than as an absent one.
    /// </summary>
    static void WriteGems(Utf8JsonWriter json, OrderedDictionary<string, List<int>> gems)
    {
        json.WriteStartObject(GemInMap);
        foreach (var (map, indices) in gems)
        {
            json.WriteStartArray(map);
            foreach (var index in indices) json.WriteNumberValue(index);
            json.WriteEndArray();
        }
        json.WriteEndObject();
    }

    /// <summary>
    /// Each quest must be written with all six members, because ReadQuests rejects one that lacks
    /// any of them.
    /// </summary>
    static void WriteQuests(Utf8JsonWriter json, List<DailyQuestInfo> quests)
    {
        json.WriteStartArray(DailyQuests);
        foreach (var quest in quests)
        {
            json.WriteStartObject();
            json.WriteString(TrackingStat, quest.trackingStat);
            json.WriteString(Description, quest.description);
            json.WriteNumber(RequiredAmount, quest.requiredAmount);
            json.WriteNumber(MoneyReward, quest.moneyReward);
            json.WriteNumber(GemReward, quest.gemReward);
            json.WriteBoolean(Claimed, quest.claimed);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }
}
