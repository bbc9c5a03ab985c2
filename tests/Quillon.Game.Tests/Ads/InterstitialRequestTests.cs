/*
 * Follows interstitial requests from QuillonAdManager through the facade to the screen: what is
 * logged, what is counted in the preferences, when the next ad loads and how game time stops
 * meanwhile. An ad opens a frame after it is asked for, so the tests step at least one frame
 * before they look at the screen or the count. Some tests swap the real adapter for a
 * SpyMediation, which records the calls it gets, to check the facade's own rules for ids and
 * failures.
 */
using PellumTeam.Sdk.Services.Ads;

namespace Quillon.Game.Tests.Ads;

public sealed class InterstitialRequestTests : AdsFixture
{
    /// <summary>
    /// Reads the stored count, which is 0 until the first interstitial has been counted.
    /// </summary>
    int InterShown => Runtime.Prefs.GetInt(QuillonAdManager.InterShownPref, 0);

    [Fact]
    public void ShowInterstitial_WithNoneLoaded_CountsNothing_AndLogsNoInterstitial()
    {
        Settings.NoInterstitialFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        // Start-up takes 0.1 s and a load 0.3 s, so after 1 s the first load has certainly been
        // answered, with no fill.
        Seconds(1f);
        Step("ask twice", () => { QuillonAdManager.ShowInterstitial(InterPlacement); QuillonAdManager.ShowInterstitial(InterPlacement); });
        Check("logged twice", () => EventNames.SequenceEqual([MonetizeEvents.NoInterstitial, MonetizeEvents.NoInterstitial]));
        // An ad would only open in the next frame, so checking without this step would prove
        // nothing.
        Frames(1);
        Check("nothing on screen, nothing counted", () => Screen.Shown.Count == 0 && InterShown == 0);
    }

    [Fact]
    public void InterShown_CountsTheInterstitialsThatOpen_NotOnesThatFailOrStandInForAVideo()
    {
        // Without video fill the rewarded request further down has to fall back on an
        // interstitial.
        Settings.NoVideoFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        Until("an interstitial is loaded", () => Network.Interstitial.IsReady, 120);
        // Set after the load has succeeded, so that the failure comes at showing and not at
        // loading.
        Settings.FailToShow = true;
        Step("one fails to show", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        Frames(2);
        Check("not counted", () => InterShown, 0);
        Settings.FailToShow = false;
        Until("the next is loaded", () => Network.Interstitial.IsReady, 120);
        Step("one is shown", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        Check("counted when it opens, not when asked", () => InterShown, 0);
        Frames(1);
        // One screen in all also proves that the failed ad never appeared.
        Check("open and counted", () => Screen.Shown.Count == 1 && InterShown == 1);
        CloseTheAd();
        Until("the next is loaded", () => Network.Interstitial.IsReady, 120);
        Check("a rewarded request gets the stand-in", () => AskForReward(), RewardAdStatus.ShowInterstitialReward);
        Frames(1);
        CloseTheAd();
        Check("the stand-in is not counted", () => Paid.Count == 1 && InterShown == 1);
    }

    [Fact]
    public void ShowInterstitial_WithoutAFacade_DoesNothingAtAll()
    {
        Step("ask", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        Check("not counted", () => InterShown == 0 && !EventNames.Any());
    }

    [Fact]
    public void ShowInterstitial_ShowsTheLoadedOne_CountsIt_AndLoadsTheNextAfterItCloses()
    {
        StartAds();
        Step("ask", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        Frames(1);
        Check("on screen with its placement", () => Screen.Shown.Single().Placement == InterPlacement && InterShown == 1);
        Check("no longer loaded", () => !Network.Interstitial.IsReady);
        CloseTheAd();
        Until("the next one is loaded", () => Network.Interstitial.IsReady, 60);
    }

    // held: the scale another owner claims before the ad (-1: none), and keeps through it.
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0.001f, false)]
    [InlineData(0f, false)]
    [InlineData(0.5f, true)]
    [InlineData(0f, true)]
    [InlineData(-1f, true)]
    public void WhileAFullScreenAdIsOpen_GameTimeIsFrozen_AndClosingLeavesOnlyWhatOthersHold(float held, bool video)
    {
        StartAds();
        // A scale of 0 is a real claim and -1 means none, hence the test for >= 0.
        if (held >= 0f) Runtime.Time.Claim("another owner", held);
        Step("ask", () =>
        {
            if (video) AskForReward();
            else QuillonAdManager.ShowInterstitial(InterPlacement);
        });
        Frames(2);
        Check("frozen", () => Runtime.Time.TimeScale, 0f);
        // 2.1 s outlasts both the 2 s video and the 1 s wait for an interstitial's close button,
        // so either ad can be closed.
        Seconds(VideoLength + 0.1f);
        CloseTheAd();
        // Examples: held 0.5 gives 0.5 again, held 0 stays frozen after the ad, and -1 returns to
        // 1.
        Check("the other owner's scale, or running", () => Runtime.Time.TimeScale == (held >= 0f ? held : 1f));
    }

    [Fact]
    public void ClaimsTakenOrDroppedWhileTheAdIsOpen_NeitherStartTimeUnderItNorEndWithIt()
    {
        StartAds();
        Step("ask", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        Frames(2);
        var modal = Runtime.Time.Claim("modal screen", 0.001f);
        // The pause claims the same scale as the ad, 0, so releasing it must drop only its own
        // claim and not the ad's.
        Step("a pause comes and goes over the ad", () => Runtime.Time.Claim("pause", 0f).Release());
        Check("still frozen under the ad", () => Runtime.Time.TimeScale, 0f);
        CloseTheAd();
        // With the ad's claim gone the modal screen's 0.001, taken while the ad was open, takes
        // effect. It ends only with its own release below.
        Check("the modal screen's scale", () => Runtime.Time.TimeScale, 0.001f);
        modal.Release();
        Check("running", () => Runtime.Time.TimeScale, 1f);
    }

    [Fact]
    public void TheFacadeIds_NoAdClosesAtOnce_UnknownIdsAreNeverLoadedOrShown()
    {
        var spy = new SpyMediation();
        int closed = 0;
        Step("build with a spy adapter", () => { BuildFacade(spy); Facade.Init(); });
        Step("register a close listener", () => Facade.RegisterInterstitialListener(null, () => closed++, null, null));
        // Asking whether id 0 is loaded already calls the close listener, so the checks have side
        // effects and their order matters: closed is 1 here and 2 after the show.
        Check("id 0 is loaded and closes at once", () => Facade.IsInterstitialLoaded(AdManager.NoAdId) && closed == 1);
        Check("showing id 0 succeeds", () => Facade.ShowInterstitial("x", AdManager.NoAdId) && closed == 2);
        Check("id 3 is never loaded or shown", () => !Facade.IsInterstitialLoaded(3) && !Facade.ShowInterstitial("x", 3));
        // Asking for a missing video also has an effect: the facade tells the adapter to load one.
        Check("a missing video asks for a video load", () => !Facade.IsInterstitialLoaded(AdManager.RewardedId) && spy.Calls.Contains("LoadRewardedAd"));
        // ShowBanner is left out of the search because only full-screen ads are meant here.
        Check("the adapter never showed anything", () => !spy.Calls.Any(c => c.StartsWith("Show", StringComparison.Ordinal) && c != "ShowBanner"));
        Check("no interstitial event for other ids", () => !EventNames.Any());
    }

    [Fact]
    public void TheBanner_AFailureInsideIsReportedAsFalse_AndTheUnsupportedCallsSaySo()
    {
        var spy = new SpyMediation();
        Step("build with a spy adapter", () => { BuildFacade(spy); Facade.Init(); });
        Check("shown", () => Facade.ShowBanner(0));
        spy.BannerThrows = true;
        // The spy's exception must not reach the caller; the facade turns it into false.
        Check("a throwing banner is false", () => !Facade.ShowBanner(0));
        Check("hide is true", () => Facade.HideBanner(0) && spy.Calls.Contains("HideBanner"));
        Check("sizes", () => Facade.GetBannerHeight() == 1 && Facade.GetBannerWidth() == 1 && !Facade.HideInterstitial(1));
        // These two calls throw instead of failing quietly, so callers must not rely on them.
        Assert.Throws<NotImplementedException>(() => Facade.LoadInterstitial(1, true));
        Assert.Throws<NotImplementedException>(Facade.OnBack);
    }

    [Fact]
    public void ASecondFacade_RemovesItself_AndTheFirstStaysTheInstanceUntilDestroyed()
    {
        AdManager? first = null, second = null;
        Step("two facades", () => { first = BuildFacade(); second = BuildFacade(); });
        // The second facade is removed by the end of a frame, so its state is read only after one.
        Frames(1);
        Check("the first is the instance", () => ReferenceEquals(AdManager.Instance, first));
        Check("the second is gone", () => !second!.IsAlive);
        Step("destroy the first", () => Engine.Core.Component.Destroy(first!.GameObject));
        Frames(1);
        // Instance must become null again, because callers take null to mean that there is no ad
        // service.
        Check("no instance", () => AdManager.Instance is null);
    }
}
