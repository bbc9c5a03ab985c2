/*
 * Checks when the physics world raises trigger enter, stay and exit events, and that a finished
 * overlap keeps nothing alive. Each test builds a small scene with helpers inherited from
 * PhysicsScene, attaches a log to a body or collider, advances the simulation, and compares the
 * logged lines, which read as event name, colon, name of the other object. Events come out of
 * simulation steps, so a change to the scene shows in a log only after frames have run. Tests
 * about sleeping bodies must let the scene settle first.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class TriggerTests : PhysicsScene
{
    // A 2 m trigger cube at x = 5 over a floor; a ball rolls or is placed through it.
    //
    //        [trig]
    //   o    [    ]
    //  ==================== floor
    BoxCollider Trigger() => Box("zone", new Vector3(5f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);

    [Fact]
    public void BodyPassingThrough_EntersAndExitsOnce_OnBothSides()
    {
        // The zone spans x 4 to 6. At 4 m/s for 3 s the ball covers about 12 m, so it starts
        // outside, crosses both faces and ends well clear.
        Floor();
        var zone = Trigger();
        var ball = DynamicSphere("ball", new Vector3(0f, 0.5f, 0f));
        var ballLog = Log(ball);
        var zoneLog = Log(zone);
        ball.UseGravity = false;
        ball.Velocity = new Vector3(4f, 0f, 0f);

        Seconds(3f);

        // Only this log is filtered, because the ball runs along the floor and may log collision
        // lines too; the zone must have logged nothing but the two trigger lines.
        Assert.Equal(["TriggerEnter:zone", "TriggerExit:zone"], ballLog.Lines.Where(l => l.StartsWith("Trigger")));
        Assert.Equal(["TriggerEnter:ball", "TriggerExit:ball"], zoneLog.Lines);
        Assert.True(ball.Transform.Position.X > 7f, "triggers never push");
    }

    [Fact]
    public void StaySleepingInsideTrigger_RaisesNoExit_AndStaysStopWhileAsleep()
    {
        Floor();
        var zone = Trigger();
        var box = DynamicBox("crate", new Vector3(5f, 0.5f, 0f));
        var log = Log(zone);
        log.RecordStays = true;

        Settle();
        // Precondition: were the crate still awake, the stay count taken next would go on growing
        // and the comparison below would prove nothing.
        Assert.True(box.IsSleeping);
        int staysWhenAsleep = log.Count("TriggerStay:crate");
        Frames(100);

        Assert.Equal(1, log.Count("TriggerEnter:crate"));
        Assert.Equal(0, log.Count("TriggerExit:crate"));
        Assert.Equal(staysWhenAsleep, log.Count("TriggerStay:crate"));

        // Waking must resume the same overlap: a second enter here would mean the pair had been
        // forgotten during sleep.
        box.WakeUp();
        Frames(5);
        Assert.Equal(1, log.Count("TriggerEnter:crate"));
        Assert.Equal(0, log.Count("TriggerExit:crate"));
    }

    [Fact]
    public void ABodyThatLeftAndWasDestroyed_IsNotKeptByTheWorld()
    {
        // Ended pairs are pooled for reuse; a pooled pair holding its colliders kept whole unloaded
        // scenes reachable through them.
        Floor();
        Trigger();
        // The ball is created in a separate method so that no local of this one refers to it; only
        // the weak reference comes back.
        var gone = PassThroughAndDestroy();
        Frames(2);
        // The first collection may only queue objects with finalizers; the second reclaims them
        // once those have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, "the destroyed ball is still reachable");
    }

    /// <summary>
    /// Inlining would move the ball's local into the calling test, where its stack slot could keep
    /// the object alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    WeakReference PassThroughAndDestroy()
    {
        var ball = DynamicSphere("ball", new Vector3(0f, 0.5f, 0f));
        ball.UseGravity = false;
        ball.Velocity = new Vector3(4f, 0f, 0f);
        // By now the ball is near x = 12, past the zone's face at x = 6, so its pair has already
        // ended before the object is destroyed.
        Seconds(3f);
        Component.Destroy(ball.GameObject);
        return new WeakReference(ball.GameObject);
    }

    /// <summary>
    /// Ways to end an overlap without the crate travelling out through a face: the first five act
    /// on the crate, the last two on the zone.
    /// </summary>
    public enum Leave { Teleport, TeleportBySettingTransform, Deactivate, Destroy, DisableCollider, TriggerBecomesSolid, MoveTrigger }

    [Theory]
    [InlineData(Leave.Teleport)]
    [InlineData(Leave.TeleportBySettingTransform)]
    [InlineData(Leave.Deactivate)]
    [InlineData(Leave.Destroy)]
    [InlineData(Leave.DisableCollider)]
    [InlineData(Leave.TriggerBecomesSolid)]
    [InlineData(Leave.MoveTrigger)]
    public void LeavingWithoutMoving_RaisesExactlyOneExit_EvenFromSleep(Leave how)
    {
        Floor();
        var zone = Trigger();
        var box = DynamicBox("crate", new Vector3(5f, 0.5f, 0f));
        var zoneLog = Log(zone);
        Settle();
        Assert.True(box.IsSleeping);

        switch (how)
        {
            case Leave.Teleport: box.Teleport(new Vector3(-10f, 0.5f, 0f)); break;
            case Leave.TeleportBySettingTransform: box.Transform.Position = new Vector3(-10f, 0.5f, 0f); break;
            case Leave.Deactivate: box.GameObject.SetActive(false); break;
            case Leave.Destroy: Component.Destroy(box.GameObject); break;
            case Leave.DisableCollider: box.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Leave.TriggerBecomesSolid: zone.IsTrigger = false; break;
            // The zone is 2 m tall, so at y = 20 it spans 19 to 21, far above the crate that stays
            // asleep on the floor.
            case Leave.MoveTrigger: zone.Transform.Position = new Vector3(5f, 20f, 0f); break;
        }
        Frames(10);

        // A trigger turned solid around the crate then collides with it; that is not an exit.
        Assert.Equal(["TriggerEnter:crate", "TriggerExit:crate"], zoneLog.Lines.Where(l => l.StartsWith("Trigger")));
    }

    [Fact]
    public void TeleportingIntoATrigger_EntersOnTheNextStep()
    {
        Floor();
        var zone = Trigger();
        var box = DynamicBox("crate", new Vector3(-5f, 0.5f, 0f));
        var log = Log(zone);
        Settle();

        box.Teleport(new Vector3(5f, 0.5f, 0f));
        // Teleport itself raises nothing; the overlap is found by the step that follows.
        Assert.Empty(log.Lines);
        Frames(1);
        Assert.Equal(["TriggerEnter:crate"], log.Lines);
    }

    [Fact]
    public void SolidBecomingTrigger_EndsTheCollision_AndEntersTheTrigger()
    {
        Floor();
        var box = DynamicBox("crate", new Vector3(0f, 0.5f, 0f));
        var floorLog = Log(Component.FindObjectsOfType<BoxCollider>().First(b => b.Name == "floor"));
        Settle();
        Assert.Equal(["CollisionEnter:crate"], floorLog.Lines);

        box.GetComponent<BoxCollider>()!.IsTrigger = true;
        Frames(5);

        // The list ends with the enter, so the crate, no longer held up by the floor, must still
        // overlap it after five frames. A longer run could let it drop out and add an exit.
        Assert.Equal(["CollisionEnter:crate", "CollisionExit:crate", "TriggerEnter:crate"], floorLog.Lines);
    }

    [Fact]
    public void KinematicBodyMovedThroughStaticTrigger_EntersAndExits()
    {
        var zone = Trigger();
        var mover = new GameObject("mover");
        mover.Transform.Position = new Vector3(0f, 1f, 0f);
        mover.AddComponent(new BoxCollider());
        var rb = mover.AddComponent(new Rigidbody { IsKinematic = true });
        var log = Log(zone);

        for (int i = 0; i < 100; i++)
        {
            // Moves 0.1 m per frame from x = 0 to 9.9, so the mover is seen before, inside and
            // beyond the zone at x 4 to 6. One frame must run per move, or later targets would
            // replace earlier ones.
            rb.MovePosition(new Vector3(i * 0.1f, 1f, 0f));
            Frames(1);
        }

        Assert.Equal(["TriggerEnter:mover", "TriggerExit:mover"], log.Lines);
    }

    [Fact]
    public void CallbackDestroyingTheOtherObject_GetsItsExitOnTheNextStep()
    {
        Floor();
        var zone = Trigger();
        var ball = DynamicSphere("coin-taker", new Vector3(5f, 3f, 0f));
        var log = Log(zone);
        // Deactivates the ball from inside the enter callback, while the step is still reporting
        // events; the exit must still arrive, and just once.
        log.OnEnter = (_, other) => other.GameObject.SetActive(false);

        Frames(100);

        Assert.Equal(["TriggerEnter:coin-taker", "TriggerExit:coin-taker"], log.Lines);
        Assert.False(ball.GameObject.ActiveSelf);
    }
}
