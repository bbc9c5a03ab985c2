using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;

namespace Quillon.Obby.UI.Revive;

/// <summary>
/// The bonus offered after a checkpoint: the amount counts up from 000 to 150 each time it opens;
/// accepting asks for a video that pays it, declining leads into the announced interstitial break.
/// </summary>
public sealed class StageClearBonusUI : Component
{
    public const int BonusCoins = 150;
    public const float CountUpSeconds = 0.5f;
    public const string VideoPlacement = "video_stage_clear";
    public const string BreakPlacement = "inter_stage_clear";
    const string AmountFormat = "000";

    // One string per value the count-up can show, made on first use, so counting allocates nothing.
    static readonly string?[] _amounts = new string?[BonusCoins + 1];

    public Label? amountDisplay;
    public Button? acceptBtn;
    public Button? cancelBtn;

    /// <summary>The panel that opens and closes; this object when not set.</summary>
    public GameObject? panel;

    public Tweener<int>? coinTween;
    public int rewardDisplay;

    Action<int>? onVideo;

    public OfferServices Services { get; set; } = new();

    GameObject Panel => panel ?? GameObject;

    public bool IsOpen => Panel.ActiveInHierarchy && Panel.GetComponent<PanelPop>() is not { IsClosing: true };

    public static string AmountText(int amount)
    {
        if ((uint)amount >= (uint)_amounts.Length) return amount.ToString(AmountFormat, CultureInfo.InvariantCulture);
        return _amounts[amount] ??= amount.ToString(AmountFormat, CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        acceptBtn?.OnClick.AddListener(Accept);
        cancelBtn?.OnClick.AddListener(Decline);
    }

    protected override void OnDestroy()
    {
        acceptBtn?.OnClick.RemoveListener(Accept);
        cancelBtn?.OnClick.RemoveListener(Decline);
    }

    public void Open()
    {
        PanelPop.Show(Panel);
        VirtualJoystick.Find(VirtualJoystick.DefaultName)?.Reset();
        // Real time: the panel also counts while something else holds game time still.
        coinTween ??= Tween.To(() => rewardDisplay, SetDisplay, BonusCoins, CountUpSeconds)
            .SetAutoKill(false).SetRealTime().BindTo(this);
        SetDisplay(0);
        coinTween.Rewind();
        coinTween.Restart();
        Services.ResetInterTime();
    }

    public void Accept()
    {
        Close();
        Services.ShowAdsReward(onVideo ??= SendReward, VideoPlacement);
    }

    public void SendReward(int flag)
    {
        if (flag == 0) return;
        Services.AddMoney(BonusCoins);
        Services.ResetInterTime();
    }

    public void Decline()
    {
        Close();
        Services.ShowTeaBreak(BreakPlacement);
    }

    public void Close()
    {
        coinTween?.Rewind();
        PanelPop.Hide(Panel);
    }

    void SetDisplay(int value)
    {
        rewardDisplay = value;
        if (amountDisplay is not null) amountDisplay.Text = AmountText(value);
    }
}
