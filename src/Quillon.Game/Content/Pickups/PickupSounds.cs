using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Pickups;

/// <summary>The pickup's sound, synthesised once per process: a bright, quick sparkle climbing an octave.</summary>
public static class PickupSounds
{
    const float EffectPeak = 0.7f;

    static readonly Instrument _glint = new(Waveform.Triangle, new Envelope(0.002f, 0.06f, 0.5f, 0.12f), 0.45f);
    static readonly Instrument _edge = new(Waveform.Square, new Envelope(0.002f, 0.05f, 0.2f, 0.1f), 0.08f, Duty: 0.125f, Cutoff: 6000f);
    static readonly Instrument _bell = new(Waveform.Sine, Envelope.Bell with { Decay = 0.5f }, 0.35f);
    static readonly Lazy<AudioClip> _collect = new(CollectClip);

    public static AudioClip Collect => _collect.Value;

    // Four quick notes up a major chord, the last ringing as a bell with a shimmer above it.
    static AudioClip CollectClip()
    {
        var s = new Synth(0.8f);
        string[] notes = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < notes.Length; i++)
        {
            float at = i * 0.045f;
            s.Tone(at, 0.07f, Pitch.Hz(notes[i]), _glint);
            s.Tone(at, 0.05f, Pitch.Hz(notes[i]) * 2f, _edge);
        }
        s.Tone(0.18f, 0.02f, Pitch.Hz("C7"), _bell);
        s.Tone(0.18f, 0.02f, Pitch.Hz("C7") * 2.76f, _bell with { Volume = 0.1f });
        return s.ToClip("PickupCollect", EffectPeak);
    }
}
