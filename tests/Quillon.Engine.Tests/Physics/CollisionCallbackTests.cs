/*
 * Drops bodies onto static floors and checks which collision callbacks arrive, how often and with
 * what data. Most tests build a scene with the inherited builders, attach a ContactLog to the
 * objects of interest, step the simulation and compare the recorded lines. Those comparisons use
 * whole lists, so a repeated enter or an unexpected exit fails them. The exception test runs on
 * its own host, because it needs different runtime options.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class CollisionCallbackTests : PhysicsScene
{
    [Fact]
    public void FallingBox_EntersOnceOnBothSides_WithNormalsAndImpactSpeed()
    {
        var floor = Floor();
        var box = DynamicBox("crate", new Vector3(0f, 5f, 0f));
        var boxLog = Log(box);
        var floorLog = Log(floor);

        Settle();

        Assert.Equal(["CollisionEnter:floor"], boxLog.Lines);
        Assert.Equal(["CollisionEnter:crate"], floorLog.Lines);
        // Seen from the crate the normal points out of the floor, up; seen from the floor, down.
        Assert.All(boxLog.EnterNormals, n => Assert.True(n.Y > 0.99f, $"crate normal {n}"));
        Assert.All(floorLog.EnterNormals, n => Assert.True(n.Y < -0.99f, $"floor normal {n}"));
        // Fell 4.5 m: about 9.4 m/s at impact; the floor's velocity minus the crate's points up.
        Assert.InRange(boxLog.LastRelativeVelocity.Y, 8.5f, 10f);
        Assert.InRange(floorLog.LastRelativeVelocity.Y, -10f, -8.5f);
        // The unit cube rests with its centre half a metre above the floor's top at 0; the range
        // leaves room for slight sinking.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.52f);
    }

    [Fact]
    public void StayComesEveryAwakeStep_AndExitWhenTheBodyIsLifted()
    {
        Floor();
        var box = DynamicBox("crate", new Vector3(0f, 0.6f, 0f));
        var log = Log(box);
        log.RecordStays = true;
        Until("lands", () => log.Count("CollisionEnter:floor") == 1);
        // The landing step logs an enter and no stay, so the 1 + 10 frames after it give exactly
        // 11 stays. This relies on one physics step per frame and on the crate not falling asleep
        // within them.
        Frames(1);
        Frames(10);
        Assert.Equal(1, log.Count("CollisionEnter:floor"));
        Assert.Equal(11, log.Count("CollisionStay:floor"));

        box.Teleport(new Vector3(0f, 10f, 0f));
        Frames(2);
        Assert.Equal(1, log.Count("CollisionExit:floor"));
        // The exit being last shows that no stay follows it.
        Assert.Equal("CollisionExit:floor", log.Lines[^1]);
    }

    [Fact]
    public void DestroyingTheFloor_RaisesTheExitOnTheBodyLeftStanding()
    {
        var floor = Floor();
        var box = DynamicBox("crate", new Vector3(0f, 0.5f, 0f));
        var log = Log(box);
        Settle();

        Component.Destroy(floor.GameObject);
        // Ten steps are 0.2 s, in which free fall covers about 0.2 m, enough to bring the centre
        // from 0.5 to below 0.45.
        Frames(10);

        Assert.Equal(["CollisionEnter:floor", "CollisionExit:floor"], log.Lines);
        Assert.False(box.IsSleeping, "losing its support wakes the crate");
        Assert.True(box.Transform.Position.Y < 0.45f, "and it falls");
    }

    [Fact]
    public void ChildCollider_ReportsToItsObjectAndToTheBodyObject()
    {
        Floor();
        var root = new GameObject("cart");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        var wheel = new GameObject("wheel", root.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        wheel.AddComponent(new SphereCollider { Radius = 0.5f });
        // The body joins the parent after the child's collider already exists, so the collider has
        // to be bound to it late; AttachedRigidbody is checked below.
        var rb = root.AddComponent(new Rigidbody());
        var rootLog = root.AddComponent<ContactLog>();
        var wheelLog = wheel.AddComponent<ContactLog>();

        Frames(100);

        Assert.Equal(["CollisionEnter:floor"], rootLog.Lines);
        Assert.Equal(["CollisionEnter:floor"], wheelLog.Lines);
        Assert.Same(rb, wheel.GetComponent<SphereCollider>()!.AttachedRigidbody);
        // The wheel's centre hangs 0.5 below the root and its radius is 0.5, so the root comes to
        // rest at 1.0.
        Assert.InRange(root.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void ThrowingComponent_IsReported_AndOthersStillHearTheContact()
    {
        // With rethrowing off, the exception ends up in the runtime's log, where the asserts look
        // for it, and stepping goes on.
        var host = new Hosting.HeadlessHost(new RuntimeOptions { Seed = 1, RethrowExceptions = false, LogOutput = TextWriter.Null });
        try
        {
            host.FrameTime = GameTime.DefaultFixedDeltaTime;
            var floorObj = new GameObject("floor");
            floorObj.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floorObj.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 10f) });
            var crate = new GameObject("crate");
            crate.Transform.Position = new Vector3(0f, 1f, 0f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
            // Added ahead of the log, so if a throw cut off delivery to later components, the log
            // would stay empty.
            crate.AddComponent<Thrower>();
            var log = crate.AddComponent<ContactLog>();

            host.Step(60);

            Assert.Equal(["CollisionEnter:floor"], log.Lines);
            Assert.Equal(1, host.Runtime.Log.ExceptionCount);
            Assert.Contains(host.Runtime.Log.Recent, l => l.Text.Contains("OnCollisionEnter") && l.Text.Contains("boom"));
        }
        finally
        {
            // Runs even when an assert fails, so the extra host does not outlive the test.
            host.Dispose();
        }
    }

    sealed class Thrower : Component
    {
        protected override void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
