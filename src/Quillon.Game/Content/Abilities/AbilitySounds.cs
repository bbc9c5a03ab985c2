using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Abilities;

/// <summary>The skills' sounds, synthesised once per process: the jetpack, the shield and the rewind.</summary>
public static class AbilitySounds
{
    const float EffectPeak = 0.7f;
    const float LoopPeak = 0.35f;       // the engine hum sits under everything else
    const float LoopSeconds = 1f;

    static readonly Instrument _roar = new(Waveform.Noise, new Envelope(0.02f, 0.15f, 0.6f, 0.15f), 0.5f, Cutoff: 1800f);
    static readonly Instrument _ignite = new(Waveform.Square, new Envelope(0.005f, 0.1f, 0.4f, 0.1f), 0.25f, Duty: 0.25f, Cutoff: 2500f);
    static readonly Instrument _sputter = new(Waveform.Noise, new Envelope(0.002f, 0.04f, 0f, 0.02f), 0.5f, Cutoff: 1200f);
    static readonly Instrument _hum = new(Waveform.Saw, new Envelope(0.001f, 0f, 1f, 0.001f), 0.12f, Cutoff: 500f);
    static readonly Instrument _hiss = new(Waveform.Noise, new Envelope(0.001f, 0f, 1f, 0.001f), 0.3f, Cutoff: 1400f);
    static readonly Instrument _shimmer = new(Waveform.Triangle, new Envelope(0.005f, 0.1f, 0.5f, 0.15f), 0.4f);
    static readonly Instrument _shimmerEdge = new(Waveform.Square, new Envelope(0.005f, 0.08f, 0.3f, 0.1f), 0.1f, Duty: 0.125f, Cutoff: 5000f);
    static readonly Instrument _pop = new(Waveform.Noise, new Envelope(0.001f, 0.03f, 0f, 0.02f), 0.7f, Cutoff: 6000f);
    static readonly Instrument _blip = new(Waveform.Sine, new Envelope(0.001f, 0.06f, 0f, 0.02f), 0.6f);
    static readonly Instrument _warble = new(Waveform.Triangle, new Envelope(0.01f, 0.1f, 0.7f, 0.1f), 0.45f);
    static readonly Instrument _tape = new(Waveform.Noise, new Envelope(0.05f, 0.2f, 0.4f, 0.2f), 0.2f, Cutoff: 3000f);

    static readonly Lazy<AudioClip> _jetpackStart = new(JetpackStartClip);
    static readonly Lazy<AudioClip> _jetpackEnd = new(JetpackEndClip);
    static readonly Lazy<AudioClip> _jetpackLoop = new(JetpackLoopClip);
    static readonly Lazy<AudioClip> _shieldUp = new(ShieldUpClip);
    static readonly Lazy<AudioClip> _shieldPop = new(ShieldPopClip);
    static readonly Lazy<AudioClip> _rewind = new(RewindClip);

    public static AudioClip JetpackStart => _jetpackStart.Value;
    public static AudioClip JetpackEnd => _jetpackEnd.Value;
    public static AudioClip JetpackLoop => _jetpackLoop.Value;
    public static AudioClip ShieldUp => _shieldUp.Value;
    public static AudioClip ShieldPop => _shieldPop.Value;
    public static AudioClip Rewind => _rewind.Value;

    public static IReadOnlyList<AudioClip> All => [JetpackStart, JetpackEnd, JetpackLoop, ShieldUp, ShieldPop, Rewind];

    // Ignition: a rising whoosh with a square lift under it.
    static AudioClip JetpackStartClip()
    {
        var s = new Synth(0.6f);
        s.Tone(0f, 0.4f, 1f, _roar);
        s.Tone(0f, 0.35f, 180f, _ignite, slideToHz: 520f);
        return s.ToClip("JetpackStart", EffectPeak);
    }

    // The engine coughing out: three sputters falling in pitch.
    static AudioClip JetpackEndClip()
    {
        var s = new Synth(0.45f);
        for (int i = 0; i < 3; i++) s.Tone(i * 0.11f, 0.04f, 1f, _sputter with { Volume = 0.5f - 0.12f * i });
        s.Tone(0f, 0.3f, 300f, _ignite with { Volume = 0.18f }, slideToHz: 90f);
        return s.ToClip("JetpackEnd", EffectPeak);
    }

    // A steady low hum and hiss; whole cycles of the hum fit the loop, so it has no seam.
    static AudioClip JetpackLoopClip()
    {
        var s = new Synth(LoopSeconds, loop: true);
        s.Tone(0f, LoopSeconds, 55f, _hum);
        s.Tone(0f, LoopSeconds, 110f, _hum with { Volume = 0.06f });
        s.Tone(0f, LoopSeconds, 1f, _hiss);
        return s.ToClip("JetpackLoop", LoopPeak);
    }

    // A bright rising shimmer: an arpeggio that rings.
    static AudioClip ShieldUpClip()
    {
        var s = new Synth(0.6f);
        string[] notes = ["E5", "G#5", "B5", "E6"];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Tone(i * 0.05f, 0.12f, Pitch.Hz(notes[i]), _shimmer);
            s.Tone(i * 0.05f, 0.12f, Pitch.Hz(notes[i]) * 2f, _shimmerEdge);
        }
        return s.ToClip("ShieldUp", EffectPeak);
    }

    // A bubble bursting: a click of noise and a blip snapping upward.
    static AudioClip ShieldPopClip()
    {
        var s = new Synth(0.18f);
        s.Tone(0f, 0.02f, 1f, _pop);
        s.Tone(0.005f, 0.05f, 600f, _blip, slideToHz: 1500f);
        return s.ToClip("ShieldPop", EffectPeak);
    }

    // A tape spun backwards: a warble falling then climbing back, over hiss.
    static AudioClip RewindClip()
    {
        var s = new Synth(0.8f);
        s.Tone(0f, 0.3f, 900f, _warble, slideToHz: 300f);
        s.Tone(0.28f, 0.3f, 300f, _warble, slideToHz: 1100f);
        s.Tone(0f, 0.55f, 1f, _tape);
        return s.ToClip("Rewind", EffectPeak);
    }
}
