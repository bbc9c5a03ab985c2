namespace Quillon.Engine.Sdk;

/// <summary>What a house promotion advertises: the game's other mode, or an item of the shop.</summary>
public enum HousePromotion { OtherMode, Skin }

/// <summary>
/// What a house ad shows: its unit, the kind of placement, how long before it can be closed, and,
/// for a rewarded video, how long the video runs before it pays (0 for every other kind).
/// </summary>
public sealed record HouseAdCreative(string AdUnitId, string Format, float CloseAfterSeconds,
    float VideoSeconds = 0f, HousePromotion Promotion = HousePromotion.OtherMode, string Placement = "")
{
    public bool IsRewarded => VideoSeconds > 0f;
}

/// <summary>
/// Draws a house network's full-screen ad over the game. <see cref="Present"/> answers false when
/// it cannot show one now; otherwise it calls <c>closed</c> once, when the user closes the ad.
/// While the ad is up it takes all input: nothing beneath it may react to keys, pointer or pad.
/// </summary>
public interface IFullScreenAdPresenter
{
    bool Present(HouseAdCreative creative, Action closed);
}

/// <summary>Draws the house banner: a slim bar along one screen edge that stays until hidden.</summary>
public interface IBannerPresenter
{
    /// <summary>Shows this banner in place of any other; <c>clicked</c> runs on each click.</summary>
    void Show(HouseAdCreative creative, BannerPosition position, Action clicked);

    void Hide();
}
