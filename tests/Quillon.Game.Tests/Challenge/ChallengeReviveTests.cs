/*
 * Checks the offer made when the challenge loads with a stage stored from an earlier death.
 * Accepting through `Revive` starts one video, and finishing that video moves the player to the
 * stored stage. Closing the video early or declining leaves the player on checkpoint 0. A stored
 * stage outside the course is clamped to its first or last checkpoint.
 */
using Quillon.Obby.Abilities;
using Quillon.Obby.Challenge;

namespace Quillon.Game.Tests.Challenge;

public class ChallengeReviveTests : ChallengeFixture
{
    /// <summary>
    /// The stage is written from the callback given to `Load`, not after it, because the offer is
    /// expected to be open already when `Load` returns.
    /// </summary>
    void LoadWithStoredStage(int stage, int reversals) =>
        Load(() => Runtime.Prefs.SetInt(ObbyChallengeManager.DeadStagePref, stage), reversals);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheReviveVideo_PaysForTheReversalItself_WithNoSecondVideoAndNoHeldChargeSpent(int held)
    {
        LoadWithStoredStage(6, held);
        Assert.True(Hud.reviveUI!.IsOpen);
        Step("accept", Hud.reviveUI.Revive);
        Assert.Equal([ChallengeReviveUI.VideoPlacement], Videos);
        FinishVideo();
        Assert.Equal(6, Manager.CurrentCPIndex);
        // Checkpoints count from 0 and the info panel from 1, so stored stage 6 shows as 7.
        Assert.Equal(7, Manager.UIControl!.infoUI!.currentIndex);
        Assert.True(DistanceTo(Manager.checkpointList[6].Transform.Position) < 0.5f);
        Assert.DoesNotContain(AbilityServices.TimeReversalPlacement, Videos);
        // Run with 0 and with 2 held charges: the count must come out unchanged both times.
        Assert.Equal(held, Reversals);
        Frames(20);
        Assert.False(Hud.reviveUI.IsOpen);
    }

    [Fact]
    public void AnUnfinishedReviveVideo_LeavesThePlayerAtTheStart()
    {
        LoadWithStoredStage(6, 1);
        Step("accept", Hud.reviveUI!.Revive);
        // Passing 0 to the pending callback reports a video that was not watched to its end.
        Step("close the video early", () => PendingVideo!(0));
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.Equal(1, Reversals);
    }

    [Fact]
    public void Declining_ClosesTheOffer_AndThePlayerStaysAtTheStart()
    {
        LoadWithStoredStage(4, 1);
        Step("decline", Hud.reviveUI!.Close);
        Frames(20);
        Assert.False(Hud.reviveUI.IsOpen);
        Assert.Empty(Videos);
        Assert.Equal(0, Manager.CurrentCPIndex);
    }

    [Theory]
    [InlineData(999, true)]
    [InlineData(-3, false)]
    public void AStoredStageOutsideTheCourse_IsBroughtBackInsideIt(int stored, bool pastTheEnd)
    {
        LoadWithStoredStage(stored, 1);
        // 999 becomes the last index, `Count - 1`, and -3 becomes 0.
        Assert.Equal(pastTheEnd ? Manager.checkpointList.Count - 1 : 0, Manager.LastCPIndex);
        Step("accept", Hud.reviveUI!.Revive);
        FinishVideo();
        Assert.Equal(Manager.LastCPIndex, Manager.CurrentCPIndex);
    }
}
