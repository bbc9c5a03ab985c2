namespace PellumTeam.Sdk.Services.Interfaces;

/// <summary>A small floating ad bubble. Nothing in this game provides one.</summary>
public interface IBubbleAdManager
{
    void LoadBubbleAd(bool isRefresh);

    void ShowBubbleAd();

    void HideBubbleAd();
}
