using PellumTeam.Sdk.Services.Ads;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Content.Boot;

/// <summary>
/// With the developer log on: F6 asks for an interstitial, F7 for a rewarded video, F8 hides or
/// shows the banner, so every path of the ad service can be played before the game's own
/// placements ask for ads. Players never have these keys.
/// </summary>
public sealed class AdDevKeys : Component
{
    public const Key InterstitialKey = Key.F6;
    public const Key RewardedKey = Key.F7;
    public const Key BannerKey = Key.F8;
    public const string InterstitialPlacement = "inter_dev";
    public const string RewardedPlacement = "video_dev";

    bool bannerHidden;

    protected override void Update()
    {
        if (!Runtime.Log.KeepOn) return;
        var devices = Runtime.Devices;
        if (devices.WasPressed(InterstitialKey)) QuillonAdManager.ShowInterstitial(InterstitialPlacement);
        if (devices.WasPressed(RewardedKey)) QuillonAdManager.ShowAdsReward(Paid, RewardedPlacement, true);
        if (devices.WasPressed(BannerKey) && AdManager.Instance is { } ads)
        {
            bannerHidden = !bannerHidden;
            if (bannerHidden) ads.HideBanner(0);
            else ads.ShowBanner(0);
        }
    }

    static void Paid(int reward) => Log.Info($"Ads (dev keys): rewarded {reward}");
}
