/*
 * Finds the colliders inside a sphere, box or capsule. The public methods build a support shape
 * around its own origin and a world-space bounding box, then pass both to OverlapCore, which runs
 * the tree's candidates through Accept and tests the survivors exactly. The list forms refill the
 * caller's list, the array forms go through the shared colliderResults, and the Check forms pass
 * no list and stop at the first hit. They share the filter fields, the stamp and the scratch lists
 * with the casts, so one query has to end before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillon.Engine.Physics;

// Overlap queries: bounding-box candidates from the tree, then an exact shape test, so a collider
// whose box overlaps but whose shape misses is not reported. Each collider is reported once.
public sealed partial class PhysicsWorld
{
    readonly List<Collider> colliderResults = [];
    readonly List<IDynamicTreeProxy> overlapCandidates = [];

    /// <summary>Clears <paramref name="results"/> and fills it with every collider touching the sphere.</summary>
    public int OverlapSphere(Vector3 position, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        // Written as a negated comparison so that a NaN radius is refused too; radius <= 0f would
        // let it through.
        if (!(radius > 0f)) return 0;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ());
        return OverlapCore(sphere, position, Quaternion.Identity, box, layerMask, triggers, results, firstOnly: false);
    }

    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        OverlapSphere(position, radius, colliderResults, layerMask, triggers);
        return TakeColliders();
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        // Negative half extents count by their size: (-1, 2, 1) is tested as (1, 2, 1). BoxBounds
        // does the same, so the shape and its bounding box agree.
        var support = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents).ToJ());
        return OverlapCore(support, center, orientation, BoxBounds(center, halfExtents, orientation), layerMask, triggers, results, firstOnly: false);
    }

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        OverlapBox(center, halfExtents, colliderResults, orientation, layerMask, triggers);
        return TakeColliders();
    }

    /// <summary>
    /// Leaves out the Ignore Raycast layer by default, while OverlapSphere defaults to AllLayers,
    /// so the two can disagree about the same sphere when no mask is given.
    /// </summary>
    public bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius > 0f)) return false;
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox((position - new Vector3(radius)).ToJ(), (position + new Vector3(radius)).ToJ());
        return OverlapCore(sphere, position, Quaternion.Identity, box, layerMask, triggers, null, firstOnly: true) > 0;
    }

    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var support = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents).ToJ());
        return OverlapCore(support, center, orientation, BoxBounds(center, halfExtents, orientation), layerMask, triggers, null, firstOnly: true) > 0;
    }

    /// <summary>A capsule between two sphere centres.</summary>
    public bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!(radius > 0f)) return false;
        var shape = SweepShape.Capsule(point1, point2, radius, out var center);
        var support = SupportPrimitives.CreateCapsule(radius, shape.HalfExtents.Y);
        // Encloses both end spheres: centres (0, 0, 0) and (0, 2, 0) with radius 0.5 give a box
        // from (-0.5, -0.5, -0.5) to (0.5, 2.5, 0.5).
        var box = new JBoundingBox((Vector3.Min(point1, point2) - new Vector3(radius)).ToJ(), (Vector3.Max(point1, point2) + new Vector3(radius)).ToJ());
        return OverlapCore(support, center, shape.Orientation, box, layerMask, triggers, null, firstOnly: true) > 0;
    }

    /// <summary>
    /// Returns the number of distinct colliders hit, which is 0 or 1 with firstOnly. The box must
    /// enclose the support shape at its pose, because a collider outside it never becomes a
    /// candidate.
    /// </summary>
    int OverlapCore<T>(in T support, Vector3 position, Quaternion orientation, in JBoundingBox box, int layerMask,
        QueryTriggerInteraction triggers, List<Collider>? results, bool firstOnly) where T : struct, ISupportMappable
    {
        BeginQuery(layerMask, triggers);
        // A new number makes the marks of earlier queries stale at once, with no walk over the
        // colliders to reset them.
        stamp++;
        overlapCandidates.Clear();
        world.DynamicTree.Query(overlapCandidates, box);
        // Positions and rotations of candidates are taken relative to the query. With no rotation,
        // a query at x = 5 and a body at x = 6 give rel = (1, 0, 0).
        var inverse = Quaternion.Inverse(orientation);
        int found = 0;
        foreach (var proxy in overlapCandidates)
        {
            if (!Accept(proxy)) continue;
            var c = ((IColliderShape)proxy).Collider;
            // A collider may own several shapes, each its own candidate. The mark is set only
            // after an exact hit, so a miss on one shape still leaves the others to be tried.
            if (c.queryStamp == stamp) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            // The query shape sits at the origin of its own frame; bring the candidate into it.
            var rel = Vector3.Transform(body.Position.ToNumerics() - position, inverse).ToJ();
            var ori = (inverse * body.Orientation.ToNumerics()).ToJ();
            if (!NarrowPhase.Overlap(support, shape, ori, rel)) continue;
            c.queryStamp = stamp;
            found++;
            results?.Add(c);
            if (firstOnly) break;
        }
        overlapCandidates.Clear();
        return found;
    }

    /// <summary>
    /// World-aligned bounds of a turned box. ShapePart.Box gets full sizes, hence the doubling:
    /// half extents (1, 2, 3) become (2, 4, 6).
    /// </summary>
    static JBoundingBox BoxBounds(Vector3 center, Vector3 halfExtents, Quaternion orientation)
    {
        var b = ShapePart.Box(Vector3.Zero, Quaternion.Identity, Vector3.Abs(halfExtents) * 2f).WorldBounds(center, orientation);
        return b.ToJ();
    }

    /// <summary>
    /// Copies the hits out before emptying the shared list, so the caller's array is unaffected by
    /// later queries.
    /// </summary>
    Collider[] TakeColliders()
    {
        var array = colliderResults.ToArray();
        colliderResults.Clear();
        return array;
    }
}
