using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.World.UI;

/// <summary>
/// A fixed gift of money and gems for a video, offered over a slowed stage (when there is one).
/// The amounts and the video's placement are the scene's.
/// </summary>
public sealed class CurrencyRewardUI : Component
{
    public Button? acceptBtn;
    public Button? declineBtn;
    public int moneyReward;
    public int gemReward;
    public string placement = "";

    /// <summary>The prompt itself; this object when not set.</summary>
    public GameObject? panel;

    Action<int>? onVideo;

    public PopupAds Ads { get; set; } = new();

    GameObject Panel => panel ?? GameObject;

    public bool IsShowing => Panel.ActiveSelf;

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

    public void Show()
    {
        if (IsShowing) return;
        Panel.SetActive(true);
        if (ExtraStageManager.HaveInstance) ExtraStageManager.Instance!.PauseStage();
    }

    /// <summary>No thanks.</summary>
    public void GetInter() => Hide();

    public void GetReward()
    {
        Ads.ShowAdsReward(onVideo ??= SendReward, placement);
        Hide();
    }

    public void SendReward(int reward)
    {
        if (reward == 0 || ExtraDataManager.Instance is not { } data) return;
        data.Money += moneyReward;
        data.Gem += gemReward;
        data.SaveGame();
    }

    void Hide()
    {
        if (!IsShowing) return;
        Panel.SetActive(false);
        if (ExtraStageManager.HaveInstance) ExtraStageManager.Instance!.ResumeStage();
    }
}
