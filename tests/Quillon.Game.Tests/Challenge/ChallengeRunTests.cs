/*
 * Follows a challenge run from its first start through checkpoints, deaths and a time reversal.
 * Each test loads the scene, drives the player with the fixture's helpers, then compares the HUD,
 * the manager, the stored prefs and the logged events. Checkpoint indexes start at 0 while the
 * numbers shown to the player start at 1. A death stores the stage reached and drops the run to
 * checkpoint 0, and a time reversal restores that stage.
 */
using Quillon.Engine.Storage;
using Quillon.Obby.Challenge;

namespace Quillon.Game.Tests.Challenge;

public class ChallengeRunTests : ChallengeFixture
{
    [Fact]
    public void AFirstStart_ShowsBestStageOne_StartsOnTheFirstCheckpoint_AndLogsTheEntry()
    {
        // Main course progress is planted first, to show that the challenge ignores it and still
        // starts at checkpoint 0.
        Runtime.Prefs.SetInt(Quillon.Obby.Course.ObbyManager.LastCheckpointPref, 7);
        Load();
        Assert.Equal("1", Hud.highScoreDisplay!.Text);
        Assert.Equal("0", Hud.keyCountDisplay!.Text);
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.True(DistanceTo(Manager.checkpointList[0].Transform.Position) < 0.5f);
        Assert.Contains(ObbyChallengeManager.EnterEvent, Events);
        Assert.False(Hud.reviveUI!.IsOpen);
        // The score cannot be bought: there is no rewarded skip.
        Assert.False(Manager.UIControl!.infoUI!.skipBtn!.ActiveSelf);
    }

    [Fact]
    public void ReachingACheckpoint_RaisesTheBest_AndStoresIt_WithoutPayingOrStoringCourseProgress()
    {
        Load();
        int money = Money;
        AdvanceTo(3);
        // Index 3 is displayed as stage 4, while both prefs and the win event keep the index
        // itself.
        Assert.Equal("4", Hud.highScoreDisplay!.Text);
        Assert.Equal(3, Runtime.Prefs.GetInt(ObbyChallengeManager.ScorePref));
        Assert.Equal(3, Runtime.Prefs.GetInt(ObbyChallengeManager.DeadStagePref));
        Assert.False(Runtime.Prefs.HasKey(Quillon.Obby.Course.ObbyManager.LastCheckpointPref));
        Assert.Equal(money, Money);
        Assert.Contains("challenge_level_win_003", Events);
        // The prefix test only catches the main course's event names, since the challenge's own
        // start with `challenge_`.
        Assert.DoesNotContain(Events, e => e.StartsWith("level_win", StringComparison.Ordinal));
    }

    [Fact]
    public void TheFirstDeathEver_GrantsOneTimeReversal_AndLaterDeathsNone()
    {
        Load(reversals: 0);
        Kill();
        Assert.Equal(1, Reversals);
        UntilRespawned();
        Kill();
        UntilRespawned();
        Assert.Equal(1, Reversals);
        // The pref still reads 1 after two deaths, so it marks that a death has happened and does
        // not count them.
        Assert.Equal(1, Runtime.Prefs.GetInt(ObbyChallengeManager.DeathPref));
    }

    [Fact]
    public void ADeathAtStageTen_SendsThePlayerBackWithoutKeys_AndATimeReversalBringsStageTenBack()
    {
        Load(reversals: 0);
        // Stage ten is index 9. The lose event below carries the one-based number, 010.
        AdvanceTo(9);
        StandOn(9);
        Step("pick up two keys", () => Manager.KeyCount = 2);
        // Long enough on the pad for the safe position samples to cover it.
        Seconds(1.5f);
        Kill();
        Assert.Equal(9, Runtime.Prefs.GetInt(ObbyChallengeManager.DeadStagePref));
        // The index and the keys are reset by the death itself. The body is only checked at
        // checkpoint 0 after the respawn.
        Assert.Equal(0, Manager.CurrentCPIndex);
        Assert.Equal(1, Manager.UIControl!.infoUI!.currentIndex);
        Assert.Equal(0, Manager.KeyCount);
        Assert.Equal("0", Hud.keyCountDisplay!.Text);
        Assert.Contains("challenge_level_lose_010", Events);
        UntilRespawned();
        Frames(2);
        Assert.True(DistanceTo(Manager.checkpointList[0].Transform.Position) < 0.5f);

        Step("reverse time", Ability.ReverseTime);
        Assert.Equal(9, Manager.CurrentCPIndex);
        Assert.Equal(10, Manager.UIControl.infoUI.currentIndex);
        Assert.True(DistanceTo(Manager.checkpointList[9].Transform.Position) < 4f);
        // The run began with no charges, the first death granted one and this reversal spent it: 0
        // + 1 - 1 = 0.
        Assert.Equal(0, Reversals);
    }

    [Fact]
    public void AfterADeath_TheTimeReversalButtonIsRingedForFiveSeconds()
    {
        Load();
        var button = Manager.UIControl!.timeReversalBtn!;
        Kill();
        UntilRespawned();
        Frames(2);
        Assert.True(button.focusBorder!.ActiveSelf);
        // Brackets the five seconds: the ring is still there after about 4.5 and gone after about
        // 5.5.
        Seconds(4.5f);
        Assert.True(button.focusBorder.ActiveSelf);
        Seconds(1f);
        Assert.False(button.focusBorder.ActiveSelf);
    }
}
