/*
 * Puts a repeatable mix of physics queries into each fixed step, as load for a benchmark scene.
 * Start fetches the physics world, and FixedUpdate then runs PerStep queries from points above the
 * transforms in Around. Results are added up and published as Checksum, which gives the queries a
 * visible outcome.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Physics;

namespace Quillon.Bench.Physics;

/// <summary>
/// The queries game code makes in a step, spread round the moving bodies: ground and camera rays,
/// sphere casts (camera collision, melee), box casts, overlaps (pickups, explosions), checks.
/// </summary>
public sealed class QueryLoad : Component
{
    public int PerStep { get; set; } = 200;
    /// <summary>
    /// Must hold at least one transform before a step with queries runs, because the index is taken
    /// modulo its count.
    /// </summary>
    public IReadOnlyList<Transform> Around { get; set; } = [];
    public float Checksum { get; private set; }

    readonly List<Collider> overlaps = [];
    readonly List<RaycastHit> hits = [];
    PhysicsWorld world = null!;
    int step;

    protected override void Start() => world = PhysicsWorld.Of(Runtime);

    protected override void FixedUpdate()
    {
        step++;
        float sum = 0f;
        for (int i = 0; i < PerStep; i++)
        {
            // Adding step shifts which body each query starts from: with 6 bodies, query 3 uses
            // body 2 in step 5 and body 3 in step 6.
            var p = Around[(i + step) % Around.Count].Position + new Vector3(0f, 1.5f, 0f);
            float a = i * 0.7f + step * 0.05f;
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), -0.4f, MathF.Sin(a)));
            // Out of 200 queries this gives 80 down rays, 40 long rays, and 20 each of sphere
            // casts, box casts and overlaps.
            switch (i % 10)
            {
                case 0:
                case 1:
                case 2:
                case 3:
                    if (world.Raycast(p, -Vector3.UnitY, out var down, 10f)) sum += down.Distance;
                    break;
                case 4:
                case 5:
                    if (world.Raycast(p, dir, out var look, 60f)) sum += look.Distance;
                    break;
                case 6:
                    if (world.SphereCast(p, 0.3f, dir, out var cam, 8f)) sum += cam.Distance;
                    break;
                case 7:
                    if (world.BoxCast(p, new Vector3(0.5f), dir, out var box, 5f)) sum += box.Distance;
                    break;
                case 8:
                    sum += world.OverlapSphere(p, 3f, overlaps);
                    break;
                default:
                    // Splits the last tenth evenly: 9 and 29 collect all hits, 19 and 39 only
                    // check a sphere.
                    sum += i % 20 == 9 ? world.RaycastAll(p, dir, hits, 30f) : (world.CheckSphere(p, 1f) ? 1f : 0f);
                    break;
            }
        }
        Checksum = sum;
    }
}
