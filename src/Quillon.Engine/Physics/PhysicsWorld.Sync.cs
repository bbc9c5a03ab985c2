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
