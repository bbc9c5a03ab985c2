using System.Text.Json;
using Quillon.Engine.Storage;

namespace Quillon.Engine.Sdk;

/// <summary>
/// The desktop remote configuration: what is "published" is the optional JSON object in
/// <see cref="FileName"/> in the data folder (comments allowed), read when a fetch goes out; no file
/// publishes nothing. A fetch answers after the settings' answer delay and fails while the device
/// is offline or when the file cannot be read as an object (said in the log: the settings then keep
/// whatever was active, so the game's defaults until a good fetch). A fetch within the cache expiry
/// of the last good one answers from the cache. Answers come on the main thread at a frame's end.
/// </summary>
public sealed class HouseRemoteConfig(SdkServices services) : IRemoteConfig
{
    public const string FileName = "remote-config.json";
    public static readonly TimeSpan DefaultCacheExpiration = TimeSpan.FromHours(12);

    static readonly JsonDocumentOptions _readerOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    Dictionary<string, string>? fetched;
    Dictionary<string, string> active = [];
    double fetchedAt = double.NegativeInfinity;   // real seconds
    bool activated = true;

    public FetchInfo Info { get; private set; } = new(LastFetchStatus.Success, FetchFailureReason.None, default);

    public int FileReads { get; private set; }

    public IReadOnlyCollection<string> Keys => active.Keys;

    double Now => services.Runtime.Time.RealTime;

    public RemoteValue GetValue(string key) => new(active.TryGetValue(key, out var text) ? text : "");

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource();
        Fetch(cacheExpiration, done);
        return done.Task;
    }

    public Task<bool> FetchAndActivateAsync()
    {
        var done = new TaskCompletionSource<bool>();
        var fetch = new TaskCompletionSource();
        Fetch(DefaultCacheExpiration, fetch);
        fetch.Task.ContinueWith(t =>
        {
            if (t.Exception is { } e) done.SetException(e.InnerExceptions);
            else done.SetResult(Activate());
        }, TaskContinuationOptions.ExecuteSynchronously);
        return done.Task;
    }

    void Fetch(TimeSpan cacheExpiration, TaskCompletionSource done)
    {
        if (fetched is not null && Now - fetchedAt < cacheExpiration.TotalSeconds)
        {
            Info = new(LastFetchStatus.Success, FetchFailureReason.None, default);
            services.Queue.Post(done.SetResult);
            return;
        }
        Info = new(LastFetchStatus.Pending, FetchFailureReason.None, default);
        services.Queue.After(services.Settings.AnswerDelaySeconds, () =>
        {
            Dictionary<string, string> values = [];
            string? failure = services.Settings.NoNetwork ? "no network" : Read(out values);
            if (failure is not null)
            {
                Info = new(LastFetchStatus.Failure, FetchFailureReason.Error, default);
                done.SetException(new IOException($"The remote configuration could not be fetched: {failure}."));
                return;
            }
            fetched = values;
            fetchedAt = Now;
            activated = false;
            Info = new(LastFetchStatus.Success, FetchFailureReason.None, default);
            done.SetResult();
        });
    }

    bool Activate()
    {
        if (activated || fetched is null) return false;
        activated = true;
        active = fetched;
        return true;
    }

    // Null when read; otherwise why not.
    string? Read(out Dictionary<string, string> values)
    {
        values = [];
        var folder = services.Runtime.Data;
        if (folder is null) return null;
        FileReads++;
        string? text;
        try
        {
            text = folder.ReadText(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Warn($"{FileName} cannot be read ({e.Message})");
        }
        if (text is null) return null;
        using var document = JsonText.TryParse(text, _readerOptions, out var whyNot);
        if (document is null) return Warn($"{FileName} is not valid JSON ({whyNot})");
        if (document.RootElement.ValueKind != JsonValueKind.Object) return Warn($"{FileName} must hold a JSON object");
        var read = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var p in document.RootElement.EnumerateObject()) read[p.Name] = TextOf(p.Value);
        values = read;
        return null;
    }

    string Warn(string why)
    {
        services.Runtime.Log.Warning($"{why}; the remote settings stay as they were (the game's defaults until a good fetch).");
        return why;
    }

    static string TextOf(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString()!,
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => v.GetRawText(),
    };
}
