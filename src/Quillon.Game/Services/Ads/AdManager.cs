using PellumTeam.Sdk.Services.Interfaces;
using PellumTeam.Sdk.Services.Manager;
using Quillon.App.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;

namespace PellumTeam.Sdk.Services.Ads;

/// <summary>
/// The one ad service of the application. It decides between a rewarded video and an interstitial
/// shown in its place, logs what could not be served, and leaves the showing, and the pausing of
/// game time, to the mediation adapter on its first child. The first facade created persists and
/// is the registry's ads service; a later one removes itself.
/// </summary>
public sealed partial class AdManager : Component, IAdsManager, IBootAdService
{
    public const int NoAdId = 0;
    public const int InterstitialId = 1;
    public const int RewardedId = 2;

    static readonly HostStatic<AdManager?> _instance = new();

    public Action? onLoaded;
    public Action<string>? onFailedToLoad;
    public Action? onOpening;
    public Action? onClosed;
    public Action? onLeavingApplication;
    public Action<int>? onGetReward;

    public static AdManager? Instance => _instance.Value.Exists() ? _instance.Value : null;

    public IMediationManager? Mediation { get; private set; }

    protected override void Awake()
    {
        // A second facade leaves here, before it can register itself or take over the static
        // instance.
        if (Instance is { } first && !ReferenceEquals(first, this))
        {
            Destroy(GameObject);
            return;
        }
        SdkManager.Instance.RegisterService(ServiceType.ADVERTISEMENT, this);
        _instance.Value = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        SdkManager.Instance.UnregisterService(ServiceType.ADVERTISEMENT, this);
        // A twin's destruction must not clear the reference to the live facade, so only the
        // current holder resets it.
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    /// <summary>Once per process; a twin that is removing itself hands the call to the live facade.</summary>
    public void Init()
    {
        if (Instance is { } live && !ReferenceEquals(live, this))
        {
            live.Init();
            return;
        }
        // A found adapter marks initialisation as done, so repeated calls do nothing; when none
        // was found, the next call searches again.
        if (Mediation is not null) return;
        Mediation = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<IMediationManager>() : null;
        if (Mediation is null) Log.Error("Ad service: no mediation adapter on the first child; no ads will show");
        Mediation?.Init();
    }

    public RewardAdStatus ShowAdsReward(Action<int>? OnRewarded, string placement, bool isAutoLog)
    {
        if (!SdkServices.Of(Runtime).IsInternetReachable)
        {
            if (isAutoLog)
            {
                MonetizeEvents.LogByName(MonetizeEvents.RewardNoInternet);
                MonetizeEvents.LogByName(MonetizeEvents.InterstitialNoInternet);
            }
            return RewardAdStatus.NoInternet;
        }

        RewardAdStatus status;
        int id;
        Action<int> handler;
        if (IsReady())
        {
            status = RewardAdStatus.ShowVideoReward;
            id = RewardedId;
            handler = x =>
            {
                if (OnRewarded is null) return;
                MonetizeEvents.LogWatchVideo(placement);
                MonetizeEvents.LogByName(placement);
                OnRewarded(x);
            };
        }
        else
        {
            if (isAutoLog) MonetizeEvents.LogByName(MonetizeEvents.NoReward);
            if (Mediation is not { } mediation || !mediation.IsLoadInterstitial())
            {
                if (isAutoLog)
                {
                    MonetizeEvents.LogByName(MonetizeEvents.NoInterstitial);
                    MonetizeEvents.LogByName(MonetizeEvents.NoRewardNoInterstitial);
                }
                return RewardAdStatus.NoVideoNoInterstitialReward;
            }
            mediation.SetBackupInter();
            status = RewardAdStatus.ShowInterstitialReward;
            id = InterstitialId;
            handler = x => OnRewarded?.Invoke(x);
        }
        // An ad that was ready but could not go on screen pays nothing: the player hears that there
        // was no video, as when none was ready.
        return ShowInterstitial(placement, id, null, null, null, handler) ? status : RewardAdStatus.NoVideoNoInterstitialReward;
    }

    /// <summary>True when the ad went on screen (id 0: at once, showing nothing).</summary>
    public bool ShowInterstitial(string placement, int id)
    {
        if (!IsInterstitialLoaded(id))
        {
            if (id == InterstitialId) MonetizeEvents.LogByName(MonetizeEvents.NoInterstitial);
            return false;
        }
        return id switch
        {
            RewardedId => Mediation!.ShowRewardedAd(placement),
            InterstitialId => Mediation!.ShowInterstitial(placement),
            _ => true,
        };
    }

    public bool ShowInterstitial(string placement, int id, Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward)
    {
        // Listeners go in before the show call because the adapter copies the reward callback
        // while showing. All four are overwritten, so a null argument drops the listener of an
        // earlier request.
        AdsService.RegisterInterstitialListener(onOpened, onClosed, onLeavingApplication, onGetReward);
        return ShowInterstitial(placement, id);
    }

    public void RegisterInterstitialListener(Action? onOpened, Action? onClosed, Action? onLeavingApplication, Action<int>? onGetReward)
    {
        onOpening = onOpened;
        this.onClosed = onClosed;
        this.onLeavingApplication = onLeavingApplication;
        this.onGetReward = onGetReward;
    }

    public bool IsInterstitialLoaded(int id)
    {
        switch (id)
        {
            // Asking for no ad counts as an ad that closed at once: the close listener runs inside
            // this check, and the caller carries on.
            case NoAdId:
                onClosed?.Invoke();
                return true;
            case InterstitialId:
                if (Mediation?.IsLoadInterstitial() == true) return true;
                Mediation?.LoadInterstitial();
                return false;
            case RewardedId:
                // A miss also asks the adapter for a load, so the query has a side effect and a
                // later call may succeed.
                if (Mediation?.IsLoadRewardedAd() == true) return true;
                Mediation?.LoadRewardedAd();
                return false;
            default:
                return false;
        }
    }

    public bool IsReady()
    {
        if (Mediation?.IsLoadRewardedAd() == true) return true;
        // With no video available, an interstitial is requested, since that is what ShowAdsReward
        // falls back on next.
        Mediation?.LoadInterstitial();
        return false;
    }

    // The ads service the registry hands out is this facade.
    IAdsManager AdsService => this;
}
