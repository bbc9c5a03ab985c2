using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Sound;

// Music as note patterns: eighth-note steps, one bar per line.
internal static class MusicLoops
{
    const float Bpm = 120f;
    const int Bars = 8;
    const float StepBeats = 0.5f;
    const float MusicPeak = 0.55f;   // leaves room under the effects
    const int SampleRate = 22050;    // soft, filtered voices lose nothing at half rate, and it renders in half the time

    static readonly Instrument _bass = new(Waveform.Triangle, new Envelope(0.004f, 0.15f, 0.6f, 0.05f), 0.5f);
    static readonly Instrument _stab = new(Waveform.Square, Envelope.Pluck with { Decay = 0.09f, Sustain = 0.2f }, 0.07f, Duty: 0.25f, Cutoff: 2200f);
    static readonly Instrument _lead = new(Waveform.Square, new Envelope(0.01f, 0.12f, 0.55f, 0.08f), 0.13f, Duty: 0.5f, Cutoff: 3200f);
    static readonly Instrument _leadShine = new(Waveform.Triangle, new Envelope(0.01f, 0.12f, 0.55f, 0.08f), 0.1f);

    // C - G - Am - F, twice; the melody answers itself in the second half and steps down to D
    // so the loop falls back onto its first C.
    const string BassLine =
        "C3 . C3 . G2 . C3 . " +
        "G2 . G2 . D3 . G2 . " +
        "A2 . A2 . E3 . A2 . " +
        "F2 . F2 . C3 . F2 . " +
        "C3 . C3 . G2 . C3 . " +
        "G2 . G2 . D3 . G2 . " +
        "A2 . A2 . E3 . A2 . " +
        "F2 . F2 . G2 . G2 .";

    const string Stabs =
        ". C4+E4+G4 . C4+E4+G4 . C4+E4+G4 . C4+E4+G4 " +
        ". B3+D4+G4 . B3+D4+G4 . B3+D4+G4 . B3+D4+G4 " +
        ". C4+E4+A4 . C4+E4+A4 . C4+E4+A4 . C4+E4+A4 " +
        ". C4+F4+A4 . C4+F4+A4 . C4+F4+A4 . C4+F4+A4 " +
        ". C4+E4+G4 . C4+E4+G4 . C4+E4+G4 . C4+E4+G4 " +
        ". B3+D4+G4 . B3+D4+G4 . B3+D4+G4 . B3+D4+G4 " +
        ". C4+E4+A4 . C4+E4+A4 . C4+E4+A4 . C4+E4+A4 " +
        ". C4+F4+A4 . C4+F4+A4 . B3+D4+G4 . B3+D4+G4";

    const string Melody =
        "C5 - E5 - G5 - E5 - " +
        "D5 - G5 - B5 - G5 - " +
        "C5 - E5 - A5 - G5 - " +
        "A4 - C5 - F5 - E5 D5 " +
        "E5 - - - G5 - C6 - " +
        "B5 - - G5 D5 - G5 - " +
        "A5 - G5 - E5 - C5 - " +
        "F5 - E5 - D5 - - -";

    const string Beat = "khkh khkh ";

    public static AudioClip Default()
    {
        float bar = Synth.SecondsPerBeat(Bpm) * 4f;
        var s = new Synth(bar * Bars, SampleRate, loop: true);
        s.Pattern(0f, Bpm, StepBeats, BassLine, _bass);
        s.Pattern(0f, Bpm, StepBeats, Stabs, _stab);
        s.Pattern(0f, Bpm, StepBeats, Melody, _lead);
        s.Pattern(0f, Bpm, StepBeats, Melody, _leadShine, transpose: 12);
        for (int i = 0; i < Bars; i++) s.Drums(i * bar, Bpm, 0.5f, Beat, kickVolume: 0.45f, hatVolume: 0.06f);
        return s.ToClip("DefaultMusic", MusicPeak);
    }
}
