using Quillon.Obby.Ads;

namespace Quillon.Obby.Abilities;

/// <summary>
/// The two ad services the skills use: rewarded videos through the game's ad wrapper and the
/// interstitial pacing of the course. Tests put their own in.
/// </summary>
public sealed class AbilityServices
{
    public const string ShieldPlacement = "video_shield";
    public const string JetpackPlacement = "video_jetpack";
    public const string TimeReversalPlacement = "video_time_reversal";

    /// <summary>Asks for a rewarded video at a placement; the callback gets 1 once it was watched to the end, 0 when not.</summary>
    public Action<Action<int>, string> ShowAdsReward { get; set; } =
        static (callback, placement) => QuillonAdManager.ShowAdsReward(callback, placement, true);

    /// <summary>Restarts the wait before the next interstitial-type offer.</summary>
    public Action ResetInterTime { get; set; } = static () => ObbyAdsManager.Instance?.ResetInterTime();
}
