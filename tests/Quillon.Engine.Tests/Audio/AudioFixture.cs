using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Engine.Tests.Audio;

/// <summary>A headless host of 0.1 s frames, a recording backend and one source.</summary>
public abstract class AudioFixture : IDisposable
{
    protected readonly HeadlessHost host = new() { FrameTime = 0.1f };
    protected readonly RecordingBackend backend = new();
    protected readonly AudioSource source;

    protected AudioFixture()
    {
        System.Backend = backend;
        source = new GameObject("speaker").AddComponent<AudioSource>();
    }

    protected AudioSystem System => AudioSystem.Of(host.Runtime);

    /// <summary>Silence of the given length: the audio system only needs the length.</summary>
    protected static AudioClip Clip(string name, float seconds, int sampleRate = 1000) =>
        new(name, new short[(int)(seconds * sampleRate)], sampleRate);

    protected void Frames(int n) => host.Step(n);

    public void Dispose()
    {
        host.Dispose();
        GC.SuppressFinalize(this);
    }
}
