/*
 * Checks that the navigation mesh follows changes in the scene: links that are moved or disabled,
 * source boxes that come and go, and a surface that is switched off and on. The tests start from
 * two islands with a gap between x = 7 and x = 11, and use the path from A to B as the probe:
 * Complete when something joins the islands, Partial when nothing does.
 */
using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

public class LinkAndSurfaceTests : NavTestScene
{
    const string TwoIslands = """
        #######....#######
        #A#####....####B##
        #######....#######
        """;

    [Fact]
    public void Link_WhoseEndsAreMoved_ReconnectsOnTheNextFrame()
    {
        var c = Load(TwoIslands);
        var link = AddLink(new Vector3(3, 0, 1.5f), new Vector3(5, 0, 1.5f));
        Frames(1);

        Step("both ends on the first island", () => Assert.Equal(NavPathStatus.Partial, PathBetween(c['A'], c['B']).Status));

        link.EndPoint = new Vector3(12, 0, 1.5f);
        Frames(1);
        Step("end moved onto the second island", () =>
        {
            Assert.True(link.IsConnected);
            Near(new Vector3(12, 0, 1.5f), link.ConnectedEnd);
            Assert.Equal(NavPathStatus.Complete, PathBetween(c['A'], c['B']).Status);
        });

        // The ends move with the link's transform, so they land at z = 11.5, far beyond the 3 m
        // deep course.
        link.Transform.Position = new Vector3(0, 0, 10);
        Frames(1);
        Step("whole link carried off the mesh", () =>
        {
            Assert.False(link.IsConnected);
            Assert.Equal(NavPathStatus.Partial, PathBetween(c['A'], c['B']).Status);
        });

        link.Enabled = false;
        // The end point still reaches the second island, so being disabled is what keeps the path
        // partial here.
        link.Transform.Position = Vector3.Zero;
        Frames(1);
        Step("back in place but disabled", () => Assert.Equal(NavPathStatus.Partial, PathBetween(c['A'], c['B']).Status));
    }

    [Theory]
    [InlineData(true, NavPathStatus.Complete)]
    [InlineData(false, NavPathStatus.Partial)]
    public void Surface_RebakesWhenItsSourcesChange_OnlyWithAutomaticUpdate(bool autoUpdate, NavPathStatus afterBridge)
    {
        var c = Load(TwoIslands);
        Surface.AutoUpdate = autoUpdate;
        Frames(1);
        Assert.Equal(NavPathStatus.Partial, PathBetween(c['A'], c['B']).Status);

        // The box spans x = 6.9 to 11.1, overlapping both islands by 0.1 m, with its top level
        // with theirs, so no shrunk edge is left between them.
        var bridge = AsciiCourse.AddBox(Surface, new Vector3(9, -0.5f, 1.5f), new Vector3(4.2f, 1, 3), Quaternion.Identity);
        Seconds(0.5f);
        Assert.Equal(afterBridge, PathBetween(c['A'], c['B']).Status);

        bridge.Transform.Position += new Vector3(0, 0, 20);
        Seconds(0.5f);
        Assert.Equal(NavPathStatus.Partial, PathBetween(c['A'], c['B']).Status);
        // With automatic update the count is the first bake, one for adding the bridge and one for
        // moving it away; without it, just the first.
        Assert.Equal(autoUpdate ? 3 : 1, Surface.BakeCount);
    }

    [Fact]
    public void Surface_WhenDisabled_TakesItsMeshAway_AndBringsItBackWhenEnabled()
    {
        var c = Load(TwoIslands);
        Assert.True(NavMesh.SamplePosition(c['A'], 0.1f, NavMesh.AllAreas, out _));

        Surface.Enabled = false;
        Assert.False(NavMesh.SamplePosition(c['A'], 0.1f, NavMesh.AllAreas, out _));

        Surface.Enabled = true;
        Assert.True(NavMesh.SamplePosition(c['A'], 0.1f, NavMesh.AllAreas, out _));
        // The count is unchanged, so enabling put the existing mesh back without a new bake.
        Assert.Equal(1, Surface.BakeCount);
    }
}
