using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quillon.Content.Characters;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Tweening;

namespace Quillon.Bench;

/// <summary>
/// A frame with what a busy Obby screen animates: characters running on their animators and a few
/// hundred looping tweens. The steady state must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AnimatedFrameBench
{
    HeadlessHost host = null!;

    [Params(20)]
    public int Characters { get; set; }

    [Params(200)]
    public int Tweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new RuntimeOptions { Seed = 1 });
        for (int i = 0; i < Characters; i++)
        {
            var rig = CharacterRig.Build(CharacterPresets.DefaultBoy, $"runner {i}");
            rig.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            rig.Animator.SetFloat("InputMagnitude", i % 2 == 0 ? 0.4f : 1f);
        }
        for (int i = 0; i < Tweens; i++)
        {
            var t = new GameObject($"bobber {i}").Transform;
            t.LocalMoveTo(new Vector3(i, 1f, 0f), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Runtime.Frame(1f / 60f);
}
