/*
 * Checks how bots die and come back: timing, place, health, and the state left over from what they
 * were doing. Kill deals lethal damage directly, while the hazard tests let a trigger do it;
 * UntilRevived then waits for the bot to live again. Deaths since the last checkpoint add up in
 * throwTendency, which sets how likely revival is to choose from the second action table.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using A = Quillon.Obby.Bots.ObbyAIControl.Action;

namespace Quillon.Game.Tests.Bots;

public class BotRevivalTests : BotCourse
{
    public BotRevivalTests() => Build();

    [Fact]
    public void ADeadBot_IsPutBackOnItsCheckpoint_AfterHalfASecondAndASecond_WithItsHealthAndAgent()
    {
        var bot = Bot(1);
        // Gives the bot a second and a half to settle on its checkpoint before it is disturbed.
        Frames(90);
        // Far off the pads, so that standing on pad 1 later proves the bot was moved back and did
        // not simply get up where it died.
        Step("carry the body off", () => bot.aiControl!.Teleport(new Vector3(30f, 5f, 0f), Quaternion.Identity));
        Kill(bot);
        var ai = bot.aiControl!;
        Assert.False(ai.Agent!.Enabled);
        // Revival is due at 0.5 + 1 = 1.5 s; the checks fall at 1.4 and 1.6 s.
        Seconds(1.4f);
        Check("still dead at 1.4 s", () => ai.IsDead);
        Seconds(0.2f);
        Assert.False(ai.IsDead);
        Assert.Equal(ai.MaxHealth, ai.CurrentHealth);
        Assert.True(ai.Agent.Enabled);
        Assert.True(FlatDistance(bot.Transform.Position, PadCentre(1)) < 1.6f, $"revived at {bot.Transform.Position}");
        // The death still counts: being put back on its own checkpoint does not reset the tally as
        // reaching a new one does.
        Assert.Equal(ObbyAIControl.ThrowTendencyAtCheckpoint + 1, bot.throwTendency);
    }

    // The roll is an integer from 0 to 99; the second table takes the rolls below the chance.
    [Theory]
    [InlineData(1, 0, false)]     // the first three deaths after a checkpoint never use it
    [InlineData(3, 0, false)]
    [InlineData(4, 4, true)]      // the fourth: when the roll is 0 to 4
    [InlineData(4, 5, false)]
    [InlineData(5, 9, true)]
    [InlineData(5, 10, false)]
    [InlineData(22, 99, false)]   // the 22nd: 95 of 100
    [InlineData(23, 99, true)]    // from the 23rd on, always
    public void TheSecondTable_TakesTheRollsBelowFivePointsPerDeathPastTheThird(int deaths, int roll, bool second)
    {
        // Each death adds one to the value set at a checkpoint, so this is the tendency after that
        // many deaths without progress.
        int tendency = ObbyAIControl.ThrowTendencyAtCheckpoint + deaths;
        Assert.Equal(second, ObbyAIControl.RollsSecondTable(roll, tendency));
    }

    [Theory]
    [InlineData(ObbyAIControl.ThrowTendencyAtCheckpoint, "Pausing")]   // a first death: the normal table
    [InlineData(19, "Afk")]                                             // a 23rd death: the second table
    public void Revival_ChoosesFromTheTableItsDeathsCallFor(int tendencyBefore, string phase)
    {
        var bot = Bot(1, A.StopMovement, afterDeaths: A.AFK);
        Frames(90);
        // The kill adds one more. Starting from 19 gives 20, where all 100 rolls take the second
        // table; a first death never takes it. Both cases are certain, whatever the seed.
        bot.throwTendency = tendencyBefore;
        Kill(bot);
        UntilRevived(bot);
        // The revived bot needs a frame to make its choice.
        Frames(1);
        Assert.Equal(phase, bot.CurrentPhase);
    }

    [Fact]
    public void ABotThatDiesRunningBlind_GetsTheMeshBackWhenRevived()
    {
        var bot = Bot(0, A.TurnOffBrain);
        Until("the bot runs blind", () => bot.CurrentPhase, "Blind", 90);
        // Changed before the kill, or the revived bot would run blind again and leave the mesh
        // once more.
        bot.actionTable = Only(A.StopMovement);
        Kill(bot);
        UntilRevived(bot);
        Assert.True(bot.aiControl!.UseNavMeshAgent);
        Until("back on the mesh", () => bot.aiControl.IsOnNavMesh, 60);
    }

    [Fact]
    public void ABotThatDiesWhileAway_ComesBackUnfrozen()
    {
        var bot = Bot(0, A.AFK);
        Until("the bot goes away", () => bot.CurrentPhase, "Afk", 90);
        // Changed before the kill, so that a frozen bot afterwards can only mean the old absence
        // was not cleared.
        bot.actionTable = Only(A.StopMovement);
        Kill(bot);
        UntilRevived(bot);
        Assert.False(bot.aiControl!.IsFrozen);
        Until("it runs the course again", () => bot.aiControl.IsOnNavMesh, 60);
    }

    [Fact]
    public void AHazard_KillsABotThatTouchesIt_WithItsDamageType_ButNotAFrozenOne()
    {
        var bot = Bot(0);
        Frames(90);
        var ai = bot.aiControl!;
        string? type = null;
        ai.OnReceiveDamage += d => type = d.DamageType;
        var brick = new GameObject("kill brick");
        // Parked far below the pads until it is needed, so that it touches nothing early.
        brick.Transform.Position = new Vector3(0f, -50f, 0f);
        brick.AddComponent(new Engine.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(2f, 3f, 2f) });
        brick.AddComponent(new DeathBlock { damageType = "Burn" });

        Step("freeze the bot", () => bot.SetStatus(false));
        // Raised by 1 m, the 3 m tall brick reaches from 0.5 m below the bot's position to 2.5 m
        // above it.
        Step("sweep the brick over it", () => brick.Transform.Position = bot.Transform.Position + Vector3.UnitY);
        Frames(5);
        Check("a frozen bot is out of play", () => !ai.IsDead);
        // Taken away before the bot is unfrozen, so that the second sweep is a new contact and not
        // one begun while it was frozen.
        Step("move the brick off", () => brick.Transform.Position = new Vector3(0f, -50f, 0f));
        Step("unfreeze the bot", () => bot.SetStatus(true));
        Frames(5);
        Step("sweep the brick over it again", () => brick.Transform.Position = bot.Transform.Position + Vector3.UnitY);
        Until("the brick kills it", () => ai.IsDead, 10);
        Assert.Equal("Burn", type);
    }

    [Fact]
    public void FallingIntoTheVoid_KillsTheBotWithAFall()
    {
        var bot = Bot(1);
        Frames(90);
        string? type = null;
        bot.aiControl!.OnReceiveDamage += d => type = d.DamageType;
        // x 20 is well clear of the pads, which end at x 4, but still above the void's trigger,
        // which reaches 100 m to either side.
        Step("drop it beside the pads", () => bot.aiControl.Teleport(new Vector3(20f, 0f, PadSpacing), Quaternion.Identity));
        Until("the void kills it", () => bot.aiControl.IsDead, 300);
        Assert.Equal(DeathBlock.FallDamage, type);
        UntilRevived(bot);
        Assert.True(FlatDistance(bot.Transform.Position, PadCentre(1)) < 1.6f);
    }

    [Fact]
    public void ABodyCarriedThroughACheckpointFurtherOn_CountsIt_AndStillComesBack()
    {
        var bot = Bot(0);
        Frames(90);
        Kill(bot);
        // Touched by a direct call while the bot is dead and its revival is already under way.
        Step("the body passes checkpoint 1", () => Manager.checkpointList[1].Touch(bot.GameObject));
        Assert.Equal(1, bot.currentCheckpointIndex);
        Assert.True(bot.IsReviving);
        UntilRevived(bot);
        // The bot died on checkpoint 0 but returns on 1, so the place is taken from the index as
        // it stands at revival, not at death.
        Assert.True(FlatDistance(bot.Transform.Position, PadCentre(1)) < 1.6f);
    }
}
