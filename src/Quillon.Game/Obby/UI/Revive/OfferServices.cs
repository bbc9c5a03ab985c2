using Quillon.Obby.Ads;
using Quillon.Obby.Progress;

namespace Quillon.Obby.UI.Revive;

/// <summary>
/// What the revive, stage-clear, skip and help screens ask of the ad service, the pacing gate and
/// the coin store. Tests put their own in.
/// </summary>
public sealed class OfferServices
{
    /// <summary>Asks for a rewarded video; the callback gets 1 once it was watched to the end.</summary>
    public Action<Action<int>, string> ShowAdsReward { get; set; } =
        static (callback, placement) => QuillonAdManager.ShowAdsReward(callback, placement, true);

    public Action<string> ShowInterstitial { get; set; } = static placement => QuillonAdManager.ShowInterstitial(placement);

    /// <summary>The short announced break before an interstitial; nothing when none is loaded.</summary>
    public Action<string> ShowTeaBreak { get; set; } = static placement => UiTeaBreak.Instance?.ShowTeaBreak(placement);

    public Action ResetInterTime { get; set; } = static () => ObbyAdsManager.Instance?.ResetInterTime();

    public Action<int> AddMoney { get; set; } = ObbyDataManager.AddCoins;
}
