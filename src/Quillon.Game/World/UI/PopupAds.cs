using PellumTeam.Sdk.Services.Ads;

namespace Quillon.World.UI;

/// <summary>What the city's pop-ups ask of the ad service. Tests put their own in.</summary>
public sealed class PopupAds
{
    /// <summary>Asks for a rewarded video; the callback gets a non-zero value once it was watched to the end.</summary>
    public Func<Action<int>, string, RewardAdStatus> ShowAdsReward { get; set; } =
        static (callback, placement) => QuillonAdManager.ShowAdsReward(callback, placement, true);

    public Action<string> ShowInterstitial { get; set; } = static placement => QuillonAdManager.ShowInterstitial(placement);
}
