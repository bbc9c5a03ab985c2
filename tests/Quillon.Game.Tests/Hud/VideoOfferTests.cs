/*
 * Checks which inputs ask before a rewarded video and which start it at once, for the abilities
 * and the stage skip. Start sets up each test: it builds the course and replaces the video
 * callbacks, so a started video only adds its placement name to the shared videos list. The tests
 * then tap a key, pad button or on-screen button, let frames pass, and read the offer's state, the
 * time scale and that list.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Obby.Abilities;
using Quillon.Obby.UI;
using Quillon.Obby.UI.Revive;

namespace Quillon.Game.Tests.Hud;

/// <summary>
/// A key or pad press that would start a rewarded video opens the offer first; a click on the
/// on-screen button with the video icon is the choice itself. The videos are written down, not shown.
/// </summary>
public class VideoOfferTests : HudCourse
{
    readonly List<string> videos = [];

    VideoOfferUI Offer => Component.FindObjectOfType<VideoOfferUI>()!;
    SkipStageBtn Skip => Info.skipBtn!.GetComponentInChildren<SkipStageBtn>(includeInactive: true)!;

    void Start()
    {
        Build();
        // Videos are started from two places, the ability offers and the skip button's own
        // services, so both callbacks are replaced. This has to follow Build, because the objects
        // holding them are looked up in the built course.
        Component.FindObjectOfType<SkillVideoOffers>()!.ShowAdsReward = (_, placement) => videos.Add(placement);
        Skip.Services = new OfferServices { ShowAdsReward = (_, placement) => videos.Add(placement), ResetInterTime = () => { } };
        Play();
        Frames(30);   // stand a while, so the time reversal has a safe spot to go back to
    }

    public static TheoryData<Key, string, string> Keys => new()
    {
        { Key.Digit1, SkillVideoOffers.ShieldQuestion, AbilityServices.ShieldPlacement },
        { Key.Digit2, SkillVideoOffers.JetpackQuestion, AbilityServices.JetpackPlacement },
        { Key.Digit3, SkillVideoOffers.TimeReversalQuestion, AbilityServices.TimeReversalPlacement },
        { Key.K, SkipStageBtn.Question, SkipStageBtn.VideoPlacement },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void AKeyWithNoChargeLeft_OpensTheOffer_HoldingTheGame_AndWatchStartsTheVideo(Key key, string question, string placement)
    {
        Start();
        Tap(key, key.ToString());
        Frames(10);
        Check("the offer asks, and no video has started", () => Offer.IsOpen && Offer.Question == question && videos.Count == 0);
        Check("the game is held under it", () => Runtime.Time.TimeScale == 0f && Ui.IsExclusiveUIShowing);

        Tap(Key.Enter, "Watch");
        Frames(20);
        // Comparing the whole list also catches a second video started by the same choice.
        Assert.Equal([placement], videos);
        Check("the offer is gone and the game runs", () => !Offer.IsOpen && !Ui.IsExclusiveUIShowing && Runtime.Time.TimeScale == 1f);
    }

    [Fact]
    public void CancelAndEscape_CloseTheOffer_WithNoVideo_AndEscapeDoesNotAlsoPause()
    {
        Start();
        Tap(Key.Digit2, "the jetpack's key");
        Check("asked", () => Offer.IsOpen);
        // The pause menu is checked below because one Escape press must close the offer and go no
        // further.
        Tap(Key.Escape, "escape");
        Frames(20);
        Check("closed, no video, no pause menu", () => !Offer.IsOpen && videos.Count == 0 && !Ui.pauseMenu!.IsPaused && Runtime.Time.TimeScale == 1f);

        Tap(Key.K, "the skip's key");
        Check("asked again", () => Offer.IsOpen);
        Tap(Offer.cancelBtn!, "Cancel");
        Frames(20);
        // The list is not cleared between rounds, so a count of zero here also covers the round
        // closed by Escape.
        Check("closed by Cancel, no video", () => !Offer.IsOpen && videos.Count == 0 && Runtime.Time.TimeScale == 1f);

        Tap(GamepadButton.RightShoulder, "the jetpack's pad button");
        Check("the pad asks too", () => Offer.IsOpen && videos.Count == 0);
        Tap(GamepadButton.East, "B");
        Frames(20);
        Check("closed by B, no video", () => !Offer.IsOpen && videos.Count == 0);
    }

    [Fact]
    public void AClickOnAButtonShowingTheVideoIcon_StartsTheVideo_WithoutTheOffer()
    {
        Start();
        // The visible icon is the precondition of this test: it has told the player what the click
        // will start.
        Check("the jetpack has no charge: its video icon shows", () => Ui.jetpackBtn!.adsIcon!.GameObject.ActiveSelf);
        Tap(Ui.jetpackBtn!, "the jetpack button");
        Check("the video, not the offer", () => videos.SequenceEqual([AbilityServices.JetpackPlacement]) && !Offer.IsOpen);

        Tap(Skip, "the skip button");
        // The jetpack's video from the first click is still in the list, so two entries in this
        // order mean one video per click.
        Assert.Equal([AbilityServices.JetpackPlacement, SkipStageBtn.VideoPlacement], videos);
        Check("no offer", () => !Offer.IsOpen);
    }
}
