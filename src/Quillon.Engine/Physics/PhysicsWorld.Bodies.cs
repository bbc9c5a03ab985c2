using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Physics;

// Building backend bodies and shapes from colliders, and keeping a body's settings in step with
// its Rigidbody.
public sealed partial class PhysicsWorld
{
    void AddStaticBodies(Collider c)
    {
        var parts = PartScratch.Get();
        c.GetParts(parts);
        var t = c.Transform;
        c.syncedScale = t.LossyScale;
        if (c is MergedBoxCollider { Bake: StaticBake.SingleBody } && parts.Count > 1)
        {
            var link = RentStaticLink(t, c);
            for (int i = 0; i < parts.Count; i++)
                link.Body.AddShape(MakeShape(c, i, parts[i], parts[i].Offset, parts[i].Rotation), MassInertiaUpdateMode.Preserve);
            link.PlaceFromTransform();
            c.staticLinks.Add(link);
        }
        else
        {
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var link = RentStaticLink(t, c);
                link.Body.AddShape(MakeShape(c, i, part, Vector3.Zero, Quaternion.Identity), MassInertiaUpdateMode.Preserve);
                link.Offset = part.Offset;
                link.Rotation = part.Rotation;
                link.PlaceFromTransform();
                c.staticLinks.Add(link);
            }
        }
        c.shapeCache.Trim(parts.Count);
        c.syncedVersion = t.Version;
    }

    void RemoveStaticBodies(Collider c)
    {
        foreach (var link in c.staticLinks) ParkLink(link);
        c.staticLinks.Clear();
        ReleaseShapes(c);
    }

    /// <summary>
    /// Drops only the bookkeeping. The caller deals with the backend side, by removing the body or
    /// clearing its shapes.
    /// </summary>
    void ReleaseShapes(Collider c)
    {
        foreach (var s in c.shapes) shapesById.Remove(s.ShapeId);
        c.shapes.Clear();
    }

    /// <summary>Rebuilds a body's shapes from its colliders and recentres it on their volume.</summary>
    void RebuildRigidbodyShapes(Rigidbody rb)
    {
        var link = rb.link!;
        var body = link.Body;
        foreach (var c in rb.colliders) ReleaseShapes(c);
        RemoveShapes(body);

        var rbPos = rb.Transform.Position;
        var rbRot = rb.positionOnly ? Quaternion.Identity : rb.Transform.Rotation;
        var inv = Quaternion.Inverse(rbRot);
        partScratch.Clear();
        Vector3 weighted = Vector3.Zero;
        float total = 0f;
        foreach (var c in rb.colliders)
        {
            var parts = PartScratch.Get();
            c.GetParts(parts);
            var ct = c.Transform;
            var cPos = ct.Position;
            var cRot = rb.positionOnly && ct == rb.Transform ? Quaternion.Identity : ct.Rotation;
            c.shapeCache.Trim(parts.Count);
            for (int i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                var local = Vector3.Transform(cPos + Vector3.Transform(part.Offset, cRot) - rbPos, inv);
                var localRot = Quaternion.Normalize(inv * cRot * part.Rotation);
                partScratch.Add((c, i, part, local, localRot));
                float v = Volume(part);
                weighted += local * v;
                total += v;
            }
        }
        var centroid = total > 0f ? weighted / total : Vector3.Zero;
        link.Offset = centroid;
        link.Rotation = Quaternion.Identity;
        foreach (var (c, index, part, local, localRot) in partScratch)
            body.AddShape(MakeShape(c, index, part, local - centroid, localRot), MassInertiaUpdateMode.Preserve);
        partScratch.Clear();
        ApplyMass(rb);
        link.PlaceFromTransform();
        link.ForceDetect = true;
    }

    // One at a time, from the last: the backend's ClearShapes and AddShapes allocate on every call.
    static void RemoveShapes(RigidBody body)
    {
        var shapes = body.Shapes;
        for (int i = shapes.Count - 1; i >= 0; i--) body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>The collider's shape for its part <paramref name="index"/>: the one built last time when nothing about it changed.</summary>
    RigidBodyShape MakeShape(Collider c, int index, ShapePart part, Vector3 offset, Quaternion rotation)
    {
        var key = new ShapeKey(part.Kind, MinSize(part.Size), part.Radius, part.Length, offset, rotation);
        var shape = c.shapeCache.Find(index, key) ?? c.shapeCache.Keep(index, key, BuildShape(c, key));
        shapesById[shape.ShapeId] = (IColliderShape)shape;
        c.shapes.Add(shape);
        return shape;
    }

    static RigidBodyShape BuildShape(Collider c, in ShapeKey key)
    {
        var offset = key.Offset;
        var rotation = key.Rotation;
        bool plain = offset.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f;
        RigidBodyShape shape = key.Kind switch
        {
            ShapeKind.Sphere => plain ? new SpherePartShape(c, key.Radius) : new SphereShape(key.Radius),
            ShapeKind.Capsule => plain ? new CapsulePartShape(c, key.Radius, key.Length) : new CapsuleShape(key.Radius, key.Length),
            _ => plain ? new BoxPartShape(c, key.Size.ToJ()) : new BoxShape(key.Size.ToJ()),
        };
        if (!plain) shape = new OffsetPartShape(c, shape, offset, rotation);
        return shape;
    }

    // The backend refuses flat boxes; a millimetre keeps a zero-thickness plane collidable.
    static Vector3 MinSize(Vector3 size) => Vector3.Max(size, new Vector3(1e-3f));

    /// <summary>
    /// Used only as a weight for the centroid. A capsule is a cylinder plus one sphere: radius 1
    /// and length 2 give about 10.47. The floor on boxes lets a flat one still count, keeping the
    /// total above zero.
    /// </summary>
    static float Volume(in ShapePart p) => p.Kind switch
    {
        ShapeKind.Sphere => 4f / 3f * MathF.PI * p.Radius * p.Radius * p.Radius,
        ShapeKind.Capsule => MathF.PI * p.Radius * p.Radius * (p.Length + 4f / 3f * p.Radius),
        _ => MathF.Max(p.Size.X * p.Size.Y * p.Size.Z, 1e-9f),
    };

    internal static void ApplyMass(Rigidbody rb) => rb.link!.Body.SetMassInertia(rb.Mass);

    /// <summary>Drag in 1/s (each step v becomes v / (1 + drag * dt)) as the backend's per-step velocity loss.</summary>
    internal static void ApplyDamping(Rigidbody rb)
    {
        float dt = rb.Time.FixedDeltaTime;
        // Drag 2 at dt 0.02 gives 0.04 / 1.04 = 0.0385, and v * (1 - 0.0385) equals v / 1.04.
        float linear = rb.Drag * dt / (1f + rb.Drag * dt);
        float angular = rb.AngularDrag * dt / (1f + rb.AngularDrag * dt);
        rb.link!.Body.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }

    internal void ApplyMotionType(Rigidbody rb)
    {
        if (rb.link is not { } link) return;
        var v = link.Body.Velocity;
        link.Body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!rb.IsKinematic)
        {
            // A body carried along by its kinematic motion keeps that velocity when it turns
            // dynamic; otherwise it starts with no linear velocity.
            link.Body.Velocity = link.KinematicMoving ? v : default;
            ApplyMass(rb);
        }
        link.KinematicMoving = false;
        rb.hasMoveTarget = false;
        // Marks the present transform as already seen, so SyncKinematic does not take an earlier
        // change for a new move.
        link.SyncedVersion = link.Transform.Version;
        link.Body.SetActivationState(true);
        link.ForceDetect = true;
    }
}
