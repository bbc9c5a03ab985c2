using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace Quillon.Services;

/// <summary>
/// What the player said about their data, as the ad network is to be told it. The privacy pop-up's
/// answer ("agreeGDPR") wins when there is one; otherwise the consent form's: only a player who
/// allowed personalised ads there consents. No answer at all is no consent.
/// </summary>
public static class PrivacyConsent
{
    public const string AgreePref = "agreeGDPR";
    public const int Agreed = 1;
    public const int Declined = 2;

    public static bool IsAnswered(Runtime runtime) => Answer(runtime) is Agreed or Declined;

    public static void Store(Runtime runtime, bool agreed) => runtime.Prefs.SetInt(AgreePref, agreed ? Agreed : Declined);

    public static bool UserConsents(Runtime runtime) => Answer(runtime) switch
    {
        Agreed => true,
        Declined => false,
        _ => SdkServices.Of(runtime).Consent.CanRequestAds,
    };

    static int Answer(Runtime runtime) => runtime.Prefs.GetInt(AgreePref, 0);
}
