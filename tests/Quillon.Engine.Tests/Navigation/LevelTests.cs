using System.Numerics;
using Quillon.Engine.Navigation;

namespace Quillon.Engine.Tests.Navigation;

public class LevelTests : NavTestScene
{
    [Theory]
    [InlineData('3', NavPathStatus.Complete)]     // a 0.3 m step: within the 0.4 m step height
    [InlineData('5', NavPathStatus.Partial)]      // 0.5 m: a wall for the floor and too narrow to stand on
    public void Path_OverARaisedStrip_ConnectsOnlyWithinTheStepHeight(char raise, NavPathStatus status)
    {
        var c = Load($"""
            ########{raise}########
            ##A#####{raise}#####B##
            ########{raise}########
            """);

        var path = PathBetween(c['A'], c['B']);

        Assert.Equal(status, path.Status);
        if (status == NavPathStatus.Complete) Assert.Equal(2, path.CornerCount);
    }

    [Theory]
    [InlineData(45f, NavPathStatus.Complete)]
    [InlineData(20f, NavPathStatus.Partial)]      // the 26.6° ramp is too steep for this surface
    public void Path_UpARotatedRamp_ReachesTheUpperLevel(float maxSlope, NavPathStatus status)
    {
        // A 3 m wide floor ending at z = 6, a platform 2 m up from z = 10, and a ramp rising between them.
        var c = Load("""
            ###
            #B#
            ###
            ###
            ###
            ###
            ...
            ...
            ...
            ...
            ###
            ###
            ###
            ###
            #A#
            ###
            """);
        Surface.MaxSlope = maxSlope;
        foreach (var cell in Surface.GameObject.GetComponentsInChildren<NavMeshBox>())
            if (cell.Transform.Position.Z > 8) cell.Transform.Position += new Vector3(0, 2, 0);
        float angle = MathF.Atan2(2, 4);
        const float thickness = 0.5f;
        var down = new Vector3(0, -MathF.Cos(angle), MathF.Sin(angle)) * (thickness / 2);
        AsciiCourse.AddBox(Surface, new Vector3(1.5f, 1, 8) + down, new Vector3(3, thickness, MathF.Sqrt(20)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle));
        var top = c['B'] + new Vector3(0, 2, 0);

        var path = PathBetween(c['A'], top);

        Assert.Equal(status, path.Status);
        if (status != NavPathStatus.Complete) return;
        Assert.Equal(2, path.CornerCount);
        Near(top, path.Corners[^1]);
        Assert.True(Nav.SamplePosition(new Vector3(1.5f, 1, 8), 0.05f, NavAreas.AllAreas, out _), "the ramp's middle is on the mesh");
    }

    [Theory]
    [InlineData('#', NavPathStatus.Complete)]
    [InlineData('^', NavPathStatus.Partial)]      // a 1.2 m ceiling over the only way through
    public void Path_UnderALowCeiling_IsBlocked(char middle, NavPathStatus status)
    {
        var c = Load($"""
            ######{middle}{middle}######
            ##A###{middle}{middle}###B##
            ######{middle}{middle}######
            """);

        Assert.Equal(status, PathBetween(c['A'], c['B']).Status);
        Assert.Equal(middle == '#', Nav.SamplePosition(new Vector3(7, 0, 1.5f), 0.3f, NavAreas.AllAreas, out _));
    }
}
