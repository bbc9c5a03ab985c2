/*
 * Runs the boot scene from load to fade-out and checks the order of its stages: consent, start-up
 * of the ad services, the bar's run to 90 %, the app-open ad and the fade into the first scene.
 * Each test sets the stored answers and service settings before calling Boot, because the boot
 * acts on them as soon as it loads. Progress is then read from the manager's state, the log lines
 * and the counters of the scripted services. Waits are capped in frames, while durations are
 * measured in game time.
 */
using Quillon.App.Prompts;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Services;

namespace Quillon.Game.Tests.Boot;

public sealed class BootFlowTests : BootFixture
{
    [Fact]
    public void AFirstStart_HoldsTheBarUntilTheFormIsAnswered_ThenRunsIt_ShowsTheAd_AndFadesIntoTheFirstScene()
    {
        Boot();
        Until("the consent form is up", () => Consent.IsOpen, 60);
        // Far longer than the scene needs to load, so a bar that is still at its start is held by
        // the open form and not by loading.
        Seconds(3f);
        Check("the first scene loaded under the overlay", () => Runtime.Scenes.ActiveScene.Name == StubScene && !OverlayGone);
        Check("the bar has not moved", () => Fill == LoadingOverlay.StartFill && Manager.State == BootState.WaitingForConsent);
        Check("nothing started yet", () => !Logged(LoadingStartManager.InitLine) && AdService.Inits == 0);

        Step("allow", () => Consent.Answer(true));
        Until("init", () => Logged(LoadingStartManager.InitLine), 10);
        // Taken as soon as init is logged, because the bar's running time counts from there and
        // not from the boot.
        double start = Runtime.Time.Time;
        Check("the ad service started once", () => AdService.Inits, 1);
        Until("the bar reaches 90 %", () => Manager.State, BootState.WaitingForScene, 400);
        Assert.InRange(Runtime.Time.Time - start, BootScene.TimeLoading - 0.05, BootScene.TimeLoading + 0.05);
        Assert.Equal(LoadingStartManager.BarTarget, Fill, 4);

        Until("the app-open ad shows", () => AdScreen.IsOpen, 5);
        Seconds(2f);
        // Full alpha shows that the fade has not begun: it waits for the ad to close, however long
        // the player leaves it open.
        Check("the overlay waits under the ad", () => !OverlayGone && Alpha == 1f);
        Step("close the ad", () => AdScreen.Close());
        Until("the overlay is gone", () => OverlayGone, 60);
        Check("the manager stays, persistent and idle", () =>
            Manager.State == BootState.Idle && Manager.GameObject.Scene == Runtime.Scenes.PersistentScene);
    }

    [Fact]
    public void WithTheFormAnsweredBefore_InitRunsOnTheFrameTheUpdateAnswers_AndNoFormShows()
    {
        AnsweredBefore(allowed: true);
        int answeredFrame = -1;
        var house = SdkServices.Of(Runtime).Consent;
        // The wrapper has to be in place before Boot, which makes the consent request it listens
        // to.
        SdkServices.Of(Runtime).Consent = new WatchedConsent(house, () => answeredFrame = Runtime.FrameCount);
        Boot();
        Until("init", () => Logged(LoadingStartManager.InitLine), 60);
        // Equal frame numbers show that init follows the answer directly, with no frame spent
        // waiting in between.
        Assert.Equal(answeredFrame, LineFrame(LoadingStartManager.InitLine));
        Assert.Equal(0, Consent.Presented);
    }

    /// <summary>
    /// Consent can fail at two stages: when its information is requested, or when the form itself
    /// is to be shown.
    /// </summary>
    public enum ConsentFailure { InformationUpdate, Form }

    // A first start that cannot settle consent waits on the privacy pop-up (PrivacyPopupTests); a
    // player who answered it on an earlier start goes on at once.
    [Theory]
    [InlineData(ConsentFailure.InformationUpdate, "Consent information update failed")]
    [InlineData(ConsentFailure.Form, "Consent form failed")]
    public void AConsentThatCannotBeSettled_WithThePrivacyQuestionAnsweredBefore_StartsAtOnce_AndIsLogged(ConsentFailure failure, string line)
    {
        // Stored before the boot, this answer keeps the privacy pop-up from opening; without it
        // the start would wait there for the player.
        PrivacyConsent.Store(Runtime, agreed: true);
        if (failure == ConsentFailure.InformationUpdate) Settings.NoNetwork = true;
        else Settings.ConsentFormFails = true;
        Boot();
        Until("init", () => Logged(LoadingStartManager.InitLine), 60);
        Check("no privacy pop-up", () => Component.FindObjectOfType<PopupGDPR>() is null && !Logged(LoadingStartManager.PrivacyLine));
        Check("the ad service started once", () => AdService.Inits, 1);
        // Init is known to be logged by now, so its index is valid. A missing error line gives -1,
        // which fails either comparison below.
        int init = LineIndex(LoadingStartManager.InitLine);
        int error = LineIndex(line);
        // The update's error is logged once the start it let through has begun; the form's before.
        if (failure == ConsentFailure.InformationUpdate) Assert.True(error > init, $"the error ({error}) comes after init ({init})");
        else Assert.True(error >= 0 && error < init, $"the error ({error}) comes before init ({init})");
    }

    [Fact]
    public void AdsNotAllowed_TheStartStillEndsInTheFirstScene_WithoutAnyAdOrAdService()
    {
        Boot();
        Until("the consent form is up", () => Consent.IsOpen, 60);
        // Declining skips init altogether, yet the bar and the fade must still run to their end,
        // so the wait is long enough for both.
        Step("don't allow", () => Consent.Answer(false));
        Until("the overlay is gone", () => OverlayGone, 500);
        Check("in the first scene", () => Runtime.Scenes.ActiveScene.Name == StubScene && Manager.State == BootState.Idle);
        Check("no init", () => !Logged(LoadingStartManager.InitLine) && Logged(LoadingStartManager.NoAdsLine));
        Check("no ad service, no app-open service", () => AdService.Inits == 0 && !AppOpen.IsInitialized && AppOpen.LoadRequestCount == 0);

        // Returning to the app normally asks for an app-open ad, so this is a second way in which
        // a declined player could get one.
        AppGoesAwayAndComesBack();
        Check("coming back asks for no ad either", () => AppOpen.LoadRequestCount == 0 && AdScreen.Shown.Count == 0);
    }

    [Fact]
    public void WhenTheSceneIsReadyFirst_TheFadeBeginsHalfASecondAfterTheBarReaches90()
    {
        // Timeline (game time from init): 0 the bar starts; 5.0 it reaches 90 % and the fade routine
        // asks for an ad (none: no fill); 5.5 the overlay starts fading; 5.7 it is gone.
        Settings.NoFill = true;
        AnsweredBefore(allowed: true);
        Boot();
        Until("the bar reaches 90 %", () => Manager.State, BootState.WaitingForScene, 400);
        // With the scene already loaded, the half second measured next is the fade's own delay and
        // not time spent on loading.
        Check("the scene was ready long before", () => Manager.loadSceneAsync!.IsDone);
        double reached = Runtime.Time.Time;
        // Stops 0.05 s short of the delay, to catch a fade that starts early.
        Seconds(0.45f);
        Check("still opaque just before half a second", () => Alpha, 1f);
        Until("the fade begins", () => Alpha < 1f, 30);
        // The upper limit adds two and a half frames at 60 a second, about 0.04 s, since a change
        // is only seen on a frame boundary.
        Assert.InRange(Runtime.Time.Time - reached, 0.5, 0.5 + 2.5 / 60);
        Until("the overlay is gone", () => OverlayGone, 30);
        // Half a second of delay and 0.2 s of fading make 0.7 s, with one more frame of slack than
        // before for the overlay's removal.
        Assert.InRange(Runtime.Time.Time - reached, 0.7, 0.7 + 3.5 / 60);
        Assert.Equal(1f, Manager.imgLoading.Exists() ? Fill : 1f);
    }

    [Fact]
    public void ComingBackWhileTheOverlayIsUp_ShowsNoAd()
    {
        AnsweredBefore(allowed: true);
        Boot();
        Until("an ad is held", () => Ads.IsAdAvailable, 120);
        // Counted once an ad is held, so that any further request can only come from the return to
        // the foreground.
        int loads = AppOpen.LoadRequestCount;
        AppGoesAwayAndComesBack();
        Check("the state change was heard", () => Logged(LoadingStartManager.AppStateLine + "Foreground"));
        Check("no ad and no new load", () => AdScreen.Shown.Count == 0 && AppOpen.LoadRequestCount == loads && !OverlayGone);
    }

    [Fact]
    public void ComingBackAfterTheOverlayIsGone_WithNoAdHeld_AsksForOne_AndShowsNothing()
    {
        // With no fill every load comes back empty, so no ad is held when the app returns.
        Settings.NoFill = true;
        AnsweredBefore(allowed: true);
        Boot();
        Until("the overlay is gone", () => OverlayGone, 500);
        int loads = AppOpen.LoadRequestCount;
        AppGoesAwayAndComesBack();
        // The return makes one request. Nothing can be shown from it, as the load has no ad to
        // give.
        Assert.Equal(loads + 1, AppOpen.LoadRequestCount);
        Assert.Empty(AdScreen.Shown);
    }

    [Fact]
    public void ComingBackAfterTheOverlayIsGone_WithAnAdHeld_ShowsIt()
    {
        Settings.FailToShow = true; // the fade's own show fails, and a fresh ad is loaded behind it
        AnsweredBefore(allowed: true);
        Boot();
        Until("the overlay is gone", () => OverlayGone, 500);
        Until("a fresh ad is held", () => Ads.IsAdAvailable, 60);
        // Must be off before the app returns, or this show would fail like the one during the
        // fade.
        Settings.FailToShow = false;
        AppGoesAwayAndComesBack();
        // The failed show never reached the screen, so the only entry is the ad shown on the
        // return.
        Assert.Single(AdScreen.Shown);
        Assert.True(AdScreen.IsOpen);
    }

    [Fact]
    public void InitAskedAgain_StartsNothingTwice()
    {
        AnsweredBefore(allowed: true);
        Boot();
        Until("init", () => Logged(LoadingStartManager.InitLine), 60);
        // Half a second at 60 frames a second outlasts the 0.3 s ad load, so the first start has
        // settled before its requests are counted.
        Frames(30);
        int loads = AppOpen.LoadRequestCount;
        // A direct second call, which must neither start the ad service again nor request another
        // ad.
        Step("init again", () => Manager.Init());
        Frames(30);
        Assert.Equal(1, AdService.Inits);
        Assert.Equal(loads, AppOpen.LoadRequestCount);
    }

    [Fact]
    public void TheBoot_RegistersItsInstance_AndSwitchesThePlayersLogOff()
    {
        Boot();
        Assert.NotNull(LoadingStartManager.Instance);
        Assert.Same(Ads, Manager.appOpenAdManager);
        Assert.True(Runtime.Log.Enabled); // kept on by the developer flag the fixture sets
        // The boot has already asked for the log to be off, and KeepOn only masks that; dropping
        // it lets the off state show.
        Runtime.Log.KeepOn = false;
        Assert.False(Runtime.Log.Enabled);
        Assert.True(Logged(LoadingStartManager.LoadMasterLevelLine));
        Assert.True(SdkServices.Of(Runtime).AppOpenAds.RaiseAdEventsOnMainThread);
    }

    /// <summary>Passes every call through, and notes when the information update answers.</summary>
    sealed class WatchedConsent(IConsentForm inner, Action answered) : IConsentForm
    {
        public ConsentStatus Status => inner.Status;
        public bool CanRequestAds => inner.CanRequestAds;

        public void RequestConsentInfoUpdate(ConsentRequest request, Action<ConsentError?> onUpdated) =>
            inner.RequestConsentInfoUpdate(request, e =>
            {
                // Noted before the answer is passed on, because the boot goes on to init inside
                // that callback.
                answered();
                onUpdated(e);
            });

        public void LoadAndShowConsentFormIfRequired(Action<ConsentError?> onDismissed) => inner.LoadAndShowConsentFormIfRequired(onDismissed);
    }
}
