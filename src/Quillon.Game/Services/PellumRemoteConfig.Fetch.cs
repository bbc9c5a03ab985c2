/*
 * Starts a remote settings fetch and, when it succeeds, activates what arrived and publishes its
 * keys. Control runs from FetchData through FetchComplete to the activation's continuation, with
 * the shared State carrying the results: the typed getters test its keys, and WriteQueuedLog
 * empties its log. A fetch that fails, is throttled or is still pending leaves the previous keys
 * in force.
 */
using System.Collections.Frozen;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.Services;

// The fetch and the activation. Everything after FetchData's first lines may run on the service's
// threads, so it touches only the state and the service it was handed, never the runtime.
public static partial class PellumRemoteConfig
{
    public const string PendingLine = "Latest Fetch call still pending.";
    public const string UnknownFailureLine = "Fetch failed for unknown reason";

    /// <summary>Starts a fetch with a cache expiry of three hours; its completion runs <c>FetchComplete</c>.</summary>
    public static void FetchData()
    {
        var state = _state.Value;
        // Looked up before the fetch because Service goes through Runtime.Current; the
        // continuations reuse this captured reference.
        var service = Service;
        Task fetch;
        try
        {
            fetch = service.FetchAsync(_cacheExpiration);
        }
        catch (Exception e)
        {
            Log.Warning($"Remote settings: the fetch could not start ({e.Message})");
            return;
        }
        // A fetch that has already finished may run FetchComplete right here, before FetchData
        // returns.
        fetch.ContinueWith(t => FetchComplete(t, service, state), TaskContinuationOptions.ExecuteSynchronously);
    }

    static void FetchComplete(Task fetch, IRemoteConfig service, State state)
    {
        // Records only how the task ended. The switch below goes by the service's reported status,
        // so a faulted task still reaches it.
        state.log.Enqueue(fetch.IsCanceled ? (LogLevel.Info, "Remote settings: fetch cancelled")
            : fetch.IsFaulted ? (LogLevel.Info, $"Remote settings: fetch faulted ({fetch.Exception!.InnerException?.Message})")
            : (LogLevel.Info, "Remote settings: fetch completed"));
        var info = service.Info;
        switch (info.Status)
        {
            case LastFetchStatus.Success:
                service.FetchAndActivateAsync().ContinueWith(activation =>
                {
                    // A failed or cancelled activation leaves the old key set, so the getters keep
                    // answering as before.
                    if (activation.IsFaulted || activation.IsCanceled) return;
                    // Ordinal comparison makes keys case-sensitive.
                    state.keys = service.Keys.ToFrozenSet(StringComparer.Ordinal);
                    state.log.Enqueue((LogLevel.Info, $"Remote settings: {state.keys.Count} active"));
                }, TaskContinuationOptions.ExecuteSynchronously);
                break;
            case LastFetchStatus.Failure:
                state.log.Enqueue(info.FailureReason == FetchFailureReason.Throttled
                    ? (LogLevel.Warning, $"Remote settings: fetch throttled until {info.ThrottledEndTime:O}")
                    : (LogLevel.Warning, UnknownFailureLine));
                break;
            case LastFetchStatus.Pending:
                state.log.Enqueue((LogLevel.Info, PendingLine));
                break;
        }
    }
}
