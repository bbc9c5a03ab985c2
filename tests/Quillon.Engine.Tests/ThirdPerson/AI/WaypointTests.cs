/*
 * Checks the shuffled order of waypoints on its own, with a seeded random source, and then a
 * wandering character that has to visit each waypoint of its area at walking speed.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.AI;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.AI;

public class WaypointTests : AIScene
{
    [Fact]
    public void TheShuffledOrder_GivesEveryIndexOncePerRound_AndNeverOneTwiceRunning()
    {
        var order = new ShuffledIndex();
        var random = new RandomSource(4);
        // Thirty draws make six rounds of five; each round, once sorted, must be 0 to 4.
        var drawn = Enumerable.Range(0, 5 * 6).Select(_ => order.Next(5, random)).ToArray();
        for (int round = 0; round < 6; round++)
            Assert.Equal([0, 1, 2, 3, 4], drawn.Skip(round * 5).Take(5).Order());
        // Within a round the indices already differ, so this matters at the joins, such as draws 4
        // and 5.
        for (int i = 1; i < drawn.Length; i++) Assert.NotEqual(drawn[i - 1], drawn[i]);
        Assert.Equal(-1, order.Next(0, random));
    }

    [Fact]
    public void AWanderer_WalksFromWaypointToWaypointOfItsArea()
    {
        Meadow();
        var area = new GameObject("area").AddComponent(new AIWaypointArea());
        area.Waypoints.AddRange([new Vector3(-8f, 0f, 8f), new Vector3(8f, 0f, 8f), new Vector3(8f, 0f, -8f)]);
        var wander = new AIBehaviour("wander") { States = { new AIState("Wander", AIActionKind.Wander) } };
        var runner = Character(Vector3.Zero, wander);
        runner.Controller.WaypointArea = area;
        var reached = new HashSet<int>();
        // The condition also records visits as it is polled, so the waypoints may be reached in
        // any order.
        Until("it has stood at every waypoint", () =>
        {
            for (int i = 0; i < area.Waypoints.Count; i++)
                if (Vector3.Distance(runner.Transform.Position, area.Waypoints[i]) < 0.8f) reached.Add(i);
            return reached.Count == area.Waypoints.Count;
        }, 3000);
        Check("at a walk", () => runner.Controller.CurrentSpeed, AIController.DefaultWalkSpeed);
    }
}
