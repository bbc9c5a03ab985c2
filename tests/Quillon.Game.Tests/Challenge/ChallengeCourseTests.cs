/*
 * Checks the layout of the challenge course alone, without its game logic: its length, its gates
 * and whether each leap can be made. Laid builds it inside a throwaway scene and hands back the
 * builder, whose records the tests read.
 */
using Quillon.Content.Challenge;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Game.Tests.Obby;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Challenge;

public class ChallengeCourseTests : CourseFixture
{
    CourseBuilder Laid()
    {
        CourseBuilder? laid = null;
        Runtime.Scenes.Register("challenge layout", _ => laid = ChallengeLayout.Lay(new GameObject("Walkable course").Transform));
        Runtime.Scenes.LoadScene("challenge layout");
        return laid!;
    }

    [Fact]
    public void TheChallengeCourse_HasThirtyStagesOrMore_AndNoExit()
    {
        var course = Laid();
        // Thirty stages need 31 checkpoints, as a stage lies between two of them.
        Assert.True(course.Checkpoints.Count >= 31, $"{course.Checkpoints.Count} checkpoints");
        Assert.DoesNotContain(Component.FindObjectsOfType<TeleportGate>(), g => g.targetStageIndex >= course.Checkpoints.Count);
    }

    [Fact]
    public void EveryLeap_IncludingTheDetoursToTheKeys_IsWithinTheRunnersJump()
    {
        var course = Laid();
        int keys = 0;
        // Counts the key stages, stopping before the last checkpoint, so that detours are checked
        // for just as many keys.
        for (int s = ChallengeSpots.FirstKeyStage; s < course.Checkpoints.Count - 1; s += ChallengeSpots.KeyEvery) keys++;
        var unfair = course.Leaps.Concat(ChallengeSpots.DetourLeaps(keys)).Where(l => !CourseReach.IsFair(l))
            .Select(l => $"stage {l.Stage + 1}: gap {l.Gap:F2} m, rise {l.Rise:F2} m");
        // The leaps are turned into text so that a failure lists the stage, gap and rise of each.
        Assert.Empty(unfair);
    }
}
