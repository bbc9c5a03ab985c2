/*
 * Synthesises the chest and key effects from notes played on four small instruments. Each clip is
 * made on the first read of its property and then kept, so later reads share one AudioClip. Both
 * are made with the same EffectPeak.
 */
using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Challenge;

/// <summary>The challenge's own effects, synthesised once per process.</summary>
public static class ChallengeSounds
{
    const float EffectPeak = 0.7f;

    static readonly Instrument _creak = new(Waveform.Square, new Envelope(0.005f, 0.12f, 0.3f, 0.08f), 0.12f, Duty: 0.25f, Cutoff: 1400f);
    static readonly Instrument _chime = new(Waveform.Triangle, new Envelope(0.002f, 0.08f, 0.55f, 0.2f), 0.4f);
    static readonly Instrument _bell = new(Waveform.Sine, Envelope.Bell with { Decay = 0.7f }, 0.35f);
    static readonly Instrument _clink = new(Waveform.Square, new Envelope(0.001f, 0.03f, 0.1f, 0.05f), 0.1f, Duty: 0.125f, Cutoff: 7000f);
    static readonly Lazy<AudioClip> _chestOpen = new(ChestOpenClip);
    static readonly Lazy<AudioClip> _keyCollect = new(KeyCollectClip);

    public static AudioClip ChestOpen => _chestOpen.Value;
    public static AudioClip KeyCollect => _keyCollect.Value;

    // A low creak of the lid sliding up, then a bright fanfare of treasure.
    static AudioClip ChestOpenClip()
    {
        var s = new Synth(1.2f);
        s.Tone(0f, 0.14f, Pitch.Hz("G3"), _creak);
        s.Tone(0.1f, 0.12f, Pitch.Hz("C4"), _creak);
        string[] notes = ["C5", "E5", "G5", "C6", "E6"];
        // The notes start at 0.22, 0.28, 0.34, 0.40 and 0.46, so the bell at 0.52 falls in step as
        // a sixth.
        for (int i = 0; i < notes.Length; i++) s.Tone(0.22f + i * 0.06f, 0.1f, Pitch.Hz(notes[i]), _chime);
        s.Tone(0.52f, 0.03f, Pitch.Hz("G6"), _bell);
        // 2.76 is no whole multiple, so this quieter second tone rings like metal instead of
        // blending into the G6.
        s.Tone(0.52f, 0.03f, Pitch.Hz("G6") * 2.76f, _bell with { Volume = 0.1f });
        return s.ToClip("ChestOpen", EffectPeak);
    }

    // Two metallic clinks and a ring: a key on a key ring.
    static AudioClip KeyCollectClip()
    {
        var s = new Synth(0.7f);
        s.Tone(0f, 0.04f, Pitch.Hz("A6"), _clink);
        s.Tone(0.07f, 0.04f, Pitch.Hz("E7"), _clink);
        // Starts with the second clink and an octave below it, which gives the short click a body.
        s.Tone(0.07f, 0.08f, Pitch.Hz("E6"), _chime);
        s.Tone(0.14f, 0.03f, Pitch.Hz("A6"), _bell);
        return s.ToClip("KeyCollect", EffectPeak);
    }
}
