using Quillon.Engine.Core;

namespace Quillon.Content.Course;

/// <summary>The first course, stage by stage. Each line after a checkpoint is that stage's challenge.</summary>
internal static class CourseLayout
{
    public static CourseBuilder Lay(Transform walkable)
    {
        var b = new CourseBuilder(walkable);
        b.Checkpoint().Hops(count: 3, gap: 1.8f)
         .Checkpoint().Lava(length: 12f, stones: 4)
         .Checkpoint().Movers(count: 2)
         .Checkpoint().Beam(length: 10f)
         .Checkpoint(rise: 1f).Spinner()
         .Checkpoint().Hops(count: 4, gap: 2.6f, size: 2.2f)
         .Checkpoint().Lava(length: 16f, stones: 5)
         .Checkpoint().Beam(length: 8f, width: 0.5f).Hops(count: 2, gap: 2f)
         .Checkpoint(rise: 1f).Movers(count: 3, gap: 1.5f, size: 2.4f)
         .Checkpoint().Spinner(diameter: 11f)
         .Checkpoint().Hops(count: 5, gap: 3f, size: 2f, sideStep: 2f)
         .Checkpoint();
        return b;
    }
}
