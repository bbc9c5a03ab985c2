using System.Numerics;

namespace Quillon.Engine.Navigation;

/// <summary>
/// Local steering past <see cref="NavMeshObstacle"/> boxes: when the way ahead runs into one (grown
/// by the agent's radius), head for whichever of its outline corners gives the shorter way round.
/// </summary>
internal static class ObstacleAvoidance
{
    const float Clearance = 0.1f;       // metres kept beyond the agent radius when rounding a corner

    public static Vector2 Steer(Vector3 position, Vector2 direction, Vector3 goal, float lookAhead, float radius, float height,
        ReadOnlySpan<NavMeshObstacle> obstacles)
    {
        float nearest = float.MaxValue;
        Vector2 result = direction;
        foreach (var o in obstacles)
        {
            if (!o.IsActiveAndEnabled) continue;
            o.GetBox(out var c, out var half, out float cos, out float sin);
            if (c.Y - half.Y > position.Y + height || c.Y + half.Y < position.Y) continue;
            var ext = new Vector2(half.X + radius, half.Z + radius);
            var p = ToLocal(position, c, cos, sin);
            var d = Rotate(direction, cos, -sin);
            if (MathF.Abs(p.X) < ext.X && MathF.Abs(p.Y) < ext.Y)
            {
                // Already inside the grown box (it moved onto us): leave by the nearest side.
                var outward = ext.X - MathF.Abs(p.X) < ext.Y - MathF.Abs(p.Y)
                    ? new Vector2(MathF.Sign(p.X), 0) : new Vector2(0, MathF.Sign(p.Y));
                return Rotate(outward, cos, sin);
            }
            float reach = MathF.Min(lookAhead, Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(goal.X, goal.Z)));
            if (!RayHitsBox(p, d, ext, out float t) || t > reach || t >= nearest) continue;
            nearest = t;
            result = Rotate(AroundCorner(p, d, ToLocal(goal, c, cos, sin), ext + new Vector2(Clearance)), cos, sin);
        }
        return result;
    }

    // The corners furthest left and right of the heading, as seen from p, are where the way round
    // turns; go by the side whose way p → corner → goal is shorter. A corner p has reached is passed.
    static Vector2 AroundCorner(Vector2 p, Vector2 heading, Vector2 goal, Vector2 ext)
    {
        Span<Vector2> corners = [new(-ext.X, -ext.Y), new(ext.X, -ext.Y), new(ext.X, ext.Y), new(-ext.X, ext.Y)];
        Vector2 left = corners[0], right = corners[0];
        float maxLeft = float.MinValue, maxRight = float.MinValue;
        foreach (var corner in corners)
        {
            var v = corner - p;
            if (v.LengthSquared() < Clearance * Clearance) continue;   // standing on it: on to the next
            float angle = MathF.Atan2(heading.X * v.Y - heading.Y * v.X, Vector2.Dot(heading, v));
            if (angle > maxLeft) { maxLeft = angle; left = corner; }
            if (-angle > maxRight) { maxRight = -angle; right = corner; }
        }
        float viaLeft = Vector2.Distance(p, left) + Vector2.Distance(left, goal);
        float viaRight = Vector2.Distance(p, right) + Vector2.Distance(right, goal);
        var dir = (viaLeft <= viaRight ? left : right) - p;
        return dir.LengthSquared() < 1e-8f ? heading : Vector2.Normalize(dir);
    }

    static bool RayHitsBox(Vector2 p, Vector2 d, Vector2 ext, out float t)
    {
        float tMin = 0, tMax = float.MaxValue;
        t = 0;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? p.X : p.Y, dir = axis == 0 ? d.X : d.Y, e = axis == 0 ? ext.X : ext.Y;
            if (MathF.Abs(dir) < 1e-6f)
            {
                if (MathF.Abs(o) > e) return false;
                continue;
            }
            float t0 = (-e - o) / dir, t1 = (e - o) / dir;
            if (t0 > t1) (t0, t1) = (t1, t0);
            tMin = MathF.Max(tMin, t0);
            tMax = MathF.Min(tMax, t1);
            if (tMin > tMax) return false;
        }
        t = tMin;
        return true;
    }

    // Ground-plane coordinates (x, z) in the box's frame.
    static Vector2 ToLocal(Vector3 world, Vector3 center, float cos, float sin) =>
        Rotate(new Vector2(world.X - center.X, world.Z - center.Z), cos, -sin);

    // Turns (x, z) by the yaw whose forward is (sin, cos): local +Z to (sin, cos), local +X to (cos, -sin).
    static Vector2 Rotate(Vector2 v, float cos, float sin) =>
        new(v.X * cos + v.Y * sin, -v.X * sin + v.Y * cos);
}
