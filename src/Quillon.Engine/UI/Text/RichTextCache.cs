namespace Quillon.Engine.UI;

/// <summary>
/// Parsed rich text by source string, shared by a runtime's labels, so the same text (a price
/// shown in many rows, a label set to the same value again) is parsed once. Forgets everything
/// when full: what is still shown is parsed again on its next change.
/// </summary>
public sealed class RichTextCache
{
    public const int Capacity = 2048;

    readonly Dictionary<string, RichTextDocument> parsed = new(StringComparer.Ordinal);

    public int Count => parsed.Count;

    /// <summary>How many strings were parsed (cache misses), for tests and the debug overlay.</summary>
    public int ParseCount { get; private set; }

    public RichTextDocument Get(string source)
    {
        if (parsed.TryGetValue(source, out var doc)) return doc;
        if (parsed.Count >= Capacity) parsed.Clear();
        doc = RichTextParser.Parse(source);
        parsed[source] = doc;
        ParseCount++;
        return doc;
    }
}
