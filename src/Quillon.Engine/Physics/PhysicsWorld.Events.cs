/*
 * Delivers queued contact events to components and recycles the ContactPair objects they carry.
 * Sweep fills events, while ForceExit cuts pairs short and fills pending, which DispatchPending
 * moves into events before calling DispatchEvents. The events being raised are first moved to
 * dispatching, so exits caused by a callback land in another list and wait. A pair returns to the
 * pool once its exit has been delivered, or at once if it never entered.
 */
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

// Raising the contact callbacks. Events of a step are raised after all pairs are known, so a
// callback may destroy, deactivate, move or switch colliders freely: exits it causes are queued
// and raised at the start of the next frame or step, whichever comes first.
public sealed partial class PhysicsWorld
{
    readonly List<(ContactEvent Event, ContactPair Pair)> events = [];
    readonly List<(ContactEvent Event, ContactPair Pair)> pending = [];
    readonly List<(ContactEvent Event, ContactPair Pair)> dispatching = [];
    readonly Stack<ContactPair> pairPool = new();
    readonly List<ContactPair> forceScratch = [];

    ContactPair RentPair(Collider a, Collider b, bool trigger)
    {
        var pair = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
        pair.Reset(a, b, trigger);
        return pair;
    }

    // A pooled pair forgets its colliders, or it would keep a whole unloaded scene reachable.
    void ReturnPair(ContactPair pair)
    {
        pair.Release();
        pairPool.Push(pair);
    }

    /// <summary>Ends every pair of a collider now; their exits are raised with the next dispatch.</summary>
    void ForceExitPairs(Collider c) => ForceExitPairsWhere(c, static (_, _) => true);

    /// <summary>
    /// A null collider means pairs of all colliders are tested; the predicate then decides alone.
    /// It receives the world as an argument, so callers can pass static lambdas that capture
    /// nothing.
    /// </summary>
    void ForceExitPairsWhere(Collider? only, Func<PhysicsWorld, ContactPair, bool> predicate)
    {
        ForceExit(triggerPairs, only, predicate, ContactEvent.TriggerExit);
        ForceExit(collisionPairs, only, predicate, ContactEvent.CollisionExit);
    }

    void ForceExit(Dictionary<long, ContactPair> pairs, Collider? only, Func<PhysicsWorld, ContactPair, bool> predicate, ContactEvent exit)
    {
        if (pairs.Count == 0) return;
        forceScratch.Clear();
        foreach (var pair in pairs.Values)
        {
            if ((only is null || pair.Involves(only)) && predicate(this, pair)) forceScratch.Add(pair);
        }
        foreach (var pair in forceScratch)
        {
            pairs.Remove(pair.Key);
            pair.Points.Clear();
            // Without an enter there must be no exit, so such a pair skips the queue and is pooled
            // directly.
            if (pair.Entered) pending.Add((exit, pair));
            else ReturnPair(pair);
        }
        forceScratch.Clear();
    }

    void DispatchPending()
    {
        if (pending.Count == 0) return;
        events.AddRange(pending);
        pending.Clear();
        DispatchEvents();
    }

    void DispatchEvents()
    {
        if (events.Count == 0) return;
        dispatching.AddRange(events);
        events.Clear();
        foreach (var (e, pair) in dispatching)
        {
            switch (e)
            {
                // This range test needs the trigger events to come before the collision events in
                // the enum. Triggers carry no contact view, hence the null.
                case <= ContactEvent.TriggerExit:
                    Deliver(e, pair.A, pair.B, null);
                    Deliver(e, pair.B, pair.A, null);
                    break;
                default:
                    Deliver(e, pair.A, pair.B, pair.ViewA);
                    Deliver(e, pair.B, pair.A, pair.ViewB);
                    break;
            }
        }
        // Pooling waits until the whole list is delivered; a pair released earlier would lose its
        // colliders while callbacks are still running, or could be rented again.
        foreach (var (e, pair) in dispatching)
        {
            if (e is ContactEvent.TriggerExit or ContactEvent.CollisionExit) ReturnPair(pair);
        }
        dispatching.Clear();
    }

    /// <summary>
    /// The collider's own object hears the event first, then the object of its Rigidbody if that is
    /// a different one. A collider on a child thus reaches scripts on both child and body, and one
    /// on the body's own object is not told twice.
    /// </summary>
    void Deliver(ContactEvent e, Collider self, Collider other, Collision? view)
    {
        var obj = self.GameObject;
        DeliverTo(obj, e, other, view);
        var bodyObject = self.attached?.GameObject;
        if (bodyObject is not null && bodyObject != obj) DeliverTo(bodyObject, e, other, view);
    }

    void DeliverTo(GameObject obj, ContactEvent e, Collider other, Collision? view)
    {
        // Checked at each delivery, since an earlier callback of the same dispatch may have
        // switched the object off.
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        // An index loop that reads Count on each turn tolerates callbacks that change the
        // component list, where an enumerator could throw.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed || !c.awoken || !ContactHooks.Has(c.GetType(), e)) continue;
            // The filter runs Runtime.Report first: if it returns true the exception ends here and
            // the next component is served, otherwise it travels on to the caller.
            try
            {
                switch (e)
                {
                    case ContactEvent.TriggerEnter: c.CallOnTriggerEnter(other); break;
                    case ContactEvent.TriggerStay: c.CallOnTriggerStay(other); break;
                    case ContactEvent.TriggerExit: c.CallOnTriggerExit(other); break;
                    case ContactEvent.CollisionEnter: c.CallOnCollisionEnter(view!); break;
                    case ContactEvent.CollisionStay: c.CallOnCollisionStay(view!); break;
                    default: c.CallOnCollisionExit(view!); break;
                }
            }
            catch (Exception ex) when (Runtime.Report(ex, c, e))
            {
            }
        }
    }
}
