using Quillon.Services;

namespace PellumTeam.Sdk.Services.Ads;

/// <summary>
/// The analytics events of the ad service, and the two ways it logs them: through the analytics
/// gateway, so like every other event they are dropped until analytics is up.
/// </summary>
public static class MonetizeEvents
{
    public const string NoInterstitial = "Monetize_no_interstitial";
    public const string RewardNoInternet = "Monetize_reward_no_internet";
    public const string InterstitialNoInternet = "Monetize_interstitial_no_internet";
    public const string NoReward = "Monetize_no_reward";
    public const string NoRewardNoInterstitial = "Monetize_no_reward_no_interstitial";
    public const string WatchVideo = Analytics.WatchVideoEvent;
    public const string WatchVideoParameter = Analytics.WatchVideoParameter;

    public static void LogByName(string name) => Analytics.LogEventByName(name);

    public static void LogWatchVideo(string placement) => Analytics.LogEventWatchVideo(placement);
}
