/*
 * Moves the agent along its path one time step at a time. Steer passes the corners already
 * reached, hands over to BeginLink where a link starts, and otherwise picks a speed and direction
 * for Move; Brake does the same when there is nothing to follow. Move keeps position and polygon
 * in step on the mesh and derives Velocity from the distance really covered, which the next call
 * uses as its starting speed.
 */
using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Navigation;

// Walking the corners: the velocity points at the next corner (or round an obstacle), its speed
// follows Speed with Acceleration, braking to stop at the end of the path.
public sealed partial class NavMeshAgent
{
    const float CornerReached = 0.05f;      // metres, on the ground plane
    const float LookAheadTime = 1f;         // seconds of travel checked for obstacles

    void Steer(float dt)
    {
        if (dt <= 0f) return;
        var corners = path.Corners;
        if (!HasPath || IsStopped || corners.Length == 0)
        {
            Brake(dt);
            return;
        }
        while (cornerIndex < corners.Length - 1 && FlatDistance(position, corners[cornerIndex]) <= CornerReached)
        {
            if (path.LinkAtCorner(cornerIndex) is { } link)
            {
                BeginLink(link, corners[cornerIndex + 1]);
                return;
            }
            cornerIndex++;
        }
        // StepLink advances the index by 2 after a crossing, which can pass the end: with 4
        // corners and a link at corner 2, it becomes 4 and is brought back to 3.
        cornerIndex = Math.Min(cornerIndex, corners.Length - 1);
        var corner = corners[cornerIndex];
        bool last = cornerIndex == corners.Length - 1;
        float toCorner = FlatDistance(position, corner);
        float remaining = RemainingDistance;
        if (last && remaining <= MathF.Max(StoppingDistance, Arrived))
        {
            Velocity = Vector3.Zero;
            return;
        }

        float wanted = Speed;
        // The highest speed that still stops in the distance left, from v² = 2ad: with
        // Acceleration 8 and 1 m to go, 4 m/s.
        if (AutoBraking && last)
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * Acceleration * MathF.Max(0f, remaining - StoppingDistance)));
        var heading = new Vector2(corner.X - position.X, corner.Z - position.Z) / MathF.Max(toCorner, 1e-6f);
        var steered = ObstacleAvoidance.Steer(position, heading, corner, Speed * LookAheadTime, Radius, Height, world!.Obstacles);
        float speed = MathX.MoveTowards(new Vector2(Velocity.X, Velocity.Z).Length(), wanted, Acceleration * dt);
        float step = speed * dt;
        // Lands exactly on the corner instead of overshooting, but only if avoidance returned the
        // heading unchanged.
        var target = step >= toCorner && steered == heading
            ? corner
            : position + new Vector3(steered.X, 0, steered.Y) * step;
        Move(target, dt);
        if (last && FlatDistance(position, corner) <= MathF.Max(StoppingDistance, Arrived)) Velocity = Vector3.Zero;
    }

    void Brake(float dt)
    {
        float speed = MathX.MoveTowards(new Vector2(Velocity.X, Velocity.Z).Length(), 0f, Acceleration * dt);
        if (speed <= 0f || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        // A speed above zero here means Velocity has a horizontal part, so Normalize has a length
        // to divide by.
        var dir = Vector3.Normalize(new Vector3(Velocity.X, 0, Velocity.Z));
        Move(position + dir * speed * dt, dt);
    }

    /// <summary>
    /// Needs dt above zero, since it divides by it; both callers check first.
    /// </summary>
    void Move(Vector3 target, float dt)
    {
        var from = position;
        position = world!.Query.MoveAlongSurface(polygon, position, target, AreaMask, out polygon);
        Velocity = (position - from) / dt;
        if (UpdatePosition) Transform.Position = position;
        Face(Velocity, dt);
    }

    void Face(Vector3 velocity, float dt)
    {
        // The limit is on the squared length, so below 0.01 the direction is too weak to turn
        // towards and the rotation stays.
        if (!UpdateRotation || velocity.X * velocity.X + velocity.Z * velocity.Z < 1e-4f) return;
        var look = MathX.LookRotation(new Vector3(velocity.X, 0, velocity.Z));
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, AngularSpeed * dt);
    }

    static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
