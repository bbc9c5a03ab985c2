using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Abilities;
using Quillon.Obby.Course;

namespace Quillon.Obby.UI.Revive;

/// <summary>
/// Offered after repeated deaths on one stage: how often the player has failed, and one skill
/// picked at random that a watched video grants outright, with some coins.
/// </summary>
public sealed class StageHelpUI : Component
{
    public const int HelpCoins = 50;
    public const string VideoPlacement = "video_stage_aid";
    public const string MessageStart = "您已失败<color=#FF4343> ";
    public const string MessageEnd = " <color=white>次";

    public sealed class SkillInfo
    {
        public Sprite? icon;
        public ObbyAbility.SkillType type;
    }

    public Image? skillDisplay;
    public List<SkillInfo> skillList = [];
    public Label? message;
    public Button? acceptBtn;
    public Button? cancelBtn;

    /// <summary>The panel that shows and hides; this object when not set.</summary>
    public GameObject? panel;

    public SkillInfo? currentSkill;

    // The skill of the video being watched: a later offer must not change what that video pays.
    SkillInfo? requestedSkill;
    Action<int>? onVideo;

    public OfferServices Services { get; set; } = new();

    GameObject Panel => panel ?? GameObject;

    public bool IsOpen => Panel.ActiveInHierarchy && Panel.GetComponent<PanelPop>() is not { IsClosing: true };

    public static string MessageFor(int deaths) => MessageStart + deaths.ToString(CultureInfo.InvariantCulture) + MessageEnd;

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

    public void Show()
    {
        currentSkill = skillList.Count > 0 ? skillList[Rng.Range(0, skillList.Count)] : null;
        if (skillDisplay is not null) skillDisplay.Sprite = currentSkill?.icon;
        if (message is not null) message.Text = MessageFor(ObbyManager.Instance?.deathCount ?? 0);
        PanelPop.Show(Panel);
    }

    public void Accept()
    {
        requestedSkill = currentSkill;
        Services.ShowAdsReward(onVideo ??= SendReward, VideoPlacement);
        Close();
    }

    public void SendReward(int flag)
    {
        if (flag == 0) return;
        var skill = requestedSkill ?? currentSkill;
        requestedSkill = null;
        if (skill is not null && ObbyManager.Instance?.player?.abilityControl is { } ability) ability.ActivateSkill(skill.type);
        Services.AddMoney(HelpCoins);
        Services.ResetInterTime();
    }

    public void Decline() => Close();

    public void Close() => PanelPop.Hide(Panel);
}
