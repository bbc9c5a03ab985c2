using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Quillon.Engine.Tweening;

namespace Quillon.Engine.Tests.Tweening;

/// <summary>A headless host of 0.1 s frames and one number to tween: after frame k a tween made
/// before frame 1 has played 0.1·k seconds.</summary>
public abstract class TweenFixture : IDisposable
{
    protected const float Frame = 0.1f;
    protected const float Tolerance = 1e-3f;

    protected readonly HeadlessHost host = new() { FrameTime = Frame };
    protected float value;
    protected readonly List<string> log = [];

    protected Runtime Runtime => host.Runtime;
    protected TweenSystem Tweens => TweenSystem.Of(Runtime);

    protected Tweener<float> ValueTo(float end, float duration) => Tween.To(() => value, v => value = v, end, duration);

    protected Tweener<float> Logged(Tweener<float> t, string name) => t
        .OnStart(() => log.Add($"{name} start"))
        .OnComplete(() => log.Add($"{name} complete"))
        .OnRewind(() => log.Add($"{name} rewind"))
        .OnKill(() => log.Add($"{name} kill"));

    protected void Frames(int n) => host.Step(n);

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
