namespace Quillon.Engine.Sdk;

/// <summary>
/// The house network's app-open ads. Loads answer after the settings' delay with an ad, or with no
/// fill, a network error or an invalid unit as the settings and the unit say. The application's
/// pause and resume (<see cref="Core.Runtime.ApplicationPaused"/>) come out as background and
/// foreground. The network has no threads of its own: whatever <see cref="RaiseAdEventsOnMainThread"/>
/// says, its events are raised from the frame loop.
/// </summary>
public sealed class HouseAppOpenAds : IAppOpenAdSdk, IDisposable
{
    public const string Format = "app-open";

    readonly SdkServices services;
    readonly Action<bool> onPaused;

    public HouseAppOpenAds(SdkServices services, IFullScreenAdPresenter? presenter)
    {
        this.services = services;
        Presenter = presenter;
        onPaused = paused => services.Queue.Post(() => AppStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground));
        services.Runtime.ApplicationPaused += onPaused;
    }

    internal SdkServices Services => services;
    internal IFullScreenAdPresenter? Presenter { get; }

    public bool RaiseAdEventsOnMainThread { get; set; }
    public bool IsInitialized { get; private set; }
    public int LoadRequestCount { get; private set; }

    public event Action<AppState>? AppStateChanged;

    public void Initialize(Action<AdServiceStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        services.Queue.After(services.Settings.AnswerDelaySeconds, () =>
        {
            IsInitialized = true;
            onComplete(new AdServiceStatus(true, "The house network is ready."));
        });
    }

    public void Load(string adUnitId, Action<IAppOpenAd?, AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        LoadRequestCount++;
        var settings = services.Settings;
        services.Queue.After(settings.LoadDelaySeconds, () =>
        {
            if (settings.NoNetwork) onLoaded(null, new AdError(AdError.NetworkCode, "No network."));
            else if (!HouseAdUnit.IsValid(adUnitId, Format)) onLoaded(null, new AdError(AdError.InvalidRequestCode, $"\"{adUnitId}\" is not an app-open ad unit."));
            else if (settings.NoFill) onLoaded(null, new AdError(AdError.NoFillCode, "No fill."));
            else onLoaded(new HouseAppOpenAd(this, adUnitId), null);
        });
    }

    public void Dispose() => services.Runtime.ApplicationPaused -= onPaused;
}
