using System.Numerics;

namespace Quillon.Engine.Physics;

/// <summary>
/// A sphere swept against an oriented box, solved exactly: a ray against the box grown by the
/// radius with rounded edges and corners. The backend's general sweep converges slowly when the
/// sphere grazes a large face (a camera sweep along a street); most static geometry is boxes.
/// </summary>
internal static class SphereSweep
{
    const float Parallel = 1e-9f;

    /// <summary>
    /// Distance along <paramref name="dir"/> (unit) at which the sphere first touches the box, up to
    /// <paramref name="maxDistance"/>; <paramref name="startsInside"/> when it overlaps at the start.
    /// The normal points out of the box; the point is on the box surface.
    /// </summary>
    public static bool Box(Vector3 origin, Vector3 dir, float maxDistance, float radius,
        Vector3 boxCenter, Quaternion boxRotation, Vector3 half,
        out float distance, out Vector3 normal, out Vector3 point, out bool startsInside)
    {
        distance = 0f;
        normal = default;
        point = default;
        startsInside = false;
        var inv = Quaternion.Conjugate(boxRotation);
        var p = Vector3.Transform(origin - boxCenter, inv);
        var v = Vector3.Transform(dir, inv);

        var nearest = Vector3.Clamp(p, -half, half);
        if (Vector3.DistanceSquared(p, nearest) <= radius * radius)
        {
            startsInside = true;
            normal = -dir;
            point = origin;
            return true;
        }

        // Slabs of the box grown by the radius.
        var e = half + new Vector3(radius);
        float tMin = 0f, tMax = maxDistance;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(v[i]) < Parallel)
            {
                if (MathF.Abs(p[i]) > e[i]) return false;
                continue;
            }
            float ood = 1f / v[i];
            float t1 = (-e[i] - p[i]) * ood;
            float t2 = (e[i] - p[i]) * ood;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tMin) { tMin = t1; enterAxis = i; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }

        var q = p + v * tMin;
        int outside = 0, count = 0;
        for (int i = 0; i < 3; i++)
        {
            if (i == enterAxis || MathF.Abs(q[i]) > half[i]) { outside |= 1 << i; count++; }
        }

        float t;
        if (count <= 1 && enterAxis >= 0)
        {
            t = tMin;
        }
        else
        {
            // An edge or corner region: the sphere meets the rounded edge (or one of the three at a corner).
            var corner = new Vector3(
                q.X < 0f ? -half.X : half.X,
                q.Y < 0f ? -half.Y : half.Y,
                q.Z < 0f ? -half.Z : half.Z);
            t = float.PositiveInfinity;
            for (int axis = 0; axis < 3; axis++)
            {
                if (count == 2 && (outside & (1 << axis)) != 0) continue; // edges run along the one inside axis
                var a = corner;
                var b = corner;
                a[axis] = -half[axis];
                b[axis] = half[axis];
                if (RayCapsule(p, v, a, b, radius, out float tc) && tc < t) t = tc;
            }
            if (t > maxDistance) return false;
        }

        var hitCentre = p + v * t;
        var onBox = Vector3.Clamp(hitCentre, -half, half);
        var n = hitCentre - onBox;
        float len = n.Length();
        n = len > 1e-7f ? n / len : -v;
        distance = t;
        normal = Vector3.Transform(n, boxRotation);
        point = boxCenter + Vector3.Transform(onBox, boxRotation);
        return true;
    }

    /// <summary>First entry of a ray (unit direction) into a capsule between a and b; the ray starts outside it.</summary>
    static bool RayCapsule(Vector3 p, Vector3 v, Vector3 a, Vector3 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        var ab = b - a;
        var ao = p - a;
        float abab = Vector3.Dot(ab, ab);
        float abv = Vector3.Dot(ab, v);
        float abao = Vector3.Dot(ab, ao);
        float qa = abab - abv * abv;
        float qb = abab * Vector3.Dot(ao, v) - abao * abv;
        float qc = abab * Vector3.Dot(ao, ao) - abao * abao - r * r * abab;
        if (qa > Parallel * abab)
        {
            float disc = qb * qb - qa * qc;
            if (disc >= 0f)
            {
                float tc = (-qb - MathF.Sqrt(disc)) / qa;
                float s = abao + tc * abv;
                if (tc >= 0f && s >= 0f && s <= abab) t = tc;
            }
        }
        if (RaySphere(p, v, a, r, out float ta) && ta < t) t = ta;
        if (RaySphere(p, v, b, r, out float tb) && tb < t) t = tb;
        return !float.IsPositiveInfinity(t);
    }

    static bool RaySphere(Vector3 p, Vector3 v, Vector3 c, float r, out float t)
    {
        var m = p - c;
        float bb = Vector3.Dot(m, v);
        float cc = Vector3.Dot(m, m) - r * r;
        t = 0f;
        if (cc > 0f && bb > 0f) return false;
        float disc = bb * bb - cc;
        if (disc < 0f) return false;
        t = MathF.Max(0f, -bb - MathF.Sqrt(disc));
        return true;
    }
}
