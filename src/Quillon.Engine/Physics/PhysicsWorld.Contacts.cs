/*
 * Turns the solver's state after a step into queued enter, stay and exit events. DetectContacts
 * settles which bodies look, DetectTriggers and DetectCollisions stamp the pairs they find
 * touching with stepIndex, and Sweep reads the stamps to queue events and drop ended pairs.
 * Triggers and solid contacts have separate dictionaries, both keyed by ContactPair.MakeKey. A
 * stamp equal to stepIndex is what marks a pair as found in this step, so detection has to finish
 * before the sweeps.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quillon.Engine.Physics;

// Finding which pairs touch after a step. Only bodies that are awake (or were moved or woken) look
// again; pairs of sleeping bodies keep their last state, so sleep raises no exit. Triggers are
// found by querying around each looking body, solid contacts from the solver's arbiters.
public sealed partial class PhysicsWorld
{
    // Solver contacts further apart than this (m) are predictions, not touches.
    const float TouchSlop = 0.02f;

    readonly Dictionary<long, ContactPair> triggerPairs = [];
    readonly Dictionary<long, ContactPair> collisionPairs = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly List<ContactPair> endedScratch = [];

    void DetectContacts()
    {
        // All flags are settled before any detection, because DetectCollisions reads the other
        // body's Detected to decide which side handles an arbiter. ForceDetect is used up here, so
        // it buys one look.
        foreach (var rb in rigidbodies)
        {
            var link = rb.link!;
            link.Detected = link.Body.IsActive || link.ForceDetect;
            link.ForceDetect = false;
            link.Waking = false;
        }
        if (triggerCount > 0)
        {
            foreach (var rb in rigidbodies)
                if (rb.link!.Detected) DetectTriggers(rb.link);
        }
        foreach (var rb in rigidbodies)
            if (rb.link!.Detected) DetectCollisions(rb.link);
        Sweep(triggerPairs, ContactEvent.TriggerEnter);
        Sweep(collisionPairs, ContactEvent.CollisionEnter);
    }

    void DetectTriggers(BodyLink link)
    {
        var body = link.Body;
        var shapes = body.Shapes;
        var tree = world.DynamicTree;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var ca = ((IColliderShape)shape).Collider;
            candidates.Clear();
            var box = shape.WorldBoundingBox;
            // The query compares bounding boxes only, so its results are candidates until
            // ShapesOverlap confirms them.
            tree.Query(candidates, box);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape other || other.RigidBody == body) continue;
                var cb = ((IColliderShape)other).Collider;
                if (!ca.IsTrigger && !cb.IsTrigger) continue;
                if (!LayersCollide(ca.layer, cb.layer)) continue;
                long key = ContactPair.MakeKey(ca, cb);
                // The same pair can turn up again from the other body or from another shape of
                // either collider; once stamped, it needs no second overlap test. For a new key
                // TryGetValue leaves pair null, which the creation below relies on.
                if (triggerPairs.TryGetValue(key, out var pair) && pair.SeenStep == stepIndex) continue;
                // A known pair that fails here keeps its old stamp, and Sweep then ends it.
                if (!ShapesOverlap(shape, other)) continue;
                if (pair is null)
                {
                    pair = RentPair(ca, cb, trigger: true);
                    triggerPairs.Add(key, pair);
                }
                pair.SeenStep = stepIndex;
            }
        }
        candidates.Clear();
    }

    static bool ShapesOverlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    void DetectCollisions(BodyLink link)
    {
        var body = link.Body;
        foreach (var arb in body.Contacts)
        {
            var otherBody = arb.Body1 == body ? arb.Body2 : arb.Body1;
            // When both bodies look, the arbiter is read once, from its first body.
            if (arb.Body1 != body && otherBody.Tag is BodyLink { Rigidbody: not null, Detected: true }) continue;
            ReadArbiter(arb);
        }
    }

    void ReadArbiter(Arbiter arb)
    {
        ref var cd = ref arb.Handle.Data;
        uint valid = LiveContacts(cd.UsageMask);
        if (valid == 0) return;
        if (!shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2)) return;
        var c1 = s1.Collider;
        var c2 = s2.Collider;
        if (c1.IsTrigger || c2.IsTrigger) return;

        var b1 = arb.Body1;
        var b2 = arb.Body2;
        var p1Base = b1.Position.ToNumerics();
        var p2Base = b2.Position.ToNumerics();
        long key = ContactPair.MakeKey(c1, c2);
        collisionPairs.TryGetValue(key, out var pair);
        for (int i = 0; i < 4; i++)
        {
            // Bit i stands for contact slot i: a mask of 5 reads slots 0 and 2 and skips 1 and 3.
            if ((valid & (1u << i)) == 0) continue;
            ref var c = ref ContactAt(ref cd, i);
            var n = c.Normal.ToNumerics();
            var p1 = p1Base + c.RelativePosition1.ToNumerics();
            var p2 = p2Base + c.RelativePosition2.ToNumerics();
            // Negative means overlap. With n = (0, 1, 0), p1.y = 1.00 and p2.y = 0.97 the result
            // is -0.03, a touch; with p2.y = 1.05 it is 0.05, beyond TouchSlop, and the contact is
            // skipped.
            float separation = -Vector3.Dot(p1 - p2, n);
            if (separation > TouchSlop) continue;
            if (pair is null)
            {
                pair = RentPair(c1, c2, trigger: false);
                collisionPairs.Add(key, pair);
            }
            // The first touching point of a step discards the last step's points; later ones, also
            // from other arbiters of the same two colliders, are added to it. The velocities are
            // those stored before the step, since the solver has changed the bodies' own by now.
            if (pair.SeenStep != stepIndex)
            {
                pair.SeenStep = stepIndex;
                pair.Points.Clear();
                pair.VelocityBMinusA = PreStepVelocity(pair.B) - PreStepVelocity(pair.A);
            }
            // Points beyond the limit are dropped, but the pair is already stamped and still
            // counts as touching.
            if (pair.Points.Count >= ContactPair.MaxPoints) continue;
            // The backend's normal points from the first body toward the second.
            var towardA = pair.A == c1 ? -n : n;
            pair.Points.Add(new RawContact((p1 + p2) * 0.5f, towardA, separation));
        }
    }

    /// <summary>
    /// Contacts valid now or used by the last solve: a sliding contact can break during the step
    /// that used it and is rebuilt on the next one, and still counts as touching.
    /// </summary>
    static uint LiveContacts(uint usageMask) => (usageMask | (usageMask >> 4)) & ContactData.MaskContactAll;

    /// <summary>
    /// Returns a reference into the solver's data, so nothing is copied. Any index other than 0, 1
    /// or 2 gives Contact3; callers keep to 0 to 3.
    /// </summary>
    static ref ContactData.Contact ContactAt(ref ContactData cd, int index)
    {
        switch (index)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    static Vector3 PreStepVelocity(Collider c) => c.attached?.link?.PreStepVelocity ?? Vector3.Zero;

    /// <summary>
    /// A collider without a Rigidbody never counts as looking, so its pairs are judged by the other
    /// side.
    /// </summary>
    static bool Looked(Collider c) => c.attached?.link is { Detected: true };

    void Sweep(Dictionary<long, ContactPair> pairs, ContactEvent enter)
    {
        // Stay and exit are computed as the two values after enter, so ContactEvent must keep that
        // order for both kinds.
        var stay = enter + 1;
        var exit = enter + 2;
        endedScratch.Clear();
        foreach (var pair in pairs.Values)
        {
            if (pair.SeenStep == stepIndex)
            {
                events.Add((pair.Entered ? stay : enter, pair));
                pair.Entered = true;
            }
            else if (Looked(pair.A) || Looked(pair.B) || !StillAllowed(pair))
            {
                // Either a side looked and did not find the pair, or the pair is no longer
                // allowed. A pair missed only because nobody looked stays, with its old stamp and
                // no event.
                endedScratch.Add(pair);
            }
        }
        foreach (var pair in endedScratch)
        {
            pairs.Remove(pair.Key);
            pair.Points.Clear();
            // The pair has left the dictionary but keeps its colliders for the exit callbacks;
            // DispatchEvents pools it afterwards.
            events.Add((exit, pair));
        }
        endedScratch.Clear();
    }

    /// <summary>
    /// Catches changes that end a pair even while both bodies sleep: a collider that left this
    /// world, layers that no longer collide, or a trigger switch that puts the pair in the wrong
    /// dictionary.
    /// </summary>
    bool StillAllowed(ContactPair p)
    {
        if (p.A.world != this || p.B.world != this) return false;
        if (!LayersCollide(p.A.layer, p.B.layer)) return false;
        bool trigger = p.A.IsTrigger || p.B.IsTrigger;
        return trigger == p.Trigger;
    }
}
