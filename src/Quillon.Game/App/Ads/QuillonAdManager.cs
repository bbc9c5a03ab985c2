using PellumTeam.Sdk.Services.Ads;
using Quillon.Engine.Core;

namespace Quillon;

/// <summary>
/// How the game asks for ads: through the facade, with the message pop-up when nothing can be
/// shown, and the count of interstitial requests kept in the preference store.
/// </summary>
public static class QuillonAdManager
{
    public const string InterShownPref = "InterShown";
    public const string NoVideoText = "No Video!";
    public const string NoInternetText = "No Internet!";

    public static RewardAdStatus ShowAdsReward(Action<int>? onRewarded, string placement, bool isAutoLog)
    {
        RewardAdStatus status;
        if (AdManager.Instance is { } ads) status = ads.ShowAdsReward(onRewarded, placement, isAutoLog);
        else
        {
            // The boot scene always makes the facade; without it there is simply nothing to show.
            Log.Error($"Ad service: no facade for the rewarded request \"{placement}\"");
            status = RewardAdStatus.NoVideoNoInterstitialReward;
        }
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show(NoVideoText);
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(NoInternetText);
        return status;
    }

    /// <summary>Counts every request that reaches the facade, shown or not.</summary>
    public static void ShowInterstitial(string placement)
    {
        if (AdManager.Instance is not { } ads) return;
        ads.ShowInterstitial(placement, AdManager.InterstitialId);
        var prefs = Runtime.Current.Prefs;
        prefs.SetInt(InterShownPref, prefs.GetInt(InterShownPref, 0) + 1);
    }
}
