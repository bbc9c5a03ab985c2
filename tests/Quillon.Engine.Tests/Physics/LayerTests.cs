/*
 * Checks that the layer matrix decides which colliders touch, and that query masks decide which
 * ones rays and overlaps see. Scenes place objects on two test layers, change the matrix or an
 * object's layer, and then read positions, logged callbacks or query results. The matrix belongs
 * to the World of the test's own runtime.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class LayerTests : PhysicsScene
{
    const int Ghosts = 8;
    const int Walls = 9;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void IgnoredLayers_PassThroughEachOther(bool ignore, bool lands)
    {
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: Walls);
        var ghost = DynamicBox("ghost", new Vector3(0f, 2f, 0f), layer: Ghosts);
        if (ignore) World.IgnoreLayerCollision(Ghosts, Walls);

        Frames(60);

        // After 1.2 s a landed ghost sits at about 0.5, while one falling freely from 2 is near
        // -5, so the sign of Y tells them apart.
        Assert.Equal(lands, ghost.Transform.Position.Y > 0f);
        // Set as (Ghosts, Walls) but read as (Walls, Ghosts), which shows that the order of the
        // pair does not matter.
        Assert.Equal(ignore, World.GetIgnoreLayerCollision(Walls, Ghosts));
    }

    public enum Change { Matrix, ObjectLayer }

    [Theory]
    [InlineData(Change.Matrix)]
    [InlineData(Change.ObjectLayer)]
    public void ChangeWhileResting_DropsTheContact_WithOneExit(Change change)
    {
        Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f), layer: Walls);
        // Starts on layer 0, which still collides with Walls, so it can come to rest although
        // Ghosts and Walls already ignore each other.
        var ghost = DynamicBox("ghost", new Vector3(0f, 0.5f, 0f), layer: 0);
        World.IgnoreLayerCollision(Ghosts, Walls);
        var log = Log(ghost);
        Settle();
        Assert.Equal(["CollisionEnter:floor"], log.Lines);

        // One case edits the matrix under a resting pair; the other leaves it alone and moves the
        // object to a layer that is already ignored.
        if (change == Change.Matrix) World.IgnoreLayerCollision(0, Walls);
        else ghost.GameObject.Layer = Ghosts;
        // Thirty steps are 0.6 s, a free fall of about 1.8 m from 0.5, which passes the -1 limit.
        Frames(30);

        Assert.Equal(["CollisionEnter:floor", "CollisionExit:floor"], log.Lines);
        Assert.True(ghost.Transform.Position.Y < -1f, "falls through once the layers ignore each other");
    }

    [Fact]
    public void TriggerOnAnIgnoredLayer_NeverFires()
    {
        var zone = Box("zone", new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 4f), trigger: true, layer: Walls);
        var ball = DynamicSphere("ball", new Vector3(0f, 0f, 0f), layer: Ghosts);
        // Without gravity the ball stays in the zone, so the later enter comes from the matrix
        // change alone.
        ball.UseGravity = false;
        World.IgnoreLayerCollision(Ghosts, Walls);
        var log = Log(zone);

        Frames(10);
        Assert.Empty(log.Lines);

        World.IgnoreLayerCollision(Ghosts, Walls, ignore: false);
        Frames(2);
        Assert.Equal(["TriggerEnter:ball"], log.Lines);
    }

    [Fact]
    public void Queries_OnlySeeLayersInTheirMask()
    {
        Box("wall", new Vector3(0f, 0f, 5f), new Vector3(4f, 4f, 1f), layer: Walls);
        Box("ghost", new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 1f), layer: Ghosts);
        Box("hidden", new Vector3(0f, 0f, 1.5f), new Vector3(4f, 4f, 1f), layer: LayerTable.IgnoreRaycast);

        // The near faces lie at z = 1.0 (hidden), 2.5 (ghost) and 4.5 (wall). The default mask
        // skips the hidden box, so the ghost is the first hit.
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var any));
        Assert.Equal("ghost", any.Collider.Name);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var walls, 100f, 1 << Walls));
        Assert.Equal("wall", walls.Collider.Name);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var all, 100f, PhysicsWorld.AllLayers));
        Assert.Equal("hidden", all.Collider.Name);

        World.IgnoreLayerCollision(Ghosts, 0);
        // The collision mask of layer 0 has just lost Ghosts, and the default raycast layers leave
        // out the hidden box, so only the wall remains.
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var asDefault, 100f, World.GetCollisionMask(0) & PhysicsWorld.DefaultRaycastLayers));
        Assert.Equal("wall", asDefault.Collider.Name);
        // The sphere spans z from 1.7 to 2.7 and so reaches both boxes. Names are sorted so that
        // the result order does not matter.
        Assert.Equal(["ghost", "hidden"], World.OverlapSphere(new Vector3(0f, 0f, 2.2f), 0.5f, PhysicsWorld.AllLayers & ~(1 << Walls)).Select(c => c.Name).Order());
    }
}
