using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Core;

namespace Quillon.World.UI;

/// <summary>
/// A prompt that offers something for a video over a slowed stage: accept asks for the video,
/// decline closes it. Either way the stage runs again; the reward comes when the video pays.
/// </summary>
public abstract class VideoPromptUI : Component
{
    public Button? acceptBtn;
    public Button? declineBtn;

    /// <summary>The prompt itself; this object when not set.</summary>
    public GameObject? panel;

    Action<int>? onVideo;

    public PopupAds Ads { get; set; } = new();

    protected GameObject Panel => panel ?? GameObject;

    public bool IsShowing => Panel.ActiveSelf;

    /// <summary>The rewarded video's placement.</summary>
    protected abstract string Placement { get; }

    protected override void Awake()
    {
        acceptBtn?.OnClick.AddListener(GetReward);
        declineBtn?.OnClick.AddListener(GetInter);
        if (panel is not null) panel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        acceptBtn?.OnClick.RemoveListener(GetReward);
        declineBtn?.OnClick.RemoveListener(GetInter);
        if (IsShowing && ExtraStageManager.HaveInstance) ExtraStageManager.Instance!.ResumeStage();
    }

    /// <summary>No thanks.</summary>
    public virtual void GetInter() => Hide();

    public void GetReward()
    {
        Ads.ShowAdsReward(onVideo ??= SendReward, Placement);
        Hide();
    }

    /// <summary>The video's answer: not zero when it paid.</summary>
    public abstract void SendReward(int reward);

    protected void Open()
    {
        Panel.SetActive(true);
        if (ExtraStageManager.HaveInstance) ExtraStageManager.Instance!.PauseStage();
    }

    protected void Hide()
    {
        if (!IsShowing) return;
        Panel.SetActive(false);
        if (ExtraStageManager.HaveInstance) ExtraStageManager.Instance!.ResumeStage();
    }
}
