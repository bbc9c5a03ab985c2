namespace Quillon.Engine.Audio;

/// <summary>How loud, where and how fast one voice sounds: volume 0..1, pan -1 (left) .. 1 (right), pitch 1 = as recorded.</summary>
public readonly record struct VoiceMix(float Volume, float Pan, float Pitch);

/// <summary>
/// What actually makes sound. The audio system keeps the state (what plays, for how long) and sends
/// commands here; voice ids are the system's. A backend with no device accepts every command and
/// does nothing. Looping voices loop seamlessly until stopped; others end on their own, and a stop
/// after that is harmless.
/// </summary>
public interface IAudioBackend : IDisposable
{
    bool IsAvailable { get; }
    void Play(int voice, AudioClip clip, bool loop, VoiceMix mix);
    void Stop(int voice);
    void SetPaused(int voice, bool paused);
    void SetMix(int voice, VoiceMix mix);

    /// <summary>Once per frame, after the frame's commands (streams refill here).</summary>
    void Update();
}

/// <summary>Silence: headless runs and tests.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public static readonly NullAudioBackend Instance = new();

    public bool IsAvailable => false;
    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix) { }
    public void Stop(int voice) { }
    public void SetPaused(int voice, bool paused) { }
    public void SetMix(int voice, VoiceMix mix) { }
    public void Update() { }
    public void Dispose() { }
}
