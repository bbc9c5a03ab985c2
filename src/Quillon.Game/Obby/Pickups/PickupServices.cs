using Quillon.Obby.Ads;
using Quillon.Services;

namespace Quillon.Obby.Pickups;

/// <summary>What a pickup asks of the ad service, the ad pacing and analytics. Tests put their own in.</summary>
public sealed class PickupServices
{
    /// <summary>Asks for a rewarded video at a placement; the callback gets 1 once it was watched to the end.</summary>
    public Action<Action<int>, string> ShowAdsReward { get; set; } =
        static (callback, placement) => QuillonAdManager.ShowAdsReward(callback, placement, true);

    public Action ResetInterTime { get; set; } = static () => ObbyAdsManager.Instance?.ResetInterTime();

    public Action<string> LogEvent { get; set; } = Analytics.LogEventByName;
}
