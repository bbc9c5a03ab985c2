using BenchmarkDotNet.Attributes;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Bench.Physics;

/// <summary>
/// One 50 Hz step on one thread: the characters' and cars' FixedUpdate, the scene's queries and the
/// physics step with its contact callbacks, at Obby scale (1,500 static boxes, 20 characters,
/// 200 queries a step) and city scale (8,000 static, 60 cars and 20 characters, 500 queries).
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    HeadlessHost host = null!;
    QueryLoad load = null!;

    [Params("Obby", "City")]
    public string Scene { get; set; } = "Obby";

    [Params(StaticSetup.SeparateColliders, StaticSetup.MergedBodyPerBox, StaticSetup.MergedSingleBody)]
    public StaticSetup Statics { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 7 });
        host.FrameTime = GameTime.DefaultFixedDeltaTime;
        var rt = host.Runtime;
        load = new GameObject("queries").AddComponent(new QueryLoad());
        if (Scene == "Obby")
        {
            var motors = PhysicsBenchScenes.Obby(rt.Random, Statics);
            load.PerStep = 200;
            load.Around = motors.Select(m => m.Transform).ToArray();
        }
        else
        {
            var bodies = PhysicsBenchScenes.City(rt.Random, Statics);
            load.PerStep = 500;
            load.Around = bodies.Select(b => b.Transform).ToArray();
        }
        host.Step(250); // past landing, first contacts and pair pools filling up
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    /// <summary>Everything a fixed step costs: FixedUpdates, queries, simulation, callbacks.</summary>
    [Benchmark]
    public void StepWithQueries()
    {
        load.Enabled = true;
        host.Runtime.Frame(GameTime.DefaultFixedDeltaTime);
    }

    /// <summary>The same step with the query load switched off: motors, cars, simulation, callbacks.</summary>
    [Benchmark]
    public void StepWithoutQueries()
    {
        load.Enabled = false;
        host.Runtime.Frame(GameTime.DefaultFixedDeltaTime);
    }
}
