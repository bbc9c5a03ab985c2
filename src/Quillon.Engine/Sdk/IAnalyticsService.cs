namespace Quillon.Engine.Sdk;

public enum DependencyStatus { Available, Unavailable }

/// <summary>
/// The analytics service: it first checks (and repairs) what it needs on the device, then takes
/// events and user properties. A real one answers the check on a thread of its own.
/// </summary>
public interface IAnalyticsService
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void LogEvent(string name, params AnalyticsParameter[] parameters);

    void SetUserProperty(string name, string value);

    /// <summary>Off: events and properties are dropped on the device.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    /// <summary>How long the app may sit unused before the next event opens a new session.</summary>
    void SetSessionTimeoutDuration(TimeSpan timeout);
}
