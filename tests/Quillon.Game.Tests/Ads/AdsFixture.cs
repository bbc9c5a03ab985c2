using PellumTeam.Sdk.Services.Ads;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Testing;

namespace Quillon.Game.Tests.Ads;

/// <summary>
/// The ad service as the boot scene builds it (the facade with the adapter as its first child) over
/// the house network answering quickly: start-up in 0.1 s, loads in 0.3 s, a close button after
/// 1 s and rewarded videos of 2 s, on screens the test closes by hand. <see cref="StartAds"/> starts
/// it and waits until an interstitial and a rewarded video are both loaded.
/// </summary>
public abstract class AdsFixture : SceneTest
{
    protected const float AnswerDelay = 0.1f;
    protected const float LoadDelay = 0.3f;
    protected const float CloseAfter = 1f;
    protected const float VideoLength = 2f;
    protected const string VideoPlacement = "video_revive";
    protected const string InterPlacement = "inter_revive";

    protected AdsFixture() : base(new RuntimeOptions { Seed = 3, RethrowExceptions = true, LogOutput = TextWriter.Null })
    {
        Services.Settings = Settings;
        Network = new HouseMediation(Services, Screen, Banner);
        Services.Mediation = Network;
        MessagePopup.Register(Runtime);
        // The analytics gateway drops events until it is up, as it is in the game.
        new GameObject("Game Service").AddComponent(new Quillon.Services.GameService()).InitializeServices();
    }

    protected SdkSettings Settings { get; } = new()
    {
        AnswerDelaySeconds = AnswerDelay, LoadDelaySeconds = LoadDelay, CloseAfterSeconds = CloseAfter, VideoSeconds = VideoLength,
    };

    protected SdkServices Services => SdkServices.Of(Runtime);
    protected HouseMediation Network { get; }
    protected ScriptedAdPresenter Screen { get; } = new() { OneAtATime = true };
    protected RecordingBanner Banner { get; } = new();
    protected AdManager Facade => AdManager.Instance!;
    protected MediationController Adapter => (MediationController)Facade.Mediation!;
    protected List<int> Paid { get; } = [];

    /// <summary>The events of requests, leaving out the revenue of each impression.</summary>
    protected IEnumerable<string> EventNames => RequestEvents.Select(e => e.Name);

    protected IEnumerable<AnalyticsEvent> RequestEvents =>
        Services.Analytics.Recent.Where(e => !e.Name.StartsWith(MediationController.ImpressionEventPrefix, StringComparison.Ordinal));

    protected IEnumerable<AnalyticsEvent> ImpressionEvents =>
        Services.Analytics.Recent.Where(e => e.Name.StartsWith(MediationController.ImpressionEventPrefix, StringComparison.Ordinal));

    /// <summary>Builds the facade and its adapter as the boot scene does; nothing is started yet.</summary>
    protected static AdManager BuildFacade(Component? adapter = null)
    {
        var ads = new GameObject(BootScene.AdsObjectName);
        var child = new GameObject(BootScene.MediationObjectName);
        child.Transform.SetParent(ads.Transform, false);
        child.AddComponent(adapter ?? new MediationController());
        return ads.AddComponent(new AdManager());
    }

    protected void StartAds()
    {
        Step("build the ad service", () => BuildFacade());
        Step("the boot initialises it", () => Facade.Init());
        Until("an interstitial is loaded", () => Network.Interstitial.IsReady, 120);
        Until("a rewarded video is available", () => Network.RewardedVideo.IsAvailable, 120);
    }

    protected RewardAdStatus AskForReward(string placement = VideoPlacement) =>
        QuillonAdManager.ShowAdsReward(Paid.Add, placement, isAutoLog: true);

    protected void CloseTheAd()
    {
        Step("the player closes the ad", Screen.Close);
        Frames(1);
    }

    protected string? PopupText => PopupDialogCanvas.Instantiated && PopupDialogCanvas.Instance is { IsShow: true } p ? p.Text : null;
}

public sealed class RecordingBanner : IBannerPresenter
{
    public List<(HouseAdCreative Creative, BannerPosition Position)> Shown { get; } = [];
    public bool IsShowing { get; private set; }

    public void Show(HouseAdCreative creative, BannerPosition position, Action clicked)
    {
        Shown.Add((creative, position));
        IsShowing = true;
    }

    public void Hide() => IsShowing = false;
}
