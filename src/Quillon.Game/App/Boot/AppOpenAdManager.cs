using System.Diagnostics.CodeAnalysis;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.App.Boot;

/// <summary>
/// Keeps one app-open ad loaded and shows it on request: no ad -> loading -> ad held -> showing ->
/// (dismissed or failed) no ad -> loading. A request with no ad held asks for one instead.
/// One per process (per runtime), made on the first read of <see cref="Instance"/>.
/// </summary>
public sealed class AppOpenAdManager
{
    static readonly PlainInstance<AppOpenAdManager> _instance = new();

    readonly SdkServices services = SdkServices.Of(Runtime.Current);

    public IAppOpenAd? appOpenAd;
    public bool isShowingAd;
    public int numberRequest;
    public bool isFirtShow = true;

    // Between Show and the presented event the ad is neither held for a new show nor showing yet;
    // a second request in that window would fail the ad and drop it while it is on screen.
    bool showPending;

    public static AppOpenAdManager Instance => _instance.Value;

    /// <summary>Ads are on for this run (the start-up sets it once the ad services are initialised).</summary>
    public bool IsShowAds { get; set; }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The ad unit keeps the name the ad service gives it.")]
    public string AD_UNIT_ID_3 => services.Settings.AppOpenAdUnitId;

    public bool IsAdAvailable => appOpenAd is not null;

    IAppOpenAdSdk Sdk => services.AppOpenAds;

    public void LoadAd() => LoadAd(AD_UNIT_ID_3);

    public void LoadAd(string id)
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
        int request = ++numberRequest;
        Log.Info($"App open ad: loading {id}");
        Sdk.Load(id, (ad, error) =>
        {
            if (request != numberRequest)
            {
                ad?.Destroy(); // a newer request replaced this one
                return;
            }
            if (ad is null)
            {
                Log.Error($"App open ad failed to load: {error?.Message}");
                return;
            }
            Log.Info("App open ad loaded");
            appOpenAd = ad;
        });
    }

    public void ShowAdIfAvailable()
    {
        if (isShowingAd || showPending) return;
        if (appOpenAd is not { } ad)
        {
            LoadAd();
            return;
        }
        isFirtShow = true;
        ad.Presented += HandleAdPresented;
        ad.Dismissed += HandleAdDismissed;
        ad.FailedToPresent += HandleAdFailedToPresent;
        ad.ImpressionRecorded += HandleImpressionRecorded;
        ad.Paid += HandlePaidEvent;
        showPending = true;
        ad.Show();
    }

    public void HandleAdPresented()
    {
        showPending = false;
        isShowingAd = true;
        Log.Info("App open ad presented");
    }

    public void HandleAdDismissed()
    {
        showPending = false;
        isShowingAd = false;
        Log.Info("App open ad dismissed");
        LoadAd();
    }

    public void HandleAdFailedToPresent(AdError error)
    {
        showPending = false;
        Log.Error($"App open ad failed to present: {error.Message}");
        LoadAd();
    }

    public void HandleImpressionRecorded() => Log.Info("App open ad impression recorded");

    public void HandlePaidEvent(AdValue value) => Log.Info($"App open ad paid {value.ValueMicros} micros {value.CurrencyCode} ({value.Precision})");
}
