using System.Collections;
using Quillon.App;
using Quillon.Engine.Core;
using Quillon.World.Progress;
using Quillon.World.UI;

namespace Quillon.World.Core;

/// <summary>
/// The controller of one open-world map scene: where the player, the HUD and the map's pickups find
/// each other. It places the day's gems on its first frame, slows the clock for modal screens,
/// revives the player and leaves for another map. The map builder places one; nobody makes one at
/// run time.
/// </summary>
public sealed partial class ExtraStageManager : Component
{
    public const int DefaultMaxGem = 10;
    public const float PausedTimeScale = 0.001f;     // modal screens slow the city almost to a stop, never to 0
    public const float LoadingHideSeconds = 0.75f;   // real time the loading cover stays up after the map starts
    public const string PauseClaimOwner = "city modal screen";

    static readonly SceneInstance<ExtraStageManager> _instance = new(searchScene: true);
    static readonly SceneInstance<ExtraStageManager> _registered = new();
    static readonly WaitRealSeconds _loadingWait = Wait.RealSeconds(LoadingHideSeconds);

    /// <summary>Where the player stands when the scene starts and after a revive without reward.</summary>
    public Transform? spawnPoint;

    /// <summary>The player character; it writes itself here when it is made.</summary>
    public ExtraPlayerControl? player;

    /// <summary>The HUD; it writes itself here when it is made.</summary>
    public UIControl? UIControl { get; set; }

    /// <summary>A free scripted camera for fly-by shots; off until one is flown.</summary>
    public CameraController? simpleCam;

    /// <summary>How many gem pickups the map shows at once.</summary>
    public int maxGem = DefaultMaxGem;

    /// <summary>Every gem pickup of the map, shown or not; each gem's index is its place here.</summary>
    public List<GemCollectible> gemCollectibles = [];

    TimeScaleClaim? pauseClaim;

    public ExtraStageHooks Hooks { get; } = new();

    /// <summary>The registered manager of the current scene, found in it when none is registered.</summary>
    public static ExtraStageManager? Instance => _instance.Value;

    /// <summary>A manager is registered; never searches.</summary>
    public static bool HaveInstance => _registered.Value is not null;

    /// <summary>True while a modal screen holds the clock (<see cref="PauseStage"/>).</summary>
    public bool IsStagePaused => pauseClaim?.IsHeld == true;

    // The clock is not set back to 1 here: claims are let go by their owners, and this scene's
    // own pause goes with the manager of the scene before.
    protected override void Awake()
    {
        _instance.Set(this);
        _registered.Set(this);
        StartRoutine(HideLoadingSoon());
    }

    protected override void Start() => PlaceGems();

    protected override void OnDestroy()
    {
        pauseClaim?.Release();
        _instance.Clear(this);
        _registered.Clear(this);
    }

    IEnumerator HideLoadingSoon()
    {
        yield return _loadingWait;
        UIControl?.LoadingVisual(false);
    }

    /// <summary>Slows the clock to <see cref="PausedTimeScale"/> for a modal screen; routines on game time still run, slowly.</summary>
    public void PauseStage()
    {
        pauseClaim ??= Time.CreateClaim(PauseClaimOwner);
        pauseClaim.Hold(PausedTimeScale);
    }

    /// <summary>Lets go of the modal screens' hold; an ad or the pause menu holding the clock keeps it held.</summary>
    public void ResumeStage() => pauseClaim?.Release();

    /// <summary>Leaves for the map named <paramref name="stageName"/>: saves, covers the screen, and loads at the end of the frame.</summary>
    public void LoadStage(string stageName)
    {
        if (Runtime.Scenes.Find(stageName) is null)
        {
            // The cover would stay up over a map that never comes.
            Runtime.Log.Warning($"{this}: no scene named \"{stageName}\" to travel to.");
            return;
        }
        ExtraDataManager.Instance?.SaveGame();
        UIControl?.LoadingVisual(true);
        StartRoutine(LoadAtEndOfFrame(stageName));
    }

    IEnumerator LoadAtEndOfFrame(string stageName)
    {
        yield return Wait.EndOfFrame;
        Runtime.Scenes.LoadScene(stageName);
    }
}
