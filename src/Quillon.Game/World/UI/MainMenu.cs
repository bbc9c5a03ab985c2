using System.Collections;
using Quillon.App;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.World.UI;

/// <summary>
/// The open world's menu: the chosen character posing on its stage, the way into the city (the
/// map last saved in, or the first map), and the way back to the Obby.
/// </summary>
public sealed class MainMenu : Component
{
    public const string FirstTimeOpenKey = "FirstTimeOpen";
    public const string IdleState = "Idle";
    public const string PoseParameter = "Pose";
    public const int TotalPose = 5;

    static readonly SceneInstance<MainMenu> _instance = new();

    public Button? playButton;
    public Button? backButton;
    public GameObject? loadingCanvas;
    public Transform? previewPos;

    /// <summary>Where the back button leads: the Obby's scene.</summary>
    public string backScene = "";

    public readonly Dictionary<string, GameObject> cachedModel = new(StringComparer.Ordinal);
    public GameObject? currentModel;
    public int currentPose;

    public static MainMenu? Instance => _instance.Value;

    public bool IsLoading { get; private set; }

    protected override void Awake() => _instance.Set(this);

    protected override void Start()
    {
        playButton?.OnClick.AddListener(Play);
        backButton?.OnClick.AddListener(Back);
        loadingCanvas?.SetActive(false);
        ChangePose(true);
        if (ExtraDataManager.Instance?.CurrentModel is { } model) SwitchModel(model);
    }

    protected override void OnDestroy()
    {
        playButton?.OnClick.RemoveListener(Play);
        backButton?.OnClick.RemoveListener(Back);
        _instance.Clear(this);
    }

    /// <summary>Shows this model on the stage, made the first time it is asked for.</summary>
    public void SwitchModel(CharacterModelInfo model)
    {
        var id = model.itemInfo.ID;
        if (!cachedModel.TryGetValue(id, out var shown))
        {
            if (ExtraResourceManager.Spawn(model, previewPos) is not { } made) return;
            cachedModel[id] = shown = made.GameObject;
        }
        if (currentModel.Exists() && currentModel != shown) currentModel!.SetActive(false);
        shown.SetActive(true);
        currentModel = shown;
        Pose();
    }

    public void ChangePose(bool random)
    {
        currentPose = random ? Runtime.Random.Range(0, TotalPose) : (currentPose + 1) % TotalPose;
        Pose();
    }

    void Pose()
    {
        if (currentModel?.GetComponentInChildren<Animator>() is not { } animator) return;
        animator.Play(IdleState);
        if (animator.HasParameter(PoseParameter)) animator.SetInteger(PoseParameter, currentPose);
    }

    /// <summary>Into the city: the cover first, the map at the end of the frame.</summary>
    public void Play()
    {
        if (IsLoading) return;
        IsLoading = true;
        Runtime.Prefs.SetInt(FirstTimeOpenKey, 1);
        loadingCanvas?.SetActive(true);
        StartRoutine(LoadAtEndOfFrame());
    }

    IEnumerator LoadAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        OpenWorldMaps.LoadStart(ExtraDataManager.Instance?.lastMap);
    }

    public void Back()
    {
        if (IsLoading || Runtime.Scenes.Find(backScene) is null) return;
        IsLoading = true;
        loadingCanvas?.SetActive(true);
        Runtime.Scenes.LoadScene(backScene);
    }
}
