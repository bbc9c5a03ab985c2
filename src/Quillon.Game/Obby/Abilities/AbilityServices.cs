namespace Quillon.Obby.Abilities;

/// <summary>
/// The two ad services the skills use, until the ad service and its pacing are part of the game:
/// by default there is never a video (the callback is not called) and pacing has nothing to restart.
/// </summary>
public sealed class AbilityServices
{
    public const string ShieldPlacement = "video_shield";
    public const string JetpackPlacement = "video_jetpack";
    public const string TimeReversalPlacement = "video_time_reversal";

    /// <summary>Asks for a rewarded video at a placement; the callback gets 1 once it was watched to the end, 0 when not.</summary>
    public Action<Action<int>, string> ShowAdsReward { get; set; } = static (_, _) => { };

    /// <summary>Restarts the wait before the next interstitial-type offer.</summary>
    public Action ResetInterTime { get; set; } = static () => { };
}
