/*
 * Checks the world's ray, sphere, box and capsule queries against boxes whose faces are at known
 * places. Tests put colliders along an axis, cast from a chosen origin, and compare distance,
 * normal and collider with values worked out by hand. Closest-hit casts return one hit, while the
 * All variants return a list ordered by distance. Queries run straight after the objects are made,
 * with no simulation step between.
 */
using System.Numerics;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class CastTests : PhysicsScene
{
    // A 2 m cube centred at (0, 0, 10): faces at z = 9 and 11, x = +-1, y = +-1.
    BoxCollider Target() => Box("target", new Vector3(0f, 0f, 10f), new Vector3(2f));

    /// <summary>
    /// A swept shape's distance is how far its centre travels, so a radius or half size of 0.5
    /// shortens the ray's 9 to 8.5. The directions of length 2 and 3 show that distance is in
    /// metres and not in multiples of the direction: from x = 5 to the face at x = 1 is 4. The
    /// capsule going down reaches 1 m below its centre, so from y = 6 it travels 6 - 1 - 1 = 4.
    /// </summary>
    [Theory]
    //           kind       origin            direction     distance  normal
    [InlineData("ray", 0f, 0f, 0f, 0f, 0f, 1f, 9f, 0f, 0f, -1f)]
    [InlineData("ray", 0f, 5f, 10f, 0f, -1f, 0f, 4f, 0f, 1f, 0f)]
    [InlineData("ray", 5f, 0.5f, 10.5f, -2f, 0f, 0f, 4f, 1f, 0f, 0f)]
    [InlineData("sphere", 0f, 0f, 0f, 0f, 0f, 1f, 8.5f, 0f, 0f, -1f)]
    [InlineData("sphere", 0f, 5f, 10f, 0f, -1f, 0f, 3.5f, 0f, 1f, 0f)]
    [InlineData("sphere", -6f, 0f, 10f, 3f, 0f, 0f, 4.5f, -1f, 0f, 0f)]
    [InlineData("box", 0f, 0f, 0f, 0f, 0f, 1f, 8.5f, 0f, 0f, -1f)]
    [InlineData("box", 0f, 5f, 10f, 0f, -1f, 0f, 3.5f, 0f, 1f, 0f)]
    [InlineData("capsule", 5f, 0f, 10f, -1f, 0f, 0f, 3.5f, 1f, 0f, 0f)]
    [InlineData("capsule", 0f, 6f, 10f, 0f, -1f, 0f, 4f, 0f, 1f, 0f)]
    public void Casts_HitKnownFaces_AtKnownDistances_WithOutwardNormals(string kind,
        float ox, float oy, float oz, float dx, float dy, float dz, float distance, float nx, float ny, float nz)
    {
        var target = Target();
        var origin = new Vector3(ox, oy, oz);
        var dir = new Vector3(dx, dy, dz);
        RaycastHit hit;
        // The last arm takes whatever is not named above it, so a new kind needs its own arm or it
        // will run as a capsule.
        bool found = kind switch
        {
            "ray" => World.Raycast(origin, dir, out hit),
            "sphere" => World.SphereCast(origin, 0.5f, dir, out hit),
            "box" => World.BoxCast(origin, new Vector3(0.5f), dir, out hit),
            // A standing capsule of radius 0.5 with 1 m between its sphere centres.
            _ => World.CapsuleCast(origin - new Vector3(0f, 0.5f, 0f), origin + new Vector3(0f, 0.5f, 0f), 0.5f, dir, out hit),
        };

        Assert.True(found);
        Assert.Same(target, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.02f);
        var n = new Vector3(nx, ny, nz);
        Assert.True(Vector3.Dot(hit.Normal, n) > 0.999f, $"normal {hit.Normal}, wanted {n}");
        // The cube's half size is 1, so its centre plus the unit normal is the middle of the face
        // that was hit.
        var face = Vector3.Transform(new Vector3(0f, 0f, 10f), Matrix4x4.Identity) + n;
        // Only the offset along the normal is checked, because a box landing flat may report a
        // contact anywhere on the face.
        Assert.Equal(0f, Vector3.Dot(hit.Point - face, n), 0.02f);
    }

    [Theory]
    [InlineData(0f, 3f, 0f, 100f)]  // passes above the cube
    [InlineData(0f, 0f, 0f, 8.9f)]  // stops short of the face
    public void Casts_Miss_WhenNothingIsInReach(float ox, float oy, float oz, float maxDistance)
    {
        Target();
        var origin = new Vector3(ox, oy, oz);
        Assert.False(World.Raycast(origin, Vector3.UnitZ, maxDistance));
        // A swept shape reaches 0.5 m ahead of its centre. Taking off 0.6 keeps it 0.1 m short of
        // the face, as the ray is: 8.3 + 0.5 = 8.8, against a face at 9.
        Assert.False(World.SphereCast(origin, 0.5f, Vector3.UnitZ, out _, maxDistance - 0.6f));
        Assert.False(World.BoxCast(origin, new Vector3(0.5f), Vector3.UnitZ, out _, maxDistance - 0.6f));
    }

    [Fact]
    public void AllHits_ComeNearestFirst_OncePerCollider()
    {
        // Three cubes along +Z, and one merged collider of two boxes behind them.
        Box("a", new Vector3(0f, 0f, 5f), new Vector3(2f));
        Box("b", new Vector3(0f, 0f, 10f), new Vector3(2f));
        Box("c", new Vector3(0f, 0f, 15f), new Vector3(2f));
        var merged = new Engine.Core.GameObject("m").AddComponent(new MergedBoxCollider());
        merged.AddBox(new Vector3(0f, 0f, 20f), new Vector3(2f));
        merged.AddBox(new Vector3(0f, 0f, 25f), new Vector3(2f));
        // The list starts with a stale entry to prove that the call replaces old contents instead
        // of adding to them.
        var results = new List<RaycastHit> { default };

        int n = World.RaycastAll(Vector3.Zero, Vector3.UnitZ, results);

        Assert.Equal(4, n);
        Assert.Equal(["a", "b", "c", "m"], results.Select(h => h.Collider.Name));
        // The merged collider appears once, at its nearer box (20 - 1 = 19); the second box at 24
        // gives no further hit.
        Assert.Equal([4f, 9f, 14f, 19f], results.Select(h => MathF.Round(h.Distance, 2)));
        // With a reach of 10 the sphere meets a at 3.5 and b at 8.5, but c would need 13.5.
        Assert.Equal(["a", "b"], World.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 10f).Select(h => h.Collider.Name));
        Assert.Equal(["a", "b", "c", "m"], World.BoxCastAll(Vector3.Zero, new Vector3(0.5f), Vector3.UnitZ, Quaternion.Identity).Select(h => h.Collider.Name));
    }

    [Fact]
    public void StartingInside_IsSkippedByClosestCasts_AndReportedAtZeroByAllHits()
    {
        Box("around", Vector3.Zero, new Vector3(2f));
        Box("ahead", new Vector3(0f, 0f, 10f), new Vector3(2f));

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var ray));
        Assert.Equal("ahead", ray.Collider.Name);
        Assert.True(World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var sphere));
        Assert.Equal("ahead", sphere.Collider.Name);

        var all = World.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ);
        Assert.Equal(["around", "ahead"], all.Select(h => h.Collider.Name));
        // A shape that overlaps at the start has no travel and no face it came through, so it gets
        // distance zero and a normal pointing back along the cast.
        Assert.Equal(0f, all[0].Distance);
        Assert.Equal(-Vector3.UnitZ, all[0].Normal);
        // Rays differ from swept shapes here: even the all-hits ray leaves out the box it starts
        // in.
        Assert.Equal(["ahead"], World.RaycastAll(Vector3.Zero, Vector3.UnitZ).Select(h => h.Collider.Name));
    }

    /// <summary>
    /// The zone is in front of the solid box, so the first hit tells whether triggers counted. In
    /// the first two rows the global setting says the opposite of the argument, which shows that
    /// the argument wins; UseGlobal follows the setting.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.Ignore, true, "solid")]
    [InlineData(QueryTriggerInteraction.Collide, false, "zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, "zone")]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, "solid")]
    public void Triggers_AreHitOnlyWhenAskedFor(QueryTriggerInteraction triggers, bool globalHits, string first)
    {
        Box("zone", new Vector3(0f, 0f, 3f), new Vector3(2f), trigger: true);
        Box("solid", new Vector3(0f, 0f, 10f), new Vector3(2f));
        World.QueriesHitTriggers = globalHits;

        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, PhysicsWorld.DefaultRaycastLayers, triggers));
        Assert.Equal(first, hit.Collider.Name);
        // The sphere sits inside the zone and far from the solid box, so only a counted trigger
        // can make this true.
        Assert.Equal(first == "zone", World.CheckSphere(new Vector3(0f, 0f, 3f), 0.5f, PhysicsWorld.AllLayers, triggers));
    }

    [Fact]
    public void HitsReportTheBodyAndObject_OfTheColliderHit()
    {
        var crate = DynamicBox("crate", new Vector3(0f, 0f, 5f));
        crate.UseGravity = false;
        Assert.True(World.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(crate, hit.Rigidbody);
        Assert.Same(crate.GameObject, hit.GameObject);
        Assert.Same(crate.Transform, hit.Transform);
    }
}
