/*
 * Turns save text back into a SaveData record, keeping whatever is usable. Read parses the text,
 * then pulls each top-level member through a MemberReader and passes lists and maps to a helper of
 * their own. Faults are collected as messages in the caller's problem list instead of being
 * thrown, and the state says how the read went: Unreadable when there is no JSON object to read,
 * Damaged when something was left out with a message, Whole otherwise. Entries are judged one by
 * one, so a bad entry does not cost its neighbours.
 */
using System.Text.Json;
using Quillon.Engine.Storage;

namespace Quillon.World.Progress;

public static partial class SaveDataJson
{
    /// <summary>
    /// Comments and trailing commas are accepted on reading although the writer emits neither, so
    /// text that was edited by hand can still parse.
    /// </summary>
    static readonly JsonDocumentOptions _readerOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Takes what it can: a missing member keeps its first-start value (a missing weapon skin map
    /// reads as empty, missing unlock progress and daily quests read as none); a member or entry of
    /// the wrong shape is left out and named in <paramref name="problems"/>. Unknown members are
    /// ignored; negative currencies read as none. IDs, map names and gem indices are not checked
    /// here: the store and the stage check them against the content.
    /// </summary>
    public static SaveData Read(string text, List<string> problems, out RecordState state)
    {
        // SaveData starts these two as empty collections. Setting them to null first keeps "the
        // file had none" distinct from "the file had an empty one", which the store treats
        // differently.
        var record = new SaveData { unlockProgressDict = null, currentDailyQuests = null };
        state = RecordState.Whole;
        var document = JsonText.TryParse(text, _readerOptions, out var whyNot);
        if (document is null)
        {
            // The record returned with Unreadable still holds first-start values, with unlock
            // progress and daily quests left null.
            problems.Add($"not valid JSON ({whyNot})");
            state = RecordState.Unreadable;
            return record;
        }
        // The elements read below point into the document's memory, so everything must be copied
        // into the record before the document is disposed.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"the top level is a JSON {root.ValueKind}, not an object");
                state = RecordState.Unreadable;
                return record;
            }
            // The caller's list may already hold messages, so only growth counts as damage: with 2
            // entries on arrival and one bad item, the count goes to 3 and the state becomes
            // Damaged.
            int before = problems.Count;
            var reader = new MemberReader(root, problems);
            if (reader.Number(Health) is { } health) record.health = health;
            // A negative amount is raised to 0 without a message, so -5 gives 0 and the state
            // stays Whole. A number too large for an int is reported by Whole instead, and the
            // record keeps its starting 0.
            if (reader.Whole(Gem) is { } gem) record.gem = Math.Max(gem, 0);
            if (reader.Whole(Money) is { } money) record.money = Math.Max(money, 0);
            if (reader.Text(LastMap) is { } lastMap) record.lastMap = lastMap;
            if (reader.Text(ModelId) is { } model) record.modelID = model;
            if (reader.Member(ItemList, JsonValueKind.Array) is { } items) ReadItems(items, record.itemList, problems);
            if (reader.Member(AdjoinCurrency, JsonValueKind.Array) is { } pairs) ReadPairs(pairs, record.adjoinPointCurrency, problems);
            if (reader.Member(GemInMap, JsonValueKind.Object) is { } gems) ReadGems(gems, record.gemInMap, problems);
            // Assigned rather than filled in place, because the record's map is null here. A
            // member of the wrong kind leaves it null, just as a missing one does.
            if (reader.Member(UnlockProgress, JsonValueKind.Object) is { } unlocks) record.unlockProgressDict = ReadUnlocks(unlocks, problems);
            if (reader.Member(WeaponSkins, JsonValueKind.Object) is { } skins) ReadSkins(skins, record.currentWeaponSkin, problems);
            if (reader.Member(DailyQuests, JsonValueKind.Array) is { } quests) record.currentDailyQuests = ReadQuests(quests, problems);
            if (problems.Count > before) state = RecordState.Damaged;
        }
        return record;
    }

    static void ReadItems(JsonElement array, List<ItemData> into, List<string> problems)
    {
        foreach (var element in array.EnumerateArray())
        {
            // The entry's reader gets no problem list, so a bad entry yields one message quoting
            // its whole text rather than one for each faulty member.
            var entry = new MemberReader(element, null);
            // The patterns test for a value, not for non-zero, so an ID or count of 0 passes, and
            // so does a negative one.
            if (element.ValueKind == JsonValueKind.Object && entry.Whole(ItemId) is { } id && entry.Whole(ItemCount) is { } count)
                into.Add(new ItemData(id, count));
            else
                problems.Add($"an element of \"{ItemList}\" is not an item and a count: {element.GetRawText()}");
        }
    }

    /// <summary>
    /// Keeps a pair only when both map names and the value are present. The names stay in the order
    /// the file gives them, and repeated pairs are all kept.
    /// </summary>
    static void ReadPairs(JsonElement array, List<AdjoinPair> into, List<string> problems)
    {
        foreach (var element in array.EnumerateArray())
        {
            var entry = new MemberReader(element, null);
            if (element.ValueKind == JsonValueKind.Object && entry.Text(Point1) is { } a && entry.Text(Point2) is { } b && entry.Whole(PairValue) is { } value)
                into.Add(new AdjoinPair(a, b, value));
            else
                problems.Add($"an element of \"{AdjoinCurrency}\" is not two map names and a value: {element.GetRawText()}");
        }
    }

    /// <summary>
    /// Damage is contained at two levels: a map whose value is no array is skipped whole, while a
    /// bad index is dropped from its list alone. For example [0, "x", 3] gives 0 and 3 plus one
    /// message. If a map name occurs twice, the later list replaces the earlier.
    /// </summary>
    static void ReadGems(JsonElement map, OrderedDictionary<string, List<int>> into, List<string> problems)
    {
        foreach (var scene in map.EnumerateObject())
        {
            if (scene.Value.ValueKind != JsonValueKind.Array)
            {
                problems.Add($"\"{GemInMap}\".\"{scene.Name}\" is not a list of gems: {scene.Value.GetRawText()}");
                continue;
            }
            var indices = new List<int>();
            foreach (var index in scene.Value.EnumerateArray())
            {
                // The kind is tested first because TryGetInt32 throws on an element that is not a
                // number; it returns false for a fraction such as 1.5 or a value beyond int.
                if (index.ValueKind == JsonValueKind.Number && index.TryGetInt32(out var i)) indices.Add(i);
                else problems.Add($"\"{GemInMap}\".\"{scene.Name}\" holds {index.GetRawText()}, not a gem's index");
            }
            into[scene.Name] = indices;
        }
    }

    /// <summary>
    /// Gives a map even when every entry was rejected, so null in the record only ever means that
    /// the member was missing or of the wrong kind.
    /// </summary>
    static OrderedDictionary<string, int> ReadUnlocks(JsonElement map, List<string> problems)
    {
        var unlocks = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in map.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var status)) unlocks[entry.Name] = status;
            else problems.Add($"\"{UnlockProgress}\".\"{entry.Name}\" is not a whole number: {entry.Value.GetRawText()}");
        }
        return unlocks;
    }

    static void ReadSkins(JsonElement map, OrderedDictionary<WeaponSkinType, string?> into, List<string> problems)
    {
        foreach (var entry in map.EnumerateObject())
        {
            // "Rifle" and "1" resolve to the same kind, so if a file holds both, the later entry
            // wins.
            if (!TryWeaponType(entry.Name, out var type))
                problems.Add($"\"{WeaponSkins}\" names no weapon kind \"{entry.Name}\"");
            else if (entry.Value.ValueKind is JsonValueKind.String or JsonValueKind.Null)
                into[type] = entry.Value.GetString();
            else
                problems.Add($"\"{WeaponSkins}\".\"{entry.Name}\" is not a skin ID: {entry.Value.GetRawText()}");
        }
    }

    static List<DailyQuestInfo> ReadQuests(JsonElement array, List<string> problems)
    {
        var quests = new List<DailyQuestInfo>();
        foreach (var element in array.EnumerateArray())
        {
            var q = new MemberReader(element, null);
            // All six members must be there, or the quest is dropped. A claimed of false and
            // amounts of 0 still pass, since the patterns only ask for a value; a null text does
            // not.
            if (element.ValueKind == JsonValueKind.Object
                && q.Text(TrackingStat) is { } stat && q.Text(Description) is { } description
                && q.Whole(RequiredAmount) is { } required && q.Whole(MoneyReward) is { } money
                && q.Whole(GemReward) is { } gems && q.Flag(Claimed) is { } claimed)
            {
                quests.Add(new DailyQuestInfo
                {
                    trackingStat = stat, description = description, requiredAmount = required,
                    moneyReward = money, gemReward = gems, claimed = claimed,
                });
            }
            else
            {
                problems.Add($"an element of \"{DailyQuests}\" is not a daily quest: {element.GetRawText()}");
            }
        }
        return quests;
    }

    // Names as written, or the kind's number ("1" for Rifle), as older files may hold.
    static bool TryWeaponType(string name, out WeaponSkinType type)
    {
        foreach (var candidate in Enum.GetValues<WeaponSkinType>())
        {
            // The match is case-sensitive: "rifle" is not found here, and the number parse below
            // rejects it too.
            if (!string.Equals(candidate.ToString(), name, StringComparison.Ordinal)) continue;
            type = candidate;
            return true;
        }
        type = default;
        // NumberStyles.None admits digits only, so "-1", "+1" and " 1" fail. "6" parses but is no
        // defined kind, so it is refused rather than cast to a meaningless value.
        if (!int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number)
            || !Enum.IsDefined((WeaponSkinType)number)) return false;
        type = (WeaponSkinType)number;
        return true;
    }

    /// <summary>Members of one object by kind; a member of the wrong kind is named in the problems (when kept).</summary>
    readonly struct MemberReader(JsonElement obj, List<string>? problems)
    {
        /// <summary>
        /// A missing member gives null silently, while one of another kind gives null and a
        /// message; that difference is what separates a shorter file from a damaged one. The object
        /// test comes first because TryGetProperty throws on any other kind.
        /// </summary>
        public JsonElement? Member(string name, JsonValueKind kind)
        {
            if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out var member)) return null;
            if (member.ValueKind == kind) return member;
            problems?.Add($"\"{name}\" is a JSON {member.ValueKind}, not {kind}");
            return null;
        }

        /// <summary>
        /// Null means missing, wrong kind, fractional or outside int, and all but the first are
        /// reported. A JSON null counts as a wrong kind here, unlike in Text.
        /// </summary>
        public int? Whole(string name)
        {
            if (Member(name, JsonValueKind.Number) is not { } n) return null;
            if (n.TryGetInt32(out var value)) return value;
            problems?.Add($"\"{name}\" is not a whole number: {n.GetRawText()}");
            return null;
        }

        public float? Number(string name)
        {
            if (Member(name, JsonValueKind.Number) is not { } n) return null;
            // A literal such as 1e40 can parse to infinity, so finiteness is checked as well. The
            // range is not: zero or negative health passes through.
            if (n.TryGetSingle(out var value) && float.IsFinite(value)) return value;
            problems?.Add($"\"{name}\" is not a number a float holds: {n.GetRawText()}");
            return null;
        }

        // A null is what a null string was written as: it reads as no value, not as damage.
        public string? Text(string name)
        {
            if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out var member)) return null;
            return member.ValueKind == JsonValueKind.Null ? null : Member(name, JsonValueKind.String)?.GetString();
        }

        public bool? Flag(string name)
        {
            // JSON has separate kinds for true and false, so Member, which matches a single kind,
            // cannot serve and the lookup is repeated here.
            if (obj.ValueKind != JsonValueKind.Object || !obj.TryGetProperty(name, out var member)) return null;
            if (member.ValueKind is JsonValueKind.True or JsonValueKind.False) return member.GetBoolean();
            problems?.Add($"\"{name}\" is not true or false: {member.GetRawText()}");
            return null;
        }
    }
}
