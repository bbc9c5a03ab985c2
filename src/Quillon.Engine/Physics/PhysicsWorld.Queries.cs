/*
 * Casts rays, spheres, boxes and capsules against the dynamic tree and reports the nearest
 * collider hit. A public cast checks its input with Direction, stores its filter through
 * BeginQuery, then runs RayCore or SweepCore, which hand the tree the prebuilt delegates. Those
 * delegates read the filter fields while the tree is searched, so BeginQuery has to come before
 * any core call and queries cannot overlap in time. Overlap queries and all-hits casts reuse
 * Accept, BeginQuery and the stamp.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quillon.Engine.Core;
using static Jitter2.Collision.DynamicTree;

namespace Quillon.Engine.Physics;

// Closest-hit casts. The filter state lives in fields read by delegates made once, so a query
// allocates nothing.
public sealed partial class PhysicsWorld
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerTable.IgnoreRaycast);
    /// <summary>
    /// -1 has all 32 bits set, so the mask test in Accept passes for any layer.
    /// </summary>
    public const int AllLayers = -1;

    /// <summary>Longest cast (m); longer or infinite distances are cut to it.</summary>
    public const float MaxQueryDistance = 100_000f;

    /// <summary>
    /// This and the four fields below describe the query in progress; they hold until the next
    /// BeginQuery overwrites them.
    /// </summary>
    int filterMask;
    bool filterTriggers;
    RigidBody? filterIgnore;
    bool filterExcludeStamped;
    bool filterKeepInitialOverlaps;
    /// <summary>
    /// Number of the current marking query. A collider whose queryStamp equals it has already been
    /// reported; single closest-hit casts do not advance it.
    /// </summary>
    int stamp;
    /// <summary>
    /// The four delegates stay null until InitQueries has run, which must happen before the first
    /// cast.
    /// </summary>
    RayCastFilterPre rayPre = null!;
    RayCastFilterPost rayPost = null!;
    SweepCastFilterPre sweepPre = null!;
    SweepCastFilterPost sweepPost = null!;

    void InitQueries()
    {
        // Converting a method that uses instance state creates a delegate object, so it is done
        // here once and not at each cast.
        rayPre = Accept;
        sweepPre = Accept;
        // Drops hits at distance zero, which is how a ray that starts inside a collider passes
        // through it.
        rayPost = static r => r.Lambda > 0f;
        // Reads the field at the moment of the call, so the same delegate serves casts that drop
        // initial overlaps and those that keep them.
        sweepPost = r => filterKeepInitialOverlaps || r.Lambda > 0f;
    }

    /// <summary>
    /// Decides whether a tree entry may take part in the current query, using only the filter
    /// fields and the collider's own state; no geometry is tested here.
    /// </summary>
    bool Accept(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape s) return false;
        var c = s.Collider;
        // Each layer owns one bit: mask 5 (binary 101) accepts layers 0 and 2, while layer 1 gives
        // 5 & 2 = 0 and is refused.
        if ((filterMask & (1 << c.layer)) == 0) return false;
        if (!filterTriggers && c.IsTrigger) return false;
        // Compares bodies, not colliders, so all shapes of the ignored body are passed over.
        if (filterIgnore is not null && ((RigidBodyShape)proxy).RigidBody == filterIgnore) return false;
        return !filterExcludeStamped || c.queryStamp != stamp;
    }

    /// <summary>
    /// Prepares the filter for one query. Queued collider changes are flushed first so that the
    /// tree is searched with rebuilt shapes. The last two flags are reset here, so a caller that
    /// wants them on must set them afterwards, as BeginAllQuery does.
    /// </summary>
    void BeginQuery(int layerMask, QueryTriggerInteraction triggers, RigidBody? ignore = null)
    {
        FlushDirtyColliders();
        filterMask = layerMask;
        // UseGlobal defers to QueriesHitTriggers; a value that is neither Collide nor UseGlobal
        // leaves triggers out.
        filterTriggers = triggers == QueryTriggerInteraction.Collide
            || (triggers == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);
        filterIgnore = ignore;
        filterExcludeStamped = false;
        filterKeepInitialOverlaps = false;
    }

    /// <summary>
    /// Splits the input into a unit direction and a capped distance, and returns false when nothing
    /// can be cast. The length of the direction does not scale the distance: (0, 0, 5) with
    /// infinity gives (0, 0, 1) and 100,000. A near-zero or NaN direction fails the length test,
    /// and a NaN distance becomes 0 and fails too.
    /// </summary>
    static bool Direction(Vector3 direction, float maxDistance, out Vector3 unit, out float distance)
    {
        float len = direction.Length();
        unit = len > 1e-12f ? direction / len : default;
        distance = float.IsNaN(maxDistance) ? 0f : MathF.Min(maxDistance, MaxQueryDistance);
        return len > 1e-12f && distance > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The closest hit along a ray; colliders the ray starts inside are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir, out float dist)) return false;
        BeginQuery(layerMask, triggers);
        return RayCore(origin, dir, dist, ref hit);
    }

    /// <summary>
    /// Expects a unit dir and a filter already set by BeginQuery. On a miss hit is left as it was,
    /// so callers clear it first.
    /// </summary>
    bool RayCore(Vector3 origin, Vector3 dir, float dist, ref RaycastHit hit)
    {
        if (!world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), dist, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            || proxy is null)
            return false;
        // Lambda equals the distance because dir has length 1: from (0, 1, 0) along (0, -1, 0),
        // lambda 1 gives the point (0, 0, 0).
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = normal.ToNumerics(),
            Distance = lambda,
            Collider = ((IColliderShape)proxy).Collider,
        };
        return true;
    }

    /// <summary>The closest hit of a moving sphere; colliders it starts in are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers, null);

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance, int layerMask, QueryTriggerInteraction triggers, RigidBody? ignore)
    {
        hit = default;
        if (radius <= 0f || !Direction(direction, maxDistance, out var dir, out float dist)) return false;
        BeginQuery(layerMask, triggers, ignore);
        // A sphere needs neither half extents nor orientation. The default quaternion is all
        // zeros, not the identity, but the sphere branch of SweepCore never reads it.
        return SweepCore(new SweepShape(SweepKind.Sphere, radius, default, default), origin, dir, dist, ref hit);
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit,
        Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!Direction(direction, maxDistance, out var dir, out float dist)) return false;
        BeginQuery(layerMask, triggers);
        return SweepCore(new SweepShape(SweepKind.Box, 0f, halfExtents, orientation), center, dir, dist, ref hit);
    }

    public bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        BoxCast(center, halfExtents, direction, out hit, Quaternion.Identity, maxDistance, layerMask, triggers);

    /// <summary>A capsule between two sphere centres swept along a direction.</summary>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        CapsuleCast(point1, point2, radius, direction, out hit, maxDistance, layerMask, triggers, null);

    internal bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance, int layerMask, QueryTriggerInteraction triggers, RigidBody? ignore)
    {
        hit = default;
        if (radius <= 0f || !Direction(direction, maxDistance, out var dir, out float dist)) return false;
        BeginQuery(layerMask, triggers, ignore);
        var shape = SweepShape.Capsule(point1, point2, radius, out var center);
        return SweepCore(shape, center, dir, dist, ref hit);
    }

    /// <summary>
    /// Picks the sweep for the shape's kind and turns the result into a RaycastHit. Like RayCore it
    /// needs a unit dir and a prepared filter, and leaves hit alone on a miss.
    /// </summary>
    bool SweepCore(in SweepShape shape, Vector3 origin, Vector3 dir, float dist, ref RaycastHit hit)
    {
        var pos = origin.ToJ();
        var d = dir.ToJ();
        var tree = world.DynamicTree;
        IDynamicTreeProxy? proxy;
        JVector pointB, normal;
        float lambda;
        bool found;
        switch (shape.Kind)
        {
            case SweepKind.Sphere:
                return SphereSweepCore(shape.Radius, origin, dir, dist, ref hit);
            case SweepKind.Box:
                var half = shape.HalfExtents.ToJ();
                var q = shape.Orientation.ToJ();
                found = tree.SweepCastBox(half, q, pos, d, dist, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
                break;
            default:
                var cq = shape.Orientation.ToJ();
                found = tree.SweepCastCapsule(shape.Radius, shape.HalfExtents.Y, cq, pos, d, dist, sweepPre, sweepPost, out proxy, out _, out pointB, out normal, out lambda);
                break;
        }
        if (!found || proxy is null) return false;
        // True when the shape already overlaps the collider at the start. The filter lets that
        // through only for all-hits sweeps; the hit then carries the origin, the reversed
        // direction and distance 0.
        bool initial = lambda <= 0f;
        // The backend's sweep normal points along the cast; ours points out of the surface hit.
        hit = new RaycastHit
        {
            Point = initial ? origin : pointB.ToNumerics(),
            Normal = initial ? -dir : SafeNormal(-normal.ToNumerics(), -dir),
            Distance = MathF.Max(0f, lambda),
            Collider = ((IColliderShape)proxy).Collider,
        };
        return true;
    }

    /// <summary>
    /// Normalises n, or returns the fallback when n is too short for the division to give a
    /// dependable direction. A NaN length fails the comparison and takes the fallback as well.
    /// </summary>
    static Vector3 SafeNormal(Vector3 n, Vector3 fallback)
    {
        float len = n.Length();
        return len > 1e-6f ? n / len : fallback;
    }
}
