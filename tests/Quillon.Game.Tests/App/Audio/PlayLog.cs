using Quillon.Engine.Audio;

namespace Quillon.Game.Tests.App.Audio;

/// <summary>A backend that lists the clips started, by name, and the voices stopped.</summary>
public sealed class PlayLog : IAudioBackend
{
    public List<string> Played { get; } = [];
    public int Stops { get; private set; }

    public bool IsAvailable => true;
    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix) => Played.Add(clip.Name);
    public void Stop(int voice) => Stops++;
    public void SetPaused(int voice, bool paused) { }
    public void SetMix(int voice, VoiceMix mix) { }
    public void Update() { }
    public void Dispose() { }
}
