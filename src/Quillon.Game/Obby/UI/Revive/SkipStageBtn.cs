using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI.Revive;

/// <summary>
/// The info bar's rewarded skip: a watched video moves the player on to the next checkpoint, with
/// that checkpoint's own progress and reward. On the last checkpoint there is nothing to skip to,
/// so the button goes dead and no video is asked for.
/// </summary>
public sealed class SkipStageBtn : Component
{
    public const string VideoPlacement = "video_skip_stage";

    /// <summary>The button pressed; the one on this object when not set.</summary>
    public Button? button;

    /// <summary>The course skipped through; the scene's course manager when not set.</summary>
    public ObbyManager? course;

    Action<int>? onVideo;

    public OfferServices Services { get; set; } = new();

    ObbyManager? Course => course.Exists() ? course : ObbyManager.Instance;

    public bool CanSkip => Course is { } m && m.CurrentCPIndex + 1 < m.checkpointList.Count;

    protected override void Start()
    {
        button ??= GetComponent<Button>();
        button?.OnClick.AddListener(SkipLevel);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(SkipLevel);

    // A time reversal can bring the player back from the last checkpoint, so this is looked at each frame.
    protected override void LateUpdate()
    {
        if (button is { } b && b.Interactable != CanSkip) b.Interactable = CanSkip;
    }

    public void SkipLevel()
    {
        if (!CanSkip) return;
        Services.ShowAdsReward(onVideo ??= SendReward, VideoPlacement);
    }

    public void SendReward(int flag)
    {
        if (flag == 0 || !CanSkip) return;
        Course!.SkipCurrentStage();
        Services.ResetInterTime();
    }
}
