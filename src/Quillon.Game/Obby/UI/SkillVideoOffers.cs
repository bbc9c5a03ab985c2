using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Obby.Abilities;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.UI;

/// <summary>
/// Stands between the player's skills and their rewarded videos: a skill asked for by its key or
/// pad button with no charge left opens the video offer first; pressed on its on-screen button
/// (which shows the video icon then) it goes straight to the video. Requests the skills make for
/// any other placement pass through untouched.
/// </summary>
public sealed class SkillVideoOffers : Component
{
    public const string ShieldQuestion = "Watch a video for a shield?";
    public const string JetpackQuestion = "Watch a video for a jetpack?";
    public const string TimeReversalQuestion = "Watch a video for a time reversal?";

    public ObbyAbility? ability;
    public VideoOfferUI? offer;
    public ObbyUIControl? ui;
    public readonly Dictionary<SkillType, Sprite> icons = [];

    /// <summary>Where a chosen request goes on to: the skills' own video call as it was when this started.</summary>
    public Action<Action<int>, string>? ShowAdsReward { get; set; }

    Action<Action<int>, string>? request;
    Action? watch;
    Action<int>? pendingReward;
    string pendingPlacement = "";

    protected override void Start()
    {
        if (ability is null) return;
        ShowAdsReward ??= ability.Services.ShowAdsReward;
        ability.Services.ShowAdsReward = request = Request;
    }

    protected override void OnDestroy()
    {
        if (ability.Exists() && request is not null && ability!.Services.ShowAdsReward == request && ShowAdsReward is { } own)
            ability.Services.ShowAdsReward = own;
    }

    void Request(Action<int> reward, string placement)
    {
        if (SkillOf(placement) is not { } skill || !offer.Exists() || PressedOnScreen(skill))
        {
            ShowAdsReward?.Invoke(reward, placement);
            return;
        }
        pendingReward = reward;
        pendingPlacement = placement;
        offer!.Ask(QuestionOf(skill), icons.GetValueOrDefault(skill), watch ??= Watch);
    }

    void Watch()
    {
        var reward = pendingReward;
        pendingReward = null;
        if (reward is not null) ShowAdsReward?.Invoke(reward, pendingPlacement);
    }

    // The skills' actions go down a frame after the pointer does, while the button is still held.
    bool PressedOnScreen(SkillType skill) => ButtonOf(skill) is { IsHeldOnScreen: true };

    ObbySkillButton? ButtonOf(SkillType skill) => skill switch
    {
        SkillType.Shield => ui?.shieldBtn,
        SkillType.Jetpack => ui?.jetpackBtn,
        _ => ui?.timeReversalBtn,
    };

    static SkillType? SkillOf(string placement) => placement switch
    {
        AbilityServices.ShieldPlacement => SkillType.Shield,
        AbilityServices.JetpackPlacement => SkillType.Jetpack,
        AbilityServices.TimeReversalPlacement => SkillType.TimeReversal,
        _ => null,
    };

    static string QuestionOf(SkillType skill) => skill switch
    {
        SkillType.Shield => ShieldQuestion,
        SkillType.Jetpack => JetpackQuestion,
        _ => TimeReversalQuestion,
    };
}
