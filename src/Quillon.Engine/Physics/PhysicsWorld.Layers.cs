/*
 * Holds the matrix of which layers collide and brings existing contacts into line when it, a
 * collider's layer or its trigger flag changes. Forbidding contact ends the tracked pairs and
 * removes the solver's arbiters; allowing it wakes the bodies concerned, so that the next
 * detection finds the new contacts. Arbiters are matched to colliders through shapesById and
 * gathered in arbiterScratch before removal.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Bit b of collisionMasks[a] is set when layer a collides with layer b; kept symmetric.
    readonly uint[] collisionMasks = new uint[LayerTable.Count];
    readonly List<Arbiter> arbiterScratch = [];
    readonly List<IDynamicTreeProxy> wakeScratch = [];

    /// <summary>
    /// All bits set: every layer collides with every other, and with itself, until told otherwise.
    /// </summary>
    void InitLayers() => Array.Fill(collisionMasks, uint.MaxValue);

    internal bool LayersCollide(int a, int b) => (collisionMasks[a] & (1u << b)) != 0;

    /// <summary>
    /// Stops (or restarts) contacts between two layers, for solids, triggers and queries that use
    /// <see cref="GetCollisionMask"/>. Contacts already made between them end at once, with their exits.
    /// </summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        // The cast turns a negative layer into a huge number, so one comparison checks both ends
        // of the range.
        if ((uint)layerA >= LayerTable.Count || (uint)layerB >= LayerTable.Count)
            throw new ArgumentOutOfRangeException(nameof(layerA), "Layers are 0..31.");
        if (ignore)
        {
            // Both rows change together, so LayersCollide gives the same answer in either order.
            collisionMasks[layerA] &= ~(1u << layerB);
            collisionMasks[layerB] &= ~(1u << layerA);
            DropDisallowedContacts(null);
        }
        else
        {
            collisionMasks[layerA] |= 1u << layerB;
            collisionMasks[layerB] |= 1u << layerA;
            WakeLayers(layerA, layerB);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    /// <summary>The layers that collide with <paramref name="layer"/>, as a query mask.</summary>
    public int GetCollisionMask(int layer) => (int)collisionMasks[layer];

    internal void OnLayerChanged(Collider c)
    {
        // The cached layer must be updated first, as the check below reads it from the collider.
        c.layer = c.GameObject.Layer;
        DropDisallowedContacts(c);
        WakeAround(c);
    }

    /// <summary>
    /// Expects IsTrigger to hold the new value already and to have really changed, since
    /// triggerCount moves by one per call. Pairs of the old kind all end; waking the surroundings
    /// lets the next step find them again as the new kind.
    /// </summary>
    internal void OnTriggerFlagChanged(Collider c)
    {
        triggerCount += c.IsTrigger ? 1 : -1;
        ForceExitPairs(c);
        RemoveArbiters(c, static (_, _) => true);
        WakeAround(c);
    }

    /// <summary>Ends pairs and solver contacts the layer matrix no longer allows (of one collider, or all).</summary>
    void DropDisallowedContacts(Collider? only)
    {
        ForceExitPairsWhere(only, static (w, p) => !w.LayersCollide(p.A.layer, p.B.layer));
        if (only is not null)
        {
            RemoveArbiters(only, static (w, pair) => !w.LayersCollide(pair.A.layer, pair.B.layer));
            return;
        }
        // Removing an arbiter changes the contact sets being walked, hence the separate list. An
        // arbiter between two rigidbodies turns up under both, hence the Contains check.
        arbiterScratch.Clear();
        foreach (var rb in rigidbodies)
        {
            foreach (var arb in rb.link!.Body.Contacts)
            {
                var (a, b) = CollidersOf(arb);
                if (a is not null && b is not null && !LayersCollide(a.layer, b.layer) && !arbiterScratch.Contains(arb))
                    arbiterScratch.Add(arb);
            }
        }
        RemoveScratchArbiters();
    }

    /// <summary>
    /// Looks through the bodies holding the collider's shapes. Such a body may also carry other
    /// colliders, so arbiters not involving this one are passed over.
    /// </summary>
    void RemoveArbiters(Collider c, Func<PhysicsWorld, (Collider A, Collider B), bool> predicate)
    {
        arbiterScratch.Clear();
        foreach (var shape in c.shapes)
        {
            var body = shape.RigidBody;
            if (body is null) continue;
            foreach (var arb in body.Contacts)
            {
                var (a, b) = CollidersOf(arb);
                if (a is null || b is null || (a != c && b != c)) continue;
                if (predicate(this, (a, b)) && !arbiterScratch.Contains(arb)) arbiterScratch.Add(arb);
            }
        }
        RemoveScratchArbiters();
    }

    /// <summary>
    /// Wakes both bodies before each removal, so a sleeping one resting on the lost contact starts
    /// to move.
    /// </summary>
    void RemoveScratchArbiters()
    {
        foreach (var arb in arbiterScratch)
        {
            arb.Body1.SetActivationState(true);
            arb.Body2.SetActivationState(true);
            world.Remove(arb);
        }
        arbiterScratch.Clear();
    }

    (Collider? A, Collider? B) CollidersOf(Arbiter arb)
    {
        // The key holds two shape ids. One that is no longer registered yields null, and callers
        // skip that arbiter.
        var key = arb.Handle.Data.Key;
        shapesById.TryGetValue(key.Key1, out var a);
        shapesById.TryGetValue(key.Key2, out var b);
        return (a?.Collider, b?.Collider);
    }

    void WakeLayers(int layerA, int layerB)
    {
        foreach (var rb in rigidbodies)
        {
            foreach (var c in rb.colliders)
            {
                if (c.layer == layerA || c.layer == layerB)
                {
                    // One collider on either layer is enough to wake the whole body.
                    rb.link!.Body.SetActivationState(true);
                    rb.link.ForceDetect = true;
                    break;
                }
            }
        }
    }

    /// <summary>Wakes every sleeping body near a collider so the next step looks at its contacts afresh.</summary>
    void WakeAround(Collider c)
    {
        foreach (var s in c.shapes) WakeAround(s.WorldBoundingBox);
    }

    void WakeAround(RigidBody body)
    {
        foreach (var s in body.Shapes) WakeAround(s.WorldBoundingBox);
    }

    /// <summary>
    /// Finds neighbours through the broad-phase tree, so overlapping bounding boxes are enough; the
    /// shapes need not touch.
    /// </summary>
    void WakeAround(in JBoundingBox box)
    {
        wakeScratch.Clear();
        world.DynamicTree.Query(wakeScratch, box);
        foreach (var proxy in wakeScratch)
        {
            if (proxy is not RigidBodyShape { RigidBody: { } body } || body.MotionType == MotionType.Static) continue;
            if (!body.IsActive) body.SetActivationState(true);
            // Set on awake bodies too, so they look at the next detection even if they fall asleep
            // before it.
            if (body.Tag is BodyLink link) link.ForceDetect = true;
        }
        wakeScratch.Clear();
    }
}
