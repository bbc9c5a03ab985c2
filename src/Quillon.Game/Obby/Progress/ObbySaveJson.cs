using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using static Quillon.Obby.Progress.ObbyDataManager;

namespace Quillon.Obby.Progress;

/// <summary>
/// The text form of <see cref="ObbySaveData"/>: one object with equipItems, unlockItemProgress,
/// skillUseCount and preferedGender in that order, indented by two spaces, "\n" line ends on every
/// platform. Slots, gender and counts are numbers; skills are keyed by their member names.
/// </summary>
static partial class ObbySaveJson
{
    const string EquipItemsName = "equipItems";
    const string UnlockProgressName = "unlockItemProgress";
    const string SkillCountName = "skillUseCount";
    const string GenderName = "preferedGender";
    const string TypeName = "type";
    const string IdName = "id";

    static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        NewLine = "\n",
        // Ids stay readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write(ObbySaveData record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, _writerOptions))
        {
            json.WriteStartObject();
            json.WriteStartArray(EquipItemsName);
            foreach (var item in record.equipItems)
            {
                json.WriteStartObject();
                json.WriteNumber(TypeName, (int)item.type);
                json.WriteString(IdName, item.id);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteStartObject(UnlockProgressName);
            foreach (var (id, videos) in record.unlockItemProgress) json.WriteNumber(id, videos);
            json.WriteEndObject();
            json.WriteStartObject(SkillCountName);
            foreach (var (skill, count) in record.skillUseCount) json.WriteNumber(skill.ToString(), count);
            json.WriteEndObject();
            json.WriteNumber(GenderName, (int)record.preferedGender);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
