using Quillon.Engine.Core;

namespace Quillon.Content.Course;

/// <summary>
/// The course, stage by stage: each line after a checkpoint is that stage's challenge. Groups of
/// five share a colour and grow harder; every tenth stage is a garden to get one's breath back.
/// </summary>
internal static class CourseLayout
{
    public static CourseBuilder Lay(Transform walkable)
    {
        var b = new CourseBuilder(walkable);
        // The first lessons, one thing each, on ground broad enough to get it a little wrong: hops
        // (the first island also catches the tutorial's double jump off the start), a real gap, a
        // cliff for the double jump, a moving platform, and lava with a plain way round it.
        b.Checkpoint().Island(gap: 1.5f, length: 11f).Island(gap: 1.5f, length: 6f).Island(gap: 1.8f, length: 6f)
         .Checkpoint().Island(gap: 3.4f, length: 8f)
         .Checkpoint().Island(gap: 1.5f, length: 5.5f).Ledge(rise: 2.2f, length: 6f, hint: "JUMP TWICE!")
         .Checkpoint().Movers(count: 1, gap: 1.3f, size: 4f, travel: 2f, period: 5f, length: 5.5f).Island(gap: 1.3f, length: 6f)
         .Checkpoint().LavaPool(length: 8f)
        // New toys, gently.
         .Checkpoint().Conveyor(length: 10f, speed: 2f).Hops(count: 2, gap: 2f)
         .Checkpoint().Lifts(count: 1, rise: 3f)
         .Checkpoint().JumpPad(rise: 3.5f)
         .Checkpoint().Tiles(count: 4)
         .Checkpoint().Rest()
        // The toys together.
         .Checkpoint(rise: -1f).ClimbWall(height: 4f)
         .Checkpoint().Turntables(count: 2)
         .Checkpoint().Hops(count: 4, gap: 2.6f, size: 2.2f).Movers(count: 2, gap: 1.4f)
         .Checkpoint().Conveyor(length: 12f, speed: -2.2f)
         .Checkpoint().SpinBeam(toLeft: true)
        // Across the void.
         .Checkpoint().Gate(voidLength: 24f)
         .Checkpoint(rise: 2f).Lava(length: 16f, stones: 5)
         .Checkpoint().Lifts(count: 2, rise: 2.5f)
         .Checkpoint().ShieldRun(sections: 4, longWayRound: true)
         .Checkpoint().Rest()
        // Higher and narrower.
         .Checkpoint(rise: -1.5f).Tiles(count: 6, sideStep: 1.2f)
         .Checkpoint().ClimbWall(height: 5f).Beam(length: 8f, width: 0.5f)
         .Checkpoint().JumpPad(rise: 3f).JumpPad(rise: 3.5f)
         .Checkpoint().Turntables(count: 3, speed: 55f, size: 3.6f)
         .Checkpoint().SideConveyor(length: 12f, speed: 2.2f)
        // The long way over.
         .Checkpoint().VoidPath(count: 10)
         .Checkpoint().Spinner(diameter: 11f)
         .Checkpoint(rise: 1f).Movers(count: 3, gap: 1.5f, size: 2.4f).Hops(count: 2, gap: 2.2f)
         .Checkpoint().Spinner(diameter: 9f, speed: 60f).Gate(voidLength: 30f)
         .Checkpoint(rise: 3f).Rest()
        // Timing.
         .Checkpoint().ShieldRun(sections: 5, longWayRound: false, period: 2.4f)
         .Checkpoint().Hops(count: 5, gap: 3f, size: 2f, sideStep: 2f)
         .Checkpoint().Lifts(count: 1, rise: 3f).Tiles(count: 4, gap: 1f, size: 2f)
         .Checkpoint().SpinBeam(toLeft: false, speed: 30f).Turntables(count: 1, speed: 60f)
         .Checkpoint().ClimbWall(height: 6f).JumpPad(rise: 3f)
        // Everything moves.
         .Checkpoint().Conveyor(length: 14f, speed: 3f).Spinner(diameter: 10f, speed: 90f)
         .Checkpoint().VoidPath(count: 12, gap: 2f, bobbing: true)
         .Checkpoint().Lava(length: 18f, stones: 6, stoneSize: 1.3f, sideStep: 1.6f)
         .Checkpoint().Movers(count: 4, gap: 1.6f, size: 2.4f, travel: 2.6f, period: 3.2f)
         .Checkpoint().Rest()
        // Nerves.
         .Checkpoint().Tiles(count: 8, gap: 1f, size: 1.8f, sideStep: 1f)
         .Checkpoint().Turntables(count: 2, speed: 70f).Spinner(diameter: 9f, speed: 100f, bars: 2)
         .Checkpoint().ShieldRun(sections: 6, longWayRound: true, period: 2.2f)
         .Checkpoint().JumpPad(rise: 3f).Lifts(count: 2, rise: 2f, period: 5f)
         .Checkpoint().Beam(length: 12f, width: 0.45f).SideConveyor(length: 10f, speed: -2.8f)
        // The last push.
         .Checkpoint().Gate(voidLength: 28f)
         .Checkpoint(rise: 2f).VoidPath(count: 14, gap: 2.1f, weave: 2.8f, bobbing: true)
         .Checkpoint().ClimbWall(height: 5f).Tiles(count: 5, gap: 1.1f, size: 1.8f, sideStep: 1.3f)
         .Checkpoint().Conveyor(length: 12f, speed: -3f).Hops(count: 3, gap: 2.8f, size: 2f, sideStep: 1.5f)
         .Checkpoint().Rest()
         .Checkpoint().Spinner(diameter: 11f, speed: 90f, bars: 2).Tiles(count: 4, gap: 1f, size: 2f).Movers(count: 2, travel: 2.8f, period: 3f)
         .Checkpoint().Finale();
        return b;
    }
}
