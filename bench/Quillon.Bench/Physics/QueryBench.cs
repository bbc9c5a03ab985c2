/*
 * Builds one obstacle scene in a headless host and times single physics queries against it. Setup
 * creates the host, fills the scene, steps it and picks the start point that the benchmarks share.
 * The benchmarks don't step the host, so they query a world that stands still between calls.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Physics;

namespace Quillon.Bench.Physics;

/// <summary>Warm cost of single queries in the Obby course (merged statics), to show none allocates.</summary>
[MemoryDiagnoser]
public class QueryBench
{
    HeadlessHost host = null!;
    PhysicsWorld world = null!;
    /// <summary>
    /// This list and the next are passed to the collecting queries again on each call, so capacity
    /// they have grown can be reused.
    /// </summary>
    readonly List<Collider> colliders = [];
    readonly List<RaycastHit> hits = [];
    Vector3 origin;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 7 });
        host.FrameTime = GameTime.DefaultFixedDeltaTime;
        world = PhysicsWorld.Of(host.Runtime);
        var motors = PhysicsBenchScenes.Obby(host.Runtime.Random, StaticSetup.MergedBodyPerBox);
        host.Step(100);
        // Read after the 100 steps, so the point sits 1.5 above where the first motor has ended
        // up, not where it was placed.
        origin = motors[0].Transform.Position + new Vector3(0f, 1.5f, 0f);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>
    /// Slopes gently down: y is about -0.26 after normalising, so the 60-unit ray drops about 15.5.
    /// </summary>
    static readonly Vector3 _look = Vector3.Normalize(new Vector3(1f, -0.3f, 0.5f));

    [Benchmark] public bool RayDown() => world.Raycast(origin, -Vector3.UnitY, out _, 10f);
    [Benchmark] public bool RayLong() => world.Raycast(origin, _look, out _, 60f);
    [Benchmark] public bool SphereCast() => world.SphereCast(origin, 0.3f, _look, out _, 8f);
    [Benchmark] public bool BoxCast() => world.BoxCast(origin, new Vector3(0.5f), _look, out _, 5f);
    [Benchmark] public int OverlapSphere3m() => world.OverlapSphere(origin, 3f, colliders);
    [Benchmark] public int RaycastAll() => world.RaycastAll(origin, _look, hits, 30f);
    [Benchmark] public bool CheckSphere() => world.CheckSphere(origin, 1f);
}
