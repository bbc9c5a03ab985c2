/*
 * Checks which request a closing ad pays when requests fail, overlap or follow one another. Each
 * test makes a rewarded request, ends it in some way, then shows or closes another ad and looks at
 * who was paid. Paid collects the payments of the fixture's usual request and otherPaid those of a
 * second one, so a reward going to the wrong request shows up in the wrong list.
 */
using PellumTeam.Sdk.Services.Ads;

namespace Quillon.Game.Tests.Ads;

/// <summary>A reward belongs to the request that earned it: never paid twice, never paid by another ad.</summary>
public sealed class RewardBindingTests : AdsFixture
{
    /// <summary>
    /// Callback target of the second request, kept apart from Paid.
    /// </summary>
    readonly List<int> otherPaid = [];

    /// <summary>
    /// Shows an interstitial that carries no reward. A reward still pending from an earlier request
    /// would be paid when it closes, so the tests call this last and then count the payments.
    /// </summary>
    void ShowPlainInterstitialAndClose()
    {
        Until("an interstitial is loaded", () => Network.Interstitial.IsReady, 300);
        Step("a plain interstitial", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        Frames(1);
        CloseTheAd();
    }

    [Fact]
    public void ASubstituteThatFailsToShow_PaysNothing_AndItsRewardDoesNotWaitForTheNextInterstitial()
    {
        Settings.NoVideoFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        Until("an interstitial is loaded", () => Network.Interstitial.IsReady, 120);
        // The interstitial must already be loaded: the request then chooses it as the substitute
        // and fails only when showing it.
        Settings.FailToShow = true;
        Check("the answer is nothing shown, and the player told", () =>
            AskForReward() == RewardAdStatus.NoVideoNoInterstitialReward && PopupText == QuillonAdManager.NoVideoText);
        Frames(2);
        // isBackupInter marks the interstitial as a substitute for a video. Left set after the
        // failure, it could make the next plain interstitial pay.
        Check("it failed and the flag is cleared", () => Screen.Shown.Count == 0 && !Adapter.isBackupInter);
        Settings.FailToShow = false;
        ShowPlainInterstitialAndClose();
        Check("the plain interstitial paid nobody", () => Paid.Count, 0);
    }

    [Fact]
    public void AVideoClosedEarly_IsNotPaidByALaterInterstitial()
    {
        StartAds();
        AskForReward();
        // Long enough for the ad to be closable, too short for the video to end, so no reward is
        // earned.
        Seconds(CloseAfter + 0.1f);
        CloseTheAd();
        ShowPlainInterstitialAndClose();
        Check("nobody paid", () => Paid.Count, 0);
    }

    [Fact]
    public void ARequestMadeWhileAVideoIsOpen_NeitherTakesItsRewardNorIsPaidByIt()
    {
        StartAds();
        Check("video A", () => AskForReward(), RewardAdStatus.ShowVideoReward);
        Frames(1);
        // B finds no video to use while A is open and falls back to an interstitial, which is
        // refused because A holds the screen.
        Check("request B's stand-in cannot show over A", () =>
            QuillonAdManager.ShowAdsReward(otherPaid.Add, "video_buy", true) == RewardAdStatus.NoVideoNoInterstitialReward);
        Frames(2);
        Check("only A is on screen", () => Screen.Shown.Count == 1 && !Adapter.isBackupInter);
        Seconds(VideoLength + 0.1f);
        CloseTheAd();
        Check("A is paid, B is not", () => Paid.SequenceEqual([1]) && otherPaid.Count == 0);
        ShowPlainInterstitialAndClose();
        Check("and nothing more", () => Paid.Count == 1 && otherPaid.Count == 0);
    }

    [Fact]
    public void ANewRequestAfterAVideoPaid_IsPaidOnlyForItsOwnAd()
    {
        StartAds();
        AskForReward();
        Seconds(VideoLength + 0.1f);
        CloseTheAd();
        Until("the next video is there", () => Network.RewardedVideo.IsAvailable, 120);
        Check("a second request", () => QuillonAdManager.ShowAdsReward(otherPaid.Add, "video_buy", true), RewardAdStatus.ShowVideoReward);
        // The second video is closed early on purpose: if the first request's reward were still
        // held, this close would pay it again.
        Seconds(CloseAfter + 0.1f);
        CloseTheAd();
        Check("the first was paid once, the second closed early", () => Paid.SequenceEqual([1]) && otherPaid.Count == 0);
    }
}
