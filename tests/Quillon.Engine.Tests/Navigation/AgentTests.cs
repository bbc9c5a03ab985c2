/*
 * Drives navigation agents over small text-drawn courses and checks where they end up, what path
 * they report and which link events they raise. A typical test loads a course, spawns an agent at
 * a named point, sets a destination and runs frames until a condition holds. The course must
 * normally be loaded first, because its named points supply the positions; one test reverses that
 * order to check that a request waits for the mesh. Expected stopping points allow for the mesh
 * ending 0.5 m short of a drop.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

public class AgentTests : NavTestScene
{
    /// <summary>
    /// One character is one metre, so A is at (1.5, 0, 1.5), B at (15.5, 0, 1.5), and the gap runs
    /// from x = 7 to x = 11. After shrinking, the mesh stops at x = 6.5 and starts again at x =
    /// 11.5.
    /// </summary>
    const string TwoIslands = """
        #######....#######
        #A#####....####B##
        #######....#######
        """;

    NavMeshAgent SpawnAgent(Vector3 at)
    {
        var obj = new GameObject(Runtime, "Bot");
        // Placed before the component is added, so the object is already in position when the
        // agent first looks for the mesh.
        obj.Transform.Position = at;
        return obj.AddComponent<NavMeshAgent>();
    }

    [Fact]
    public void Agent_ReachesItsDestination_AcrossALink_RaisingJumpStartAndLanding()
    {
        var c = Load(TwoIslands);
        AddLink(new Vector3(6.8f, 0, 1.5f), new Vector3(11.2f, 0, 1.5f));
        var agent = SpawnAgent(c['A']);
        var events = new List<string>();
        float peak = float.MinValue;
        // Records the agent's state at the moment of the event: link data must already be set when
        // the jump starts, and the link flag already cleared on landing.
        agent.LinkJumpStarted.Subscribe(() => events.Add($"start {agent.IsOnOffMeshLink} {agent.CurrentOffMeshLink is not null}"));
        agent.LinkJumpLanded.Subscribe(() => events.Add($"land {agent.IsOnOffMeshLink}"));

        Step("set destination", () =>
        {
            Assert.True(agent.SetDestination(c['B']));
            Assert.False(agent.PathPending);
            Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        });
        Until("arrived", () =>
        {
            // The condition doubles as a per-frame sampler; the height counts only while the agent
            // is on the link.
            if (agent.IsOnOffMeshLink) peak = MathF.Max(peak, agent.Transform.Position.Y);
            return agent.RemainingDistance < 0.01f && !agent.IsOnOffMeshLink;
        }, maxFrames: 600);

        Assert.Equal(["start True True", "land False"], events);
        // Both link ends are level with the floor, so a height of a metre or more can come only
        // from the jump arc.
        Assert.InRange(peak, 1f, 3f);
        Near(c['B'], agent.Transform.Position, 0.05f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Theory]
    [InlineData(OffMeshLinkKind.Climb)]
    [InlineData(OffMeshLinkKind.Teleport)]
    public void Agent_CrossesAClimbOrAPortal_WithoutAJumpArc_AndArrives(OffMeshLinkKind kind)
    {
        var c = Load(TwoIslands);
        AddLink(new Vector3(6.8f, 0, 1.5f), new Vector3(11.2f, 0, 1.5f)).Kind = kind;
        var agent = SpawnAgent(c['A']);
        int jumps = 0, landings = 0;
        agent.LinkJumpStarted.Subscribe(() => jumps++);
        agent.LinkJumpLanded.Subscribe(() => landings++);
        float peak = float.MinValue;
        bool seenMidway = false;
        agent.SetDestination(c['B']);
        Until("arrived", () =>
        {
            if (agent.IsOnOffMeshLink)
            {
                Assert.Equal(kind, agent.CurrentLinkKind);
                var at = agent.Transform.Position;
                peak = MathF.Max(peak, at.Y);
                // This band lies well inside the gap from 7 to 11, so a climbing agent passes
                // through it while a teleporting one skips it.
                seenMidway |= at.X > 8f && at.X < 10f;
            }
            return agent.RemainingDistance < 0.01f && !agent.IsOnOffMeshLink;
        }, maxFrames: 600);

        // The landing event is raised for these kinds too, although no jump start precedes it.
        Assert.Equal((0, 1), (jumps, landings));
        Assert.True(peak < 0.3f, $"rose to {peak} m on a level {kind}");
        Assert.Equal(kind == OffMeshLinkKind.Climb, seenMidway);     // a portal is never between its ends
        Near(c['B'], agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void Agent_MidJump_WhenTheLinksChange_StillLandsAndArrives()
    {
        var c = Load(TwoIslands);
        AddLink(new Vector3(6.8f, 0, 1.5f), new Vector3(11.2f, 0, 1.5f));
        // Both ends lie on the first island, so this link plays no part in the route to B; it
        // exists to be changed during the jump.
        var other = AddLink(new Vector3(2, 0, 0.8f), new Vector3(3, 0, 0.8f));
        var agent = SpawnAgent(c['A']);
        int landings = 0;
        agent.LinkJumpLanded.Subscribe(() => landings++);
        agent.SetDestination(c['B']);

        // The link runs from x = 6.8 to x = 11.2, so at 8.5 the agent is near the middle, with no
        // floor beneath it.
        Until("high in the jump", () => agent.IsOnOffMeshLink && agent.Transform.Position.X > 8.5f);
        other.EndPoint = new Vector3(4, 0, 0.8f);     // the mesh's links change while the agent is in the air
        Until("arrived", () => agent.RemainingDistance < 0.01f && !agent.IsOnOffMeshLink);

        Assert.Equal(1, landings);
        Near(c['B'], agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void Agent_WithADestinationOnAnUnlinkedIsland_StopsAtTheNearestReachablePoint()
    {
        var c = Load(TwoIslands);
        var agent = SpawnAgent(c['A']);
        agent.SetDestination(c['B']);

        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // Two corners mean one straight segment, from A to the edge of the first island's mesh.
        Assert.Equal(2, agent.Path.CornerCount);
        Until("stopped", () => agent.HasPath && agent.RemainingDistance < 0.01f);
        // The island ends at x = 7 and the mesh is shrunk by 0.5 m, which leaves 6.5 as the
        // nearest point to B.
        Near(new Vector3(6.5f, 0, 1.5f), agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void Agent_DisabledDetaches_AndEnabledAgainAttachesWhereItsObjectNowIs()
    {
        var c = Load(TwoIslands);
        var agent = SpawnAgent(c['A']);
        agent.SetDestination(c['A'] + new Vector3(4, 0, 0));
        Frames(10);

        agent.Enabled = false;
        Step("detached", () =>
        {
            Assert.False(agent.IsOnNavMesh);
            Assert.False(agent.HasPath);
        });

        // Raised 0.3 m off the floor, so the checks below also show that attaching brings both the
        // agent and its object down onto the mesh.
        agent.Transform.Position = c['B'] + new Vector3(0, 0.3f, 0);
        agent.Enabled = true;
        Step("attached on the other island", () =>
        {
            Assert.True(agent.IsOnNavMesh);
            Near(c['B'], agent.NextPosition);
            Near(c['B'], agent.Transform.Position);
            Assert.True(agent.SetDestination(c['A']));
            Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
            // Seen from the second island, the closest point to A is its own shrunk edge: 11 + 0.5
            // = 11.5.
            Near(new Vector3(11.5f, 0, 1.5f), agent.Path.Corners[^1]);
        });
    }

    [Fact]
    public void Agent_SpawnedBeforeTheMeshExists_WaitsWithItsPathPending_ThenGoes()
    {
        var agent = SpawnAgent(new Vector3(1.5f, 0, 1.5f));

        // False here means that no path could be planned yet; the request is kept, as PathPending
        // shows, and is planned once a mesh appears.
        Assert.False(agent.SetDestination(new Vector3(4.5f, 0, 1.5f)));
        Assert.True(agent.PathPending);
        Assert.False(agent.IsOnNavMesh);

        Load(TwoIslands);
        Until("planned", () => !agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Until("arrived", () => agent.RemainingDistance < 0.01f);
        Near(new Vector3(4.5f, 0, 1.5f), agent.Transform.Position, 0.05f);
    }

    [Fact]
    public void Agent_WithUpdatePositionOff_ReportsVelocity_AndFollowsTheTransformItDoesNotMove()
    {
        var c = Load(TwoIslands);
        var agent = SpawnAgent(c['A']);
        agent.UpdatePosition = false;
        agent.SetDestination(c['A'] + new Vector3(4, 0, 0));
        Frames(30);

        // The object must stay put although the agent reports a velocity; moving it is left to
        // whoever turned UpdatePosition off.
        Near(c['A'], agent.Transform.Position, 1e-4f);
        Assert.True(agent.Velocity.X > 1f, $"velocity {agent.Velocity}");

        agent.Transform.Position = c['A'] + new Vector3(2, 0, 0);    // a controller moved the body
        Frames(1);
        // The body was put at x = 1.5 + 2 = 3.5, so the agent must have restarted from there and
        // gone at most one frame's step further. The destination is at x = 5.5, which leaves about
        // 2 m.
        Assert.InRange(agent.NextPosition.X, 3.5f, 3.6f);
        Assert.InRange(agent.RemainingDistance, 1.9f, 2.1f);
    }

    [Fact]
    public void Agent_Warp_PutsItOnTheMeshNearTheTarget_AndDropsItsPath()
    {
        var c = Load(TwoIslands);
        var agent = SpawnAgent(c['A']);
        agent.SetDestination(c['A'] + new Vector3(4, 0, 0));

        Assert.True(agent.Warp(new Vector3(15.5f, 1f, 1.5f)));
        Near(new Vector3(15.5f, 0, 1.5f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        // This target is 10 m below the floor and over the gap, too far from the mesh to be placed
        // on it.
        Assert.False(agent.Warp(new Vector3(9f, -10f, 1.5f)));
    }

    [Fact]
    public void Agent_SteersAroundAnObstacle_InItsWay()
    {
        var c = Load("""
            ##############
            ##############
            ##A########B##
            ##############
            ##############
            """);
        var block = new GameObject(Runtime, "Crate");
        // A is at (2.5, 0, 2.5) and B at (11.5, 0, 2.5), so the crate stands right on the straight
        // line between them.
        block.Transform.Position = new Vector3(7, 0.5f, 2.5f);
        block.AddComponent(new NavMeshObstacle { Size = new Vector3(1, 1, 1) });
        var agent = SpawnAgent(c['A']);
        agent.SetDestination(c['B']);

        float closest = float.MaxValue;
        Until("arrived", () =>
        {
            var p = agent.Transform.Position;
            // Takes the larger of the two axis distances, because the crate's footprint is a
            // square: its sides lie at exactly 0.5 in this measure, corners included.
            closest = MathF.Min(closest, MathF.Max(MathF.Abs(p.X - 7), MathF.Abs(p.Z - 2.5f)));
            return agent.RemainingDistance < 0.01f;
        });
        Near(c['B'], agent.Transform.Position, 0.05f);
        Assert.True(closest >= 0.5f + agent.Radius - 0.05f, $"came within {closest} of the crate's centre");
    }
}
