/*
 * Checks the offer, made when the challenge loads, to go back to a stored stage: when it comes,
 * what each answer does and how it holds the game meanwhile. The stage is written before the scene
 * loads, and the tests then answer through the offer's own controls and the recorded video
 * callback. Manager.LastCPIndex is where the return would lead and CurrentCPIndex where the run
 * stands, so the two differ until a finished video brings them together.
 */
using Quillon.Engine.Input;
using Quillon.Obby.Abilities;
using Quillon.Obby.Challenge;

namespace Quillon.Game.Tests.Challenge;

public class ChallengeReviveTests : ChallengeFixture
{
    void LoadWithStoredStage(int stage, int reversals) =>
        Load(() => Runtime.Prefs.SetInt(ObbyChallengeManager.DeadStagePref, stage), reversals);

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheReviveVideo_PaysForTheReversalItself_WithNoSecondVideoAndNoHeldChargeSpent(int held)
    {
        // Both counts matter: with none held, an ordinary reversal would ask for a second video,
        // and with two held it would use one up.
        LoadWithStoredStage(6, held);
        Assert.True(Hud.reviveUI!.IsOpen);
        Step("accept", Hud.reviveUI.Revive);
        Assert.Equal([ChallengeReviveUI.VideoPlacement], Videos);
        FinishVideo();
        Assert.Equal(6, Manager.CurrentCPIndex);
        // The display counts from 1, so checkpoint 6 reads 7.
        Assert.Equal(7, Manager.UIControl!.infoUI!.currentIndex);
        Assert.True(DistanceTo(Manager.checkpointList[6].Transform.Position) < 0.5f);
        Assert.DoesNotContain(AbilityServices.TimeReversalPlacement, Videos);
        Assert.Equal(held, Reversals);
        // Gives the offer time to close before it is checked.
        Frames(20);
        Assert.False(Hud.reviveUI.IsOpen);
    }

    [Fact]
    public void AnUnfinishedReviveVideo_LeavesThePlayerAtTheStart()
    {
        LoadWithStoredStage(6, 1);
        Step("accept", Hud.reviveUI!.Revive);
        // The answer 0 stands for a video not seen through: the run stays at 0 and the held
        // reversal is not spent.
        Step("close the video early", () => PendingVideo!(0));
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.Equal(1, Reversals);
    }

    [Fact]
    public void Declining_ClosesTheOffer_AndThePlayerStaysAtTheStart()
    {
        LoadWithStoredStage(4, 1);
        Step("decline", () => Hud.reviveUI!.declineBtn!.Press());
        Frames(20);
        Assert.False(Hud.reviveUI!.IsOpen);
        Assert.Empty(Videos);
        Assert.Equal(0, Manager.CurrentCPIndex);
    }

    // Under the offer the game stands still, as under the pause menu: the player held on the start
    // does not run, and the Esc that answers the offer ("Start over") opens nothing else.
    [Fact]
    public void TheReturnOffer_HoldsTheGame_AndEscOnlyDeclinesIt()
    {
        LoadWithStoredStage(6, 1);
        UntilUncovered();
        var pause = Manager.UIControl!.pauseMenu!;
        var start = Player.Transform.Position;
        Step("run forward", () => Host.Input.SetKey(Key.W, true));
        // Half a second of running takes a free player more than a metre, as the end of this test
        // shows, so less than 0.05 m means held.
        Seconds(0.5f);
        Step("stop", () => Host.Input.SetKey(Key.W, false));
        Check($"the player held on the start, moved {DistanceTo(start):F2} m", () => DistanceTo(start) < 0.05f);
        Check("game time held", () => Runtime.Time.TimeScale == 0f);

        Tap(Key.Escape, "Esc");
        Seconds(0.3f);
        Check("the offer closed, declined, with no pause menu", () =>
            !Hud.reviveUI!.IsOpen && !pause.IsPaused && Videos.Count == 0 && Manager.CurrentCPIndex == 0);
        Check("game time runs", () => Runtime.Time.TimeScale == 1f);

        // The offer may have stopped the player in mid-air, so the distance is measured anew from
        // where they land.
        Until("standing on the start", () => Controller.Motor.IsGrounded, 60);
        var landed = Player.Transform.Position;
        Step("run forward", () => Host.Input.SetKey(Key.W, true));
        Seconds(0.5f);
        Step("stop", () => Host.Input.SetKey(Key.W, false));
        Check("the player runs again", () => DistanceTo(landed) > 1f);
        // The same key opens the pause menu now, so its silence before was the offer's doing and
        // not a dead key.
        Tap(Key.Escape, "Esc");
        Check("now Esc pauses", () => pause.IsPaused);
    }

    // A stored stage on the start (a death or a checkpoint there, or a stage the course no longer
    // has below it) is no way back: the run starts there anyway.
    [Theory]
    [InlineData(6, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    public void TheReturnOffer_ComesOnlyForAStagePastTheStart(int stored, bool offered)
    {
        LoadWithStoredStage(stored, 1);
        Check($"the offer {(offered ? "shows" : "stays closed")}", () => Hud.reviveUI!.IsOpen == offered);
        Check("game time", () => Runtime.Time.TimeScale == (offered ? 0f : 1f));
        // A stage below the start is raised to 0: -3 gives 0, while 6 and 1 are kept.
        Check("the return points at", () => Manager.LastCPIndex == Math.Max(stored, 0));
    }

    [Fact]
    public void NoStoredStage_OffersNothing()
    {
        // Nothing is written before the load, so this is the case of no stored stage at all, apart
        // from a stored 0.
        Load(reversals: 1);
        Check("no offer", () => !Hud.reviveUI!.IsOpen);
    }

    [Fact]
    public void AStoredStagePastTheEnd_IsBroughtBackInsideTheCourse()
    {
        LoadWithStoredStage(999, 1);
        // 999 is cut to the last index of the list, so accepting the offer leads to a checkpoint
        // that exists.
        Assert.Equal(Manager.checkpointList.Count - 1, Manager.LastCPIndex);
        Step("accept", Hud.reviveUI!.Revive);
        FinishVideo();
        Assert.Equal(Manager.LastCPIndex, Manager.CurrentCPIndex);
    }
}
