/*
 * Carries SDK events into the adapter's state: ready and failed loads steer the retries, opening
 * and closing an ad hold and release game time, and closing pays. SDK-wide events are heard while
 * the component is enabled; format events from Init until it is destroyed. The show methods store
 * the reward handler before the ad opens, and the handlers here take it out exactly once, on close
 * or on a failed show.
 */
using Quillon;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace PellumTeam.Sdk.Services.Ads;

// What the SDK reports, format by format. Every handler runs on the main thread.
public sealed partial class MediationController
{
    public const string ConsentViewType = "pre";

    protected override void OnEnable()
    {
        var sdk = Sdk;
        sdk.Initialized += OnSdkInitialized;
        sdk.ImpressionDataReady += OnImpressionDataReady;
        sdk.ConsentViewLoaded += OnConsentViewLoaded;
        sdk.ConsentViewShown += OnConsentViewShown;
        sdk.ConsentViewAccepted += OnConsentViewAccepted;
        sdk.ConsentViewFailed += OnConsentViewFailed;
    }

    protected override void OnDisable()
    {
        var sdk = Sdk;
        sdk.Initialized -= OnSdkInitialized;
        sdk.ImpressionDataReady -= OnImpressionDataReady;
        sdk.ConsentViewLoaded -= OnConsentViewLoaded;
        sdk.ConsentViewShown -= OnConsentViewShown;
        sdk.ConsentViewAccepted -= OnConsentViewAccepted;
        sdk.ConsentViewFailed -= OnConsentViewFailed;
    }

    protected override void OnDestroy()
    {
        // An adapter gone with an ad still open must not leave the game frozen behind it.
        interstitialFreeze?.Release();
        videoFreeze?.Release();
        // Still false when Init never ran, so there is nothing to unsubscribe.
        if (!formatCallbacks) return;
        formatCallbacks = false;
        var sdk = Sdk;
        var i = sdk.Interstitial;
        i.Ready -= OnInterstitialReady;
        i.LoadFailed -= OnInterstitialLoadFailed;
        i.Opened -= OnInterstitialOpened;
        i.Closed -= OnInterstitialClosed;
        i.ShowSucceeded -= OnInterstitialShowSucceeded;
        i.ShowFailed -= OnInterstitialShowFailed;
        var v = sdk.RewardedVideo;
        v.Opened -= OnVideoOpened;
        v.Rewarded -= OnVideoRewarded;
        v.Closed -= OnVideoClosed;
        v.AvailabilityChanged -= OnVideoAvailabilityChanged;
        v.ShowFailed -= OnVideoShowFailed;
        var b = sdk.Banner;
        b.Loaded -= OnBannerLoaded;
        b.LoadFailed -= OnBannerLoadFailed;
    }

    /// <summary>
    /// Init calls this before it starts the SDK, so events raised during start-up already have
    /// their handlers. The flag keeps a second Init from subscribing twice, which would run each
    /// handler twice per event.
    /// </summary>
    void RegisterFormatCallbacks(IMediationSdk sdk)
    {
        if (formatCallbacks) return;
        formatCallbacks = true;
        var b = sdk.Banner;
        b.Loaded += OnBannerLoaded;
        b.LoadFailed += OnBannerLoadFailed;
        var v = sdk.RewardedVideo;
        v.Opened += OnVideoOpened;
        v.Rewarded += OnVideoRewarded;
        v.Closed += OnVideoClosed;
        v.AvailabilityChanged += OnVideoAvailabilityChanged;
        v.ShowFailed += OnVideoShowFailed;
        var i = sdk.Interstitial;
        i.Ready += OnInterstitialReady;
        i.LoadFailed += OnInterstitialLoadFailed;
        i.Opened += OnInterstitialOpened;
        i.Closed += OnInterstitialClosed;
        i.ShowSucceeded += OnInterstitialShowSucceeded;
        i.ShowFailed += OnInterstitialShowFailed;
    }

    /// <summary>
    /// Starts the first banner and interstitial loads; rewarded videos need none, since the SDK
    /// loads those itself.
    /// </summary>
    void OnSdkInitialized()
    {
        Log.Info("Ads: mediation initialised");
        LoadBottomBanner();
        LoadInterstitial();
    }

    void OnInterstitialReady()
    {
        interstitialRetry.Reset();
        Log.Info("Ads: interstitial ready");
    }

    void OnInterstitialLoadFailed(AdError error)
    {
        Log.Info($"Ads: interstitial failed to load: {error.Code} {error.Message}");
        // Failures in a row wait 2, 4, 8, 16, 32, then 60 s. A failure that arrives while a retry
        // is still waiting neither starts a second one nor lengthens the delay.
        RetryLater(interstitialRetry, ref interstitialRetryRoutine, LoadInterstitial);
    }

    void OnInterstitialOpened()
    {
        // The property creates the claim on first use; the releases go through the nullable field,
        // so they never create one.
        InterstitialFreeze.Hold(0f);
        // A stand-in for a rewarded video was asked for as a video, not as an interstitial.
        if (!isBackupInter) QuillonAdManager.CountInterstitialShown(Runtime.Prefs);
    }

    void OnInterstitialClosed()
    {
        interstitialFreeze?.Release();
        LoadInterstitial();
        if (!isBackupInter) return;
        isBackupInter = false;
        var pay = substituteReward;
        substituteReward = null;
        pay?.Invoke(1);
    }

    void OnInterstitialShowSucceeded() => Log.Info("Ads: interstitial shown");

    // A failed substitute earns nothing, and its reward must not wait for some later interstitial.
    void OnInterstitialShowFailed(AdError error)
    {
        Log.Info($"Ads: interstitial failed to show: {error.Code} {error.Message}");
        isBackupInter = false;
        substituteReward = null;
        LoadInterstitial();
    }

    void OnVideoOpened() => VideoFreeze.Hold(0f);

    /// <summary>
    /// Only marks the reward as earned; OnVideoClosed pays it. The SDK's amount is just logged: a
    /// grant of 50 still reaches the handler as 1.
    /// </summary>
    void OnVideoRewarded(MediationPlacement placement)
    {
        Log.Info($"Ads: rewarded video granted {placement.RewardAmount} {placement.RewardName} for {placement.Name}");
        isCompeleteAds = true;
    }

    void OnVideoClosed()
    {
        videoFreeze?.Release();
        // The handler is taken out even when no reward was granted, so a video closed early pays
        // nothing and leaves nothing behind for the next one.
        var pay = videoReward;
        videoReward = null;
        if (!isCompeleteAds) return;
        isCompeleteAds = false;
        pay?.Invoke(1);
    }

    void OnVideoAvailabilityChanged(bool available) => Log.Info($"Ads: rewarded video available: {available}");

    void OnVideoShowFailed(AdError error)
    {
        Log.Info($"Ads: rewarded video failed to show: {error.Code} {error.Message}");
        isCompeleteAds = false;
        videoReward = null;
    }

    void OnBannerLoaded()
    {
        bannerRetry.Reset();
        Log.Info("Ads: banner loaded");
    }

    void OnBannerLoadFailed(AdError error)
    {
        Log.Info($"Ads: banner failed to load: {error.Code} {error.Message}");
        // The banner has its own back-off and routine, so its failures do not delay interstitial
        // retries.
        RetryLater(bannerRetry, ref bannerRetryRoutine, LoadBottomBanner);
    }

    void OnConsentViewLoaded(string type)
    {
        Log.Info($"Ads: consent view {type} loaded");
        Sdk.ShowConsentView(ConsentViewType);
    }

    void OnConsentViewShown(string type) => Log.Info($"Ads: consent view {type} shown");

    /// <summary>
    /// Acceptance is what leads to the tracking prompt; a consent view that fails is only logged.
    /// </summary>
    void OnConsentViewAccepted(string type)
    {
        Log.Info($"Ads: consent view {type} accepted");
        Quillon.App.Prompts.AppTrackingTransparency.Create();
    }

    void OnConsentViewFailed(string type, AdError error) => Log.Info($"Ads: consent view {type} failed: {error.Message}");
}
