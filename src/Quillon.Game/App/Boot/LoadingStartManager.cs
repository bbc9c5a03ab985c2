using Quillon.App;
using Quillon.App.Boot;
using Quillon.App.Prompts;
using Quillon.Engine.Core;
using Quillon.Engine.Sdk;
using Quillon.Engine.UI;
using Quillon.Services;

namespace Quillon;

/// <summary>
/// The start of the application. On its first frame it starts loading the first playable scene in
/// the background, settles the consent question, then starts the ad services, runs the loading bar
/// and fades the loading overlay once the scene is there. When the consent form cannot settle the
/// question (it fails, or its information cannot be updated), the game's own privacy pop-up asks
/// once, and the start goes on when it is answered. It lives on a persistent object for the
/// rest of the process and shows an app-open ad whenever the application comes back to the
/// foreground after the overlay is gone.
/// </summary>
public sealed partial class LoadingStartManager : Component
{
    public const string LoadMasterLevelLine = "load master lvl --- ";
    public const string InitLine = "Init Splash";
    public const string AppStateLine = "App State is ";
    public const string NoAdsLine = "Ads may not be requested: the start goes on without them";
    public const string PrivacyLine = "The consent form could not ask: the privacy pop-up asks";
    public const int MasterLevelBuildIndex = 1;

    static readonly SceneInstance<LoadingStartManager> _instance = new();

    public CanvasGroup? group;
    public Image? imgLoading;
    public float timeLoading = 5f;
    public SceneLoadOperation? loadSceneAsync;
    public AppOpenAdManager? appOpenAdManager;

    Action<AppState>? appStateHandler;
    bool initialised;

    public static LoadingStartManager? Instance => _instance.Value;

    /// <summary>The ad service to start once consent is settled; nothing until there is one.</summary>
    public IBootAdService AdService { get; set; } = NoBootAdService.Instance;

    public BootState State { get; private set; } = BootState.WaitingForConsent;

    SdkServices Sdk => SdkServices.Of(Runtime);

    protected override void Awake()
    {
        appOpenAdManager = AppOpenAdManager.Instance;
        _instance.Set(this);
        Runtime.Log.Enabled = false;
    }

    protected override void Start()
    {
        var appOpen = Sdk.AppOpenAds;
        appOpen.RaiseAdEventsOnMainThread = true;
        appStateHandler = OnAppStateChanged;
        appOpen.AppStateChanged += appStateHandler;
        DontDestroyOnLoad(GameObject);
        LoadMasterLevel();
        CheckGDPR();
    }

    protected override void OnDestroy()
    {
        _instance.Clear(this);
        if (appStateHandler is not null) Sdk.AppOpenAds.AppStateChanged -= appStateHandler;
    }

    public void LoadMasterLevel()
    {
        Log.Info(LoadMasterLevelLine);
        loadSceneAsync = Runtime.Scenes.LoadSceneAsync(MasterLevelBuildIndex);
    }

    public void CheckGDPR()
    {
        var request = new ConsentRequest(TagForUnderAgeOfConsent: false);
        var consent = Sdk.Consent;
        Log.Info($"Consent status: {consent.Status}");
        consent.RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error is not null)
        {
            AskPrivacyThenInit();
            Log.Error($"Consent information update failed: {error.Code} {error.Message}");
            return;
        }
        Sdk.Consent.LoadAndShowConsentFormIfRequired(OnConsentFormDismissed);
    }

    void OnConsentFormDismissed(ConsentError? error)
    {
        if (error is not null)
        {
            Log.Error($"Consent form failed: {error.Code} {error.Message}");
            AskPrivacyThenInit();
            return;
        }
        if (Sdk.Consent.CanRequestAds)
        {
            Init();
            return;
        }
        // Without consent no ad service starts and no app-open ad is ever asked for, but the player
        // still gets the game: the bar runs and the overlay fades as usual.
        Log.Info(NoAdsLine);
        RunLoadingBar();
    }

    // Hiding the pop-up calls Init. A build without the pop-up starts at once, as does a player
    // who answered it before.
    void AskPrivacyThenInit()
    {
        if (PrivacyConsent.IsAnswered(Runtime) || PopupGDPR.Instance is not { } privacy)
        {
            Init();
            return;
        }
        Log.Info(PrivacyLine);
        privacy.Show(true, false);
    }

    /// <summary>Starts the ad services and the loading bar; once per process, however often it is asked.</summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        Log.Info(InitLine);
        appOpenAdManager!.IsShowAds = true;
        AdService.Init();
        LoadAppOpen();
        RunLoadingBar();
    }

    public void LoadAppOpen() => Sdk.AppOpenAds.Initialize(_ => appOpenAdManager!.LoadAd());
}

public enum BootState { WaitingForConsent, LoadingBar, WaitingForScene, Fading, Idle }
