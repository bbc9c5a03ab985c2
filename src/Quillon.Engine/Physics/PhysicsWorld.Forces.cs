using System.Numerics;

namespace Quillon.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Pushes every dynamic body within <paramref name="radius"/> of <paramref name="position"/>
    /// away from it by a velocity change of <paramref name="force"/> m/s at the centre, falling off
    /// linearly to nothing at the radius (distance to the nearest point of each body's bounds).
    /// Returns how many bodies were pushed.
    /// </summary>
    public int AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f,
        int layerMask = AllLayers)
    {
        if (radius <= 0f) return 0;
        int pushed = 0;
        // Pushing may wake bodies and reorder nothing, but a driver may react; walk a copy-free index loop.
        for (int i = 0; i < rigidbodies.Count; i++)
        {
            var rb = rigidbodies[i];
            if (rb.IsKinematic || (layerMask & (1 << rb.GameObject.Layer)) == 0) continue;
            var dv = ExplosionPush(rb.link!, force, position, radius, upwardsModifier);
            if (dv == Vector3.Zero) continue;
            rb.AddForce(dv, ForceMode.VelocityChange);
            pushed++;
        }
        return pushed;
    }

    internal static Vector3 ExplosionPush(BodyLink link, float force, Vector3 position, float radius, float upwardsModifier)
    {
        var body = link.Body;
        var center = body.Position.ToNumerics();
        var nearest = center;
        var shapes = body.Shapes;
        if (shapes.Count > 0)
        {
            var bounds = shapes[0].WorldBoundingBox.ToBounds();
            for (int i = 1; i < shapes.Count; i++) bounds = bounds.Encapsulate(shapes[i].WorldBoundingBox.ToBounds());
            nearest = bounds.ClosestPoint(position);
        }
        float distance = Vector3.Distance(nearest, position);
        if (distance >= radius) return Vector3.Zero;
        float falloff = 1f - distance / radius;
        var from = position - new Vector3(0f, upwardsModifier, 0f);
        var away = center - from;
        float len = away.Length();
        var dir = len > 1e-6f ? away / len : Vector3.UnitY;
        return dir * (force * falloff);
    }
}
