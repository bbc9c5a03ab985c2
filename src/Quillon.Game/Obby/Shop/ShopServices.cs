using Quillon.App;
using Quillon.Obby.Course;

namespace Quillon.Obby.Shop;

/// <summary>The services the shops use that live outside the scene: rewarded videos, analytics and the shop sounds. Tests put their own in.</summary>
public sealed class ShopServices
{
    public const string VideoPlacement = "video_buy";

    /// <summary>Asks for a rewarded video at a placement; the callback gets a non-zero value once it was watched.</summary>
    public Action<Action<int>, string> ShowAdsReward { get; set; } =
        static (callback, placement) => QuillonAdManager.ShowAdsReward(callback, placement, true);

    public Action<string> LogEvent { get; set; } = static name => ObbyManager.Instance?.Hooks.LogEvent(name);

    public Action PlayPurchase { get; set; } = static () =>
    {
        if (GlobalAudioManager.Instance is { } audio) audio.PlaySound(audio.buySuccessAudio);
    };

    public Action PlayPurchaseFailed { get; set; } = static () =>
    {
        if (GlobalAudioManager.Instance is { } audio) audio.PlaySound(audio.buyFailedAudio);
    };
}
