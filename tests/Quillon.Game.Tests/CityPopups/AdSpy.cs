using PellumTeam.Sdk.Services.Ads;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPopups;

/// <summary>Stands in for the ad service: videos stay open until the test ends them.</summary>
public sealed class AdSpy
{
    readonly List<(string Placement, Action<int> Callback)> open = [];

    public List<string> Interstitials { get; } = [];
    public List<string> Videos { get; } = [];

    public PopupAds Ads => new()
    {
        ShowAdsReward = (callback, placement) =>
        {
            Videos.Add(placement);
            open.Add((placement, callback));
            return RewardAdStatus.ShowVideoReward;
        },
        ShowInterstitial = Interstitials.Add,
    };

    /// <summary>Ends the oldest video still open: 1 when watched to the end, 0 when closed early.</summary>
    public void EndVideo(int reward = 1)
    {
        var (_, callback) = open[0];
        open.RemoveAt(0);
        callback(reward);
    }
}
