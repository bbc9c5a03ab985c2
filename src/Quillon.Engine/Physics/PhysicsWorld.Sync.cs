using System.Numerics;
using Jitter2.LinearMath;

namespace Quillon.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Continuous collision detection is switched on for a body above this speed (m/s)...</summary>
    public const float CcdOnSpeed = 14f;

    /// <summary>...and off again below this one (m/s), so it does not flicker at the threshold.</summary>
    public const float CcdOffSpeed = 11f;

    /// <summary>A kinematic body whose transform jumps further than this (m) in one step is teleported, not swept.</summary>
    public const float KinematicTeleportDistance = 5f;

    /// <summary>
    /// Places bodies of objects moved by code since the last step: static colliders jump, dynamic
    /// bodies are teleported. Steps do this on their own; call it to query right after moving things.
    /// </summary>
    public void SyncTransforms()
    {
        FlushDirtyColliders();
        SyncStatics();
        foreach (var rb in rigidbodies)
        {
            if (!rb.IsKinematic) SyncDynamic(rb);
        }
    }

    void SyncTransforms(float dt)
    {
        FlushDirtyColliders();
        SyncStatics();
        foreach (var rb in rigidbodies)
        {
            if (rb.IsKinematic) SyncKinematic(rb, dt);
            else SyncDynamic(rb);
        }
    }

    void SyncStatics()
    {
        // Moving one static may move others (children); take the list as it grows.
        for (int i = 0; i < movedStatics.Count; i++)
        {
            var c = movedStatics[i];
            if (!c.movedSinceSync) continue;
            c.movedSinceSync = false;
            if (c.staticSlot >= 0 && c.cachedTransform!.Version != c.syncedVersion) MoveStatic(c);
        }
        movedStatics.Clear();
    }

    void MoveStatic(Collider c)
    {
        var t = c.cachedTransform!;
        WakeAround(c);
        if (t.LossyScale != c.syncedScale)
        {
            RemoveStaticBodies(c);
            AddStaticBodies(c);
        }
        else
        {
            var pos = t.Position;
            var rot = t.Rotation;
            foreach (var link in c.staticLinks)
            {
                link.Body.Position = link.BodyPositionFor(pos, rot).ToJ();
                link.Body.Orientation = link.BodyRotationFor(rot).ToJ();
            }
            c.syncedVersion = t.Version;
        }
        WakeAround(c);
    }

    static void SyncDynamic(Rigidbody rb)
    {
        var link = rb.link!;
        var body = link.Body;
        int version = link.Transform.Version;
        if (version != link.SyncedVersion)
        {
            if (link.PositionOnly && IsWhereTheBodyIs(link))
            {
                // Only turned (a character facing its way): upright bodies ignore rotation.
                link.SyncedVersion = version;
            }
            else
            {
                link.PlaceFromTransform();
                link.ForceDetect = true;
                rb.driver?.OnTeleported();
            }
        }
        var v = body.Velocity.ToNumerics();
        link.PreStepVelocity = v;
        UpdateCcd(link, v);
    }

    static bool IsWhereTheBodyIs(BodyLink link)
    {
        link.ObjectPose(out var expected, out _);
        return Vector3.DistanceSquared(expected, link.Transform.Position) < 1e-8f;
    }

    void SyncKinematic(Rigidbody rb, float dt)
    {
        var link = rb.link!;
        var body = link.Body;
        var t = link.Transform;
        bool move = false;
        bool byTarget = false;
        Vector3 pos = default;
        Quaternion rot = default;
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
            if (delta.Length() > KinematicTeleportDistance)
            {
                body.Position = targetPos.ToJ();
                body.Orientation = targetRot.ToJ();
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                link.KinematicMoving = false;
                link.ForceDetect = true;
                if (byTarget) link.WriteToTransform();
            }
            else
            {
                body.Velocity = (delta / dt).ToJ();
                body.AngularVelocity = (TurnBetween(body.Orientation.ToNumerics(), targetRot) / dt).ToJ();
                link.KinematicMoving = true;
                link.MoveByTarget = byTarget;
            }
        }
        else if (link.KinematicMoving)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            link.KinematicMoving = false;
        }
        var v = body.Velocity.ToNumerics();
        link.PreStepVelocity = v;
        UpdateCcd(link, v);
    }

    static void UpdateCcd(BodyLink link, Vector3 velocity)
    {
        float speed2 = velocity.LengthSquared();
        if (!link.CcdOn && speed2 > CcdOnSpeed * CcdOnSpeed)
        {
            link.CcdOn = true;
            link.Body.EnableCcd = true;
        }
        else if (link.CcdOn && speed2 < CcdOffSpeed * CcdOffSpeed)
        {
            link.CcdOn = false;
            link.Body.EnableCcd = false;
        }
    }

    /// <summary>Rotation vector (axis times radians) turning <paramref name="from"/> into <paramref name="to"/>.</summary>
    static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var q = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (q.W < 0f) q = -q;
        var axis = new Vector3(q.X, q.Y, q.Z);
        float s = axis.Length();
        if (s < 1e-7f) return axis * 2f;
        float angle = 2f * MathF.Atan2(s, q.W);
        return axis / s * angle;
    }

    void WriteBack()
    {
        foreach (var rb in rigidbodies)
        {
            var link = rb.link!;
            if (!rb.IsKinematic)
            {
                if (link.Body.IsActive) link.WriteToTransform();
            }
            else if (link.KinematicMoving && link.MoveByTarget)
            {
                link.WriteToTransform();
            }
        }
    }
}
