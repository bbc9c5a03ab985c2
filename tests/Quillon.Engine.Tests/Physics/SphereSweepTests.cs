/*
 * Compares SphereSweep.Box with the physics library's general convex sweep, then probes grazing
 * passes by hand. The random test feeds the same sphere, box and direction to both, the second
 * through the Backend helper, and compares hit, distance and normal. It also checks the contact
 * point against the box's geometry, which needs no second opinion. Counters at the end make sure
 * enough interesting cases came up.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class SphereSweepTests
{
    [Fact]
    public void ExactBoxSweep_AgreesWithTheBackendsGeneralSweep_OnRandomCases()
    {
        // A fixed seed keeps the case numbers in failure messages repeatable.
        var random = new RandomSource(17);
        int hits = 0, edgeOrCorner = 0;
        for (int i = 0; i < 400; i++)
        {
            var half = new Vector3(random.Range(0.1f, 3f), random.Range(0.1f, 3f), random.Range(0.1f, 3f));
            var rot = Quaternion.Normalize(MathX.Euler(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f)));
            var center = new Vector3(random.Range(-2f, 2f), random.Range(-2f, 2f), random.Range(-2f, 2f));
            float radius = random.Range(0.05f, 1.5f);
            var origin = center + Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f))) * random.Range(4f, 9f);
            // The aim point is scattered around the box by up to its half diagonal plus the radius
            // on each axis, which mixes hits with misses.
            var aim = center + new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * (half.Length() + radius);
            var dir = Vector3.Normalize(aim - origin);

            bool mine = SphereSweep.Box(origin, dir, 30f, radius, center, rot, half, out float t, out var n, out var point, out bool inside);
            bool theirs = Backend(origin, dir, radius, center, rot, half, out float tb, out var nb);

            // Sweeps that start in contact are not compared.
            if (inside) continue;
            Assert.True(mine == theirs, $"case {i}: exact {mine} ({t}) vs backend {theirs} ({tb})");
            if (!mine) continue;
            hits++;
            Assert.True(MathF.Abs(t - tb) < 2e-3f, $"case {i}: distance {t} vs {tb}");
            // A dot product of 0.995 allows roughly 5.7 degrees between the normals.
            Assert.True(Vector3.Dot(n, nb) > 0.995f, $"case {i}: normal {n} vs {nb}");
            // The reported point is on the box, one radius from the sphere's centre at impact.
            Assert.Equal(radius, Vector3.Distance(point, origin + dir * t), 2e-3f);
            // Taken into the box's own frame and folded into the positive octant, so one
            // comparison with the half extents covers opposite faces.
            var local = Vector3.Abs(Vector3.Transform(point - center, Quaternion.Conjugate(rot)));
            // One match means a face, two an edge and three a corner.
            int onFaces = (MathF.Abs(local.X - half.X) < 1e-3f ? 1 : 0) + (MathF.Abs(local.Y - half.Y) < 1e-3f ? 1 : 0) + (MathF.Abs(local.Z - half.Z) < 1e-3f ? 1 : 0);
            Assert.True(onFaces >= 1, $"case {i}: point {local} is not on the box {half}");
            if (onFaces >= 2) edgeOrCorner++;
        }
        // Without these minimums, a generator that mostly missed or met only flat faces would pass
        // unnoticed.
        Assert.True(hits > 150, $"only {hits} hits");
        Assert.True(edgeOrCorner > 20, $"only {edgeOrCorner} edge or corner hits");
    }

    [Theory]
    // A unit cube at the origin; spheres of radius 0.5 sliding past its top edge and corner.
    [InlineData(-3f, 0.9f, 0f, 1f, 0f, 0f, true)]     // clips the top face's band
    [InlineData(-3f, 1.05f, 0f, 1f, 0f, 0f, false)]   // passes just over
    [InlineData(-3f, 0.8f, 0.8f, 1f, 0f, 0f, true)]   // meets the rounded edge
    [InlineData(-3f, 0.86f, 0.86f, 1f, 0f, 0f, false)] // 0.86 * sqrt2 - 0.5 > 0.5: misses the edge
    public void GrazingSweeps_HitOrMissTheRoundedEdgesExactly(float ox, float oy, float oz, float dx, float dy, float dz, bool hits)
    {
        // The cube's edge runs at y = z = 0.5. At 0.8 the centre passes 0.3 * sqrt2 = 0.42 from
        // it, within the radius of 0.5; at 0.86 it is 0.51, a miss.
        bool hit = SphereSweep.Box(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), 10f, 0.5f,
            Vector3.Zero, Quaternion.Identity, new Vector3(0.5f), out _, out var n, out _, out _);
        Assert.Equal(hits, hit);
        if (hit) Assert.True(n.X < 0f, $"normal {n} faces the sphere");
    }

    static bool Backend(Vector3 origin, Vector3 dir, float radius, Vector3 center, Quaternion rot, Vector3 half, out float t, out Vector3 normal)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        var box = SupportPrimitives.CreateBox(new JVector(half.X, half.Y, half.Z));
        var qa = JQuaternion.Identity;
        var qb = new JQuaternion(rot.X, rot.Y, rot.Z, rot.W);
        var pa = new JVector(origin.X, origin.Y, origin.Z);
        var pb = new JVector(center.X, center.Y, center.Z);
        var sa = new JVector(dir.X, dir.Y, dir.Z);
        // The box stands still and the sphere moves by a unit vector, so the returned time is also
        // the distance travelled.
        var sb = JVector.Zero;
        // The library call takes no maximum distance, so the 30 m limit given to the exact sweep
        // is applied here.
        bool hit = NarrowPhase.Sweep(sphere, box, qa, qb, pa, pb, sa, sb, out _, out _, out var n, out t) && t <= 30f;
        // Flipped to point from the box towards the sphere, as the exact sweep's normal does.
        normal = -new Vector3(n.X, n.Y, n.Z);
        return hit;
    }
}
