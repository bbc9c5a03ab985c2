using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Hud;

/// <summary>
/// The lobby's loop: slower and lighter than the course's, a bell tune over soft chords in F
/// (F - Dm - Bb - C, twice, the second time answering the first), a kick on every beat and no
/// hats, so the course music feels like the start of something. Eighth-note steps, one bar a line.
/// </summary>
public static class LobbyMusic
{
    const float Bpm = 110f;
    const int Bars = 8;
    const float StepBeats = 0.5f;
    const float MusicPeak = 0.5f;
    const int SampleRate = 22050;

    static readonly Lazy<AudioClip> _clip = new(Make);

    static readonly Instrument _bass = new(Waveform.Triangle, new Envelope(0.006f, 0.2f, 0.55f, 0.08f), 0.45f);
    static readonly Instrument _chord = new(Waveform.Triangle, Envelope.Pad with { Attack = 0.05f, Release = 0.25f }, 0.06f);
    static readonly Instrument _bell = new(Waveform.Sine, Envelope.Bell with { Decay = 0.45f }, 0.16f);
    static readonly Instrument _bellShine = new(Waveform.Triangle, Envelope.Bell with { Decay = 0.3f }, 0.05f);

    const string BassLine =
        "F2 . . F2 C3 . F2 . " +
        "D2 . . D2 A2 . D2 . " +
        "A#1 . . A#1 F2 . A#1 . " +
        "C2 . . C2 G2 . C2 . " +
        "F2 . . F2 C3 . F2 . " +
        "D2 . . D2 A2 . D2 . " +
        "A#1 . . A#1 F2 . A#1 . " +
        "C2 . . C2 G2 . E2 .";

    const string Chords =
        "F3+A3+C4 - - - - - - - " +
        "D3+F3+A3 - - - - - - - " +
        "D3+F3+A#3 - - - - - - - " +
        "E3+G3+C4 - - - - - - - " +
        "F3+A3+C4 - - - - - - - " +
        "D3+F3+A3 - - - - - - - " +
        "D3+F3+A#3 - - - - - - - " +
        "E3+G3+C4 - - - E3+G3+A#3 - - -";

    const string Tune =
        "A5 . C6 . A5 G5 F5 . " +
        "D5 . F5 . A5 . . . " +
        "A#5 . A5 . G5 . F5 . " +
        "E5 . G5 . C6 . . . " +
        "C6 . A5 . C6 D6 C6 . " +
        "A5 . F5 . D5 . F5 . " +
        "G5 . A5 . A#5 . D6 . " +
        "C6 . A#5 . G5 . E5 .";

    const string Beat = "k.k.k.k. ";

    public static AudioClip Clip => _clip.Value;

    static AudioClip Make()
    {
        float bar = Synth.SecondsPerBeat(Bpm) * 4f;
        var s = new Synth(bar * Bars, SampleRate, loop: true);
        s.Pattern(0f, Bpm, StepBeats, BassLine, _bass);
        s.Pattern(0f, Bpm, StepBeats, Chords, _chord);
        s.Pattern(0f, Bpm, StepBeats, Tune, _bell);
        s.Pattern(0f, Bpm, StepBeats, Tune, _bellShine, transpose: 12);
        for (int i = 0; i < Bars; i++) s.Drums(i * bar, Bpm, StepBeats, Beat, kickVolume: 0.32f, hatVolume: 0f);
        return s.ToClip("LobbyMusic", MusicPeak);
    }
}
