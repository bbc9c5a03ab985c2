using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

public class PathTests : NavTestScene
{
    // Two 7 × 3 m islands 4 m apart; eroded by the 0.5 m agent radius they end at x = 6.5 and x = 11.5.
    const string TwoIslands = """
        #######....#######
        #A#####....####B##
        #######....#######
        """;

    /// <summary>
    /// The letters stand for cell centres, so A is (1.5, 0, 1.5) and B is (15.5, 0, 1.5). With no
    /// link the path stops on the island's eroded edge at x = 6.5, the reachable point nearest to
    /// B.
    /// </summary>
    [Fact]
    public void Path_ToAnotherIslandWithoutLink_IsPartialWithTwoCorners_EndingAtTheNearestReachablePoint()
    {
        var c = Load(TwoIslands);
        var path = PathBetween(c['A'], c['B']);

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(2, path.CornerCount);
        Near(c['A'], path.Corners[0]);
        Near(new Vector3(6.5f, 0, 1.5f), path.Corners[1]);
    }

    /// <summary>
    /// The link ends at x = 6.8 and 11.2 lie in the eroded rim, 0.3 m off the walkable mesh. The
    /// path's corners are therefore the mesh points 6.5 and 11.5, not the link's own points.
    /// </summary>
    [Fact]
    public void Path_OverALinkAcrossTheGap_IsComplete_AndJumpsBetweenTheLinkEnds()
    {
        var c = Load(TwoIslands);
        var link = AddLink(new Vector3(6.8f, 0, 1.5f), new Vector3(11.2f, 0, 1.5f));
        var path = PathBetween(c['A'], c['B']);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(4, path.CornerCount);
        Near(c['A'], path.Corners[0]);
        Near(new Vector3(6.5f, 0, 1.5f), path.Corners[1]);
        Near(new Vector3(11.5f, 0, 1.5f), path.Corners[2]);
        Near(c['B'], path.Corners[3]);
        // A link is reported at the corner where the jump starts, so the leg from corner 1 to
        // corner 2 has it and the walked legs from 0 and 2 have none.
        Assert.Same(link, path.LinkAtCorner(1));
        Assert.Null(path.LinkAtCorner(0));
        Assert.Null(path.LinkAtCorner(2));
    }

    // Targets more than the snapping distance off the mesh, from A: north of A, and south of B
    // with no link over the gap, a link both ways, and a link only from B to A (the islands are
    // joined, yet B's cannot be reached from A).
    [Theory]
    [InlineData(3.5f, -4f, "none", 3.5f, 0.5f)]
    [InlineData(15f, 7f, "none", 6.5f, 2.5f)]
    [InlineData(15f, 7f, "both ways", 15f, 2.5f)]
    [InlineData(15f, 7f, "from B", 6.5f, 2.5f)]
    public void Path_ToAPointOffTheMesh_IsPartial_EndingAtTheReachablePointNearestIt(float x, float z, string link, float endX, float endZ)
    {
        var c = Load(TwoIslands);
        if (link == "both ways") AddLink(new Vector3(6.8f, 0, 1.5f), new Vector3(11.2f, 0, 1.5f));
        if (link == "from B") AddLink(new Vector3(11.2f, 0, 1.5f), new Vector3(6.8f, 0, 1.5f), bidirectional: false);
        var path = PathBetween(c['A'], new Vector3(x, c['A'].Y, z));

        Assert.Equal(NavPathStatus.Partial, path.Status);
        Near(c['A'], path.Corners[0]);
        Near(new Vector3(endX, c['A'].Y, endZ), path.Corners[path.CornerCount - 1]);
    }

    // A street between walls joins two cross streets; eroded by the agent radius its sides run along
    // x = 2.5 and x = 4.5, with a and b on one, A and B on the other. A path along a side, from a
    // point on its line to another, runs straight (it used to bend out to the far rim and back).
    [Theory]
    [InlineData('a', 'b')]
    [InlineData('A', 'B')]
    public void Path_AlongTheSideOfAStreet_RunsStraight(char from, char to)
    {
        var c = Load("""
            #######
            ##b#B##
            #######
            WW###WW
            WW###WW
            WW###WW
            #######
            ##a#A##
            #######
            """);
        var path = PathBetween(c[from], c[to]);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(2, path.CornerCount);
        Assert.Equal(6.0, path.Length, 0.01);
    }

    [Theory]
    [InlineData(true, NavPathStatus.Complete)]
    [InlineData(false, NavPathStatus.Partial)]
    public void Path_AgainstAOneWayLink_UsesItOnlyWhenBidirectional(bool bidirectional, NavPathStatus back)
    {
        var c = Load(TwoIslands);
        AddLink(new Vector3(6.8f, 0, 1.5f), new Vector3(11.2f, 0, 1.5f), bidirectional);

        Assert.Equal(NavPathStatus.Complete, PathBetween(c['A'], c['B']).Status);
        Assert.Equal(back, PathBetween(c['B'], c['A']).Status);
    }

    /// <summary>
    /// The start is in the gap and 10 m below the islands, too far to be put on the mesh. Without a
    /// start there is not even a partial path, so the call returns false and leaves no corners.
    /// </summary>
    [Fact]
    public void Path_FromFarOffTheMesh_IsInvalid_AndHasNoCorners()
    {
        var c = Load(TwoIslands);
        var path = new NavPath();

        Assert.False(Nav.CalculatePath(new Vector3(9, 0, 1.5f) + new Vector3(0, -10, 0), c['B'], NavAreas.AllAreas, path));
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void Path_AroundAnInnerCorner_BendsWhereItIsClearOfTheCornerByTheAgentRadius()
    {
        var c = Load("""
            ...###
            ...#B#
            ...###
            ######
            #A####
            ######
            """);
        var path = PathBetween(c['A'], c['B']);
        var inner = new Vector3(3, 0, 3);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // Start, end and one or two bends, depending on whether the mesh keeps the eroded corner
        // as a point or cuts it off.
        Assert.InRange(path.CornerCount, 3, 4);
        Near(c['A'], path.Corners[0]);
        Near(c['B'], path.Corners[^1]);
        // Clearance at a bend runs from the 0.5 m radius to a square corner's diagonal, 0.5 *
        // sqrt(2) = 0.707 m, with about 1 cm of slack.
        foreach (var bend in path.Corners[1..^1].ToArray())
            Assert.InRange(Vector3.Distance(bend, inner), 0.49f, 0.72f);
        foreach (var p in Walked(path))
            Assert.True(Nav.SamplePosition(p, 0.01f, NavAreas.AllAreas, out _), $"{p} is off the mesh");
    }

    [Theory]
    [InlineData(3.5f, 2f, 1.5f, true, 3.5f, 0f, 1.5f)]     // straight above the island, 2 m up
    [InlineData(8.5f, 0f, 1.5f, true, 6.5f, 0f, 1.5f)]     // in the gap, 2 m from the nearer edge
    [InlineData(9f, 2f, 1.5f, false, 0f, 0f, 0f)]          // in the gap and up: 3.2 m from either edge
    [InlineData(3.5f, 0f, 6f, false, 0f, 0f, 0f)]          // 3.5 m beyond the far side
    public void SamplePosition_FindsTheNearestPointWithinThreeMetres_AndNothingBeyond(
        float x, float y, float z, bool found, float hx, float hy, float hz)
    {
        Load(TwoIslands);
        var probe = new Vector3(x, y, z);

        Assert.Equal(found, NavMesh.SamplePosition(probe, 3f, NavMesh.AllAreas, out var hit));
        Assert.Equal(found, hit.Hit);
        // The zeros in the rows that find nothing are fillers and must not be compared.
        if (!found) return;
        Near(new Vector3(hx, hy, hz), hit.Position);
        Assert.Equal(Vector3.Distance(probe, hit.Position), hit.Distance, 3);
    }

    [Theory]
    [InlineData(false, 1f, false)]     // mud left out of the mask: the way round
    [InlineData(true, 10f, false)]     // mud allowed but costly: still the way round
    [InlineData(true, 1f, true)]       // mud allowed and cheap: straight through
    public void Path_CrossesAnArea_OnlyWhenTheMaskAllowsItAndItIsWorthIt(bool allowMud, float mudCost, bool crosses)
    {
        var c = Load("""
            #########
            #########
            A##~~~##B
            #########
            #########
            """);
        // The cost has to be set before the path is asked for. At cost 10 the 3 m of mud count as
        // 30, while the way round is only about 0.1 m longer than the straight 8 m.
        Nav.Areas.SetCost(AsciiCourse.MudArea, mudCost);
        int mask = allowMud ? NavAreas.AllAreas : ~NavAreas.MaskOf(AsciiCourse.MudArea);
        var path = PathBetween(c['A'], c['B'], mask);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The mud is x 3..6, z 2..3; the way round runs along its rim.
        bool throughMud = Walked(path).Any(p => p.X is > 3.05f and < 5.95f && p.Z is > 2.05f and < 2.95f);
        Assert.Equal(crosses, throughMud);
        // Straight through gives just the two ends; the way round adds the two mud corners it
        // bends at.
        Assert.Equal(crosses ? 2 : 4, path.CornerCount);
    }
}
