using Quillon.Engine.Core;

namespace Quillon.Engine.Sdk;

/// <summary>
/// The house ad network as a mediation SDK. It starts after the settings' answer delay once given a
/// well-formed key, serves the three formats on their unit ids from the settings, and draws its ads
/// through the game's presenters (none: nothing can be shown). Every event is posted to the main
/// thread queue and raised at the end of a frame. The switches in the settings are read at the
/// moment they matter, so a test or the developer can flip them while the game runs.
/// </summary>
public sealed class HouseMediation : IMediationSdk
{
    public const string InterstitialFormat = "interstitial";
    public const string RewardedFormat = "rewarded";
    public const string BannerFormat = "banner";
    const int AppKeyLength = 9;

    readonly HouseInterstitials interstitial;
    readonly HouseRewardedVideos rewarded;
    readonly HouseBanner banner;
    int promotionTurn;

    public HouseMediation(SdkServices services, IFullScreenAdPresenter? fullScreen, IBannerPresenter? bannerView)
    {
        Services = services;
        FullScreen = fullScreen;
        interstitial = new HouseInterstitials(this);
        rewarded = new HouseRewardedVideos(this);
        banner = new HouseBanner(this, bannerView);
    }

    internal SdkServices Services { get; }
    internal IFullScreenAdPresenter? FullScreen { get; }
    internal SdkSettings Settings => Services.Settings;
    internal MainThreadQueue Queue => Services.Queue;

    public bool IsInitialized { get; private set; }
    public string? AdQualityKey { get; private set; }
    public bool TracksNetworkState { get; private set; }
    public bool ClientSideCallbacks { get; private set; }
    public string? UserId { get; private set; }
    public bool? Consent { get; private set; }
    public bool IsPaused { get; private set; }
    public IReadOnlyList<MediationAdFormat> Formats { get; private set; } = [];

    public IMediationInterstitial Interstitial => interstitial;
    public IMediationRewardedVideo RewardedVideo => rewarded;
    public IMediationBanner Banner => banner;

    public event Action? Initialized;
    public event Action<ImpressionData>? ImpressionDataReady;
#pragma warning disable CS0067 // the house network has its own consent form and never offers these views
    public event Action<string>? ConsentViewLoaded;
    public event Action<string>? ConsentViewShown;
    public event Action<string>? ConsentViewAccepted;
    public event Action<string, AdError>? ConsentViewFailed;
#pragma warning restore CS0067

    public static bool IsValidAppKey(string? key)
    {
        if (key is not { Length: AppKeyLength }) return false;
        foreach (char c in key)
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'f'))) return false;
        return true;
    }

    public void InitAdQuality(string appKey) => AdQualityKey = appKey;
    public void ShouldTrackNetworkState(bool track) => TracksNetworkState = track;
    public void SetClientSideCallbacks(bool on) => ClientSideCallbacks = on;
    public void SetUserId(string userId) => UserId = userId;
    public void SetConsent(bool consent) => Consent = consent;
    public void OnApplicationPause(bool paused) => IsPaused = paused;

    public void Init(string appKey, params MediationAdFormat[] formats)
    {
        if (IsInitialized) return;
        if (!IsValidAppKey(appKey))
        {
            Services.Runtime.Log.Error($"House mediation: \"{appKey}\" is not an app key; the network stays off.");
            return;
        }
        Formats = [.. formats];
        Queue.After(Settings.AnswerDelaySeconds, () =>
        {
            if (IsInitialized) return;
            IsInitialized = true;
            Initialized?.Invoke();
            if (Serves(MediationAdFormat.RewardedVideo)) rewarded.KeepLoaded();
        });
    }

    // The house network has no consent view of its own to show.
    public void ShowConsentView(string type) => Services.Runtime.Log.Info($"House mediation: no consent view \"{type}\"");

    internal bool Serves(MediationAdFormat format) => IsInitialized && Formats.Contains(format);

    /// <summary>Why a load of this format on this unit fails now, or null when it fills.</summary>
    internal AdError? LoadError(MediationAdFormat format, string unit, string unitFormat)
    {
        var s = Settings;
        if (!Serves(format)) return new AdError(AdError.NotInitializedCode, "The network has not been started for this format.");
        if (s.NoNetwork) return new AdError(AdError.NetworkCode, "No network.");
        if (!HouseAdUnit.IsValid(unit, unitFormat)) return new AdError(AdError.InvalidRequestCode, $"\"{unit}\" is not a {unitFormat} ad unit.");
        bool empty = s.NoFill || (format == MediationAdFormat.RewardedVideo && s.NoVideoFill)
            || (format == MediationAdFormat.Interstitial && s.NoInterstitialFill);
        return empty ? new AdError(AdError.NoFillCode, "No fill.") : null;
    }

    // Alternates the house's two promotions, so a player sees both.
    internal HousePromotion NextPromotion() => (promotionTurn++ & 1) == 0 ? HousePromotion.OtherMode : HousePromotion.Skin;

    internal void ReportImpression(MediationAdFormat format, string unit, string placement) =>
        ImpressionDataReady?.Invoke(HouseImpressions.Record(Settings, format, unit, placement));

    internal GameLog Log => Services.Runtime.Log;
}
