/*
 * Follows a single rewarded request to each of its outcomes: a video, an interstitial in its
 * place, nothing to show, or no network. The fixture's settings decide what the ad network can
 * deliver, and the tests compare the returned status, the pop-up text, the logged events and the
 * payments. A video pays after it closes and only if it reached its end, while a substitute
 * interstitial pays on closing. Settings changed before Init shape the first loads; those changed
 * later affect only what follows.
 */
using PellumTeam.Sdk.Services.Ads;

namespace Quillon.Game.Tests.Ads;

public sealed class RewardedRequestTests : AdsFixture
{
    [Fact]
    public void AVideoWatchedToTheEnd_PaysOneOnceAfterItCloses_AndLogsTheWatchAndThePlacement()
    {
        StartAds();
        Check("the answer is a video", () => AskForReward(), RewardAdStatus.ShowVideoReward);
        Frames(1);
        Check("the screen shows a rewarded video", () => Screen.Shown.Single().IsRewarded && Screen.Shown[0].Placement == VideoPlacement);
        // The video has ended here but its screen is still up: earning the reward and paying it
        // are separate moments, and payment waits for the close.
        Seconds(VideoLength + 0.1f);
        Check("nothing is paid while it is still open", () => Paid.Count, 0);
        CloseTheAd();
        Check("paid 1 once", () => Paid.SequenceEqual([1]));
        // Two events in this order: the watch, with the placement as its one parameter, then an
        // event named after the placement itself.
        Check("the watch and the placement are logged", () =>
            EventNames.SequenceEqual([MonetizeEvents.WatchVideo, VideoPlacement]) &&
            RequestEvents.First().Parameters.Single() == new Engine.Sdk.AnalyticsParameter(MonetizeEvents.WatchVideoParameter, VideoPlacement));
        Seconds(5f);
        Check("and never again", () => Paid.Count, 1);
    }

    [Fact]
    public void AVideoClosedBeforeItsEnd_PaysNothing()
    {
        StartAds();
        AskForReward();
        Seconds(CloseAfter + 0.1f);
        CloseTheAd();
        // Waits past the moment the video would have ended, so that a payment arriving late would
        // be caught.
        Seconds(VideoLength + 1f);
        Check("no callback", () => Paid.Count, 0);
        Check("no watch event", () => !EventNames.Contains(MonetizeEvents.WatchVideo));
    }

    [Fact]
    public void WithNoVideoButAnInterstitial_TheInterstitialStandsIn_AndPaysOneOnClose_WithNoWatchEvent()
    {
        // Only videos are withheld; interstitials still load, which is what sends the request to
        // the substitute.
        Settings.NoVideoFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        Until("an interstitial is loaded", () => Network.Interstitial.IsReady, 120);
        Check("the answer is the substitute", () => AskForReward(), RewardAdStatus.ShowInterstitialReward);
        Frames(1);
        Check("an interstitial is on screen", () => Screen.Shown.Single().Format, Engine.Sdk.HouseMediation.InterstitialFormat);
        CloseTheAd();
        Check("paid 1", () => Paid.SequenceEqual([1]));
        // The missing video is logged when the request falls back. The substitute's own close adds
        // no watch event although it pays.
        Check("only the missing video is logged", () => EventNames.SequenceEqual([MonetizeEvents.NoReward]));
        Check("no pop-up", () => PopupText is null);
    }

    [Fact]
    public void WithNeitherReady_NothingShows_ThreeEventsInOrder_AndNoVideoPops()
    {
        Settings.NoFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        Seconds(1f);
        Check("the answer is nothing", () => AskForReward(), RewardAdStatus.NoVideoNoInterstitialReward);
        // The order follows the request: no video, then no interstitial, then the combined event
        // for both.
        Check("the events", () => EventNames.SequenceEqual(
            [MonetizeEvents.NoReward, MonetizeEvents.NoInterstitial, MonetizeEvents.NoRewardNoInterstitial]));
        Check("the pop-up says so", () => PopupText, QuillonAdManager.NoVideoText);
        Frames(2);
        Check("no screen", () => Screen.Shown.Count == 0 && Paid.Count == 0);
    }

    [Fact]
    public void AVideoThatFailsToShow_AnswersNothingShown_PopsNoVideo_AndPaysNothing()
    {
        StartAds();
        // Set after StartAds, so a video is loaded and the request fails at showing it. The answer
        // and the pop-up are the same as when nothing was loaded.
        Settings.FailToShow = true;
        Check("the answer is nothing shown", () => AskForReward(), RewardAdStatus.NoVideoNoInterstitialReward);
        Check("the pop-up says so", () => PopupText, QuillonAdManager.NoVideoText);
        Frames(2);
        Check("no screen", () => Screen.Shown.Count, 0);
        Settings.FailToShow = false;
        Until("the next interstitial is loaded", () => Network.Interstitial.IsReady, 120);
        // If the failed request's callback were still pending, closing this unrelated interstitial
        // would pay it.
        Step("it is shown for itself", () => QuillonAdManager.ShowInterstitial(InterPlacement));
        Frames(1);
        CloseTheAd();
        Check("the failed request is never paid", () => Paid.Count, 0);
    }

    [Fact]
    public void NothingReady_TheInterstitialLoadAskedOnTheWay_ServesTheNextRequest()
    {
        Settings.NoVideoFill = true;
        Settings.NoInterstitialFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        Seconds(1f);
        // By now the loads begun at the start have come back empty. Filling is allowed again
        // before the request, so the load it asks for on the way succeeds after LoadDelay and
        // serves the second request.
        Settings.NoInterstitialFill = false;
        Check("the first request finds nothing", () => AskForReward(), RewardAdStatus.NoVideoNoInterstitialReward);
        Seconds(LoadDelay + 0.1f);
        Check("the next one gets the substitute", () => AskForReward(), RewardAdStatus.ShowInterstitialReward);
    }

    [Fact]
    public void Offline_AnswersNoInternet_PopsNoInternet_LogsTwoEvents_AndNeverAsksTheAdapter()
    {
        var spy = new SpyMediation();
        Step("build with a spy adapter", () => { BuildFacade(spy); Facade.Init(); });
        // Switched off after Init, so the spy has recorded its start and anything further would
        // come from the request.
        Settings.NoNetwork = true;
        Check("the answer", () => AskForReward(), RewardAdStatus.NoInternet);
        Check("the pop-up", () => PopupText, QuillonAdManager.NoInternetText);
        Check("the events", () => EventNames.SequenceEqual([MonetizeEvents.RewardNoInternet, MonetizeEvents.InterstitialNoInternet]));
        // Not even the readiness queries are recorded, so the network is checked before the
        // adapter is asked. The two events show that the video and the interstitial step each
        // report the missing network.
        Check("the adapter was only started", () => spy.Calls.SequenceEqual(["Init"]));
    }

    [Fact]
    public void WithoutAutoLog_NothingIsLogged_ButTheAnswerIsTheSame()
    {
        Settings.NoFill = true;
        Step("build and start", () => { BuildFacade(); Facade.Init(); });
        // Called on the facade with isAutoLog false; the same conditions with logging on give
        // three events when nothing is ready and two when offline.
        Check("nothing ready", () => Facade.ShowAdsReward(Paid.Add, VideoPlacement, isAutoLog: false), RewardAdStatus.NoVideoNoInterstitialReward);
        Settings.NoNetwork = true;
        Check("offline", () => Facade.ShowAdsReward(Paid.Add, VideoPlacement, isAutoLog: false), RewardAdStatus.NoInternet);
        Check("no events", () => !EventNames.Any());
    }

    [Fact]
    public void AVideoWithNoCallback_PaysNobody_AndLogsNothing()
    {
        StartAds();
        // The video is shown and runs to its end even with a null callback. Logging is on, yet no
        // watch is recorded, so the watch event depends on there being somebody to pay.
        Check("a video", () => Facade.ShowAdsReward(null, VideoPlacement, true), RewardAdStatus.ShowVideoReward);
        Seconds(VideoLength + 0.1f);
        CloseTheAd();
        Check("nothing logged", () => !EventNames.Any());
    }
}
