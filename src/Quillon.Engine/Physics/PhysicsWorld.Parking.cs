using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

// Backend bodies outlive the colliders and Rigidbodies that switch off, so objects that come and
// go (pooled characters, tiles that give way and come back) build nothing new when they return.
// A parked body has no shapes: nothing touches it and no query finds it.
//
// Static and moving bodies are parked apart and never change between the two. The backend loses a
// wake-up that comes while a body it was told to put to sleep is still settling (a body made
// static, then dynamic again a step later, stays asleep in mid-air), so parked moving bodies are
// made kinematic and still, and left to fall asleep on their own.
public sealed partial class PhysicsWorld
{
    // Beyond this many of a kind (a scene unloading), removed bodies go back to the backend for good.
    const int MaxParkedBodies = 1024;

    readonly Stack<BodyLink> parkedStatics = new();
    readonly Stack<BodyLink> parkedMoving = new();

    int ParkedCount => parkedStatics.Count + parkedMoving.Count;

    BodyLink RentStaticLink(Transform transform, Collider owner)
    {
        BodyLink link;
        if (parkedStatics.Count > 0) link = parkedStatics.Pop();
        else
        {
            link = new BodyLink(world.CreateRigidBody());
            link.Body.MotionType = MotionType.Static;
        }
        link.Attach(transform, null, owner);
        return link;
    }

    /// <summary>A body for a Rigidbody; the caller sets its motion type and settings.</summary>
    BodyLink RentMovingLink(Rigidbody rb)
    {
        if (parkedMoving.Count == 0)
        {
            var fresh = new BodyLink(world.CreateRigidBody());
            fresh.Attach(rb.Transform, rb, null);
            return fresh;
        }
        var link = parkedMoving.Pop();
        link.Attach(rb.Transform, rb, null);
        link.Body.SetActivationState(true);
        link.Waking = !link.Body.IsActive;
        return link;
    }

    void ParkLink(BodyLink link)
    {
        var body = link.Body;
        bool isStatic = body.MotionType == MotionType.Static;
        var pool = isStatic ? parkedStatics : parkedMoving;
        link.Release();
        if (pool.Count >= MaxParkedBodies)
        {
            world.Remove(body);
            return;
        }
        // Removing the shapes takes them out of the tree and ends their contacts, as removal does.
        RemoveShapes(body);
        if (!isStatic)
        {
            if (zeroFrictionHandler is not null) body.BeginCollide -= zeroFrictionHandler;
            body.EnableCcd = false;
            body.MotionType = MotionType.Kinematic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.DeactivationTime = _sleepTime;
        }
        pool.Push(link);
    }
}
