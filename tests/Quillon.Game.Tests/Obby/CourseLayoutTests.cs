using System.Numerics;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Game.Tests.Obby;

public class CourseLayoutTests : CourseFixture
{
    CourseBuilder FullCourse()
    {
        CourseBuilder? laid = null;
        Runtime.Scenes.Register("layout", _ => laid = CourseLayout.Lay(new GameObject("Walkable course").Transform));
        Runtime.Scenes.LoadScene("layout");
        return laid!;
    }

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
        Assert.Contains(course.Leaps, l => l.Gap > 3f);
    }
}
