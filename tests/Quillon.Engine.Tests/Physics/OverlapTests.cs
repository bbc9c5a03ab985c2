using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class OverlapTests : PhysicsScene
{
    [Theory]
    // A 2 m cube at the origin; a sphere off its corner at (1, 1, 1). The sphere's box always
    // overlaps the cube's box; only the shape test tells the two apart.
    [InlineData(1.6f, 0.9f, false)] // corner is 1.04 m from the centre
    [InlineData(1.6f, 1.1f, true)]
    [InlineData(1.45f, 0.5f, false)]
    public void OverlapSphere_TestsTheShape_NotJustItsBounds(float offset, float radius, bool hits)
    {
        var cube = Box("cube", Vector3.Zero, new Vector3(2f));
        var results = new List<Collider> { cube, cube };

        int n = World.OverlapSphere(new Vector3(offset), radius, results);

        Assert.Equal(hits ? 1 : 0, n);
        Assert.Equal(hits ? [cube] : [], results);
        Assert.Equal(hits, World.CheckSphere(new Vector3(offset), radius));
    }

    [Theory]
    [InlineData(0f, false)]   // unrotated: the corner region is inside the cube
    [InlineData(45f, true)]   // turned 45 degrees: the same point lies outside the cube
    public void OverlapBox_FollowsTheRotationOfTheQueryBox(float yawDegrees, bool misses)
    {
        Box("cube", Vector3.Zero, new Vector3(2f));
        // A small box at (0.9, 0, 0.9): inside the unrotated query cube, outside the turned one.
        var small = Box("probe", new Vector3(0.9f, 0f, 0.9f), new Vector3(0.1f));
        var turn = MathX.Euler(0f, yawDegrees, 0f);

        var found = World.OverlapBox(Vector3.Zero, new Vector3(1f), turn);

        Assert.Contains(found, c => c.Name == "cube");
        Assert.Equal(misses, !found.Contains(small));
    }

    [Fact]
    public void RotatedCollider_IsTestedInItsOwnFrame()
    {
        var obj = new GameObject("diamond");
        obj.Transform.Rotation = MathX.Euler(0f, 45f, 0f);
        obj.AddComponent(new BoxCollider { Size = new Vector3(2f) });

        // (1.1, 0, 1.1) is inside the unrotated cube's bounds but 0.56 m outside the turned face.
        Assert.False(World.CheckSphere(new Vector3(1.1f, 0f, 1.1f), 0.2f));
        Assert.True(World.CheckSphere(new Vector3(1.3f, 0f, 0f), 0.2f));
    }

    [Fact]
    public void MergedCollider_IsReportedOnce_AndTriggersFollowTheChoice()
    {
        var merged = new GameObject("course").AddComponent(new MergedBoxCollider());
        merged.AddBox(new Vector3(-1f, 0f, 0f), new Vector3(1f));
        merged.AddBox(new Vector3(1f, 0f, 0f), new Vector3(1f));
        merged.AddBox(new Vector3(0f, 0f, 2f), new Vector3(1f));
        var zone = Box("zone", Vector3.Zero, new Vector3(0.5f), trigger: true);

        Assert.Equal([merged, zone], World.OverlapSphere(Vector3.Zero, 3f).OrderBy(c => c.Name == "zone"));
        Assert.Equal([merged], World.OverlapSphere(Vector3.Zero, 3f, PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal([zone], World.OverlapBox(Vector3.Zero, new Vector3(0.3f), Quaternion.Identity));
    }
}
