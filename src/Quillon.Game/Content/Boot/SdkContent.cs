using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.Content.Boot;

/// <summary>Installs the desktop stand-ins of the outside services with the game's screens for their forms and ads.</summary>
public static class SdkContent
{
    public static void Register(Runtime runtime)
    {
        var services = SdkServices.Of(runtime);
        services.Consent = new HouseConsentForm(services, new ConsentDialog());
        services.AppOpenAds = new HouseAppOpenAds(services, new SponsoredCard());
    }
}
