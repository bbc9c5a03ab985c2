/*
 * Measures one frame of a runtime filled with Spinner components, each turning in Update and
 * pulsing its scale in a routine. Setup creates the host, the spinners and their routines, then
 * steps past start-up, so Frame times only the running state. Cleanup disposes the host.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Bench;

/// <summary>Cost of one frame of the core loop: updating components plus running routines.</summary>
[MemoryDiagnoser]
public class FrameLoopBench
{
    HeadlessHost host = null!;

    [Params(1_000, 10_000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        for (int i = 0; i < Components; i++)
        {
            var obj = new GameObject($"spinner {i}");
            // Lays the spinners out in rows of 100; integer division gives the row, so spinner 250
            // sits at (50, 0, 2).
            obj.Transform.Position = new Vector3(i % 100, 0, i / 100);
            var s = obj.AddComponent<Spinner>();
            s.StartRoutine(s.Pulse());
        }
        host.Step(120); // past every Start and the first routine waits
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Runtime.Frame(1f / 60f);

    sealed class Spinner : Component
    {
        /// <summary>
        /// One wait object serves every spinner, so a pulse creates none of its own.
        /// </summary>
        static readonly WaitSeconds _tick = new(0.25f);
        float angle;

        protected override void Update()
        {
            angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathX.Deg2Rad);
        }

        public IEnumerator Pulse()
        {
            while (true)
            {
                Transform.LocalScale = new Vector3(1.1f);
                yield return _tick;
                Transform.LocalScale = Vector3.One;
                yield return null;
            }
        }
    }
}
