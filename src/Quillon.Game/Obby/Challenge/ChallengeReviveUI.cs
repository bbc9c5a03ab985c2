using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Ads;
using Quillon.Obby.UI;

namespace Quillon.Obby.Challenge;

/// <summary>
/// Offered at the start when an earlier run left a stage past the start behind: a video takes the
/// player back to it through the time reversal, which the video itself pays for; declining starts
/// the run over, with nothing left to return to. While it is up the game is held, as under the pause menu.
/// </summary>
public sealed class ChallengeReviveUI : Component
{
    public const string VideoPlacement = "challenge_revive_popup";
    public const string ClaimOwner = "challenge return offer";

    public Button? acceptBtn;
    public Button? declineBtn;

    /// <summary>The panel that opens and closes; this object when not set.</summary>
    public GameObject? panel;

    Action<int>? onVideo;
    readonly GamePause hold = new(ClaimOwner);

    public ChallengeReviveServices Services { get; set; } = new();

    GameObject Panel => panel ?? GameObject;

    public bool IsOpen => Panel.ActiveInHierarchy && Panel.GetComponent<PanelPop>() is not { IsClosing: true };

    protected override void Start()
    {
        acceptBtn?.OnClick.AddListener(Revive);
        declineBtn?.OnClick.AddListener(Decline);
    }

    protected override void OnDestroy()
    {
        acceptBtn?.OnClick.RemoveListener(Revive);
        declineBtn?.OnClick.RemoveListener(Decline);
        // A scene that goes away under the offer must not leave the next one frozen.
        hold.Release(Runtime);
    }

    public void Open()
    {
        PanelPop.Show(Panel);
        hold.Hold(Runtime);
    }

    public void Revive()
    {
        Close();
        Services.ShowAdsReward(onVideo ??= SendReward, VideoPlacement);
    }

    /// <summary>
    /// The watched video is the payment: the reversal is granted as a fresh charge and spent at
    /// once, so neither a second video is asked for nor a charge the player held is used.
    /// </summary>
    public void SendReward(int flag)
    {
        if (flag == 0) return;
        if (ObbyChallengeManager.Instance?.player?.abilityControl is { } ability)
        {
            Services.AddSkillUse(Abilities.ObbyAbility.SkillType.TimeReversal, 1);
            ability.ReverseTime();
        }
        Services.ResetInterTime();
    }

    /// <summary>"Start over": the stage of the last run is given up, for a reversal too.</summary>
    public void Decline()
    {
        Close();
        ObbyChallengeManager.Instance?.ForgetPendingReturn();
    }

    public void Close()
    {
        PanelPop.Hide(Panel);
        hold.Release(Runtime);
    }
}

/// <summary>What the challenge's revive offer asks of the ad service and the store. Tests put their own in.</summary>
public sealed class ChallengeReviveServices
{
    public Action<Action<int>, string> ShowAdsReward { get; set; } =
        static (callback, placement) => QuillonAdManager.ShowAdsReward(callback, placement, true);

    public Action ResetInterTime { get; set; } = static () => ObbyAdsManager.Instance?.ResetInterTime();

    public Action<Abilities.ObbyAbility.SkillType, int> AddSkillUse { get; set; } =
        static (type, amount) => Progress.ObbyDataManager.Instance?.AddSkillUse(type, amount);
}
