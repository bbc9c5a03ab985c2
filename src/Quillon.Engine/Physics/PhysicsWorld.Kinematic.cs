/*
 * Converts the pose wanted for a kinematic body into velocities for the coming step. SyncKinematic
 * picks the target, from a pending move request or a changed transform, then either teleports the
 * body or sets the velocity that covers the distance in dt, using TurnBetween for the rotation.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Quillon.Engine.Physics;

// Kinematic bodies arrive where their transform (or MovePosition) puts them by the end of the
// step, moving at the velocity that takes them there, so they push and carry what they touch.
public sealed partial class PhysicsWorld
{
    void SyncKinematic(Rigidbody rb, float dt)
    {
        var link = rb.link!;
        var body = link.Body;
        var t = link.Transform;
        bool move = false;
        bool byTarget = false;
        Vector3 pos = default;
        Quaternion rot = default;
        // A requested move wins over a changed transform and is used up here. Without a requested
        // rotation the current one is kept.
        if (rb.hasMoveTarget)
        {
            link.ObjectPose(out _, out var current);
            pos = rb.movePosition;
            rot = rb.hasMoveRotation ? rb.moveRotation : current;
            rb.hasMoveTarget = false;
            rb.hasMoveRotation = false;
            move = byTarget = true;
        }
        else if (t.Version != link.SyncedVersion)
        {
            pos = t.Position;
            rot = t.Rotation;
            link.SyncedVersion = t.Version;
            move = true;
        }

        if (move)
        {
            var targetPos = link.BodyPositionFor(pos, rot);
            var targetRot = link.BodyRotationFor(rot);
            var delta = targetPos - body.Position.ToNumerics();
            // Too far to travel in one step: the body jumps and is left at rest, so the jump
            // imparts no speed to what it meets.
            if (delta.Length() > KinematicTeleportDistance)
            {
                body.Position = targetPos.ToJ();
                body.Orientation = targetRot.ToJ();
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                link.KinematicMoving = false;
                link.ForceDetect = true;
                // When the transform was the source it already holds this pose.
                if (byTarget) link.WriteToTransform();
            }
            else
            {
                // 0.1 m with dt 0.02 gives 5 m/s.
                body.Velocity = (delta / dt).ToJ();
                body.AngularVelocity = (TurnBetween(body.Orientation.ToNumerics(), targetRot) / dt).ToJ();
                link.KinematicMoving = true;
                link.MoveByTarget = byTarget;
            }
        }
        else if (link.KinematicMoving)
        {
            // No new target after a moving step, so the body must be stopped or it would coast on.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            link.KinematicMoving = false;
        }
        var v = body.Velocity.ToNumerics();
        link.PreStepVelocity = v;
        UpdateCcd(link, v);
    }

    /// <summary>Rotation vector (axis times radians) turning <paramref name="from"/> into <paramref name="to"/>.</summary>
    static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var q = Quaternion.Normalize(to * Quaternion.Inverse(from));
        // q and -q are the same rotation; a positive W picks the shorter way, so 270 degrees
        // becomes 90 the other way.
        if (q.W < 0f) q = -q;
        var axis = new Vector3(q.X, q.Y, q.Z);
        float s = axis.Length();
        // For tiny angles the sine of the half angle equals the half angle, so doubling is enough
        // and avoids dividing by almost zero.
        if (s < 1e-7f) return axis * 2f;
        float angle = 2f * MathF.Atan2(s, q.W);
        return axis / s * angle;
    }
}
