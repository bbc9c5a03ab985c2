using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace PellumTeam.Sdk.Services.Ads;

/// <summary>The analytics events of the ad service, and the two ways it logs them.</summary>
public static class MonetizeEvents
{
    public const string NoInterstitial = "Monetize_no_interstitial";
    public const string RewardNoInternet = "Monetize_reward_no_internet";
    public const string InterstitialNoInternet = "Monetize_interstitial_no_internet";
    public const string NoReward = "Monetize_no_reward";
    public const string NoRewardNoInterstitial = "Monetize_no_reward_no_interstitial";
    public const string WatchVideo = "event_watch_video";
    public const string WatchVideoParameter = "watch_video";

    static AnalyticsSink Sink => SdkServices.Of(Runtime.Current).Analytics;

    public static void LogByName(string name) => Sink.LogEvent(name);

    public static void LogWatchVideo(string placement) => Sink.LogEvent(WatchVideo, new AnalyticsParameter(WatchVideoParameter, placement));
}
