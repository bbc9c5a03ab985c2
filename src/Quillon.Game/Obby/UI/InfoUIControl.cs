using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI;

/// <summary>
/// The info bar: "Stage n" and the course progress, a bar that rolls to (n - 1) / (checkpoints - 1),
/// so it reads 0 % on the first checkpoint and 100 % on the last, and the stage-clear notice. It
/// also switches the bars that belong to play or to the lobby.
/// </summary>
public sealed class InfoUIControl : Component
{
    public const string StagePrefix = "Stage ";
    public const float ProgressSeconds = 0.3f;
    const string PercentFormat = "0.0";

    public Label? stageDisplay;
    public GameObject? lobbySidebar;
    public GameObject? ingameSystemBar;
    public GameObject? skillBar;
    public GameObject? rankingTable;
    public Image? progressDisplay;
    public Label? progressPercent;

    /// <summary>
    /// The rewarded skip button's place; the course's HUD puts a <c>SkipStageBtn</c> on it, inside
    /// <see cref="ingameSystemBar"/>, so it is out of sight and out of reach in the lobby.
    /// </summary>
    public GameObject? skipBtn;

    public GameObject? stageClearNoti;
    public int currentIndex = -1;
    public Tween? progressTween;

    // The bar's value when there is no bar image to hold it.
    float progress;

    public float Progress => progressDisplay?.FillAmount ?? progress;

    /// <summary>
    /// The share of the course a stage number stands for. A course of one checkpoint is all done
    /// at its only stage, and numbers outside the course stay on the bar.
    /// </summary>
    public static float ProgressFor(int stageNumber, int checkpointCount) =>
        checkpointCount <= 1 ? 1f : Math.Clamp((stageNumber - 1) / (float)(checkpointCount - 1), 0f, 1f);

    public static string PercentText(float fill) => (fill * 100f).ToString(PercentFormat, CultureInfo.InvariantCulture) + "%";

    public void UpdateStageDisplay(int index)
    {
        currentIndex = index;
        if (stageDisplay is not null) stageDisplay.Text = StagePrefix + index.ToString(CultureInfo.InvariantCulture);
        progressTween?.Kill();
        int checkpoints = ObbyManager.Instance?.checkpointList.Count ?? 0;
        progressTween = Tween.To(() => Progress, SetProgress, ProgressFor(index, checkpoints), ProgressSeconds).BindTo(this);
    }

    void SetProgress(float fill)
    {
        progress = fill;
        if (progressDisplay is not null) progressDisplay.FillAmount = fill;
        if (progressPercent is not null) progressPercent.Text = PercentText(fill);
    }

    /// <summary>Replays the notice: it plays its appearance each time it is switched on.</summary>
    public void StageClearVisual()
    {
        if (stageClearNoti is null) return;
        stageClearNoti.SetActive(false);
        stageClearNoti.SetActive(true);
    }

    public void Show() => SetPlaying(true);

    public void Hide() => SetPlaying(false);

    void SetPlaying(bool playing)
    {
        ingameSystemBar?.SetActive(playing);
        skillBar?.SetActive(playing);
        rankingTable?.SetActive(playing);
        lobbySidebar?.SetActive(!playing);
    }
}
