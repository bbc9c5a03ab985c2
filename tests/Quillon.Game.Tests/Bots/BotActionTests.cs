/*
 * Drives single bots through their actions on the four-pad course and checks phase, checkpoint,
 * ranking row and population count. Bot places a bot on a checkpoint with a one-entry action
 * table, so its next choice is certain. Tests often swap that table while the bot is busy, which
 * decides what it does afterwards. Limits given to Until are in frames, 60 to the second.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Bots;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Obby.Course;
using Quillon.Obby.Bots;
using Quillon.Obby.UI.Ranking;
using A = Quillon.Obby.Bots.ObbyAIControl.Action;

namespace Quillon.Game.Tests.Bots;

public class BotActionTests : BotCourse
{
    /// <summary>
    /// Built with a cap of 0 bots, so the counts and rows below come from the bots a test spawns.
    /// </summary>
    public BotActionTests() => Build();

    [Fact]
    public void MoveToNextTarget_AtTheLastCheckpoint_LogsOutThreeSecondsLater_AndItsRowGoesWithAnAnnouncement()
    {
        var bot = Bot(PadCount - 1, A.MoveToNextTarget);
        var row = bot.rankingEntry!;
        int count = Manager.currentAICount;
        Until("the bot chooses to move on", () => bot.IsLoggingOut, 90);
        // 2.8 s and then 0.4 s put the two checks at 2.8 and 3.2 s, on either side of the 3 s
        // delay.
        Seconds(2.8f);
        Check("still in play just before 3 s", () => bot.GameObject.ActiveSelf && Ranking.candidates.Contains(row));
        Seconds(0.4f);
        Check("gone after 3 s", () => !bot.GameObject.ActiveSelf);
        Assert.DoesNotContain(row, Ranking.candidates);
        // The notice may have to wait behind an earlier one, so the limit is a whole notice
        // interval in frames.
        Until("the log-out is announced in its turn", () => Bots.Announcer.Line, bot.characterName + AnnouncerUI.LogOutSuffix, 60 * (int)AnnouncerUI.NoticeInterval);
        Assert.Equal(count - 1, Manager.currentAICount);
        // The bot went back to the pool for reuse; it was not destroyed.
        Assert.Equal(1, Component.FindObjectOfType<SimpleObjectPool>()!.IdleCount(BotTemplate.Address));
    }

    [Fact]
    public void APartialPathOfTwoCorners_TurnsTheBotBusyForThirtySeconds_ThenPutsItOnTheNextCheckpointOneStageHigher()
    {
        var path = new NavPath();
        // Confirms the premise first: without a partial path of two corners the bot would not turn
        // busy, and the rest would test nothing.
        NavMesh.CalculatePath(PadCentre(1), PadCentre(2), NavMesh.AllAreas, path);
        Check("the gap has no link", () => path.Status == NavPathStatus.Partial && path.CornerCount == 2);
        var bot = Bot(1, A.MoveToNextTarget);
        Until("the bot plans its way", () => bot.statusDisplay!.Text.Length > 0, 90);
        Assert.Equal(ObbyAIControl.BusyStatus, bot.statusDisplay!.Text);
        Assert.True(bot.aiControl!.IsFrozen);
        // Swapped while the bot is busy, so that it stays at checkpoint 2 once placed there and
        // does not set off again.
        bot.actionTable = Only(A.StopMovement);
        var where = bot.Transform.Position;
        // Half a second short of BusyTime; the further second below ends half a second past it.
        Seconds(ObbyAIControl.BusyTime - 0.5f);
        Check("still busy, still where it stopped", () => bot.aiControl.IsFrozen && FlatDistance(bot.Transform.Position, where) < 0.01f);
        Assert.Equal(1, bot.rankingEntry!.stage);
        Seconds(1f);
        Assert.False(bot.aiControl.IsFrozen);
        Assert.Equal(2, bot.currentCheckpointIndex);
        Assert.Equal(2, bot.rankingEntry.stage);
        // The limit of 1.6 m on the flat is just over half the width of the 3 m checkpoint
        // trigger.
        Assert.True(FlatDistance(bot.Transform.Position, PadCentre(2)) < 1.6f, $"placed at {bot.Transform.Position}");
    }

    [Fact]
    public void ALinkedGap_IsCrossedOnFoot_WithAJump_AndReachingTheCheckpointMovesTheRow()
    {
        var bot = Bot(0, A.MoveToNextTarget);
        int jumps = 0;
        // Hooked up before the bot sets off. The one link on the way should give exactly one jump.
        bot.aiControl!.OnJump += () => jumps++;
        Until("the bot reaches checkpoint 1", () => bot.currentCheckpointIndex, 1, 600);
        Assert.Equal(1, jumps);
        Assert.Equal(1, bot.rankingEntry!.stage);
        Assert.Equal(ObbyAIControl.ThrowTendencyAtCheckpoint, bot.throwTendency);
    }

    // A ring on pad 0, across the bot's way to the link, that leads to checkpoint 2.
    [Fact]
    public void AGateReachedOnFoot_MovesTheBotToItsCheckpoint_WhichThenCounts()
    {
        var gate = new GameObject("ring to 2");
        gate.Transform.Position = new Vector3(0f, 1f, 2.5f);
        // As wide as the pad, so the bot cannot walk round it. In depth it spans z 2.2 to 2.8,
        // ahead of the link's start at z 3, so the bot meets it before the jump.
        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(PadSize, 2f, 0.6f) });
        gate.AddComponent(new TeleportGate { targetStageIndex = 2 });
        var bot = Bot(0, A.MoveToNextTarget);
        // z 2 lies just before the ring's near face at 2.2, which shows that the bot came on foot.
        Until("the bot runs into the ring", () => bot.Transform.Position.Z > 2f, 300);
        Until("it turns up on checkpoint 2", () => bot.currentCheckpointIndex, 2, 60);
        Frames(30);
        Assert.True(FlatDistance(bot.Transform.Position, PadCentre(2)) < 1.6f, $"stands at {bot.Transform.Position}");
        Assert.Equal(2, bot.rankingEntry!.stage);
    }

    [Theory]
    [InlineData(0)]   // an earlier checkpoint
    [InlineData(1)]   // the same one
    public void TouchingAnEarlierOrTheSameCheckpoint_DoesNotInterruptTheBot(int touched)
    {
        var bot = Bot(1, A.StopMovement);
        Until("the bot pauses", () => bot.CurrentPhase, "Pausing", 90);
        // Differs from the value a checkpoint sets, so a touch that wrongly counted would show up
        // as a reset.
        bot.throwTendency = 2;
        Step("touch it", () => Manager.checkpointList[touched].Touch(bot.GameObject));
        Assert.Equal("Pausing", bot.CurrentPhase);
        Assert.Equal(1, bot.currentCheckpointIndex);
        Assert.Equal(2, bot.throwTendency);
    }

    [Fact]
    public void TouchingACheckpointFurtherOn_RestartsTheBotFromThere_AndClearsItsDeaths()
    {
        var bot = Bot(0, A.AFK);
        Until("the bot goes away", () => bot.CurrentPhase, "Afk", 90);
        bot.throwTendency = 4;
        // Must come before the touch: the bot chooses again within that call, and the phase is
        // checked with no frame in between.
        bot.actionTable = Only(A.StopMovement);
        Step("touch checkpoint 2", () => Manager.checkpointList[2].Touch(bot.GameObject));
        Assert.Equal(2, bot.currentCheckpointIndex);
        Assert.Equal(2, bot.rankingEntry!.stage);
        Assert.Equal("Pausing", bot.CurrentPhase);
        Assert.Equal(ObbyAIControl.ThrowTendencyAtCheckpoint, bot.throwTendency);
    }

    [Fact]
    public void Afk_FreezesTheBotWithTheRedLabelForOneToThreeMinutes_AndOthersPassThroughIt()
    {
        var bot = Bot(0, A.AFK);
        Until("the bot goes away", () => bot.CurrentPhase, "Afk", 90);
        var ai = bot.aiControl!;
        Assert.Equal(ObbyAIControl.AfkStatus, bot.statusDisplay!.Text);
        Assert.True(ai.Body.IsKinematic);
        Assert.True(ai.OwnCollider.IsTrigger);
        // Otherwise the bot would choose to go away again on its return, and the empty label could
        // not be checked.
        bot.actionTable = Only(A.StopMovement);
        Seconds(ObbyAIControl.AfkMin - 1f);
        Check("still away after a minute", () => ai.IsFrozen);
        // Counts from one second before AfkMin to one second past AfkMax: with 1 and 3 minutes, 59
        // s have passed and 122 s more are allowed, 181 s in all.
        Until("back after at most three minutes", () => !ai.IsFrozen, (int)((ObbyAIControl.AfkMax - ObbyAIControl.AfkMin + 2f) * 60f));
        Assert.Equal("", bot.statusDisplay.Text);
        Assert.False(ai.OwnCollider.IsTrigger);
    }

    [Fact]
    public void UsePowerUp_AtTheLastCheckpoint_LogsOutInsteadOfSkippingPastTheCourse()
    {
        var bot = Bot(PadCount - 1, A.UsePowerUp);
        Until("the bot chooses", () => bot.IsLoggingOut, 90);
        Assert.Equal("", bot.statusDisplay!.Text);
        Seconds(3.2f);
        Assert.False(bot.GameObject.ActiveSelf);
        // A skip would have made the index 4, for which the course has no checkpoint.
        Assert.Equal(PadCount - 1, bot.currentCheckpointIndex);
    }

    [Fact]
    public void ASecondLogOut_WhileOneIsUnderWay_ReleasesTheSlotOnlyOnce()
    {
        var bot = Bot(2);
        int count = Manager.currentAICount;
        // Both calls fall in one step, so the second arrives while the first is still counting
        // down. It goes through the interface, the other way in to a log-out.
        Step("log out twice", () =>
        {
            bot.ExecuteAction(A.LogOut);
            ((IObbyBot)bot).LogOut();
        });
        Seconds(4f);
        // A second release would take the count down by two, or leave two idle entries in the
        // pool.
        Assert.Equal(count - 1, Manager.currentAICount);
        Assert.Equal(1, Component.FindObjectOfType<SimpleObjectPool>()!.IdleCount(BotTemplate.Address));
    }

    [Fact]
    public void TurnOffBrain_RunsStraightAtTheNextCheckpoint_OverTheEdge_AndTheBotFallsToItsDeath()
    {
        // From pad 1 the straight line to checkpoint 2 crosses a gap with no link, so a bot that
        // ignores the mesh must run off the edge.
        var bot = Bot(1, A.TurnOffBrain);
        var ai = bot.aiControl!;
        Until("the bot runs blind", () => bot.CurrentPhase, "Blind", 90);
        Assert.False(ai.UseNavMeshAgent);
        Assert.False(ai.IsOnNavMesh);
        bot.actionTable = Only(A.TurnOffBrain);
        // Falling and dying are awaited apart: below -2 m the bot has left the pad, while the
        // void's trigger begins only at -19 m.
        Until("it falls off the pad", () => bot.Transform.Position.Y < -2f, 240);
        Until("the void kills it", () => ai.IsDead, 300);
    }
}
