/*
 * Pins down when the obby course may show an interstitial and how its short ad break runs. Stage
 * stores a checkpoint, builds a course and attaches the ad gate and the break panel, which each
 * test then drives by letting time pass. The gate depends on game time and on the player's
 * checkpoint, while the panel counts real time and ends by showing an interstitial or hiding.
 * Tests that need ads start the ad service before calling Stage.
 */
using Quillon.Engine.Core;
using Quillon.Obby.Ads;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Ads;

public sealed class ObbyAdPacingTests : AdsFixture
{
    const string StageClearPlacement = "inter_stage_clear";

    ObbyManager course = null!;
    ObbyAdsManager gate = null!;
    UiTeaBreak panel = null!;

    /// <summary>A course whose player stands at a checkpoint, with the stage's ad pacing put in by its builder.</summary>
    void Stage(int playerAt, int startAdsAt)
    {
        // Stored before the course component exists, so the checkpoint is in place whenever the
        // course reads it.
        Runtime.Prefs.SetInt(ObbyManager.LastCheckpointPref, playerAt);
        Step("build the stage", () =>
        {
            course = new GameObject("Course").AddComponent(new ObbyManager { startAdsCPIndex = startAdsAt });
            (gate, panel) = ObbyAdsSetup.Attach(course);
        });
        // The tests count their seconds from here, after the new components have had a first
        // frame.
        Frames(1);
    }

    // Timeline (game seconds from the stage's first frame):
    //   0 ........ 60 | open ...... 100 jetpack | closed ...... 145 | open
    [Fact]
    public void TheGate_StaysShutForTheFirstMinute_ThenFor45SecondsAfterEachReset()
    {
        Stage(playerAt: 3, startAdsAt: 0);
        Check("through the course's hook too", () => !course.Hooks.CanShowInter());
        // The checks straddle each limit by a second: 59 and 61 around 60, then, with the reset at
        // 61 + 39 = 100 s, 144 and 146 around 145.
        Seconds(59f);
        Check("shut at 59 s", () => !gate.CanShowInter);
        Seconds(2f);
        Check("open at 61 s", () => gate.CanShowInter && course.Hooks.CanShowInter());
        Seconds(39f);
        Step("the jetpack starts at 100 s", () => gate.ResetInterTime());
        Seconds(44f);
        Check("shut at 144 s", () => !gate.CanShowInter);
        Seconds(2f);
        Check("open at 146 s", () => gate.CanShowInter);
    }

    /// <summary>
    /// The stored checkpoint must be greater than startAdsCPIndex, not equal to it: 2 against 2
    /// stays shut, 3 against 2 opens, and -1 lets even checkpoint 0 through.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, false)]
    [InlineData(3, 2, true)]
    [InlineData(0, -1, true)]
    public void TheGate_OpensOnlyPastTheCoursesStartCheckpoint(int playerAt, int startAdsAt, bool open)
    {
        Stage(playerAt, startAdsAt);
        // One second past the first delay, so that only the checkpoint rule can still keep the
        // gate shut.
        Seconds(ObbyAdsManager.FirstInterDelaySeconds + 1f);
        Check("as the checkpoints say", () => gate.CanShowInter, open);
    }

    [Fact]
    public void TheGate_CountsGameTime_SoAFrozenGameNeverOpensIt()
    {
        Stage(playerAt: 3, startAdsAt: 0);
        // A claimed scale of 0 stops game time while Seconds goes on. The 120 s that follow are
        // twice the opening minute, so a gate on real time would have opened.
        Runtime.Time.Claim("test", 0f);
        Seconds(120f);
        Check("frozen game time does not count", () => !gate.CanShowInter);
    }

    [Fact]
    public void WithNoInterstitialLoaded_DecliningTheBonusShowsNoAdBreakAtAll()
    {
        // Set before Init, so that no interstitial can already be loaded when the break is asked
        // for.
        Settings.NoInterstitialFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        Stage(playerAt: 3, startAdsAt: 0);
        Seconds(1f);
        Step("ask for the break", () => panel.ShowTeaBreak(StageClearPlacement));
        Frames(1);
        Check("no panel", () => !panel.IsShowing);
    }

    // Timeline (real seconds): 0 panel "3" | 0.5 "2" | 1.5 "1" | 2.5 interstitial | close -> panel hides
    [Fact]
    public void TheAdBreak_CountsDownOnRealTime_ThenShowsTheInterstitial_AndHidesWhenItCloses()
    {
        StartAds();
        Stage(playerAt: 3, startAdsAt: 0);
        // With game time frozen, the count can only advance on real time. The gate is still in its
        // first minute too, so ShowTeaBreak itself does not wait for it.
        Runtime.Time.Claim("test", 0f);
        Step("ask for the break", () => panel.ShowTeaBreak(StageClearPlacement));
        Frames(1);
        Check("up, showing 3", () => panel.IsShowing && panel.txtTeaBreakCountDown!.Text == "3");
        // One second of a 2.5 s break is 1 / 2.5 = 0.4 of the ring, the middle of the accepted
        // range. The digit turned to 2 at 0.5 s and changes again at 1.5 s.
        Seconds(1f);
        Check("2, the ring filling", () => panel.txtTeaBreakCountDown!.Text == "2" && panel.imgProgress!.FillAmount is > 0.35f and < 0.45f);
        // 1 + 1.6 = 2.6 s, just past the end of the count.
        Seconds(1.6f);
        Check("the interstitial is on", () => Screen.Shown.Single().Placement == StageClearPlacement
            && Runtime.Prefs.GetInt(QuillonAdManager.InterShownPref, 0) == 1);
        Check("the panel waits under it", () => panel.IsShowing);
        CloseTheAd();
        Check("hidden", () => !panel.IsShowing);
    }

    // Timeline (real seconds): 0 break asked | 0.5 another request takes the interstitial, the network
    // runs dry | 1.6 that one closes | 2.5 the count ends with nothing to show -> hidden
    [Fact]
    public void AnAdBreakWhoseInterstitialWasTakenMeanwhile_HidesWhenItsCountEnds()
    {
        StartAds();
        Stage(playerAt: 3, startAdsAt: 0);
        Step("ask for the break", () => panel.ShowTeaBreak(StageClearPlacement));
        Seconds(0.5f);
        Step("another request takes the interstitial", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        // Turned off only after the loaded interstitial is taken, so that no replacement arrives
        // before the break's count ends.
        Settings.NoInterstitialFill = true;
        Seconds(CloseAfter + 0.1f);
        CloseTheAd();
        Check("the break still counts", () => panel.IsShowing);
        // A whole break length on top of the time already spent, so the count has surely ended.
        // Shown.Count stays at 1, the other request's ad.
        Seconds(UiTeaBreak.BreakSeconds);
        Check("hidden, no second ad", () => !panel.IsShowing && Screen.Shown.Count == 1);
    }

    [Fact]
    public void AnAdBreakWhoseInterstitialFailsToShow_DoesNotStayOnScreen()
    {
        StartAds();
        Stage(playerAt: 3, startAdsAt: 0);
        Step("ask for the break", () => panel.ShowTeaBreak(StageClearPlacement));
        // Set once the break is up: the interstitial was there when asked for, and fails only at
        // the end of the count.
        Settings.FailToShow = true;
        Seconds(UiTeaBreak.BreakSeconds + 0.2f);
        Check("hidden", () => !panel.IsShowing && Screen.Shown.Count == 0);
    }
}
