using PellumTeam.Sdk.Services.Ads;
using Quillon.Engine.Core;
using Quillon.Engine.Storage;

namespace Quillon;

/// <summary>
/// How the game asks for ads: through the facade, with the message pop-up when nothing can be
/// shown, and the count of interstitials seen kept in the preference store.
/// </summary>
public static class QuillonAdManager
{
    public const string InterShownPref = "InterShown";
    public const string NoVideoText = "No Video!";
    public const string NoInternetText = "No Internet!";

    // A run without the facade would log every request (every press of a skill key); once is enough
    // until a facade is there again.
    static readonly HostStatic<bool> _missingFacadeLogged = new();

    public static RewardAdStatus ShowAdsReward(Action<int>? onRewarded, string placement, bool isAutoLog)
    {
        RewardAdStatus status;
        if (AdManager.Instance is { } ads)
        {
            if (_missingFacadeLogged.Value) _missingFacadeLogged.Value = false;
            status = ads.ShowAdsReward(onRewarded, placement, isAutoLog);
        }
        else
        {
            // The boot scene always makes the facade; without it there is simply nothing to show.
            if (!_missingFacadeLogged.Value)
            {
                _missingFacadeLogged.Value = true;
                Log.Error($"Ad service: no facade for the rewarded request \"{placement}\"; no rewarded ads until there is one");
            }
            status = RewardAdStatus.NoVideoNoInterstitialReward;
        }
        if (status == RewardAdStatus.NoVideoNoInterstitialReward) PopupDialogCanvas.Instance?.Show(NoVideoText);
        else if (status == RewardAdStatus.NoInternet) PopupDialogCanvas.Instance?.Show(NoInternetText);
        return status;
    }

    /// <summary>True when the interstitial went on screen; false when there was none to show or it failed.</summary>
    public static bool ShowInterstitial(string placement) =>
        AdManager.Instance is { } ads && ads.ShowInterstitial(placement, AdManager.InterstitialId);

    /// <summary>The adapter counts each interstitial the player actually saw, when it opens.</summary>
    internal static void CountInterstitialShown(PreferenceStore prefs) => prefs.SetInt(InterShownPref, prefs.GetInt(InterShownPref, 0) + 1);
}
