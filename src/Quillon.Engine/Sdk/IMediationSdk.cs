namespace Quillon.Engine.Sdk;

public enum MediationAdFormat { RewardedVideo, Interstitial, Banner }

public enum BannerPosition { Bottom, Top }

/// <summary>A placement as the mediation SDK reports it with a reward: its name and what it pays.</summary>
public sealed record MediationPlacement(string Name, string RewardName, int RewardAmount);

/// <summary>
/// One paid impression: who filled it, for which unit and placement, where, and what it earned.
/// <see cref="Revenue"/> is in US dollars and may be unknown; <see cref="EncryptedCpm"/> is opaque.
/// </summary>
public sealed record ImpressionData(string? AdNetwork, string AdUnit, string InstanceName, string Placement,
    string Country, double? Revenue, string EncryptedCpm);

/// <summary>
/// The ad mediation SDK: set up once, then it serves interstitials, rewarded videos (kept loaded by
/// itself) and a banner, and reports each impression. Every event arrives on the main thread, never
/// inside the call that caused it.
/// </summary>
public interface IMediationSdk
{
    bool IsInitialized { get; }

    IMediationInterstitial Interstitial { get; }
    IMediationRewardedVideo RewardedVideo { get; }
    IMediationBanner Banner { get; }

    event Action? Initialized;
    event Action<ImpressionData>? ImpressionDataReady;

    /// <summary>The consent views the SDK may offer by itself; each names its type.</summary>
    event Action<string>? ConsentViewLoaded;
    event Action<string>? ConsentViewShown;
    event Action<string>? ConsentViewAccepted;
    event Action<string, AdError>? ConsentViewFailed;

    void InitAdQuality(string appKey);
    void ShouldTrackNetworkState(bool track);

    /// <summary>Off: rewards are settled server to server and no rewarded event reaches the app.</summary>
    void SetClientSideCallbacks(bool on);

    void SetUserId(string userId);
    void SetConsent(bool consent);

    /// <summary>Starts the SDK for these formats; <see cref="Initialized"/> follows, unless the key is refused.</summary>
    void Init(string appKey, params MediationAdFormat[] formats);

    void ShowConsentView(string type);

    void OnApplicationPause(bool paused);
}

public interface IMediationInterstitial
{
    bool IsReady { get; }

    event Action? Ready;
    event Action<AdError>? LoadFailed;
    event Action? Opened;
    event Action? Closed;
    event Action? ShowSucceeded;
    event Action<AdError>? ShowFailed;
    event Action? Clicked;

    void Load();

    /// <summary>True when the ad goes on screen; false when it cannot, and <see cref="ShowFailed"/> follows.</summary>
    bool Show(string placement);
}

/// <summary>
/// Rewarded videos. A shown video raises opened and started; watched to its end it raises ended and
/// rewarded, then closed when the user closes it; closed early, it raises closed alone.
/// </summary>
public interface IMediationRewardedVideo
{
    bool IsAvailable { get; }

    event Action<bool>? AvailabilityChanged;
    event Action? Opened;
    event Action? Started;
    event Action? Ended;
    event Action<MediationPlacement>? Rewarded;
    event Action? Closed;
    event Action<AdError>? ShowFailed;
    event Action<MediationPlacement>? Clicked;

    /// <summary>True when the video goes on screen; false when it cannot, and <see cref="ShowFailed"/> follows.</summary>
    bool Show(string placement);
}

public interface IMediationBanner
{
    bool IsShowing { get; }

    event Action? Loaded;
    event Action<AdError>? LoadFailed;
    event Action? Clicked;

    /// <summary>Loads a standard banner and shows it at the edge once it is there, in place of the last one.</summary>
    void Load(BannerPosition position);

    void Hide();

    void Display();

    void Destroy();
}
