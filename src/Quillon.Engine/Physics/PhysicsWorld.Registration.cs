/*
 * Registers colliders and Rigidbodies with the world and moves colliders between two states:
 * attached to a Rigidbody at or above them, or static with bodies and a slot of their own. Adding
 * a Rigidbody claims static colliders below it, and removing one places its colliders anew. Shape
 * changes only mark a collider dirty, and FlushDirtyColliders rebuilds them together when
 * transforms are synced. Slot lists are compacted by swapping, so their order is not stable and
 * the index stored on each item must follow.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Characters and bodies told never to sleep stay awake this long between deactivation checks.
    static readonly TimeSpan _neverSleepTime = TimeSpan.FromDays(1);

    // Other bodies sleep after resting this long: the backend's default, restored on a reused body.
    static readonly TimeSpan _sleepTime = TimeSpan.FromSeconds(1);

    readonly List<Collider> colliderScratch = [];
    readonly List<(Collider Collider, int Index, ShapePart Part, Vector3 Offset, Quaternion Rotation)> partScratch = [];
    /// <summary>
    /// Created on first use and shared by all bodies, so ParkLink can unsubscribe the same delegate
    /// before a body is reused.
    /// </summary>
    Action<Arbiter>? zeroFrictionHandler;
    readonly List<Collider> movedStatics = [];

    internal void AddCollider(Collider c)
    {
        if (c.world is not null || disposed) return;
        c.world = this;
        // An id of 0 means none was given yet; a collider that returns keeps its earlier one.
        if (c.id == 0) c.id = nextColliderId++;
        c.layer = c.GameObject.Layer;
        c.cachedTransform = c.Transform;
        c.Listen();
        ColliderCount++;
        if (c.IsTrigger) triggerCount++;
        var rb = FindRigidbody(c);
        if (rb is not null)
        {
            c.attached = rb;
            rb.colliders.Add(c);
            RebuildRigidbodyShapes(rb);
        }
        else
        {
            AddStaticBodies(c);
            AddStaticSlot(c);
        }
        WakeAround(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (c.world != this) return;
        ForceExitPairs(c);
        // Neighbours are woken while the shapes are still in place, so bodies resting on this
        // collider notice that it goes. AddCollider wakes them after building, for the same
        // reason.
        WakeAround(c);
        if (c.attached is { } rb)
        {
            rb.colliders.Remove(c);
            ReleaseShapes(c);
            c.attached = null;
            if (rb.link is not null) RebuildRigidbodyShapes(rb);
        }
        else
        {
            RemoveStaticBodies(c);
            RemoveStaticSlot(c);
        }
        // DetectContacts skips the trigger pass when this count is zero, so it must match the
        // registered triggers.
        if (c.IsTrigger) triggerCount--;
        ColliderCount--;
        c.world = null;
    }

    internal void AddRigidbody(Rigidbody rb)
    {
        if (rb.world is not null || disposed) return;
        rb.world = this;
        var link = RentMovingLink(rb);
        var body = link.Body;
        rb.link = link;
        // A parked body still has its last owner's gravity and allowed motion, so each setting is
        // written here in both cases, not only when it differs from a default.
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.AllowedMotion = rb.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
        body.DeactivationTime = rb.neverSleep ? _neverSleepTime : _sleepTime;
        if (rb.zeroFriction)
        {
            zeroFrictionHandler ??= static arbiter => arbiter.Handle.Data.Friction = 0f;
            body.BeginCollide += zeroFrictionHandler;
        }
        ApplyDamping(rb);
        rb.slot = rigidbodies.Count;
        rigidbodies.Add(rb);

        // Colliders already registered as static below this body become its parts.
        colliderScratch.Clear();
        rb.GameObject.GetComponentsInChildren(colliderScratch);
        foreach (var c in colliderScratch)
        {
            // Leaves out colliders of a nearer Rigidbody. FindRigidbody can answer rb only because
            // rb.link was set above.
            if (c.world != this || c.attached is not null || FindRigidbody(c) != rb) continue;
            RemoveStaticBodies(c);
            RemoveStaticSlot(c);
            c.attached = rb;
            rb.colliders.Add(c);
        }
        colliderScratch.Clear();
        RebuildRigidbodyShapes(rb);
        rb.ApplyPendingVelocities();
    }

    internal void RemoveRigidbody(Rigidbody rb)
    {
        if (rb.world != this || rb.link is not { } link) return;
        // Saved before ParkLink, which zeroes the velocities of a moving body it keeps.
        rb.Velocity = link.Body.Velocity.ToNumerics();
        rb.AngularVelocity = link.Body.AngularVelocity.ToNumerics();
        WakeAround(link.Body);
        colliderScratch.Clear();
        colliderScratch.AddRange(rb.colliders);
        rb.colliders.Clear();
        foreach (var c in colliderScratch)
        {
            ReleaseShapes(c);
            c.attached = null;
        }
        ParkLink(link);
        // Must be cleared before the colliders are placed again: FindRigidbody tests link and
        // would otherwise hand them back to the body just parked.
        rb.link = null;
        RemoveSlot(rigidbodies, rb.slot, static (r, i) => r.slot = i);
        rb.slot = -1;
        rb.world = null;
        // Colliders still enabled fall back to a body further up, or become static.
        foreach (var c in colliderScratch)
        {
            var owner = FindRigidbody(c);
            if (owner is not null)
            {
                c.attached = owner;
                owner.colliders.Add(c);
                RebuildRigidbodyShapes(owner);
            }
            else
            {
                AddStaticBodies(c);
                AddStaticSlot(c);
            }
        }
        colliderScratch.Clear();
    }

    internal void RebuildCollider(Collider c)
    {
        // The flag keeps a collider in the list once, however many changes arrive before the
        // flush.
        if (c.dirty) return;
        c.dirty = true;
        dirtyColliders.Add(c);
    }

    void FlushDirtyColliders()
    {
        if (dirtyColliders.Count == 0) return;
        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            var c = dirtyColliders[i];
            // Cleared before rebuilding, so a change made meanwhile queues the collider again and
            // this growing loop still reaches it.
            c.dirty = false;
            if (c.world != this) continue;
            if (c.attached is { } rb) RebuildRigidbodyShapes(rb);
            else
            {
                RemoveStaticBodies(c);
                AddStaticBodies(c);
            }
            WakeAround(c);
        }
        dirtyColliders.Clear();
    }

    /// <summary>
    /// Climbs from the collider's own object and stops at the first Rigidbody found. If that one
    /// has no link the result is null; the search does not go on above it.
    /// </summary>
    static Rigidbody? FindRigidbody(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb is not null) return rb.link is not null ? rb : null;
        }
        return null;
    }

    // Static colliders are not polled: their transform tells us when it changes. Every collider
    // hears its transform (see Collider.Listen); those not in a slot are ignored.
    void AddStaticSlot(Collider c)
    {
        c.staticSlot = staticColliders.Count;
        staticColliders.Add(c);
    }

    void RemoveStaticSlot(Collider c)
    {
        if (c.staticSlot < 0) return;
        RemoveSlot(staticColliders, c.staticSlot, static (x, i) => x.staticSlot = i);
        c.staticSlot = -1;
        // SyncStatics skips entries without this flag, so one left in movedStatics does no harm.
        c.movedSinceSync = false;
    }

    internal void OnStaticMoved(Collider c)
    {
        if (c.movedSinceSync || c.staticSlot < 0) return;
        c.movedSinceSync = true;
        movedStatics.Add(c);
    }

    /// <summary>
    /// Removes in constant time by moving the last item into the gap. Removing slot 1 from A, B, C,
    /// D puts D there, calls setSlot(D, 1) and leaves A, D, C. The removed item's own index is
    /// untouched, so callers set it to -1.
    /// </summary>
    static void RemoveSlot<T>(List<T> list, int slot, Action<T, int> setSlot)
    {
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
    }
}
