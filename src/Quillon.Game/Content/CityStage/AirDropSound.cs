using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.CityStage;

/// <summary>
/// The flight's music: the plane's drone as a loop, two low saws a hair apart so the engines
/// throb, an octave over them, and a soft hiss of wind. Every tone fits whole cycles into the
/// loop, so it repeats without a seam.
/// </summary>
internal static class AirDropSound
{
    const float LoopSeconds = 4f;
    const int SampleRate = 22050;
    const float Peak = 0.5f;              // of full scale, like the music it stands in for
    const float EngineHz = 55f;
    const float SecondEngineHz = 55.5f;   // half a beat a second against the first: the throb
    const float OvertoneHz = 110.25f;
    static readonly Envelope _held = new(0.001f, 0f, 1f, 0.001f);
    static readonly Instrument _engine = new(Waveform.Saw, _held, 0.5f, Cutoff: 420f);
    static readonly Instrument _overtone = new(Waveform.Square, _held, 0.12f, Duty: 0.3f, Cutoff: 700f);
    static readonly Instrument _wind = new(Waveform.Noise, _held, 0.08f, Cutoff: 900f);

    static readonly Lazy<AudioClip> _flight = new(Flight);

    public static AudioClip FlightDrone => _flight.Value;

    static AudioClip Flight()
    {
        var s = new Synth(LoopSeconds, SampleRate, loop: true);
        s.Tone(0f, LoopSeconds, EngineHz, _engine);
        s.Tone(0f, LoopSeconds, SecondEngineHz, _engine);
        s.Tone(0f, LoopSeconds, OvertoneHz, _overtone);
        s.Tone(0f, LoopSeconds, 1f, _wind);
        return s.ToClip("Flight drone", Peak);
    }
}
