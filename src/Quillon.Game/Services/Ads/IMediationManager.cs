namespace PellumTeam.Sdk.Services.Ads;

/// <summary>The ad network behind the facade: one interstitial and the rewarded videos by placement, and the banner.</summary>
public interface IMediationManager
{
    void Init();

    bool IsLoadInterstitial();

    void LoadInterstitial();

    /// <summary>True when the interstitial goes on screen.</summary>
    bool ShowInterstitial(string placement);

    bool IsLoadRewardedAd();

    void LoadRewardedAd();

    /// <summary>True when the video goes on screen.</summary>
    bool ShowRewardedAd(string placement);

    void HideBanner();

    bool ShowBanner();

    /// <summary>The next interstitial stands in for a rewarded video and pays its reward when it closes.</summary>
    void SetBackupInter();
}
