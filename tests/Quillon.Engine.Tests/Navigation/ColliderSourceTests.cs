/*
 * Checks that a surface bakes its mesh from the physics colliders beneath it, whether they are
 * separate boxes or one merged collider, and that it bakes again when a collider changes size.
 * Course builds the objects and bakes once explicitly; the tests then query the mesh through
 * NavMesh or compare bake counts.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Navigation;
using Quillon.Engine.Physics;
using Quillon.Testing;

namespace Quillon.Engine.Tests.Navigation;

// Two 10 m platforms side by side along X, touching at x = 0:
//
//   [ A ...... ][ ...... B ]        a 2 m trigger cube stands on B
public class ColliderSourceTests : SceneTest
{
    NavMeshSurface Course(bool merged)
    {
        var root = new GameObject("course");
        var surface = root.AddComponent<NavMeshSurface>();
        if (merged)
        {
            var m = new GameObject("merged", root.Transform).AddComponent<MergedBoxCollider>();
            // Centre -0.5 and height 1 put the top face at y = 0, the same as for the separate
            // platforms.
            m.AddBox(new Vector3(-5, -0.5f, 0), new Vector3(10, 1, 10));
            m.AddBox(new Vector3(5, -0.5f, 0), new Vector3(10, 1, 10));
        }
        else
        {
            foreach (float x in new[] { -5f, 5f })
            {
                var p = new GameObject("platform", root.Transform);
                p.Transform.Position = new Vector3(x, -0.5f, 0);
                p.AddComponent(new BoxCollider { Size = new Vector3(10, 1, 10) });
            }
        }
        var trigger = new GameObject("checkpoint volume", root.Transform);
        // The cube fills x = 4 to 6 and y = 0 to 2, right across the route tested at z = 0. If it
        // counted as solid, it would cut into the floor there.
        trigger.Transform.Position = new Vector3(5, 1, 0);
        trigger.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = true });
        surface.BuildNavMesh();
        return surface;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CollidersUnderASurface_BakeAWalkableMesh_AndTriggersDoNotCutIt(bool merged)
    {
        Course(merged);
        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-8, 0, 0), new Vector3(8, 0, 0), NavAreas.AllAreas, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0.2f, 0), 0.5f, NavAreas.AllAreas, out var hit));
        Assert.Equal(0f, hit.Position.Y, 0.05f);
    }

    [Fact]
    public void ResizingACollider_RebakesTheSurface()
    {
        var surface = Course(merged: false);
        int bakes = surface.BakeCount;
        // Children follow creation order: 0 is the platform at x = -5, 1 the one at x = 5, and the
        // trigger comes last.
        var platform = surface.Transform.GetChild(1).GameObject.GetComponent<BoxCollider>()!;
        platform.Size = new Vector3(10, 1, 4);
        // No bake is requested here; the time lets the surface notice the change by itself.
        Seconds(0.5f);
        Assert.True(surface.BakeCount > bakes);
        // The platform now ends at z = 2, so a point at 4.5 is far outside the 0.3 m search range.
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 4.5f), 0.3f, NavAreas.AllAreas, out _));
    }
}
