/*
 * Checks how rigid bodies, kinematic platforms and static colliders behave in the physics world. A
 * test places objects, sets velocities or flags, advances the simulation with Frames or Seconds,
 * and then reads transforms, velocities or ray hits. Fifty frames make one second here, so a step
 * is 0.02 s, and many of the expected numbers are built on that. Some assertions run with no step
 * in between on purpose, to show that a change takes effect at once.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class BodyTests : PhysicsScene
{
    [Theory]
    [InlineData(Platform.Drive.MovePosition)]
    [InlineData(Platform.Drive.TransformInUpdate)]
    public void KinematicPlatform_CarriesTheCrateOnIt(Platform.Drive by)
    {
        var platform = Platform.Create("lift", new Vector3(0f, 0f, 0f), new Vector3(6f, 0.5f, 6f), new Vector3(1f, 0.5f, 0f), by: by);
        // The platform waits one second so that the crate is at rest on it before its offset is
        // taken.
        platform.StartAfter = 1f;
        var crate = DynamicBox("crate", new Vector3(-1f, 0.75f, 0f));
        Seconds(1f);
        var before = crate.Transform.Position - platform.Transform.Position;

        Seconds(3f);

        var after = crate.Transform.Position - platform.Transform.Position;
        Assert.True(Vector3.Distance(before, after) < 0.3f, $"crate slid {after - before} on the platform");
        // Three seconds at 1 m/s put the platform at x = 3.
        Assert.InRange(platform.Transform.Position.X, 2.8f, 3.2f);
        Assert.InRange(crate.Velocity.X, 0.8f, 1.2f);
    }

    [Fact]
    public void KinematicWall_PushesDynamicBodiesOutOfItsWay()
    {
        Floor();
        var crate = DynamicBox("crate", new Vector3(0f, 0.5f, 0f));
        var wall = Platform.Create("wall", new Vector3(-2f, 1f, 0f), new Vector3(0.5f, 2f, 4f), new Vector3(2f, 0f, 0f));

        Seconds(2f);

        // Touching, the centres are 0.25 + 0.5 = 0.75 m apart, so 0.7 allows 5 cm of overlap. The
        // wall ends near x = 2, and the next check proves that the crate was really moved.
        Assert.True(crate.Transform.Position.X > wall.Transform.Position.X + 0.7f, "crate stays ahead of the wall");
        Assert.True(crate.Transform.Position.X > 1f);
    }

    /// <summary>
    /// The speed given is 10 * (1 - distance / 5), with the distance taken to the nearest face and
    /// not the centre: 1 m gives 8, 3 m gives 4, and the crate behind at 2 m gives -6.
    /// </summary>
    [Fact]
    public void Explosion_PushesAway_WithLinearFalloff_AndNothingBeyondItsRadius()
    {
        // Crates whose nearest faces are 1, 3 and 6 m from the blast at the origin; radius 5.
        //   *|1|  |3|     |6|
        Rigidbody Crate(float x)
        {
            var rb = DynamicBox($"crate{x}", new Vector3(x, 0f, 0f));
            // Without gravity the velocities stay purely horizontal, so they can be compared with
            // the falloff directly.
            rb.UseGravity = false;
            return rb;
        }
        var near = Crate(1.5f);
        var mid = Crate(3.5f);
        var far = Crate(6.5f);
        var behind = Crate(-2.5f);

        int pushed = World.AddExplosionForce(10f, Vector3.Zero, 5f);

        Assert.Equal(3, pushed);
        Assert.Equal(8f, near.Velocity.X, 0.01f);
        Assert.Equal(4f, mid.Velocity.X, 0.01f);
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.Equal(-6f, behind.Velocity.X, 0.01f);

        // Ten frames are 0.2 s: the near crate should travel about 1.6 m to x = 3.1 and the one
        // behind 1.2 m to x = -3.7.
        Frames(10);
        Assert.True(near.Transform.Position.X > 2.5f && behind.Transform.Position.X < -3f);
    }

    /// <summary>
    /// Blast and crate centre are at the same height, so the upward speed has to come from the
    /// modifier. Asking for more than 3 m/s on both axes makes sure that the lift does not replace
    /// the outward push.
    /// </summary>
    [Fact]
    public void UpwardsModifier_LiftsWhatTheBlastPushes()
    {
        var crate = DynamicBox("crate", new Vector3(2.5f, 0f, 0f));
        crate.UseGravity = false;
        crate.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 2f);
        Assert.True(crate.Velocity.Y > 3f && crate.Velocity.X > 3f, $"velocity {crate.Velocity}");
    }

    /// <summary>
    /// The bullet covers 0.8 m or 2.4 m in a step, more than the 0.2 m wall and its own 0.2 m width
    /// together, so testing for overlap at the end of steps could miss the wall.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(120f)]
    public void FastBody_DoesNotTunnelThroughAThinWall(float speed)
    {
        Box("wall", new Vector3(10f, 0f, 0f), new Vector3(0.2f, 4f, 4f));
        var bullet = DynamicSphere("bullet", Vector3.Zero, radius: 0.1f);
        bullet.UseGravity = false;
        bullet.Velocity = new Vector3(speed, 0f, 0f);

        Frames(30);

        Assert.True(bullet.Transform.Position.X < 10f, $"bullet at {bullet.Transform.Position.X}");
    }

    /// <summary>
    /// Drag divides the speed by 1 + drag * 0.02 in a step. The tolerance is tight enough in the
    /// last row to tell this from continuous decay: 10 / e^5 is 0.067, outside 0.085 +- 0.012.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1f, 3.72f)]   // 10 / 1.02^50
    [InlineData(5f, 0.085f)]  // 10 / 1.1^50
    public void Drag_SlowsAFreeBody_AsItsRateSays(float drag, float speedAfterOneSecond)
    {
        var ball = DynamicSphere("ball", Vector3.Zero);
        ball.UseGravity = false;
        ball.Drag = drag;
        ball.Velocity = new Vector3(10f, 0f, 0f);
        Frames(50);
        Assert.Equal(speedAfterOneSecond, ball.Velocity.X, speedAfterOneSecond * 0.02f + 0.01f);
    }

    [Fact]
    public void SwitchingToKinematic_HoldsTheBody_AndBackLetsItFall()
    {
        var crate = DynamicBox("crate", new Vector3(0f, 10f, 0f));
        Frames(10);
        crate.IsKinematic = true;
        float held = crate.Transform.Position.Y;
        Frames(20);
        // Exact equality is meant: a kinematic body must not creep at all, even though it was
        // falling when switched.
        Assert.Equal(held, crate.Transform.Position.Y);

        crate.IsKinematic = false;
        Frames(20);
        Assert.True(crate.Transform.Position.Y < held - 0.5f);
    }

    [Fact]
    public void StaticMovedByCode_IsFoundWhereItWasMoved_AfterTheNextStep()
    {
        var wall = Box("wall", new Vector3(0f, 0f, 5f), new Vector3(2f));
        wall.Transform.Position = new Vector3(0f, 0f, 8f);
        Frames(1);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(7f, hit.Distance, 0.01f);

        wall.Transform.Position = new Vector3(0f, 0f, 3f);
        // Syncing brings the moved wall into the queries without a step. Its near face is then at
        // 3 - 1 = 2.
        World.SyncTransforms();
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out hit));
        Assert.Equal(2f, hit.Distance, 0.01f);
    }

    /// <summary>
    /// No frame runs between the resize and the ray, so the new shape must be in place at once: the
    /// near face moves from 4 to 5 - 3 = 2.
    /// </summary>
    [Fact]
    public void ResizingACollider_RebuildsItsBody()
    {
        var wall = Box("wall", new Vector3(0f, 0f, 5f), new Vector3(2f));
        wall.Size = new Vector3(2f, 2f, 6f);
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(2f, hit.Distance, 0.01f);
        Assert.Equal(new Vector3(2f, 2f, 6f), wall.Bounds.Size);
    }

    [Fact]
    public void ColliderAddedBeforeItsRigidbody_JoinsTheBody()
    {
        var obj = new GameObject("late body");
        obj.Transform.Position = new Vector3(0f, 5f, 0f);
        var col = obj.AddComponent(new SphereCollider());
        Assert.Null(col.AttachedRigidbody);
        var rb = obj.AddComponent(new Rigidbody());
        Assert.Same(rb, col.AttachedRigidbody);
        Frames(10);
        Assert.True(obj.Transform.Position.Y < 4.9f);

        // Removing the body must leave the collider in the world as a static one: it stops
        // falling, yet the ray from above still finds it.
        Component.DestroyImmediate(rb);
        Assert.Null(col.AttachedRigidbody);
        float y = obj.Transform.Position.Y;
        Frames(10);
        Assert.Equal(y, obj.Transform.Position.Y);
        Assert.True(World.Raycast(new Vector3(0f, 20f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(col, hit.Collider);
    }
}
