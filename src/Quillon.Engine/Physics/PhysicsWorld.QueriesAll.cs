/*
 * Collects all colliders along a ray or sweep by running the closest-hit cast again and again.
 * BeginAllQuery opens a new stamp and turns on the exclusion of stamped colliders; Keep then
 * stamps each collider as it is stored, so the next pass finds the one behind it. The list forms
 * do the work, and the array forms run them on the shared hitScratch and copy the result out. A
 * query costs one full cast per hit, plus a last one that misses unless the hit limit ends it
 * first.
 */
using System.Numerics;

namespace Quillon.Engine.Physics;

// All-hits casts: repeated closest casts that skip colliders already hit, so hits come out sorted
// by distance, one per collider. Sweeps also report colliders they start in, at distance 0.
public sealed partial class PhysicsWorld
{
    /// <summary>The most hits one all-hits query reports.</summary>
    public const int MaxHitsPerQuery = 256;

    /// <summary>
    /// Shared by the array forms and emptied by TakeHits after each use.
    /// </summary>
    readonly List<RaycastHit> hitScratch = [];

    /// <summary>Clears <paramref name="results"/> and fills it with every hit, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        // Cleared ahead of the input check, so a refused cast leaves an empty list and not the
        // hits of an earlier one.
        results.Clear();
        if (!Direction(direction, maxDistance, out var dir, out float dist)) return 0;
        BeginAllQuery(layerMask, triggers, keepInitialOverlaps: false);
        // With walls at 2, 5 and 9 m the passes return 2, 5 and 9 in turn, and the fourth misses
        // and ends the loop. Origin and length stay the same throughout; only the stamps change
        // what can be hit.
        var hit = default(RaycastHit);
        while (results.Count < MaxHitsPerQuery && RayCore(origin, dir, dist, ref hit)) Keep(results, hit);
        return results.Count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        RaycastAll(origin, direction, hitScratch, maxDistance, layerMask, triggers);
        return TakeHits();
    }

    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        if (radius <= 0f || !Direction(direction, maxDistance, out var dir, out float dist)) return 0;
        // Initial overlaps are kept here, unlike in the single SphereCast, so a collider around
        // the start comes back with distance 0.
        BeginAllQuery(layerMask, triggers, keepInitialOverlaps: true);
        return SweepAll(new SweepShape(SweepKind.Sphere, radius, default, default), origin, dir, dist, results);
    }

    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        SphereCastAll(origin, radius, direction, hitScratch, maxDistance, layerMask, triggers);
        return TakeHits();
    }

    /// <summary>
    /// Orientation has no default and sits after the results list, so callers must state it; pass
    /// Quaternion.Identity for an unturned box.
    /// </summary>
    public int BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, List<RaycastHit> results,
        Quaternion orientation, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        if (!Direction(direction, maxDistance, out var dir, out float dist)) return 0;
        BeginAllQuery(layerMask, triggers, keepInitialOverlaps: true);
        return SweepAll(new SweepShape(SweepKind.Box, 0f, halfExtents, orientation), center, dir, dist, results);
    }

    public RaycastHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        BoxCastAll(center, halfExtents, direction, hitScratch, orientation, maxDistance, layerMask, triggers);
        return TakeHits();
    }

    public int CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, List<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        if (radius <= 0f || !Direction(direction, maxDistance, out var dir, out float dist)) return 0;
        BeginAllQuery(layerMask, triggers, keepInitialOverlaps: true);
        // The two end points become one centred shape with an orientation, and center, not point1,
        // is the origin of the sweep.
        var shape = SweepShape.Capsule(point1, point2, radius, out var center);
        return SweepAll(shape, center, dir, dist, results);
    }

    /// <summary>
    /// BeginQuery must run first because it switches both flags off. The stamp has to advance
    /// before the first cast, or colliders marked by the previous query would be skipped.
    /// </summary>
    void BeginAllQuery(int layerMask, QueryTriggerInteraction triggers, bool keepInitialOverlaps)
    {
        BeginQuery(layerMask, triggers);
        stamp++;
        filterExcludeStamped = true;
        filterKeepInitialOverlaps = keepInitialOverlaps;
    }

    /// <summary>
    /// Sweep counterpart of the loop in RaycastAll. Colliders overlapped at the start all report
    /// distance 0, so they come first, in no promised order among themselves.
    /// </summary>
    int SweepAll(in SweepShape shape, Vector3 origin, Vector3 dir, float dist, List<RaycastHit> results)
    {
        var hit = default(RaycastHit);
        while (results.Count < MaxHitsPerQuery && SweepCore(shape, origin, dir, dist, ref hit)) Keep(results, hit);
        return results.Count;
    }

    /// <summary>
    /// Without the stamp the next pass would return the same collider, and the loop would fill the
    /// list with copies up to MaxHitsPerQuery. Since the mark is on the collider, one made of
    /// several shapes yields just its nearest hit.
    /// </summary>
    void Keep(List<RaycastHit> results, in RaycastHit hit)
    {
        hit.Collider.queryStamp = stamp;
        results.Add(hit);
    }

    /// <summary>
    /// Copies before clearing, so the array belongs to the caller and the list can serve the next
    /// query.
    /// </summary>
    RaycastHit[] TakeHits()
    {
        var array = hitScratch.ToArray();
        hitScratch.Clear();
        return array;
    }
}
