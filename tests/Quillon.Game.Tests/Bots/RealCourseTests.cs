/*
 * Loads the course with the game's full content and checks that the bots, the ranking table and
 * the player's progress agree there. Load registers the content, opens the scene and runs three
 * frames, after which the opening burst is in place. The tests then touch checkpoints directly or
 * steer a bot by its action table, so they need not wait for chance.
 */
using Quillon.App;
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Obby.Bots;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.UI.Ranking;
using Quillon.Testing;

namespace Quillon.Game.Tests.Bots;

public class RealCourseTests() : SceneTest(new RuntimeOptions { Seed = 6, RethrowExceptions = true })
{
    ObbyManager Load()
    {
        GameContent.Register(Runtime);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        return ObbyManager.Instance!;
    }

    [Fact]
    public void TheCourse_OpensWithThePlayersRow_ThenABurstOfBotsEachWithItsOwnRow()
    {
        var manager = Load();
        var ranking = RankingUI.Instance!;
        var bots = Component.FindObjectsOfType<ObbyAIControl>();
        // A quarter of the limit up to one below half, the same draw as on the plain test course,
        // worked out from the limit the scene sets.
        Assert.InRange(bots.Length, manager.maxAICount / 4, manager.maxAICount / 2 - 1);
        Assert.Equal(bots.Length, manager.currentAICount);
        // One row more than there are bots: the player's own.
        Assert.Equal(bots.Length + 1, ranking.candidates.Count);
        Assert.Equal(ObbyDataManager.DefaultName, ranking.player!.name);
    }

    [Fact]
    public void OnAFreshInstall_TheRankingsTopRowIsAFewStagesAhead_NotAtTheFinish()
    {
        var manager = Load();
        var top = RankingUI.Instance!.rankingElements[0];
        int shown = int.Parse(top.stageDisplay!.Text, System.Globalization.CultureInfo.InvariantCulture);
        // A fresh player stands on checkpoint 0 and the burst reaches at most five ahead; shown
        // from 1, that is 6.
        Check($"the best bot's stage, of {manager.checkpointList.Count}", () => shown, Is.AtMost(6));
    }

    [Fact]
    public void ThePlayerReachingACheckpoint_MovesTheirRow()
    {
        var manager = Load();
        var ranking = RankingUI.Instance!;
        Step("touch checkpoint 1", () => manager.checkpointList[1].Touch(manager.player!.GameObject));
        Assert.Equal(1, ranking.player!.stage);
    }

    [Fact]
    public void ABotTouchingACheckpoint_NeverMovesThePlayer()
    {
        var manager = Load();
        var bot = Component.FindObjectsOfType<ObbyAIControl>()[0];
        // The call is the one that moves the player, but with the bot's object, so the checkpoint
        // has to tell who touched it.
        Step("the bot touches checkpoint 1", () => manager.checkpointList[1].Touch(bot.GameObject));
        Assert.Equal(0, manager.CurrentCPIndex);
    }

    [Fact]
    public void ABotRunningOnToAGate_TurnsUpOnTheCheckpointItLeadsTo()
    {
        var manager = Load();
        // The target must lie past the start and inside the list, because the bot is put on target
        // - 1 and has to arrive at target.
        var gate = Component.FindObjectsOfType<TeleportGate>().First(g => g.targetStageIndex > 0 && g.targetStageIndex < manager.checkpointList.Count);
        int target = gate.targetStageIndex;
        var bot = Component.FindObjectsOfType<ObbyAIControl>()[0];
        Step("put the bot on the checkpoint before the gate, bent on moving on", () =>
        {
            // With one action in the table the bot can neither stop nor log out on the way.
            bot.actionTable = new WeightedList<ObbyAIControl.Action>((ObbyAIControl.Action.MoveToNextTarget, 1f));
            // The level is set before the return, which takes the bot to the checkpoint of its
            // level; the action is chosen last, from the new place.
            bot.SetLevel(target - 1);
            bot.ReturnToCheckPoint();
            bot.ChooseAction(bot.actionTable);
        });
        Until("it reaches the gate's checkpoint", () => bot.currentCheckpointIndex >= target, 900);
        // Read as soon as the wait ends, before the bot can run on to a later checkpoint.
        Assert.Equal(target, bot.rankingEntry!.stage);
    }
}
