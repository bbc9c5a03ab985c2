using System.Collections;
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
/// Runs one course: the ordered checkpoints, the one the player has reached, the player, the camera
/// and scene loads. It is put together from pieces (<see cref="Progress"/> from checkpoint to
/// checkpoint, <see cref="Deaths"/> from death to respawn, <see cref="Reversal"/> for the way back,
/// and the mode's <see cref="ProgressPolicy"/> and <see cref="Rewards"/>), and its public members
/// are what the rest of the game uses of them.
/// </summary>
public partial class ObbyManager : Component, ICourse, ITimeReversal
{
    public const string LastCheckpointPref = "LAST_CHECKPOINT";
    const int FarCulledLayer = 7;
    const float FarCulledLayerDistance = 30f;    // m

    static readonly SceneInstance<ObbyManager> _instance = new(searchScene: true);

    public List<CheckPoint> checkpointList = [];
    public ObbyPlayerControl? player;
    public ObbyUIControl? UIControl { get; set; }
    public WaitSeconds WaitPointOneSec { get; } = new(0.1f);
    public WaitSeconds WaitHalfSec { get; } = new(0.5f);
    public WaitSeconds WaitOneSec { get; } = new(1f);
    public AudioClip? checkpointSfx;
    public IObbyBillboards? bannerManager;
    public event Action? StagePassed;
    public int currentAICount;
    public int maxAICount;
    public int CurrentCPIndex { get; internal set; }
    public int startAdsCPIndex;

    public ObbyManager()
    {
        Progress = new CheckpointProgress(this);
        Deaths = new DeathCycle(this);
        ProgressPolicy = new StoredProgress(this);
        Rewards = new StageRewards(this);
    }

    public ObbyCourseHooks Hooks { get; set; } = new();

    public CheckpointProgress Progress { get; }
    public DeathCycle Deaths { get; protected init; }
    public ReversalSnapshot Reversal { get; } = new();
    public IProgressPolicy ProgressPolicy { get; protected init; }
    public IRewardPolicy Rewards { get; protected init; }

    /// <summary>The player's row in the live ranking, once the first frame has added it.</summary>
    public IRankingEntry? PlayerRanking { get; private set; }

    /// <summary>The camera that follows the player; the scene's own when not set.</summary>
    public ThirdPersonCamera? PlayerCamera { get; set; }

    public static ObbyManager? Instance => _instance.Value;

    internal ThirdPersonCamera? FollowCamera => PlayerCamera.Exists() ? PlayerCamera : PlayerCamera = FindObjectOfType<ThirdPersonCamera>();

    protected override void Awake()
    {
        _instance.Set(this);
        RunningCourse.Enter(this);
        ObbyDataManager.Saved += UpdatePlayerInfo;
        CurrentCPIndex = ClampIndex(Prefs.GetInt(LastCheckpointPref, 0));
    }

    protected override void OnDestroy()
    {
        ProgressPolicy.End();
        ObbyDataManager.Saved -= UpdatePlayerInfo;
        RunningCourse.Leave(this);
        _instance.Clear(this);
    }

    protected override void Start()
    {
        // The list may be filled after creation; a stored index past its end is brought back here.
        CurrentCPIndex = ClampIndex(ProgressPolicy.StartIndex(CurrentCPIndex));
        StartRoutine(WaitLoadingVisual());
        Reversal.Forget(CurrentCPIndex);
        UIControl?.infoUI?.UpdateStageDisplay(CurrentCPIndex + 1);
        if (player.Exists())
        {
            player!.Controller.OnDead += OnPlayerDead;
            if (checkpointList.Count > 0) PlaceOnCheckpoint();
        }
        PlayerRanking = Hooks.AddPlayerToRanking(CurrentCPIndex);
        UpdatePlayerInfo();
        FollowCamera?.Init();
        if (Camera.Main is { } main)
        {
            var table = new float[32];
            table[FarCulledLayer] = FarCulledLayerDistance;
            main.LayerCullDistances = table;
            Hooks.HandCameraToAds(main);
        }
        bannerManager?.Init();
        ProgressPolicy.Begin();
    }

    void OnPlayerDead(GameObject _) => OnPlayerDeath();

    IEnumerator WaitLoadingVisual()
    {
        yield return Wait.Frame;
        if (ProgressPolicy.OpensOnLobby) UIControl?.lobbyUI?.Show();
        else
        {
            yield return Wait.Frame;
            UIControl?.lobbyUI?.StartGame();
        }
        yield return Wait.Frame;
        GC.Collect();
        yield return ProgressPolicy.CoverWait;
        UIControl?.LoadingVisual(false);
    }

    int ClampIndex(int index) => checkpointList.Count == 0 ? Math.Max(0, index) : Math.Clamp(index, 0, checkpointList.Count - 1);

    internal void PlaceOnCheckpoint()
    {
        var cp = CurrentCheckPoint.Transform;
        player!.Place(cp.Position, cp.Rotation);
    }

    internal void RaiseStagePassed() => StagePassed?.Invoke();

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
