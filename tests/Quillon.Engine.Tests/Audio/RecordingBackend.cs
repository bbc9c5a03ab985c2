/*
 * Takes the place of a sound device in the audio tests: each voice command becomes a line of text,
 * while the latest mix and the started voices are kept by voice number for direct checks.
 */
using Quillon.Engine.Audio;

namespace Quillon.Engine.Tests.Audio;

/// <summary>A backend that writes down every command: "play 3 Beep loop", "stop 3", "mix 3 0.50".</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public List<string> Commands { get; } = [];
    public Dictionary<int, VoiceMix> Mixes { get; } = [];
    /// <summary>
    /// Only Stop removes a voice, so one that ran out without a stop command stays listed.
    /// </summary>
    public HashSet<int> Sounding { get; } = [];

    public bool IsAvailable => true;

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix)
    {
        // The starting mix is not in the text; it can be read from Mixes.
        Commands.Add($"play {voice} {clip.Name}{(loop ? " loop" : "")}");
        Mixes[voice] = mix;
        Sounding.Add(voice);
    }

    public void Stop(int voice)
    {
        Commands.Add($"stop {voice}");
        Sounding.Remove(voice);
    }

    public void SetPaused(int voice, bool paused) => Commands.Add($"{(paused ? "pause" : "resume")} {voice}");

    public void SetMix(int voice, VoiceMix mix)
    {
        Commands.Add($"mix {voice} {mix.Volume:0.00}");
        Mixes[voice] = mix;
    }

    public void Update() { }
    public void Dispose() { }
}
