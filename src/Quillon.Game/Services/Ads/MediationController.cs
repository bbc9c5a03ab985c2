using System.Collections;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Services;

namespace PellumTeam.Sdk.Services.Ads;

/// <summary>
/// The adapter between the facade and the mediation SDK. It starts the SDK, keeps an interstitial
/// and the bottom banner loaded (a failed load is tried again after a back-off that grows from
/// <see cref="RetryFirstSeconds"/> to <see cref="RetryMaxSeconds"/>, so an empty network is not
/// asked every frame), holds game time at 0 while a full-screen ad is open (a claim of each format's
/// own, so closing the ad never starts time under a pause that is still held), pays rewards when the
/// ad that earned them closes, and reports impression revenue. A reward is bound to the ad it was
/// requested for when that ad is shown: a later request replacing the facade's handler meanwhile
/// neither takes that reward nor gets paid by that ad.
/// </summary>
public sealed partial class MediationController : Component, IMediationManager
{
    public const float RetryFirstSeconds = 2f;   // real seconds before the first retry of a failed load
    public const float RetryMaxSeconds = 60f;
    public const string InterstitialClaimOwner = "interstitial";
    public const string VideoClaimOwner = "rewarded video";

    public bool isCompeleteAds;
    public bool isBackupInter;

    readonly RetryBackoff interstitialRetry = new(RetryFirstSeconds, RetryMaxSeconds);
    readonly RetryBackoff bannerRetry = new(RetryFirstSeconds, RetryMaxSeconds);
    Routine? interstitialRetryRoutine;
    Routine? bannerRetryRoutine;
    Action<int>? videoReward;
    Action<int>? substituteReward;
    bool formatCallbacks;
    TimeScaleClaim? interstitialFreeze;
    TimeScaleClaim? videoFreeze;

    SdkServices Services => SdkServices.Of(Runtime);
    IMediationSdk Sdk => Services.Mediation;

    AdManager? Facade => GetComponentInParent<AdManager>() ?? AdManager.Instance;

    public void Init()
    {
        var sdk = Sdk;
        string key = Services.Settings.MediationAppKey;
        sdk.InitAdQuality(key);
        sdk.ShouldTrackNetworkState(true);
        sdk.SetClientSideCallbacks(true);
        // A player who has not consented is not tied to this device's id.
        bool consents = PrivacyConsent.UserConsents(Runtime);
        if (consents) sdk.SetUserId(Services.Attribution.DeviceId);
        sdk.SetConsent(consents);
        RegisterFormatCallbacks(sdk);
        sdk.Init(key, MediationAdFormat.RewardedVideo, MediationAdFormat.Interstitial, MediationAdFormat.Banner);
    }

    public bool IsLoadInterstitial() => Sdk.Interstitial.IsReady;

    public void LoadInterstitial() => Sdk.Interstitial.Load();

    public bool ShowInterstitial(string placement)
    {
        substituteReward = isBackupInter ? Facade?.onGetReward : null;
        if (Sdk.Interstitial.Show(placement)) return true;
        isBackupInter = false;
        substituteReward = null;
        return false;
    }

    public bool IsLoadRewardedAd() => Sdk.RewardedVideo.IsAvailable;

    // The SDK keeps rewarded videos loaded by itself.
    public void LoadRewardedAd() { }

    public bool ShowRewardedAd(string placement)
    {
        isCompeleteAds = false;
        videoReward = Facade?.onGetReward;
        if (Sdk.RewardedVideo.Show(placement)) return true;
        videoReward = null;
        return false;
    }

    public void HideBanner() => Sdk.Banner.Hide();

    public bool ShowBanner()
    {
        LoadBottomBanner();
        return true;
    }

    public void SetBackupInter() => isBackupInter = true;

    void LoadBottomBanner() => Sdk.Banner.Load(BannerPosition.Bottom);

    TimeScaleClaim InterstitialFreeze => interstitialFreeze ??= Time.CreateClaim(InterstitialClaimOwner);
    TimeScaleClaim VideoFreeze => videoFreeze ??= Time.CreateClaim(VideoClaimOwner);

    void RetryLater(RetryBackoff backoff, ref Routine? pending, Action attempt)
    {
        if (pending is { IsRunning: true }) return;
        float delay = backoff.NextDelay();
        Log.Info($"Ads: trying again in {delay} s");
        pending = StartRoutine(After(delay, attempt));
    }

    static IEnumerator After(float realSeconds, Action attempt)
    {
        yield return new WaitRealSeconds(realSeconds);
        attempt();
    }

    protected override void OnApplicationPause(bool paused) => Sdk.OnApplicationPause(paused);
}
