/*
 * Runs the real ad facade and adapter over the house network and checks what passes between them:
 * the set-up values and formats, the retries after failed loads, the revenue reports and the
 * application's pause. StartAds builds the service and waits until both full-screen formats are
 * loaded, so settings and preferences that affect the start have to be changed before it. The
 * retry test starts the facade itself, because with no fill that wait would never succeed.
 */
using PellumTeam.Sdk.Services.Ads;
using Quillon.Engine.Sdk;

namespace Quillon.Game.Tests.Ads;

public sealed class AdapterTests : AdsFixture
{
    [Fact]
    public void Init_SetsTheSdkUp_ThenBringsTheBottomBannerAndAnInterstitial()
    {
        // Consent is stored before the start, because the set-up is expected to hand it to the
        // network as true.
        Runtime.Prefs.SetInt(Quillon.Services.PrivacyConsent.AgreePref, Quillon.Services.PrivacyConsent.Agreed);
        StartAds();
        Check("the key from the settings", () => Network.AdQualityKey, Settings.MediationAppKey);
        Check("the setup", () => Network.TracksNetworkState && Network.ClientSideCallbacks && Network.Consent == true
            && Network.UserId == Services.Attribution.DeviceId);
        Check("the formats in order", () => Network.Formats.SequenceEqual(
            [MediationAdFormat.RewardedVideo, MediationAdFormat.Interstitial, MediationAdFormat.Banner]));
        // Single also proves that the start showed the banner only once.
        Check("the banner is at the bottom", () => Banner.IsShowing && Banner.Shown.Single().Position == BannerPosition.Bottom);
        Step("hide it", () => Facade.HideBanner(0));
        Check("hidden", () => !Banner.IsShowing);
    }

    // A key must be nine lower-case hexadecimal digits; the network refuses any other and would stay off.
    [Theory]
    [InlineData("ABCDEF012")]
    [InlineData("abcdef01")]
    [InlineData("abcdef0123")]
    [InlineData("abcdefg12")]
    [InlineData(" abcdef01")]
    public void ABadAppKeyInTheSettingsFile_IsRefusedByName_AndTheAdsStartWithTheDefaultKey(string key)
    {
        var warnings = new List<string>();
        // With two dollar signs the single braces are literal JSON and only {{key}} is filled in.
        // The keys each break one rule: capitals, eight characters, ten characters, a "g", and a
        // leading space that brings the length to nine.
        Step("read the file", () => Settings.Apply($$"""{ "mediationAppKey": "{{key}}" }""", warnings.Add));
        Check("refused by name", () => warnings.Single().Contains("\"mediationAppKey\"", StringComparison.Ordinal));
        StartAds();
        Check("the default key", () => Network.AdQualityKey, SdkSettings.DefaultMediationAppKey);
    }

    // An empty network answering at once would be asked again every frame; the retries spread out
    // to 2, 4, 8, 16 s apart, and go on until the network fills again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FailedLoads_AreRetriedAfterAGrowingBackOff_WithoutLimit(bool interstitial)
    {
        // Loads now answer without delay, so the spacing between failures comes from the back-off
        // alone.
        Settings.LoadDelaySeconds = 0f;
        if (interstitial) Settings.NoInterstitialFill = true;
        else Settings.NoFill = true;
        // The listeners are added before Init, so the very first failure is counted too.
        int failures = 0;
        if (interstitial) Network.Interstitial.LoadFailed += _ => failures++;
        else Network.Banner.LoadFailed += _ => failures++;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        Seconds(31f);
        // Waits of 2, 4, 8 and 16 s put the failures at about 0, 2, 6, 14 and 30 s: five within 31
        // s. The range allows one either way for start-up and frame timing.
        Check("a handful of attempts, not one a frame", () => failures is >= 4 and <= 6);
        Settings.NoInterstitialFill = false;
        Settings.NoFill = false;
        // The limit is far larger than in the other waits because the back-off has grown by now
        // and the next attempt may be long in coming.
        Until("it fills again", () => interstitial ? Network.Interstitial.IsReady : Banner.IsShowing, 60 * 40);
    }

    [Fact]
    public void AnImpression_GoesToAnalytics_AndToAttribution_WithItsParametersInOrder()
    {
        StartAds();
        Step("a video", () => AskForReward());
        Frames(2);
        var video = ImpressionEvents.Last();
        Check("the event name", () => video.Name, MediationController.ImpressionEventPrefix + Settings.MediationNetworkId);
        // SequenceEqual checks order as well as content. The CPM is a price per thousand
        // impressions, so one impression is worth a thousandth of it: a CPM of 5 would give 0.005.
        Check("the parameters", () => video.Parameters.SequenceEqual(
        [
            new AnalyticsParameter("ad_platform", Settings.MediationNetworkId),
            new AnalyticsParameter("ad_source", Settings.ImpressionNetwork),
            new AnalyticsParameter("ad_unit_name", Settings.RewardedAdUnitId),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", HouseImpressions.RewardedCpm / 1000.0),
            new AnalyticsParameter("placement", VideoPlacement),
            new AnalyticsParameter("country_code", Settings.CountryCode),
            new AnalyticsParameter("ad_format", HouseImpressions.InstanceName(MediationAdFormat.RewardedVideo)),
        ]));
        // Attribution gets the same impression as a separate record, and its revenue must equal
        // the value sent to analytics.
        var record = ((HouseAttribution)Services.Attribution).Records.Last();
        Check("the revenue record", () => record.MonetizationNetwork == Settings.ImpressionNetwork
            && record.MediationNetwork == Settings.MediationNetworkId && record.Currency == "USD"
            && record.Revenue == HouseImpressions.RewardedCpm / 1000.0);
        Check("its extras in order", () => record.Extra.Select(p => p.Key).SequenceEqual(["country", "ad_unit", "ad_type", "placement", "ecpm_payload"]));
        // Index 4 is "ecpm_payload", as the order check above establishes. It is read back with
        // the app key, so both sides have to use the same key.
        Check("the payload reads back as the CPM", () =>
            HouseImpressions.DecryptCpm(record.Extra[4].Value, Settings.MediationAppKey) == HouseImpressions.RewardedCpm);
    }

    [Fact]
    public void AnImpressionThatNamesNoNetwork_IsNotReported()
    {
        // Emptied before the start, so no impression of the whole run names a network and both
        // reports must stay empty.
        Settings.ImpressionNetwork = "";
        StartAds();
        Step("a video", () => AskForReward());
        Frames(2);
        Check("no revenue event", () => !ImpressionEvents.Any());
        Check("no revenue record", () => ((HouseAttribution)Services.Attribution).Records.Count, 0);
    }

    [Fact]
    public void ThePauseOfTheApplication_IsPassedToTheSdk()
    {
        StartAds();
        // Both directions are checked, since an adapter that passed on only the pause would leave
        // the network paused for good.
        Step("pause", () => Runtime.SetPaused(true));
        Check("paused", () => Network.IsPaused);
        Step("resume", () => Runtime.SetPaused(false));
        Check("resumed", () => !Network.IsPaused);
    }
}
