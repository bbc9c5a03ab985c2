/*
 * Checks that an AutoSnapLink drops both ends of its OffMeshLink onto the navigation mesh, and
 * that a link with an end off the mesh goes away. The constructor lays three blocks and builds the
 * mesh, then Link hangs a link 2 m above them, at the z values a test asks for.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Obby.Course;
using Quillon.Testing;

namespace Quillon.Game.Tests.Obby;

public class AutoSnapLinkTests : SceneTest
{
    //   [ walkable A ]   gap   [ walkable B ]        [ solid C, not on the mesh ]
    //   z 0..6                 z 9..15               z 30..36
    public AutoSnapLinkTests() : base(new RuntimeOptions { RethrowExceptions = true })
    {
        var walkable = new GameObject("walkable");
        Block("A", 3f, walkable.Transform);
        Block("B", 12f, walkable.Transform);
        // The mesh is built from what lies under the walkable object. C comes later and has no
        // parent, so it has a collider but no mesh.
        walkable.AddComponent(new NavMeshSurface { AutoUpdate = false }).BuildNavMesh();
        Block("C", 33f, null);
    }

    static void Block(string name, float z, Transform? parent)
    {
        var go = new GameObject(name, parent);
        // A centre at -0.5 with a height of 1 puts the top at y 0, and a depth of 6 spans z - 3 to
        // z + 3.
        go.Transform.Position = new Vector3(0, -0.5f, z);
        go.AddComponent(new BoxCollider { Size = new Vector3(6, 1, 6) });
    }

    AutoSnapLink Link(float startZ, float endZ)
    {
        var go = new GameObject("link");
        // Inactive until both components are in place, so the snapping does not start on a
        // half-built link.
        go.SetActive(false);
        go.Transform.Position = new Vector3(0, 2f, 7.5f);
        // The points are local to an object at z 7.5: a startZ of 5 becomes -2.5 here and 5 again
        // in the world.
        var link = go.AddComponent(new OffMeshLink { StartPoint = new Vector3(0, 0, startZ - 7.5f), EndPoint = new Vector3(0, 0, endZ - 7.5f) });
        var snap = go.AddComponent(new AutoSnapLink { link = link });
        go.SetActive(true);
        return snap;
    }

    [Fact]
    public void BothEndsOverTheMesh_AreDroppedOntoIt()
    {
        var snap = Link(5f, 10f);
        Frames(2);
        Assert.True(snap.IsAlive);
        Assert.Equal(0f, snap.link!.WorldStart.Y, 0.2f);
        Assert.Equal(0f, snap.link.WorldEnd.Y, 0.2f);
    }

    [Theory]
    [InlineData(5f, 33f)]    // the end hits ground that carries no mesh
    [InlineData(5f, 22f)]    // the end hits nothing
    public void AnEndThatLeadsNowhere_DeactivatesThenRemovesTheLink(float startZ, float endZ)
    {
        var snap = Link(startZ, endZ);
        // Called by hand before a frame has run, which shows the deactivation by itself; the
        // second link is left to the frames, which remove it.
        Assert.False(snap.Snap());
        Assert.False(snap.GameObject.ActiveSelf);
        var second = Link(startZ, endZ);
        Frames(2);
        Assert.False(second.IsAlive);
    }
}
