namespace Quillon.Engine.Sdk;

/// <summary>
/// The desktop analytics service: its dependency check answers after the settings' answer delay
/// (unavailable when the settings say so), and what it is given goes to the analytics sink, the
/// JSON-lines file in the data folder. The check is answered on the main thread at the end of a
/// frame, so the task's continuations run there too.
/// </summary>
public sealed class HouseAnalytics(SdkServices services) : IAnalyticsService
{
    public static readonly TimeSpan DefaultSessionTimeout = TimeSpan.FromMinutes(30);

    public bool CollectionEnabled { get; private set; } = true;

    public TimeSpan SessionTimeout { get; private set; } = DefaultSessionTimeout;

    public int DependencyChecks { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        DependencyChecks++;
        var answer = new TaskCompletionSource<DependencyStatus>();
        var settings = services.Settings;
        services.Queue.After(settings.AnswerDelaySeconds,
            () => answer.SetResult(settings.AnalyticsUnavailable ? DependencyStatus.Unavailable : DependencyStatus.Available));
        return answer.Task;
    }

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (CollectionEnabled) services.Analytics.LogEvent(name, parameters);
    }

    public void SetUserProperty(string name, string value)
    {
        if (CollectionEnabled) services.Analytics.SetUserProperty(name, value);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;
}
