using Quillon.Obby.UI.Revive;

namespace Quillon.Game.Tests.Revive;

/// <summary>Stands in for the ad service, the pacing gate and the coin store; videos wait until the test ends them.</summary>
public sealed class OfferSpy
{
    readonly List<(string Placement, Action<int> Callback)> videos = [];

    public List<string> Interstitials { get; } = [];
    public List<string> TeaBreaks { get; } = [];
    public int PacingResets { get; private set; }
    public int Coins { get; private set; }

    public IEnumerable<string> Videos => videos.Select(v => v.Placement);

    public OfferServices Services => new()
    {
        ShowAdsReward = (callback, placement) => videos.Add((placement, callback)),
        ShowInterstitial = Interstitials.Add,
        ShowTeaBreak = TeaBreaks.Add,
        ResetInterTime = () => PacingResets++,
        AddMoney = coins => Coins += coins,
    };

    /// <summary>Ends the oldest video still open: 1 when watched to the end, 0 when closed early.</summary>
    public void EndVideo(int reward = 1)
    {
        var (_, callback) = videos[0];
        videos.RemoveAt(0);
        callback(reward);
    }
}
