/*
 * Runs the real course with scripted keys, from the lobby through its first five stages, and
 * checks what the run leaves in the manager and the preference store. The course is loaded first,
 * then the lobby is left, and only then can RunTo steer the player to a checkpoint within a time
 * limit. Checkpoint indexes count from 0 and stages from 1, so checkpoint 4 is the pad of stage 5.
 */
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby.Run;

/*
 * The first stages of the real course, seen from above (not to scale), run with keys only:
 *
 *   z ->  [START] ▭▭▭ ▭▭ ▭▭ [2] ▭▭▭ [3] ▭▭|cliff| [4] <mover> ▭▭ [5] ====walkway==== [6]
 *                                                                  ~~~~ lava ~~~~~
 *         islands            a gap   a double jump  a moving platform  lava, a way round
 */
public class ScriptedRunTests : CourseRunTest
{
    [Fact]
    public void TheAutopilot_RunsToStageFive_DiesInItsLava_RespawnsOnThePad_ThenTakesTheWayRound()
    {
        LoadCourse();
        LeaveLobby();
        var player = Manager.player!;

        RunTo(checkpoint: 4, maxSeconds: 50f);
        Check("stage 5 stored", () => Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref) == 4);
        Check("no death on the way", () => Manager.deathCount == 0);

        var lava = DieInLava(stage: 5);
        Check("the lava killed, not the fall", () => lava.victim == player.Controller);
        Check("the death is counted", () => Manager.deathCount == 1);
        Check("progress kept", () => Manager.CurrentCPIndex == 4);
        Drive(2);
        Check("back on the stage 5 pad", () => FlatDistance(PlayerPosition, Manager.checkpointList[4].Transform.Position) < 0.5f);

        RunTo(checkpoint: 5, maxSeconds: 20f);
        Check("the progress clears the deaths", () => Manager.deathCount == 0);
        Check("stage 6 stored", () => Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref) == 5);
        // Going from checkpoint 0 to 5 passes five stages, and the death on the way neither adds
        // nor takes a reward.
        Check("five stage rewards paid", () => Runtime.Prefs.GetInt(ObbyCourseHooks.MoneyPref) == 5 * Manager.StageReward);
    }

    [Fact]
    public void TheAutopilot_RunsTheFirstFiveStages_WithoutDying()
    {
        LoadCourse();
        LeaveLobby();
        int deaths = 0;
        // Counted here because the manager's deathCount returns to 0 on progress, which would hide
        // a death on an earlier stage.
        Manager.player!.Controller.OnDead += _ => deaths++;
        RunTo(checkpoint: 5, maxSeconds: 60f);
        Assert.Equal(0, deaths);
        Assert.Equal(5, Runtime.Prefs.GetInt(ObbyManager.LastCheckpointPref));
    }
}
