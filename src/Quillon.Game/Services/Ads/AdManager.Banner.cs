/*
 * Forwards banner calls to the mediation adapter and gives fixed answers to the rest of the
 * interface: hiding an interstitial reports false, the banner size is constant, and two calls
 * throw. The ids are ignored because the adapter's banner calls take none.
 */
using Quillon.Engine.Core;
namespace PellumTeam.Sdk.Services.Ads;

// The banner and the parts of the ads-service interface that this network does not support.
public sealed partial class AdManager
{
    const int BannerSide = 1;

    public bool ShowBanner(int bannerId)
    {
        _ = bannerId;
        try
        {
            // Without an adapter the answer is false; true means that a banner load was requested,
            // not that one is visible yet.
            return Mediation?.ShowBanner() ?? false;
        }
        catch (Exception e)
        {
            Log.Error($"Ad service: the banner could not be shown: {e.Message}");
            return false;
        }
    }

    public bool HideBanner(int bannerId)
    {
        _ = bannerId;
        Mediation?.HideBanner();
        return true;
    }

    public bool HideInterstitial(int id)
    {
        _ = id;
        return false;
    }

    public int GetBannerHeight() => BannerSide;

    public int GetBannerWidth() => BannerSide;

    public void LoadInterstitial(int adsId, bool isRefresh) => throw new NotImplementedException("Interstitials load by themselves.");

    public void OnBack() => throw new NotImplementedException("The ad service has no back action.");
}
