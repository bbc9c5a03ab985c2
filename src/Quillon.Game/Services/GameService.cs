using System.Collections;
using System.Globalization;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.Services;

/// <summary>
/// Brings up the analytics and remote configuration service once per run: on its first frame it
/// has the service check its dependencies, waits for the answer a frame at a time, then switches
/// analytics on, sets the user properties and starts the remote settings' fetch. A failed check
/// leaves analytics off (every event dropped, every remote setting at its default) until the
/// next start. One for the application; it persists across scene loads.
/// </summary>
[Singleton(TemplateAddress, true)]
public sealed class GameService : Singleton<GameService>
{
    public const string TemplateAddress = "GameService";
    public const string LastLoginProperty = "last_login";
    public const string AppVersionProperty = "app_version";

    static readonly TimeSpan _sessionTimeout = TimeSpan.FromMinutes(30);

    // Written once by the check's answer, which a real service gives on a thread of its own, and
    // read by the main thread every frame until then.
    public volatile ServiceCheck servicesReady = ServiceCheck.Verifying;

    /// <summary>Analytics is on: every gateway call tests this.</summary>
    public bool ServicesInitialized { get; private set; }

    SdkServices Sdk => SdkServices.Of(Runtime);

    public override void OnAwake()
    {
        if (isDestroy) return;
        // Resolves the instance to this one and keeps it for the whole run.
        _ = Instance;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        try
        {
            Sdk.AnalyticsService.CheckAndFixDependenciesAsync().ContinueWith(static (check, state) =>
                ((GameService)state!).servicesReady = check.IsCompletedSuccessfully && check.Result == DependencyStatus.Available
                    ? ServiceCheck.Done
                    : ServiceCheck.Error,
                this, TaskContinuationOptions.ExecuteSynchronously);
        }
        catch (Exception e)
        {
            Log.Warning($"Analytics: the dependency check could not start ({e.Message})");
            servicesReady = ServiceCheck.Error;
        }
        StartRoutine(InitServices());
    }

    IEnumerator InitServices()
    {
        while (servicesReady == ServiceCheck.Verifying) yield return Wait.Frame;
        if (servicesReady == ServiceCheck.Done) InitializeServices();
        else Log.Warning("Analytics: the service is unavailable; analytics stays off and remote settings keep their defaults");
    }

    /// <summary>Once; the start-up runs it when the check says the service is there.</summary>
    public void InitializeServices()
    {
        if (ServicesInitialized) return;
        ServicesInitialized = true;
        try
        {
            PellumRemoteConfig.RemoteConfigInit();
            PellumRemoteConfig.FetchData();
            var service = Sdk.AnalyticsService;
            service.SetAnalyticsCollectionEnabled(true);
            Analytics.SetUserProperty(LastLoginProperty, DateTime.Now.DayOfYear.ToString(CultureInfo.InvariantCulture));
            Analytics.SetUserProperty(AppVersionProperty, Sdk.Settings.AppVersion);
            service.SetSessionTimeoutDuration(_sessionTimeout);
        }
        catch (Exception e)
        {
            ServicesInitialized = false;
            Log.Error($"Analytics: start-up failed ({e.Message}); analytics stays off");
        }
    }

    protected override void Update() => PellumRemoteConfig.WriteQueuedLog();
}
