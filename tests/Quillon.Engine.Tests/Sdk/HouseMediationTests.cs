/*
 * Tests HouseMediation's key check, start-up, interstitials, impression data and promotions
 * through the Sdk, Screen and Journal that the fixture provides. The usual path is Start,
 * LoadInterstitial, Show, then a host step, after which the Journal is compared line by line. Show
 * gives its verdict at once through its return value and IsReady, while the matching events wait
 * for the end of a frame.
 */
using Quillon.Engine.Sdk;

namespace Quillon.Engine.Tests.Sdk;

public sealed class HouseMediationTests : HouseMediationFixture
{
    /// <summary>
    /// Journals here are compared whole, so a line such as "video available True", which a started
    /// network can add by itself, would break them.
    /// </summary>
    protected override bool ServesVideos => false;

    /// <summary>
    /// The rejected keys are wrong in one way each: upper case, eight characters, ten characters,
    /// and a letter beyond f. The last has eight digits before the g, so its length is right and
    /// only the character fails.
    /// </summary>
    [Theory]
    [InlineData("012345678", true)]
    [InlineData("abcdef012", true)]
    [InlineData("ABCDEF012", false)]
    [InlineData("01234567", false)]
    [InlineData("0123456789", false)]
    [InlineData("01234567g", false)]
    public void AppKeys_AreNineLowerCaseHexDigits(string key, bool valid) => Assert.Equal(valid, HouseMediation.IsValidAppKey(key));

    [Fact]
    public void Init_AnswersAfterItsDelay_AndABadKeyLeavesTheNetworkOff()
    {
        Sdk.Init("NOT-A-KEY", MediationAdFormat.Interstitial);
        // Ten times the 0.1 s answer delay, so a late answer to the bad key would have arrived by
        // now.
        Seconds(1f);
        Assert.False(Sdk.IsInitialized);
        // The same instance is started again, so a refused key must not block a later good one.
        Sdk.Init(Key, MediationAdFormat.Interstitial);
        Assert.Empty(Journal);
        Seconds(AnswerDelay + 0.05f);
        Assert.Equal(["initialised"], Journal);
    }

    /// <summary>
    /// The general switch and the interstitial one give the same NoFillCode. The last row sets no
    /// switch and fails only because its unit is of the rewarded kind.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "house/interstitial/x", AdError.NetworkCode)]
    [InlineData(false, true, false, "house/interstitial/x", AdError.NoFillCode)]
    [InlineData(false, false, true, "house/interstitial/x", AdError.NoFillCode)]
    [InlineData(false, false, false, "house/rewarded/x", AdError.InvalidRequestCode)]
    public void AnInterstitialLoad_FailsOfflineEmptyOrOnAnotherKindOfUnit(bool offline, bool noFill, bool noInterstitial, string unit, int code)
    {
        Start();
        Settings.NoNetwork = offline;
        Settings.NoFill = noFill;
        Settings.NoInterstitialFill = noInterstitial;
        Settings.InterstitialAdUnitId = unit;
        LoadInterstitial();
        Assert.Equal([$"inter load failed {code}"], Journal);
        Assert.False(Sdk.Interstitial.IsReady);
    }

    [Fact]
    public void ALoadBeforeTheNetworkStarted_FailsAsNotInitialised()
    {
        // Start is left out on purpose: the load must answer with an error instead of staying
        // silent.
        LoadInterstitial();
        Assert.Equal([$"inter load failed {AdError.NotInitializedCode}"], Journal);
    }

    [Fact]
    public void AnInterstitial_LoadsShowsAndCloses_WithItsEventsAtTheEndOfFrames_NeverInsideTheCall()
    {
        Start();
        Sdk.Interstitial.Load();
        Assert.Empty(Journal);
        Seconds(LoadDelay + 0.05f);
        Assert.Equal(["inter ready"], Journal);
        Assert.True(Sdk.Interstitial.Show("inter_revive"));
        Assert.Equal(["inter ready"], Journal);
        // The ad is used up inside Show itself, a frame before "inter opened" reaches the journal.
        Assert.False(Sdk.Interstitial.IsReady);
        Assert.Equal(("inter_revive", HouseMediation.InterstitialFormat, false), (Screen.Shown.Single().Placement, Screen.Shown[0].Format, Screen.Shown[0].IsRewarded));
        Host.Step();
        Screen.Close();
        Host.Step();
        Assert.Equal(["inter ready", "inter opened", "inter shown", "impression Interstitial inter_revive", "inter closed"], Journal);
    }

    /// <summary>
    /// Refuse is the opposite of failSwitch, so in the first row the screen would refuse as well.
    /// NotReadyCode is still expected, so a missing ad takes precedence over a refusing screen.
    /// </summary>
    [Theory]
    [InlineData(false, false, AdError.NotReadyCode)]
    [InlineData(true, true, AdError.ShowFailedCode)]
    [InlineData(true, false, AdError.ShowFailedCode)]
    public void AnInterstitialThatCannotShow_FailsAndIsUsedUp(bool loaded, bool failSwitch, int code)
    {
        Start();
        if (loaded) LoadInterstitial();
        Journal.Clear();
        Settings.FailToShow = failSwitch;
        Screen.Refuse = !failSwitch;
        Assert.False(Sdk.Interstitial.Show("p"));
        Host.Step();
        Assert.Equal([$"inter show failed {code}"], Journal);
        Assert.False(Sdk.Interstitial.IsReady);
    }

    [Fact]
    public void TheNetworkLeavesGameTimeAlone_TheAdapterFreezesIt()
    {
        Start();
        LoadInterstitial();
        // This claim is never released, so the scale must stay at 0.5 with the ad up. A network
        // that froze time itself would bring it to 0.
        Runtime.Time.Claim("test", 0.5f);
        Sdk.Interstitial.Show("p");
        Host.Step(3);
        Assert.Equal(0.5f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void Impressions_CarryTheUnitPlacementCountryAndRevenue_AndTheCpmOnlyInItsEncryptedForm()
    {
        Start();
        ImpressionData? seen = null;
        Sdk.ImpressionDataReady += d => seen = d;
        LoadInterstitial();
        Sdk.Interstitial.Show("inter_stage_clear");
        Host.Step();
        Assert.Equal(Settings.ImpressionNetwork, seen!.AdNetwork);
        Assert.Equal(Settings.InterstitialAdUnitId, seen.AdUnit);
        Assert.Equal("inter_stage_clear", seen.Placement);
        Assert.Equal(Settings.CountryCode, seen.Country);
        // A CPM is the price of a thousand impressions, so one impression earns a thousandth of
        // it.
        Assert.Equal(HouseImpressions.InterstitialCpm / 1000.0, seen.Revenue);
        Assert.DoesNotContain("6.0", seen.EncryptedCpm, StringComparison.Ordinal);
        // The app key is what opens the encrypted value. Text that is not valid base64 gives null
        // instead of an exception.
        Assert.Equal(HouseImpressions.InterstitialCpm, HouseImpressions.DecryptCpm(seen.EncryptedCpm, Settings.MediationAppKey));
        Assert.Null(HouseImpressions.DecryptCpm("not base64!", Settings.MediationAppKey));
    }

    [Fact]
    public void Promotions_Alternate_BetweenTheOtherModeAndASkin()
    {
        Start();
        // Three rounds are needed: two would show a change, and the third shows that the order
        // returns to its start.
        for (int n = 0; n < 3; n++)
        {
            LoadInterstitial();
            Sdk.Interstitial.Show("p");
            Screen.Close();
        }
        Assert.Equal([HousePromotion.OtherMode, HousePromotion.Skin, HousePromotion.OtherMode], Screen.Shown.Select(c => c.Promotion));
    }
}
