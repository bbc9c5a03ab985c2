/*
 * Checks the laid course by numbers and then checks the numbers by a real jump. Most tests lay the
 * whole course in a bare scene and compare the checkpoints and leaps recorded by the builder with
 * the limits in CourseReach. The last one builds two platforms as far apart as those limits allow
 * and sends a runner across. Scenes are registered here directly and not through the fixture's
 * Lay, so its Course, Runner and Climber stay null in these tests.
 */
using System.Numerics;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;
using Quillon.Engine.ThirdPerson;

namespace Quillon.Game.Tests.Obby;

public class CourseLayoutTests : CourseFixture
{
    /// <summary>
    /// The builder is handed out of the scene's callback, so this relies on LoadScene having run
    /// the callback by the time it returns.
    /// </summary>
    CourseBuilder FullCourse()
    {
        CourseBuilder? laid = null;
        Runtime.Scenes.Register("layout", _ => laid = CourseLayout.Lay(new GameObject("Walkable course").Transform));
        Runtime.Scenes.LoadScene("layout");
        return laid!;
    }

    /// <summary>
    /// A stage lies between two checkpoints, so fifty stages need at least 51. Neighbours must be
    /// more than a pad's width apart along +Z, and each checkpoint has one span.
    /// </summary>
    [Fact]
    public void TheCourse_HasFiftyStages_WithItsCheckpointsInOrderAlongTheWay()
    {
        var course = FullCourse();
        Assert.True(course.Checkpoints.Count >= 51, $"{course.Checkpoints.Count} checkpoints");
        for (int i = 1; i < course.Checkpoints.Count; i++)
            Assert.True(course.Checkpoints[i].Transform.Position.Z > course.Checkpoints[i - 1].Transform.Position.Z + CourseBuilder.PadWidth,
                $"checkpoint {i} is not ahead of checkpoint {i - 1}");
        Assert.Equal(course.Checkpoints.Count, course.Spans.Count);
    }

    [Fact]
    public void EveryLeapOfTheCourse_IsWellWithinTheRunnersJump()
    {
        var course = FullCourse();
        var unfair = course.Leaps.Where(l => !CourseReach.IsFair(l)).Select(l => $"stage {l.Stage + 1}: gap {l.Gap:F2} m, rise {l.Rise:F2} m");
        Assert.Empty(unfair);
        // Without a leap of more than 3 m, an empty or very timid course would pass the check
        // above.
        Assert.Contains(course.Leaps, l => l.Gap > 3f);
    }

    /// <summary>
    /// Stage counts from zero, so the first five are 0 to 4. One leap among them must rise higher
    /// than MaxRise and be marked as a double jump, and Forgives has to accept that one too.
    /// </summary>
    [Fact]
    public void TheFirstFiveStages_CatchARunningJump_TakenAtTheEdgeOrAStrideShortOfIt_AndOneTakesTheDoubleJump()
    {
        const int lessons = 5;
        var course = FullCourse();
        var first = course.Leaps.Where(l => l.Stage < lessons).ToList();
        var harsh = first.Where(l => !CourseReach.Forgives(l)).Select(l => $"stage {l.Stage + 1}: gap {l.Gap:F2} m, landing to {l.Beyond:F2} m, rise {l.Rise:F2} m");
        Assert.Empty(harsh);
        Assert.Contains(first, l => l.DoubleJump && l.Rise > CourseReach.MaxRise);
        Assert.Contains(first, l => l.Timed);
    }

    // Take-off a little before the edge, as a runner who does not wait for the last centimetre.
    //   run-up (8 m)      gap        landing
    //  ============|  <- Margin x reach ->  |=========   (landing `rise` higher or lower)
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    [InlineData(-1.5f)]
    public void ALeapAsWideAsTheCourseAllows_IsClearedByARunningJump(float rise)
    {
        // The platforms are 8 m long and placed by their middle in z: the run-up ends at z = 0 and
        // the landing, centred at gap + 4, begins at z = gap.
        float gap = CourseReach.Distance(rise) * CourseReach.Margin;
        ThirdPersonController runner = null!;
        BoxCollider landing = null!;
        Runtime.Scenes.Register("leap", _ =>
        {
            CourseShapes.Platform("run-up", new Vector3(0, 0, -4f), new Vector3(3f, 1f, 8f), Color.White, null);
            landing = CourseShapes.Platform("landing", new Vector3(0, rise, gap + 4f), new Vector3(3f, 1f, 8f), Color.White, null)
                .GetComponent<BoxCollider>()!;
            var body = new GameObject("runner");
            body.Transform.Position = new Vector3(0, 0.05f, -7.5f);
            runner = body.AddComponent(new ThirdPersonController());
        });
        Runtime.Scenes.LoadScene("leap");
        Until("standing on the run-up", () => runner.Motor.IsGrounded, 60);

        runner.Input = Vector3.UnitZ;
        // The jump starts up to 0.3 m before the edge, which uses up part of the reach.
        Until("at the edge", () => runner.Transform.Position.Z > -0.3f, 120);
        runner.Jump();
        // Past z = 0.5 the runner can no longer be standing on the run-up. The second case, 3 m
        // below the landing, ends the wait for a missed jump, so that the assertion on the ground
        // collider reports it.
        Until("landed", () => runner.Motor.IsGrounded && runner.Transform.Position.Z > 0.5f || runner.Transform.Position.Y < rise - 3f, 180);
        Assert.Same(landing, runner.Motor.GroundCollider);
    }
}
