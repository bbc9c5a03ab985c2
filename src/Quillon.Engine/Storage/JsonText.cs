using System.Text.Json;

namespace Quillon.Engine.Storage;

/// <summary>
/// Parsing of JSON that a person or a damaged disk may have written. The parser takes an escaped
/// surrogate that has no partner ("\ud800x", as a value or a member name) and only fails when that
/// string is read, and then with an InvalidOperationException, not the JsonException every reader
/// expects. So the whole document is checked here, once: every string of a document this returns
/// can be read.
/// </summary>
public static class JsonText
{
    /// <summary>
    /// The parsed document, or null with <paramref name="whyNot"/> saying what is wrong (a phrase
    /// that fits "not valid JSON (…)"). The caller disposes the document.
    /// </summary>
    public static JsonDocument? TryParse(string text, JsonDocumentOptions options, out string? whyNot)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, options);
        }
        catch (JsonException e)
        {
            whyNot = e.Message;
            return null;
        }
        whyNot = FindUnreadableString(document.RootElement);
        if (whyNot is null) return document;
        document.Dispose();
        return null;
    }

    static string? FindUnreadableString(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    if (!Reads(member)) return "a member name holds a surrogate escape without its pair";
                    if (FindUnreadableString(member.Value) is { } inside) return inside;
                }
                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (FindUnreadableString(item) is { } inside) return inside;
                return null;
            case JsonValueKind.String:
                return Reads(element) ? null : $"the string {element.GetRawText()} holds a surrogate escape without its pair";
            default:
                return null;
        }
    }

    // Reading the string is the only check the library offers; it throws for exactly this case.
    static bool Reads(JsonProperty member)
    {
        try
        {
            _ = member.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    static bool Reads(JsonElement text)
    {
        try
        {
            _ = text.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
