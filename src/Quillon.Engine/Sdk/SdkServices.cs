using Quillon.Engine.Core;

namespace Quillon.Engine.Sdk;

/// <summary>
/// The outside services of one runtime and the queue that hands their callbacks to the main
/// thread at the end of each frame (so anything they start, a tween or a screen, first moves on the
/// frame after, as if it had been started from a component). The game installs its stand-ins (with the screens that draw
/// their forms and ads) at start-up; a service asked for before that is a stand-in with no screen,
/// which reports that it cannot show anything.
/// </summary>
public sealed class SdkServices : EngineSystem
{
    MainThreadQueue? queue;
    SdkSettings? settings;
    IConsentForm? consent;
    IAppOpenAdSdk? appOpenAds;
    IMediationSdk? mediation;
    AnalyticsSink? analytics;
    IAnalyticsService? analyticsService;
    IRemoteConfig? remoteConfig;
    IInAppReview? review;
    IAttribution? attribution;

    public static SdkServices Of(Runtime runtime) => runtime.GetOrAddSystem<SdkServices>();

    public MainThreadQueue Queue => queue ??= new MainThreadQueue(() => Runtime.Time.RealTime);

    /// <summary>Read from the data folder on first use.</summary>
    public SdkSettings Settings
    {
        get => settings ??= SdkSettings.Load(Runtime.Data, Runtime.Log.Warning);
        set => settings = value;
    }

    public IConsentForm Consent
    {
        get => consent ??= new HouseConsentForm(this, null);
        set => consent = value;
    }

    public IAppOpenAdSdk AppOpenAds
    {
        get => appOpenAds ??= new HouseAppOpenAds(this, null);
        set => appOpenAds = value;
    }

    public IMediationSdk Mediation
    {
        get => mediation ??= new HouseMediation(this, null, null);
        set => mediation = value;
    }

    public AnalyticsSink Analytics
    {
        get => analytics ??= new AnalyticsSink(Runtime.Data, Runtime.Log.Warning);
        set => analytics = value;
    }

    /// <summary>The analytics service the game logs to; it writes into <see cref="Analytics"/>.</summary>
    public IAnalyticsService AnalyticsService
    {
        get => analyticsService ??= new HouseAnalytics(this);
        set => analyticsService = value;
    }

    public IRemoteConfig RemoteConfig
    {
        get => remoteConfig ??= new HouseRemoteConfig(this);
        set => remoteConfig = value;
    }

    public IInAppReview InAppReview
    {
        get => review ??= new HouseInAppReview(this, null);
        set => review = value;
    }

    public IAttribution Attribution
    {
        get => attribution ??= new HouseAttribution(this);
        set => attribution = value;
    }

    /// <summary>What the device reports of its connection: the settings' offline switch.</summary>
    public bool IsInternetReachable => !Settings.NoNetwork;

    public override void EndFrame() => queue?.Run(ReportFailure);

    bool ReportFailure(Exception e) => Runtime.Report(e, null, "an outside service's callback");

    public override void Dispose()
    {
        (appOpenAds as IDisposable)?.Dispose();
        appOpenAds = null;
        consent = null;
        mediation = null;
        analyticsService = null;
        remoteConfig = null;
        review = null;
        attribution = null;
    }
}
