/*
 * Starts the ad service under different stored answers and compares the consent flag and user id
 * the network receives. The privacy answer decides when there is one; without it the consent
 * form's answer counts, and with neither, consent is refused.
 */
using Quillon.Engine.Sdk;
using Quillon.Game.Tests.Ads;
using Quillon.Services;

namespace Quillon.Game.Tests.Services;

/// <summary>What the ad network is told of the player's privacy answer when the ad service starts.</summary>
public sealed class AdConsentTests : AdsFixture
{
    [Theory]
    [InlineData(PrivacyConsent.Declined, HouseConsentForm.Allowed, false)]
    [InlineData(PrivacyConsent.Agreed, 0, true)]
    [InlineData(0, HouseConsentForm.Allowed, true)]
    [InlineData(0, HouseConsentForm.Declined, false)]
    [InlineData(0, 0, false)]
    public void TheNetwork_HearsTheRealAnswer_AndGetsTheDeviceIdOnlyWithConsent(int privacyAnswer, int consentFormAnswer, bool consents)
    {
        // Here 0 stands for no answer, so the key is deleted and not stored as 0.
        if (privacyAnswer != 0) Runtime.Prefs.SetInt(PrivacyConsent.AgreePref, privacyAnswer);
        else Runtime.Prefs.DeleteKey(PrivacyConsent.AgreePref);
        if (consentFormAnswer != 0)
        {
            Runtime.Prefs.SetInt(HouseConsentForm.AnswerPref, consentFormAnswer);
            Step("the consent information is updated", () => Services.Consent.RequestConsentInfoUpdate(new ConsentRequest(false), _ => { }));
            // The stored form answer counts once the update has finished, so the ads are started
            // after that.
            Until("updated", () => Services.Consent.Status, ConsentStatus.Obtained, 30);
        }

        StartAds();

        Assert.Equal(consents, Network.Consent);
        Assert.Equal(consents ? Services.Attribution.DeviceId : null, Network.UserId);
    }
}
