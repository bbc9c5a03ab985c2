/*
 * Builds a house mediation network on scripted screens and records its interstitial, video, banner
 * and impression events as lines of text. Derived tests call Start, act on Sdk, step time with
 * Seconds or Host.Step, and compare Journal with the lines they expect. The same Journal serves
 * the different ad kinds, so it also shows the order of events between them.
 */
using Quillon.Engine.Sdk;
using Quillon.Testing;

namespace Quillon.Engine.Tests.Sdk;

/// <summary>The house mediation network with hand-closed screens, and a journal of the events it raises.</summary>
public abstract class HouseMediationFixture : SdkFixture
{
    /// <summary>
    /// The base constructor has already made the host and its services, and the property
    /// initialisers have made the presenters and the journal, so they can be used here. Handlers
    /// are attached before a test can call Init, so no event is missed.
    /// </summary>
    protected HouseMediationFixture()
    {
        Settings.VideoSeconds = VideoLength;
        Sdk = new HouseMediation(Services, Screen, Banner);
        var i = Sdk.Interstitial;
        i.Ready += () => Journal.Add("inter ready");
        i.LoadFailed += e => Journal.Add($"inter load failed {e.Code}");
        i.Opened += () => Journal.Add("inter opened");
        i.ShowSucceeded += () => Journal.Add("inter shown");
        i.ShowFailed += e => Journal.Add($"inter show failed {e.Code}");
        i.Closed += () => Journal.Add("inter closed");
        var v = Sdk.RewardedVideo;
        v.AvailabilityChanged += a => Journal.Add($"video available {a}");
        v.Opened += () => Journal.Add("video opened");
        v.Started += () => Journal.Add("video started");
        v.Ended += () => Journal.Add("video ended");
        v.Rewarded += p => Journal.Add($"video rewarded {p.Name} {p.RewardAmount}");
        v.ShowFailed += e => Journal.Add($"video show failed {e.Code}");
        v.Closed += () => Journal.Add("video closed");
        var b = Sdk.Banner;
        b.Loaded += () => Journal.Add("banner loaded");
        b.LoadFailed += e => Journal.Add($"banner load failed {e.Code}");
        b.Clicked += () => Journal.Add("banner clicked");
        Sdk.ImpressionDataReady += d => Journal.Add($"impression {d.InstanceName} {d.Placement}");
        Sdk.Initialized += () => Journal.Add("initialised");
    }

    protected const float VideoLength = 2f;
    protected const string Key = "0123456ab";

    protected HouseMediation Sdk { get; }
    protected ScriptedAdPresenter Screen { get; } = new();
    protected ScriptedBannerPresenter Banner { get; } = new();
    protected List<string> Journal { get; } = [];

    /// <summary>Off: the network is started without rewarded videos, so their loads stay out of the journal.</summary>
    protected virtual bool ServesVideos => true;

    /// <summary>
    /// Steps 0.15 s, past the 0.1 s start-up answer but short of the 0.5 s load delay, so a video
    /// the network loads by itself is still pending on return. Clearing the journal drops
    /// "initialised", letting tests compare from an empty list.
    /// </summary>
    protected void Start(bool clientSide = true)
    {
        Sdk.SetClientSideCallbacks(clientSide);
        if (ServesVideos) Sdk.Init(Key, MediationAdFormat.RewardedVideo, MediationAdFormat.Interstitial, MediationAdFormat.Banner);
        else Sdk.Init(Key, MediationAdFormat.Interstitial, MediationAdFormat.Banner);
        Seconds(AnswerDelay + 0.05f);
        Assert.True(Sdk.IsInitialized);
        Journal.Clear();
    }

    /// <summary>
    /// Waits 0.55 s for the outcome but does not check it, so tests of failing loads can use it
    /// too.
    /// </summary>
    protected void LoadInterstitial()
    {
        Sdk.Interstitial.Load();
        Seconds(LoadDelay + 0.05f);
    }
}
