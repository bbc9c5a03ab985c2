using Quillon.Engine.Core;
using Quillon.Engine.Hosting;
using Xunit.Sdk;

namespace Quillon.Testing;

/// <summary>
/// Base of scene tests that read as named steps over the headless host. A failing step's name is in
/// the failure message, so a broken run says where it broke.
/// </summary>
public abstract partial class SceneTest : IDisposable
{
    protected SceneTest(RuntimeOptions? options = null) => Host = new HeadlessHost(options);

    protected HeadlessHost Host { get; }
    protected Runtime Runtime => Host.Runtime;

    protected void Step(string name, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is not XunitException)
        {
            throw new XunitException($"Step \"{name}\" failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        }
    }

    /// <summary>Steps frames until the condition holds.</summary>
    protected void Until(string name, Func<bool> condition, int maxFrames = 600)
    {
        if (!Host.StepUntil(condition, maxFrames))
            throw new XunitException($"Step \"{name}\" did not happen within {maxFrames} frames.");
    }

    /// <summary>Steps frames until the value is the expected one; a failure says what it was last.</summary>
    protected void Until<T>(string name, Func<T> actual, T expected, int maxFrames = 600) =>
        Until(name, actual, Is.EqualTo(expected), maxFrames);

    protected void Until<T>(string name, Func<T> actual, Constraint<T> constraint, int maxFrames = 600)
    {
        T last = default!;
        if (Host.StepUntil(() => constraint.HoldsFor(last = actual()), maxFrames)) return;
        throw new XunitException(
            $"Step \"{name}\" did not happen within {maxFrames} frames: expected {constraint.Expected}, was {Shown.Value(last)} last.");
    }

    protected void Check(string name, Func<bool> condition)
    {
        if (!condition()) throw new XunitException($"Check \"{name}\" failed.");
    }

    /// <summary>Checks a value; a failure says what it was and what it should have been.</summary>
    protected void Check<T>(string name, Func<T> actual, T expected) => Check(name, actual, Is.EqualTo(expected));

    protected void Check<T>(string name, Func<T> actual, Constraint<T> constraint)
    {
        var value = actual();
        if (!constraint.HoldsFor(value))
            throw new XunitException($"Check \"{name}\" failed: expected {constraint.Expected}, was {Shown.Value(value)}.");
    }

    protected void Frames(int count) => Host.Step(count);
    protected void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>
    /// Bytes a frame allocates after <paramref name="warmUp"/> frames: the quietest of a few windows
    /// of <paramref name="frames"/>, since what every frame allocates shows in each of them while a
    /// one-off (the runtime loading a type while other tests run) leaves at least one clean.
    /// </summary>
    protected long FrameBytes(int warmUp, int frames = 60, int windows = 3)
    {
        Frames(warmUp);
        long least = long.MaxValue;
        for (int w = 0; w < windows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least / frames;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
