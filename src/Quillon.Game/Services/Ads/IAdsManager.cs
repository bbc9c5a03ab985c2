namespace PellumTeam.Sdk.Services.Interfaces;

/// <summary>The ads service as other services see it.</summary>
public interface IAdsManager
{
    void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward);

    void LoadInterstitial(int adsId, bool isRefresh);

    bool ShowInterstitial(string placement, int adsId);
}
