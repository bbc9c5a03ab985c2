using System.Numerics;
using Quillon.Engine.Physics;

namespace Quillon.Engine.ThirdPerson.Shooter;

/// <summary>
/// The one flight rule for thrown and fired things, shared by their flight and by the throw's
/// preview so the two draw the same arc: each physics step gravity is added to the velocity, then
/// a sphere is swept along the step's travel and stops where it first touches something.
/// </summary>
public static class Ballistics
{
    /// <summary>m a body is lifted off a surface it stopped on, so the next sweep does not start inside it.</summary>
    public const float Skin = 0.01f;

    /// <summary>Moves one step; true when it touched something (then <paramref name="position"/> is at the contact).</summary>
    public static bool Step(PhysicsWorld world, ref Vector3 position, ref Vector3 velocity, Vector3 gravity, float radius,
        float dt, int layerMask, out RaycastHit hit)
    {
        ArgumentNullException.ThrowIfNull(world);
        velocity += gravity * dt;
        var travel = velocity * dt;
        float length = travel.Length();
        if (length < 1e-6f)
        {
            hit = default;
            return false;
        }
        if (world.SphereCast(position, radius, travel, out hit, length, layerMask, QueryTriggerInteraction.Ignore))
        {
            position += travel / length * hit.Distance + hit.Normal * Skin;
            return true;
        }
        position += travel;
        return false;
    }

    /// <summary>Bounces off a surface: the part into it comes back scaled by <paramref name="bounciness"/>, the part along it loses <paramref name="friction"/>.</summary>
    public static Vector3 Bounce(Vector3 velocity, Vector3 normal, float bounciness, float friction)
    {
        float into = Vector3.Dot(velocity, normal);
        if (into >= 0f) return velocity;
        var across = normal * into;
        return (velocity - across) * (1f - friction) - across * bounciness;
    }
}
