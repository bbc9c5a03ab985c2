using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using Quillon.Obby.UI.Revive;

namespace Quillon.Obby.Ads;

/// <summary>
/// The interstitial gate of one Obby stage: closed for the first minute of the stage, until the
/// player is past the course's <c>startAdsCPIndex</c>, and for <see cref="InterTime"/> seconds of game
/// time after each <see cref="ResetInterTime"/>.
/// </summary>
public sealed class ObbyAdsManager : Component
{
    public const float FirstInterDelaySeconds = 60f;   // game seconds from the stage's first frame
    const float InterTimeSeconds = 45f;

    static readonly SceneInstance<ObbyAdsManager> _instance = new();

    readonly float interTime = InterTimeSeconds;
    public float nextInterTime;

    /// <summary>The course whose progress opens the gate; the scene's course manager when not set.</summary>
    public ObbyManager? course;

    // The screens the course opens through this gate; any may be missing.
    public StageHelpUI? stageHelpUI;
    public ReviveUI? reviveUI;
    public StageClearBonusUI? stageClearBonusUI;

    public static ObbyAdsManager? Instance => _instance.Value;

    public float InterTime => interTime;

    public bool CanShowInter
    {
        get
        {
            var manager = course.Exists() ? course : ObbyManager.Instance;
            if (manager is null || manager.CurrentCPIndex <= manager.startAdsCPIndex) return false;
            return Time.Time > nextInterTime;
        }
    }

    protected override void Awake() => _instance.Set(this);

    protected override void Start() => nextInterTime = (float)Time.Time + FirstInterDelaySeconds;

    protected override void OnDestroy() => _instance.Clear(this);

    public void ResetInterTime() => nextInterTime = (float)Time.Time + interTime;
}
