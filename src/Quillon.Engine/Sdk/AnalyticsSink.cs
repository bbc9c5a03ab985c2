using System.Globalization;
using System.Text;
using System.Text.Json;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Sdk;

/// <summary>One parameter of an analytics event: a string, a whole number, a real number or a flag.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);

public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters);

/// <summary>
/// Where analytics events go on the desktop: one JSON object a line, appended to
/// <see cref="FileName"/> in the data folder as each event is logged, parameters in the order given.
/// A user property set is a line of its own ("user_property" and "value" in place of "event").
/// The latest events and every property are also kept in memory for the developer overlay and for
/// tests. A file that cannot be written is reported once and not tried again this run; what
/// memory keeps is all there is of the events from then on.
/// </summary>
public sealed class AnalyticsSink(DataFolder? folder, Action<string> warn)
{
    public const string FileName = "analytics.jsonl";
    public const int KeptEvents = 256;

    // No byte-order mark: every line of the file must read as JSON on its own.
    static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly List<AnalyticsEvent> recent = [];
    readonly Dictionary<string, string> userProperties = new(StringComparer.Ordinal);
    bool writeFailed;

    /// <summary>The latest events, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Recent => recent;

    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    public event Action<AnalyticsEvent>? Logged;

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var e = new AnalyticsEvent(name, parameters);
        if (recent.Count == KeptEvents) recent.RemoveAt(0);
        recent.Add(e);
        Append(ToJsonLine(e, DateTimeOffset.UtcNow));
        Logged?.Invoke(e);
    }

    public void SetUserProperty(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        userProperties[name] = value;
        Append(ToJsonLine(name, value, DateTimeOffset.UtcNow));
    }

    void Append(string line)
    {
        if (folder is null || writeFailed) return;
        try
        {
            var path = folder.FullPath(FileName);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Opening a named pipe to write waits until something reads it: refused like any other non-file.
            RegularFile.ThrowIfOther(path);
            File.AppendAllText(path, line, _utf8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            writeFailed = true;
            warn($"{FileName} cannot be written ({ex.Message}); no more analytics is written to it this run: " +
                $"the latest {KeptEvents} events and the user properties are kept in memory until the game ends, older ones are dropped.");
        }
    }

    public static string ToJsonLine(AnalyticsEvent e, DateTimeOffset at) => Line(at, w =>
    {
        w.WriteString("event", e.Name);
        w.WriteStartObject("params");
        foreach (var p in e.Parameters) Write(w, p);
        w.WriteEndObject();
    });

    public static string ToJsonLine(string userProperty, string value, DateTimeOffset at) => Line(at, w =>
    {
        w.WriteString("user_property", userProperty);
        w.WriteString("value", value);
    });

    static string Line(DateTimeOffset at, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", at.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }

    static void Write(Utf8JsonWriter w, AnalyticsParameter p)
    {
        switch (p.Value)
        {
            case string s: w.WriteString(p.Name, s); break;
            case bool b: w.WriteBoolean(p.Name, b); break;
            case int i: w.WriteNumber(p.Name, i); break;
            case long l: w.WriteNumber(p.Name, l); break;
            case float f: w.WriteNumber(p.Name, f); break;
            case double d when double.IsFinite(d): w.WriteNumber(p.Name, d); break;
            default: w.WriteString(p.Name, Convert.ToString(p.Value, CultureInfo.InvariantCulture)); break;
        }
    }
}
