using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quillon.Engine.Storage;

/// <summary>
/// The preference file's form:
/// { "version": 1, "ints": { key: int }, "floats": { key: number }, "strings": { key: string } },
/// indented, keys sorted. Floats are written in the shortest form that reads back to the same
/// bits; NaN and the infinities, which JSON numbers cannot spell, as "NaN", "Infinity", "-Infinity".
/// A string that is not valid UTF-16 (a lone surrogate) is written with U+FFFD in its place.
///
/// Reading is all or nothing: the file is taken only if every part of it has the shape above
/// (a missing section is empty; unknown top-level members are ignored). An entry of the wrong
/// type, a key in two sections or another version means we did not write this file, so none of
/// it is trusted; the caller moves it aside whole, where a person can still recover it.
/// </summary>
static class PreferenceFile
{
    public const int Version = 1;
    const string VersionName = "version";
    const string IntsName = "ints";
    const string FloatsName = "floats";
    const string StringsName = "strings";
    const string NaNText = "NaN";
    const string PositiveInfinityText = "Infinity";
    const string NegativeInfinityText = "-Infinity";

    static readonly JsonWriterOptions _writerOptions = new()
    {
        Indented = true,
        // Player-visible text (names) stays readable in the file instead of \u escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly JsonDocumentOptions _readerOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static void Write(IReadOnlyDictionary<string, PreferenceValue> values, IBufferWriter<byte> output)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var json = new Utf8JsonWriter(output, _writerOptions);
        json.WriteStartObject();
        json.WriteNumber(VersionName, Version);
        WriteSection(json, IntsName, PreferenceKind.Int, keys, values);
        WriteSection(json, FloatsName, PreferenceKind.Float, keys, values);
        WriteSection(json, StringsName, PreferenceKind.String, keys, values);
        json.WriteEndObject();
    }

    static void WriteSection(Utf8JsonWriter json, string name, PreferenceKind kind,
        List<string> keys, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        json.WriteStartObject(name);
        foreach (var key in keys)
        {
            var value = values[key];
            if (value.Kind != kind) continue;
            json.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.Int: json.WriteNumberValue(value.Int); break;
                case PreferenceKind.Float: WriteFloat(json, value.Float); break;
                default: json.WriteStringValue(value.String); break;
            }
        }
        json.WriteEndObject();
    }

    static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value)) json.WriteNumberValue(value);
        else if (float.IsNaN(value)) json.WriteStringValue(NaNText);
        else json.WriteStringValue(value > 0 ? PositiveInfinityText : NegativeInfinityText);
    }

    /// <summary>Fills <paramref name="into"/> and returns null, or returns what is wrong (then <paramref name="into"/> is left empty).</summary>
    public static string? TryRead(string text, Dictionary<string, PreferenceValue> into)
    {
        var problem = ReadDocument(text, into);
        if (problem != null) into.Clear();
        return problem;
    }

    static string? ReadDocument(string text, Dictionary<string, PreferenceValue> into)
    {
        var document = JsonText.TryParse(text, _readerOptions, out var whyNot);
        if (document is null) return $"not valid JSON ({whyNot})";
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return $"the top level is a JSON {root.ValueKind}, not an object";
            if (!root.TryGetProperty(VersionName, out var version)) return "it has no version";
            if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number != Version)
                return $"its version is {version.GetRawText()}, this build reads version {Version}";
            return ReadSection(root, IntsName, PreferenceKind.Int, into)
                ?? ReadSection(root, FloatsName, PreferenceKind.Float, into)
                ?? ReadSection(root, StringsName, PreferenceKind.String, into);
        }
    }

    static string? ReadSection(JsonElement root, string name, PreferenceKind kind, Dictionary<string, PreferenceValue> into)
    {
        if (!root.TryGetProperty(name, out var section)) return null;
        if (section.ValueKind != JsonValueKind.Object) return $"\"{name}\" is a JSON {section.ValueKind}, not an object";
        foreach (var entry in section.EnumerateObject())
        {
            if (!TryReadValue(entry.Value, kind, out var value))
                return $"\"{name}\".\"{entry.Name}\" is not a valid {kind.ToString().ToLowerInvariant()}: {entry.Value.GetRawText()}";
            if (!into.TryAdd(entry.Name, value)) return $"the key \"{entry.Name}\" appears more than once";
        }
        return null;
    }

    static bool TryReadValue(JsonElement element, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f):
                value = PreferenceValue.Of(f);
                return true;
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String && TryNamedFloat(element.GetString(), out var named):
                value = PreferenceValue.Of(named);
                return true;
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.Of(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    static bool TryNamedFloat(string? text, out float value)
    {
        value = text switch
        {
            NaNText => float.NaN,
            PositiveInfinityText => float.PositiveInfinity,
            NegativeInfinityText => float.NegativeInfinity,
            _ => 0f,
        };
        return text is NaNText or PositiveInfinityText or NegativeInfinityText;
    }
}
