/*
 * Runs one chaotic physics scene twice in fresh hosts and requires the same floating-point
 * results. Run builds, steps and disposes its own host, then flattens the final poses into an
 * array that the test compares by index. Any state leaking from one run into the next would show
 * up as a difference.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Physics;

namespace Quillon.Engine.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void SameSceneTwice_EndsBitIdentical()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first.Length, second.Length);
        // Compares with == and no tolerance, because in a chaotic pile even a last-bit difference
        // grows. A NaN would fail too, as it never equals itself.
        for (int i = 0; i < first.Length; i++) Assert.True(first[i] == second[i], $"value {i}: {first[i]} != {second[i]}");
    }

    /// <summary>A tumbling pile on a spinning kinematic table with a blast halfway; returns every pose.</summary>
    static float[] Run()
    {
        using var host = new HeadlessHost();
        host.FrameTime = GameTime.DefaultFixedDeltaTime;
        var rt = host.Runtime;
        var world = PhysicsWorld.Of(rt);
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f) });
        Platform.Create("table", new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 6f), Vector3.Zero, spin: 40f);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 40; i++)
        {
            var obj = new GameObject($"b{i}");
            // Poses come from the host's own random source, so the order of these draws is part of
            // the scene. Heights climb from 2 to 25.4, so bodies land one after another.
            obj.Transform.Position = new Vector3(rt.Random.Range(-2f, 2f), 2f + i * 0.6f, rt.Random.Range(-2f, 2f));
            obj.Transform.Rotation = MathX.Euler(rt.Random.Range(0f, 90f), rt.Random.Range(0f, 90f), 0f);
            if (i % 3 == 0) obj.AddComponent(new SphereCollider { Radius = 0.4f });
            else obj.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 0.5f, 0.6f) });
            bodies.Add(obj.AddComponent(new Rigidbody { Mass = 1f + i % 4 }));
        }
        host.Step(150);
        world.AddExplosionForce(12f, new Vector3(0.5f, 0.5f, 0.5f), 6f, 1f);
        host.Step(150);

        var values = new List<float>();
        foreach (var rb in bodies)
        {
            var p = rb.Transform.Position;
            var q = rb.Transform.Rotation;
            // Seven floats per body, 280 for the 40 bodies.
            values.AddRange([p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W]);
        }
        return [.. values];
    }
}
