using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Engine.Hosting;

/// <summary>
/// Runs the same frame sequence as the window, without one, on a manual clock: a test or the
/// --headless flag steps it frame by frame or by seconds and writes device input between frames.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(RuntimeOptions? options = null)
    {
        Runtime = new Runtime(options ?? new RuntimeOptions { Seed = 1, RethrowExceptions = true });
    }

    public Runtime Runtime { get; }
    public InputDevices Input => Runtime.Devices;

    /// <summary>Real seconds each frame advances.</summary>
    public float FrameTime { get; set; } = DefaultFrameTime;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(FrameTime);
    }

    /// <summary>Steps whole frames until at least the given real seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        double end = Runtime.Time.RealTime + seconds - 1e-6;
        while (Runtime.Time.RealTime < end) Runtime.Frame(FrameTime);
    }

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Runtime.Frame(FrameTime);
        }
        return condition();
    }

    public void Dispose() => Runtime.Dispose();
}
