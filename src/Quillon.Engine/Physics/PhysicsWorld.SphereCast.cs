/*
 * Finds the nearest collider hit by a moving sphere. SphereSweepCore queries the tree with a box
 * around the whole path, filters the candidates with Accept, sweeps against each and keeps the
 * closest hit. SweepCore sends sphere shapes here, so the filter fields must already be set by
 * BeginQuery or BeginAllQuery.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillon.Engine.Physics;

// Sphere casts walk the candidates themselves so box parts (nearly all static geometry) get the
// exact sphere-box sweep; other shapes use the backend's sweep. Same filters and results as the
// other casts.
public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> sweepCandidates = [];

    bool SphereSweepCore(float radius, Vector3 origin, Vector3 dir, float dist, ref RaycastHit hit)
    {
        var end = origin + dir * dist;
        var r = new Vector3(radius);
        // Covers the path from start to end, widened by the radius: 10 m along +X from the origin
        // with radius 0.5 spans x from -0.5 to 10.5.
        var box = new JBoundingBox((Vector3.Min(origin, end) - r).ToJ(), (Vector3.Max(origin, end) + r).ToJ());
        sweepCandidates.Clear();
        world.DynamicTree.Query(sweepCandidates, box);
        var support = SupportPrimitives.CreateSphere(radius);
        // Shrinks with each closer hit and limits the sweeps that follow.
        float best = dist;
        bool any = false;
        foreach (var proxy in sweepCandidates)
        {
            if (!Accept(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            var bodyPos = body.Position.ToNumerics();
            var bodyRot = body.Orientation.ToNumerics();
            bool ok;
            float t;
            Vector3 n, point;
            bool inside;
            if (shape is BoxPartShape boxPart)
            {
                ok = SphereSweep.Box(origin, dir, best, radius, bodyPos, bodyRot, boxPart.Size.ToNumerics() * 0.5f,
                    out t, out n, out point, out inside);
            }
            else if (shape is OffsetPartShape { BoxHalfExtents.X: > 0f } offsetBox)
            {
                // The part's offset is in body space, so it is turned by the body's rotation
                // before being added; the part's own turn is applied inside that rotation.
                ok = SphereSweep.Box(origin, dir, best, radius, bodyPos + Vector3.Transform(offsetBox.Offset, bodyRot),
                    bodyRot * offsetBox.Turn, offsetBox.BoxHalfExtents, out t, out n, out point, out inside);
            }
            else
            {
                // This sweep is given no length, so hits beyond the current best are cut off by
                // the comparison.
                ok = shape.Sweep(support, JQuaternion.Identity, origin.ToJ(), dir.ToJ(), out _, out var pB, out var jn, out t)
                    && t <= best;
                inside = ok && t <= 0f;
                point = inside ? origin : pB.ToNumerics();
                n = inside ? -dir : SafeNormal(-jn.ToNumerics(), -dir);
            }
            if (!ok) continue;
            if (inside)
            {
                // Single casts pass over a collider they start in, while all-hits casts report it
                // at distance 0.
                if (!filterKeepInitialOverlaps) continue;
                t = 0f;
            }
            // The first hit may lie exactly at dist; after that only a strictly closer one
            // replaces it, so ties keep the earlier candidate.
            if (any && t >= best) continue;
            best = t;
            any = true;
            hit = new RaycastHit { Point = point, Normal = n, Distance = t, Collider = ((IColliderShape)proxy).Collider };
        }
        sweepCandidates.Clear();
        return any;
    }
}
