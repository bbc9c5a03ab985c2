/*
 * Turns saved JSON text back into a record, keeping what is usable instead of rejecting the whole
 * text. Read parses the text, then passes the equipment, unlocks and skills, each if of the right
 * JSON kind, to their own readers, which fill the same record and add to the same problem list.
 * Growth of that list is what separates a damaged record from a whole one. The member names are
 * the constants Write uses, so both directions stay in step.
 */
using System.Text.Json;
using Quillon.Engine.Storage;
using static Quillon.Obby.Progress.ObbyDataManager;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Progress;

static partial class ObbySaveJson
{
    static readonly JsonDocumentOptions _readerOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Takes what it can: a member that is missing or of the wrong shape keeps its new-record value,
    /// an entry of the wrong shape is left out, and each of these is named in
    /// <paramref name="problems"/>. Unknown members are ignored. Item ids are not checked here.
    /// </summary>
    public static ObbySaveData Read(string text, List<string> problems, out RecordState state)
    {
        var record = new ObbySaveData();
        state = RecordState.Whole;
        var document = JsonText.TryParse(text, _readerOptions, out var whyNot);
        if (document is null)
        {
            problems.Add($"not valid JSON ({whyNot})");
            state = RecordState.Unreadable;
            return record;
        }
        // Elements are views into the document and are invalid once it is disposed; the record
        // takes only numbers, enum values and strings of its own, so it outlives this block.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"the top level is a JSON {root.ValueKind}, not an object");
                state = RecordState.Unreadable;
                return record;
            }
            // The caller's list may already hold entries, so only those added from here on count
            // as damage.
            int before = problems.Count;
            if (Member(root, EquipItemsName, JsonValueKind.Array, problems) is { } equip) ReadEquipment(equip, record, problems);
            if (Member(root, UnlockProgressName, JsonValueKind.Object, problems) is { } unlock) ReadUnlocks(unlock, record, problems);
            if (Member(root, SkillCountName, JsonValueKind.Object, problems) is { } skills) ReadSkills(skills, record, problems);
            // TryEnum checks the JSON kind itself, so Member is not needed; a 3 is reported and
            // the new record's gender stays.
            if (root.TryGetProperty(GenderName, out var gender))
            {
                if (TryEnum(gender, out SkinData.Gender g)) record.preferedGender = g;
                else problems.Add($"\"{GenderName}\" is not a gender: {gender.GetRawText()}");
            }
            if (problems.Count > before) state = RecordState.Damaged;
        }
        return record;
    }

    static JsonElement? Member(JsonElement root, string name, JsonValueKind kind, List<string> problems)
    {
        // A missing member adds no problem, so the record can still be whole; a JSON null is
        // present and is reported as the wrong kind.
        if (!root.TryGetProperty(name, out var member)) return null;
        if (member.ValueKind == kind) return member;
        problems.Add($"\"{name}\" is a JSON {member.ValueKind}, not {kind}");
        return null;
    }

    static void ReadEquipment(JsonElement array, ObbySaveData record, List<string> problems)
    {
        foreach (var element in array.EnumerateArray())
        {
            // Both parts must be good or the element is dropped. A repeated slot is kept here and
            // settled later by Wear.
            if (element.ValueKind == JsonValueKind.Object
                && element.TryGetProperty(TypeName, out var type) && TryEnum(type, out ItemType slot)
                && element.TryGetProperty(IdName, out var id) && id.ValueKind == JsonValueKind.String)
            {
                record.equipItems.Add(new ObbySaveData.EquipItemData { type = slot, id = id.GetString()! });
            }
            else
            {
                problems.Add($"an element of \"{EquipItemsName}\" is not a slot and an id: {element.GetRawText()}");
            }
        }
    }

    static void ReadUnlocks(JsonElement map, ObbySaveData record, List<string> problems)
    {
        foreach (var entry in map.EnumerateObject())
        {
            // TryGetInt32 throws on anything but a number, hence the kind test first; it gives
            // false for 2.5 or 3000000000. A repeated id keeps its last good count.
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var videos))
                record.unlockItemProgress[entry.Name] = videos;
            else
                problems.Add($"\"{UnlockProgressName}\".\"{entry.Name}\" is not a whole number: {entry.Value.GetRawText()}");
        }
    }

    static void ReadSkills(JsonElement map, ObbySaveData record, List<string> problems)
    {
        foreach (var entry in map.EnumerateObject())
        {
            if (!TrySkill(entry.Name, out var skill))
                problems.Add($"\"{SkillCountName}\" names no skill \"{entry.Name}\"");
            else if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var count))
                record.skillUseCount[skill] = count;
            else
                problems.Add($"\"{SkillCountName}\".\"{entry.Name}\" is not a whole number: {entry.Value.GetRawText()}");
        }
    }

    // Enum.TryParse would also take "1" or "jetpack"; a save only ever holds the exact names.
    static bool TrySkill(string name, out SkillType skill)
    {
        // Compares against the same ToString names that Write puts out.
        foreach (var candidate in Enum.GetValues<SkillType>())
        {
            if (!string.Equals(candidate.ToString(), name, StringComparison.Ordinal)) continue;
            skill = candidate;
            return true;
        }
        skill = default;
        return false;
    }

    static bool TryEnum<T>(JsonElement element, out T value) where T : struct, Enum
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var number)) return false;
        // ToObject accepts any number, so IsDefined has to refuse the unknown ones: 7 as a slot
        // gives false but leaves (ItemType)7 in value, which callers must then ignore.
        value = (T)Enum.ToObject(typeof(T), number);
        return Enum.IsDefined(value);
    }
}
