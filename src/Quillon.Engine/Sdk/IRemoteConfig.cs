namespace Quillon.Engine.Sdk;

public enum LastFetchStatus { Success, Failure, Pending }

public enum FetchFailureReason { None, Throttled, Error }

/// <summary>How the last fetch went; <see cref="ThrottledEndTime"/> (UTC) only means something when throttled.</summary>
public readonly record struct FetchInfo(LastFetchStatus Status, FetchFailureReason FailureReason, DateTime ThrottledEndTime);

/// <summary>A remote setting as the service holds it: text, and read as a flag when it is one.</summary>
public readonly record struct RemoteValue(string StringValue)
{
    /// <summary>Reads "true", "1", "yes", "on" and their opposites, in any case; other text is no flag.</summary>
    public bool TryGetBoolean(out bool value)
    {
        switch (StringValue.Trim().ToLowerInvariant())
        {
            case "true" or "t" or "1" or "yes" or "y" or "on": value = true; return true;
            case "false" or "f" or "0" or "no" or "n" or "off": value = false; return true;
            default: value = false; return false;
        }
    }
}

/// <summary>
/// The remote configuration service: a fetch brings the published values onto the device (kept
/// for the cache expiry given), an activation makes the fetched values the ones that are read.
/// A real service completes its tasks on threads of its own.
/// </summary>
public interface IRemoteConfig
{
    FetchInfo Info { get; }

    /// <summary>Faults when the fetch fails; <see cref="Info"/> says why.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Fetches (within the service's own cache expiry) and activates; true when the active values changed.</summary>
    Task<bool> FetchAndActivateAsync();

    /// <summary>The keys of the active values.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>An active value; the empty text for a key that has none.</summary>
    RemoteValue GetValue(string key);
}
