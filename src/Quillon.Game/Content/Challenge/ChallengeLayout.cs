using Quillon.Content.Course;
using Quillon.Engine.Core;

namespace Quillon.Content.Challenge;

/// <summary>
/// The challenge course: the main course's obstacles, tighter and two at a time, stage after
/// stage with a garden every sixth one. It has no exit: its last checkpoint is the end of a run.
/// </summary>
internal static class ChallengeLayout
{
    public static CourseBuilder Lay(Transform walkable)
    {
        var b = new CourseBuilder(walkable);
        b.Checkpoint().Hops(count: 4, gap: 2.4f, size: 2f, sideStep: 1f)
         .Checkpoint().Lava(length: 14f, stones: 5, stoneSize: 1.3f, sideStep: 1.4f)
         .Checkpoint().Movers(count: 3, gap: 1.4f, size: 2.4f)
         .Checkpoint().Beam(length: 12f, width: 0.5f)
         .Checkpoint(rise: 1f).Spinner(diameter: 10f, speed: 95f)
         .Checkpoint().Rest()
        // Moving ground under tight jumps.
         .Checkpoint().Conveyor(length: 12f, speed: -2.8f).Hops(count: 2, gap: 2.6f, size: 2f)
         .Checkpoint().Lifts(count: 2, rise: 2.5f).Tiles(count: 4, gap: 1f, size: 2f)
         .Checkpoint().JumpPad(rise: 3.5f).Beam(length: 8f, width: 0.5f)
         .Checkpoint().Turntables(count: 3, speed: 60f, size: 3.4f)
         .Checkpoint().SpinBeam(toLeft: true, speed: 35f)
         .Checkpoint().Rest()
        // Timing and nerve.
         .Checkpoint().ShieldRun(sections: 5, longWayRound: false, period: 2.4f)
         .Checkpoint().VoidPath(count: 12, gap: 2f, bobbing: true)
         .Checkpoint(rise: 1f).ClimbWall(height: 5f).Tiles(count: 5, gap: 1.1f, size: 1.8f, sideStep: 1.3f)
         .Checkpoint().Spinner(diameter: 9f, speed: 100f, bars: 2)
         .Checkpoint().SideConveyor(length: 12f, speed: 2.6f).Movers(count: 2, travel: 2.6f, period: 3.2f)
         .Checkpoint().Rest()
        // Across the dark.
         .Checkpoint().Gate(voidLength: 26f)
         .Checkpoint(rise: 2f).Lava(length: 18f, stones: 6, stoneSize: 1.2f, sideStep: 1.6f)
         .Checkpoint().Hops(count: 5, gap: 3f, size: 1.8f, sideStep: 2f)
         .Checkpoint().Turntables(count: 2, speed: 75f).Spinner(diameter: 9f, speed: 110f, bars: 2)
         .Checkpoint().Lifts(count: 1, rise: 3f).JumpPad(rise: 3f)
         .Checkpoint().Rest()
        // Everything at once.
         .Checkpoint().VoidPath(count: 14, gap: 2.1f, weave: 2.8f, bobbing: true)
         .Checkpoint().ShieldRun(sections: 6, longWayRound: true, period: 2.2f)
         .Checkpoint().Beam(length: 12f, width: 0.45f).SideConveyor(length: 10f, speed: -3f)
         .Checkpoint().Movers(count: 4, gap: 1.6f, size: 2.2f, travel: 2.8f, period: 3f)
         .Checkpoint().Tiles(count: 8, gap: 1f, size: 1.7f, sideStep: 1.2f)
         .Checkpoint().Rest()
         .Checkpoint().ClimbWall(height: 6f).Tiles(count: 4, gap: 1.1f, size: 1.8f)
         .Checkpoint().Spinner(diameter: 11f, speed: 100f, bars: 2).Hops(count: 3, gap: 2.8f, size: 1.8f, sideStep: 1.5f)
         .Checkpoint().Conveyor(length: 14f, speed: 3.2f).Movers(count: 2, travel: 3f, period: 2.8f)
        // The end: the last pad and a wide garden to wait out the return on.
         .Checkpoint().Rest(length: 16f);
        return b;
    }
}
