using Quillon.Obby.Challenge;

namespace Quillon.Game.Tests.Challenge;

/// <summary>
/// The time reversal's way back after the run has been put on the start again: it may lead to
/// where the player last was, never to a stage the player is not on.
/// </summary>
public class WayBackTests : ChallengeFixture
{
    public enum BackToTheStart { DeclinedTheOffer, CountdownEnded, DiedOnStageTen }

    public enum Then { ReverseAtOnce, StandDieAndReverse, DieAtOnceAndReverse }

    const int StoredStage = 9;

    void SendBack(BackToTheStart way)
    {
        switch (way)
        {
            case BackToTheStart.DeclinedTheOffer:
                Load(() => Runtime.Prefs.SetInt(ObbyChallengeManager.DeadStagePref, StoredStage), reversals: 3);
                UntilUncovered();
                Step("start over", () => Hud.reviveUI!.declineBtn!.Press());
                break;
            case BackToTheStart.CountdownEnded:
                Load(reversals: 3);
                AdvanceTo(Manager.checkpointList.Count - 2);
                StandOn(Manager.checkpointList.Count - 1);
                Until("the last checkpoint counts", () => Manager.CurrentCPIndex == Manager.checkpointList.Count - 1, 60);
                Seconds(ChallengeUI.ReturnSeconds - 0.5f);
                Until("sent back to the start", () => Manager.CurrentCPIndex == 0, 120);
                break;
            case BackToTheStart.DiedOnStageTen:
                Load(reversals: 3);
                AdvanceTo(StoredStage);
                StandOn(StoredStage);
                Seconds(1.5f);
                Kill();
                UntilRespawned();
                break;
        }
    }

    void DieAtTheStart(float after)
    {
        Seconds(after);
        Kill();
        UntilRespawned();
        Frames(2);
    }

    [Theory]
    [InlineData(BackToTheStart.DeclinedTheOffer, Then.ReverseAtOnce)]
    [InlineData(BackToTheStart.DeclinedTheOffer, Then.StandDieAndReverse)]
    [InlineData(BackToTheStart.CountdownEnded, Then.ReverseAtOnce)]
    [InlineData(BackToTheStart.CountdownEnded, Then.StandDieAndReverse)]
    [InlineData(BackToTheStart.DiedOnStageTen, Then.StandDieAndReverse)]
    [InlineData(BackToTheStart.DiedOnStageTen, Then.DieAtOnceAndReverse)]
    public void OnceTheRunIsBackOnTheStart_AReversalLeavesItOnTheStageThePlayerStandsOn(BackToTheStart way, Then then)
    {
        SendBack(way);
        if (then == Then.StandDieAndReverse) DieAtTheStart(after: 1.5f);
        if (then == Then.DieAtOnceAndReverse) DieAtTheStart(after: 0f);
        Step("reverse time", Ability.ReverseTime);
        Frames(2);
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.Equal(1, Manager.UIControl!.infoUI!.currentIndex);
        float off = DistanceTo(Manager.checkpointList[0].Transform.Position);
        Assert.True(off < 1.5f, $"the player is {off:F1} m from the start");
        TouchCheckpoint(1);
        Assert.Equal(1, Manager.CurrentCPIndex);
    }

    // Back at the start after the death the player stands a while, so the latest safe spots lie
    // there; the first reversal goes to stage ten, a second at once must not go back to the start.
    [Fact]
    public void ASecondReversal_RightAfterTheWayBackToStageTen_StaysOnStageTen()
    {
        SendBack(BackToTheStart.DiedOnStageTen);
        Seconds(1.5f);
        Step("reverse time", Ability.ReverseTime);
        Frames(1);
        Step("reverse time again", Ability.ReverseTime);
        Frames(2);
        Assert.Equal(StoredStage, Manager.CurrentCPIndex);
        float off = DistanceTo(Manager.checkpointList[StoredStage].Transform.Position);
        Assert.True(off < 4f, $"the player is {off:F1} m from checkpoint {StoredStage}");
        TouchCheckpoint(StoredStage + 1);
        Assert.Equal(StoredStage + 1, Manager.CurrentCPIndex);
    }
}
