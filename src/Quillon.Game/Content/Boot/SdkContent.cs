using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.Content.Boot;

/// <summary>
/// Installs the desktop stand-ins of the outside services with the game's screens for their forms
/// and ads (the app-open ads and the mediated ones share one card, so only one shows at a time),
/// and the message pop-up's template.
/// </summary>
public static class SdkContent
{
    public static void Register(Runtime runtime)
    {
        var services = SdkServices.Of(runtime);
        var card = new SponsoredCard();
        services.Consent = new HouseConsentForm(services, new ConsentDialog());
        services.AppOpenAds = new HouseAppOpenAds(services, card);
        services.Mediation = new HouseMediation(services, card, new SponsoredBanner());
        MessagePopup.Register(runtime);
    }
}
