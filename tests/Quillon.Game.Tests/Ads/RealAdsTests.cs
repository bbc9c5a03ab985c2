/*
 * Runs the registered game from its first scene and checks the ads through what appears on screen,
 * the reward callback and the time scale. The constructor shortens the ad delays and stores a
 * consent answer, then BootToTheCourse loads scene 0, closes the app-open card and waits for the
 * boot to go idle. Each test starts from there. The rewarded tests wait for a loaded video before
 * asking for one, since loading takes time after the boot.
 */
using PellumTeam.Sdk.Services.Ads;
using Quillon.Content;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;
using Quillon.Testing;

namespace Quillon.Game.Tests.Ads;

/// <summary>The ad service as the player meets it: started by the real boot, drawn by the game's own cards and banner.</summary>
public sealed class RealAdsTests : SceneTest
{
    public RealAdsTests() : base(new RuntimeOptions { Seed = 8, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        GameContent.Register(Runtime);
        // The waits below rest on these values: a card can be closed after 1 s and a video ends
        // after 2 s, so 1.1 s falls between the two.
        SdkServices.Of(Runtime).Settings = new SdkSettings { AnswerDelaySeconds = 0.1f, LoadDelaySeconds = 0.3f, CloseAfterSeconds = 1f, VideoSeconds = 2f };
        // Nothing in BootToTheCourse answers a consent question, so the answer has to be stored
        // before the boot.
        Runtime.Prefs.SetInt(HouseConsentForm.AnswerPref, HouseConsentForm.Allowed);
    }

    /// <summary>
    /// Looks for a canvas by name among those found in the scene, so a card counts as gone once its
    /// canvas is no longer found.
    /// </summary>
    static bool Showing(string canvasName) => Component.FindObjectsOfType<Canvas>().Any(c => c.Name == canvasName);

    void BootToTheCourse()
    {
        Step("load build index 0", () => Runtime.Scenes.LoadScene(0));
        Until("the app-open card is up", () => Showing(SponsoredCard.CanvasName), 60 * 8);
        // Esc closes the card only after CloseAfterSeconds, here 1 s; pressed earlier it would
        // leave the card up and the boot waiting.
        Seconds(1.1f);
        Step("close it", () => Tap(Key.Escape));
        Until("the start is over", () => LoadingStartManager.Instance!.State, BootState.Idle, 60 * 3);
    }

    [Fact]
    public void TheBoot_StartsTheFacade_WhoseBannerSitsAtTheBottomOfTheCourse()
    {
        BootToTheCourse();
        Check("the boot's ad service is the facade", () => ReferenceEquals(LoadingStartManager.Instance!.AdService, AdManager.Instance));
        Check("its adapter is its first child", () => AdManager.Instance!.Mediation is MediationController);
        Until("the banner is up", () => Showing(SponsoredBanner.CanvasName), 60);
    }

    [Fact]
    public void ARewardedVideo_CountsDown_ThenPaysOnceClosedWithEsc()
    {
        BootToTheCourse();
        Until("a video is there", () => SdkServices.Of(Runtime).Mediation.RewardedVideo.IsAvailable, 60);
        // A list rather than a flag, so that a second payment or a wrong amount would show.
        var paid = new List<int>();
        Check("a video", () => QuillonAdManager.ShowAdsReward(paid.Add, "video_stage_clear", true), RewardAdStatus.ShowVideoReward);
        Frames(2);
        var view = Component.FindObjectOfType<SponsoredCardView>()!;
        Check("a rewarded card, time frozen", () => view.IsRewarded && Runtime.Time.TimeScale == 0f);
        // Game time stands still under the card, so these seconds are real ones. At 1.1 s the card
        // may be closed but the 2 s video is unfinished; one second more ends it.
        Seconds(1.1f);
        Check("it may be closed, the video still runs", () => view.CanClose && !view.VideoEnded);
        Seconds(1f);
        Check("the reward is earned", () => view.VideoEnded);
        Step("close with Esc", () => Tap(Key.Escape));
        Until("the card is gone", () => !Showing(SponsoredCard.CanvasName), 30);
        Check("paid once, time runs", () => paid.SequenceEqual([1]) && Runtime.Time.TimeScale == 1f);
    }

    // Timeline: video opens (frozen) | the window is left: the pause menu opens over it | the video
    // ends and is closed under the menu (still frozen) | Resume: the game runs.
    [Fact]
    public void AVideoClosedUnderThePauseMenu_LeavesTheGameFrozenUntilResume_AndResumeLetsItRun()
    {
        // Marked before the boot, so that the first-run tutorial does not come between pressing
        // Play and the video.
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        BootToTheCourse();
        Step("press Play", () => Tap(Key.Enter));
        Until("a video is there", () => SdkServices.Of(Runtime).Mediation.RewardedVideo.IsAvailable, 60);
        var paid = new List<int>();
        Check("a video", () => QuillonAdManager.ShowAdsReward(paid.Add, "video_stage_clear", true), RewardAdStatus.ShowVideoReward);
        Frames(2);
        var view = Component.FindObjectOfType<SponsoredCardView>()!;
        Check("frozen under the video", () => Runtime.Time.TimeScale, 0f);

        // Losing the window opens the pause menu, and coming back does not close it, so the menu
        // and the video now both hold the game still.
        Step("leave the window", () => Runtime.SetPaused(true));
        Step("come back", () => Runtime.SetPaused(false));
        Frames(1);
        var menu = Quillon.Obby.Course.ObbyManager.Instance!.UIControl!.pauseMenu!;
        Check("the pause menu opened", () => menu.IsPaused);

        Until("the reward is earned", () => view.VideoEnded, 60 * 3);
        Step("close the video", () => Tap(Key.Escape));
        Until("the card is gone", () => !Showing(SponsoredCard.CanvasName), 30);
        // The video is gone, so the zero scale now comes from the menu alone: closing the card
        // must give up its own freeze without lifting the menu's. The reward is paid without
        // waiting for Resume.
        Check("paid once, still frozen under the menu", () => paid.SequenceEqual([1]) && menu.IsPaused && Runtime.Time.TimeScale == 0f);

        Step("resume", () => menu.resumeButton!.Press());
        Frames(1);
        // Game time is compared as well as the scale, to show that the clock really advances after
        // Resume.
        double resumedAt = Runtime.Time.Time;
        Seconds(0.5f);
        Check("the game runs", () => !menu.IsPaused && Runtime.Time.TimeScale == 1f && Runtime.Time.Time > resumedAt);
    }

    [Fact]
    public void TheShieldKey_WithNoChargeAndAVideoThatFailsToShow_TellsThePlayerNoVideo()
    {
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        BootToTheCourse();
        Step("press Play", () => Tap(Key.Enter));
        Until("a video is there", () => SdkServices.Of(Runtime).Mediation.RewardedVideo.IsAvailable, 60);
        // Set after the video has loaded, so the request finds one ready and fails at showing it,
        // not for want of a video.
        SdkServices.Of(Runtime).Settings.FailToShow = true;
        Step("the shield, with no charge", () => Tap(Key.Digit1));
        Step("watch, in the offer the key opened", () => Tap(Key.Enter));
        // The pattern also covers a pop-up that was never made: a null Instance fails the check
        // instead of throwing.
        Check("the pop-up says so", () => PopupDialogCanvas.Instance is { IsShow: true } p && p.Text == QuillonAdManager.NoVideoText);
        Check("no card, time runs", () => !Showing(SponsoredCard.CanvasName) && Runtime.Time.TimeScale == 1f);
    }
}
