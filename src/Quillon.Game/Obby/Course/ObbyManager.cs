using System.Collections;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.Storage;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Progress;
using Quillon.Obby.UI;

namespace Quillon.Obby.Course;

/// <summary>
/// Runs one course: the ordered checkpoints, the one the player has reached, the stage reward, the
/// death cycle, the safe positions the time reversal returns to, and scene loads.
/// </summary>
public partial class ObbyManager : Component
{
    public const string LastCheckpointPref = "LAST_CHECKPOINT";
    public const int RatingPromptIndex = 10;
    const int FarCulledLayer = 7;
    const float FarCulledLayerDistance = 30f;    // m
    const float ReviveHealth = 100f;
    const int DeadResetLayer = 5;
    const string DeadResetState = "Null";

    static readonly SceneInstance<ObbyManager> _instance = new(searchScene: true);

    public List<CheckPoint> checkpointList = [];
    public ObbyPlayerControl? player;
    public ObbyUIControl? UIControl { get; set; }
    public int deathCount;
    int helpShown;
    protected int lastCPIndex;
    // The zero vector can be a real spot on a course, so a pending return is flagged separately.
    protected Vector3 deathPos;
    protected bool deathPending;
    protected Vector3 tempSafePos;
    protected Vector3 safePos;
    // Likewise for the samples: none is taken before the player has stood on the course.
    protected bool tempSafePosSet;
    protected bool safePosSet;
    protected object? playerRanking;
    readonly int stageReward = 10;
    public WaitSeconds WaitPointOneSec { get; } = new(0.1f);
    public WaitSeconds WaitHalfSec { get; } = new(0.5f);
    public WaitSeconds WaitOneSec { get; } = new(1f);
    public AudioClip? checkpointSfx;
    public IObbyBillboards? bannerManager;
    public event Action? StagePassed;
    public int currentAICount;
    public int maxAICount;
    public int CurrentCPIndex { get; protected set; }
    public int startAdsCPIndex;

    public ObbyCourseHooks Hooks { get; set; } = new();

    /// <summary>The camera that follows the player; the scene's own when not set.</summary>
    public ThirdPersonCamera? PlayerCamera { get; set; }

    public static ObbyManager? Instance => _instance.Value;

    public int StageReward => stageReward;
    public int HelpShown => helpShown;
    public bool DeathPending => deathPending;
    public Vector3 DeathPos => deathPos;
    public Vector3 SafePos => safePos;
    public bool HasSafePos => safePosSet;

    /// <summary>A time reversal has somewhere to go: a pending death spot or a safe sample.</summary>
    public bool CanReverseTime => deathPending || safePosSet;
    public int LastCPIndex => lastCPIndex;

    public CheckPoint CurrentCheckPoint
    {
        get => checkpointList[CurrentCPIndex];
        set
        {
            int index = checkpointList.IndexOf(value);
            if (index < 0 || index != CurrentCPIndex + 1) return;
            lastCPIndex = CurrentCPIndex = index;
            ProgressCheckpoint(index);
        }
    }

    ThirdPersonCamera? Camera3P => PlayerCamera.Exists() ? PlayerCamera : PlayerCamera = FindObjectOfType<ThirdPersonCamera>();

    protected override void Awake()
    {
        _instance.Set(this);
        ObbyDataManager.Saved += UpdatePlayerInfo;
        CurrentCPIndex = ClampIndex(Prefs.GetInt(LastCheckpointPref, 0));
    }

    protected override void OnDestroy()
    {
        ObbyDataManager.Saved -= UpdatePlayerInfo;
        _instance.Clear(this);
    }

    protected override void Start() => FirstFrameSetUp();

    protected virtual void FirstFrameSetUp()
    {
        // The list may be filled after creation; a stored index past its end is brought back here.
        CurrentCPIndex = ClampIndex(CurrentCPIndex);
        StartRoutine(WaitLoadingVisual());
        lastCPIndex = CurrentCPIndex;
        UIControl?.infoUI?.UpdateStageDisplay(CurrentCPIndex + 1);
        if (player.Exists())
        {
            player!.Controller.OnDead += OnPlayerDead;
            if (checkpointList.Count > 0) PlaceOnCheckpoint();
        }
        playerRanking = Hooks.AddPlayerToRanking(CurrentCPIndex);
        UpdatePlayerInfo();
        Camera3P?.Init();
        if (Camera.Main is { } main)
        {
            var table = new float[32];
            table[FarCulledLayer] = FarCulledLayerDistance;
            main.LayerCullDistances = table;
            Hooks.HandCameraToAds(main);
        }
        bannerManager?.Init();
    }

    void OnPlayerDead(GameObject _) => OnPlayerDeath();

    protected virtual IEnumerator WaitLoadingVisual()
    {
        yield return Wait.Frame;
        UIControl?.lobbyUI?.Show();
        yield return Wait.Frame;
        GC.Collect();
        yield return WaitOneSec;
        UIControl?.LoadingVisual(false);
    }

    int ClampIndex(int index) => checkpointList.Count == 0 ? Math.Max(0, index) : Math.Clamp(index, 0, checkpointList.Count - 1);

    void PlaceOnCheckpoint()
    {
        var cp = CurrentCheckPoint.Transform;
        player!.Place(cp.Position, cp.Rotation);
    }

    /// <summary>Runs after every save of the data store.</summary>
    public void UpdatePlayerInfo() => Hooks.RefreshPlayerInfo();

    /// <summary>Interstitial-type offers wait until the player is past the configured checkpoint.</summary>
    public bool CanShowAds() => startAdsCPIndex < CurrentCPIndex;

    public void LoadScene(string sceneName)
    {
        UIControl?.LoadingVisual(true);
        StartRoutine(WaitLoading(sceneName));
    }

    IEnumerator WaitLoading(string sceneName)
    {
        yield return Wait.Frame;
        Runtime.Scenes.LoadScene(sceneName);
    }
}
