/*
 * Lets the autopilot play the opening stages and checks the progress, deaths and money that the
 * course keeps. Each test loads the course and leaves the lobby first; RunTo then has to reach a
 * checkpoint within its time limit. One test puts a death in the lava between two such runs, the
 * other expects none at all.
 */
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby.Run;

/*
 * The first stages of the real course, seen from above (not to scale), run with keys only:
 *
 *   z ->  [START]  ▫ ▫ ▫  [STAGE 2] ~~▪~~▪~~▪~~▪~~ [STAGE 3] ...
 *         pad 0    hops    pad 1    lava, stones   pad 2
 */
public class ScriptedRunTests : CourseRunTest
{
    [Fact]
    public void TheAutopilot_HopsToStageTwo_DiesInItsLava_RespawnsOnThePad_ThenCrossesTheStones()
    {
        LoadCourse();
        LeaveLobby();
        var player = Manager.player!;

        RunTo(checkpoint: 1, maxSeconds: 15f);
        Check("stage 2 stored", () => Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref) == 1);
        Check("no death on the hops", () => Manager.deathCount == 0);

        var lava = DieInLava(stage: 2);
        Check("the lava killed, not the fall", () => lava.victim == player.Controller);
        Check("the death is counted", () => Manager.deathCount == 1);
        Check("progress kept", () => Manager.CurrentCPIndex == 1);
        Drive(2);
        Check("back on the stage 2 pad", () => FlatDistance(PlayerPosition, Manager.checkpointList[1].Transform.Position) < 0.5f);

        RunTo(checkpoint: 2, maxSeconds: 20f);
        Check("the progress clears the deaths", () => Manager.deathCount == 0);
        Check("stage 3 stored", () => Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref) == 2);
        // Checkpoints 1 and 2 pay once each, so the respawn on checkpoint 1 must not have paid a
        // second time.
        Check("two stage rewards paid", () => Runtime.Prefs.GetInt(ObbyCourseHooks.MoneyPref) == 2 * Manager.StageReward);
    }

    [Fact]
    public void TheAutopilot_RunsTheFirstFiveStages_WithoutDying()
    {
        LoadCourse();
        LeaveLobby();
        int deaths = 0;
        // Counted from the event, because the manager's own deathCount goes back to 0 on progress
        // and would hide an earlier death.
        Manager.player!.Controller.OnDead += _ => deaths++;
        RunTo(checkpoint: 5, maxSeconds: 60f);
        Assert.Equal(0, deaths);
        Assert.Equal(5, Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref));
    }
}
