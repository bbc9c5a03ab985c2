namespace PellumTeam.Sdk.Services.Ads;

/// <summary>The answer to a rewarded request: what, if anything, is being shown for it.</summary>
public enum RewardAdStatus
{
    NoInternet = 0,
    ShowVideoReward = 1,
    ShowInterstitialReward = 2,
    NoVideoNoInterstitialReward = 3,
}
