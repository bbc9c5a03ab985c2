using PellumTeam.Sdk.Services.Interfaces;
using Quillon.App;

namespace PellumTeam.Sdk.Services.Manager;

/// <summary>
/// Hands out the outside services by interface. A slot takes the first service registered for it
/// that implements its interface and keeps it until that same service unregisters. One registry
/// per runtime, made on the first read of <see cref="Instance"/>.
/// </summary>
public sealed class SdkManager
{
    static readonly PlainInstance<SdkManager> _instance = new();

    public static SdkManager Instance => _instance.Value;

    public IAdsManager? AdsManager { get; private set; }
    public IMoreGamesManager? MoreGamesManager { get; private set; }
    public IBubbleAdManager? BubbleAdManager { get; private set; }

    public void RegisterService(ServiceType serviceType, object? service)
    {
        switch (serviceType)
        {
            case ServiceType.ADVERTISEMENT when AdsManager is null && service is IAdsManager ads:
                AdsManager = ads;
                break;
            case ServiceType.MORE_GAME when MoreGamesManager is null && service is IMoreGamesManager more:
                MoreGamesManager = more;
                break;
            case ServiceType.BUBBLE_ADVERTISEMENT when BubbleAdManager is null && service is IBubbleAdManager bubble:
                BubbleAdManager = bubble;
                break;
        }
    }

    public void UnregisterService(ServiceType serviceType, object? service)
    {
        if (service is null) return;
        switch (serviceType)
        {
            case ServiceType.ADVERTISEMENT when ReferenceEquals(AdsManager, service): AdsManager = null; break;
            case ServiceType.MORE_GAME when ReferenceEquals(MoreGamesManager, service): MoreGamesManager = null; break;
            case ServiceType.BUBBLE_ADVERTISEMENT when ReferenceEquals(BubbleAdManager, service): BubbleAdManager = null; break;
        }
    }
}
