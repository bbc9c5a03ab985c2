using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Sound;

// The game's sound effects, each pitched to what it means: short square and triangle tones.
internal static class EffectSounds
{
    const float EffectPeak = 0.7f;   // of full scale; music sits lower

    static readonly Instrument _tick = new(Waveform.Triangle, Envelope.Blip with { Decay = 0.02f }, 0.6f, Cutoff: 5000f);
    static readonly Instrument _bright = new(Waveform.Square, new Envelope(0.001f, 0.08f, 0.4f, 0.12f), 0.35f, Duty: 0.5f, Cutoff: 6000f);
    static readonly Instrument _bell = new(Waveform.Sine, Envelope.Bell with { Decay = 0.45f }, 0.5f);
    static readonly Instrument _beep = new(Waveform.Square, new Envelope(0.003f, 0.03f, 0.8f, 0.02f), 0.4f, Cutoff: 1400f);
    static readonly Instrument _chirp = new(Waveform.Square, new Envelope(0.002f, 0.1f, 0.5f, 0.05f), 0.35f, Duty: 0.25f, Cutoff: 4000f);
    static readonly Instrument _thump = new(Waveform.Sine, new Envelope(0.001f, 0.1f, 0f, 0.03f), 0.9f);
    static readonly Instrument _scuff = new(Waveform.Noise, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.4f, Cutoff: 900f);
    static readonly Instrument _arp = new(Waveform.Triangle, new Envelope(0.002f, 0.08f, 0.6f, 0.1f), 0.5f);
    static readonly Instrument _arpEdge = new(Waveform.Square, new Envelope(0.002f, 0.06f, 0.3f, 0.1f), 0.12f, Duty: 0.25f, Cutoff: 3000f);
    static readonly Instrument _buzz = new(Waveform.Saw, new Envelope(0.004f, 0.05f, 0.8f, 0.06f), 0.5f, Cutoff: 900f);
    static readonly Instrument _rattle = new(Waveform.Noise, new Envelope(0.001f, 0.02f, 0f, 0.01f), 0.5f, Cutoff: 7000f);

    // A soft tick: a very short falling triangle blip.
    public static AudioClip ButtonClick()
    {
        var s = new Synth(0.05f);
        s.Tone(0f, 0.012f, 1800f, _tick, slideToHz: 1100f);
        return s.ToClip("ButtonClick", 0.5f);
    }

    // A cash register: the drawer's rattle, then a two-note bell ("ka-ching").
    public static AudioClip BuySuccess()
    {
        var s = new Synth(0.75f);
        s.Tone(0f, 0.03f, 1f, _rattle);
        s.Tone(0.04f, 0.05f, Pitch.Hz("B5"), _bright);
        s.Tone(0.10f, 0.08f, Pitch.Hz("E6"), _bright);
        s.Tone(0.10f, 0.02f, Pitch.Hz("E6"), _bell);
        s.Tone(0.10f, 0.02f, Pitch.Hz("E6") * 2.76f, _bell with { Volume = 0.15f });
        return s.ToClip("BuySuccess", EffectPeak);
    }

    // A short low double beep, the second a step lower.
    public static AudioClip BuyFailed()
    {
        var s = new Synth(0.32f);
        s.Tone(0f, 0.09f, Pitch.Hz("A3"), _beep);
        s.Tone(0.15f, 0.11f, Pitch.Hz("F3"), _beep);
        return s.ToClip("BuyFailed", EffectPeak);
    }

    // Rises.
    public static AudioClip Jump()
    {
        var s = new Synth(0.22f);
        s.Tone(0f, 0.15f, 330f, _chirp, slideToHz: 760f);
        return s.ToClip("Jump", 0.6f);
    }

    // A low thump with a little scuff.
    public static AudioClip Land()
    {
        var s = new Synth(0.18f);
        s.Tone(0f, 0.08f, 150f, _thump, slideToHz: 55f);
        s.Tone(0f, 0.02f, 1f, _scuff);
        return s.ToClip("Land", EffectPeak);
    }

    // Two bright notes.
    public static AudioClip Coin()
    {
        var s = new Synth(0.4f);
        s.Tone(0f, 0.06f, Pitch.Hz("B5"), _bright);
        s.Tone(0.07f, 0.12f, Pitch.Hz("E6"), _bright);
        return s.ToClip("Coin", 0.6f);
    }

    // A rising major arpeggio that rings on its top note.
    public static AudioClip Checkpoint()
    {
        var s = new Synth(0.75f);
        string[] notes = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < notes.Length; i++)
        {
            float held = i == notes.Length - 1 ? 0.3f : 0.06f;
            s.Tone(i * 0.075f, held, Pitch.Hz(notes[i]), _arp);
            s.Tone(i * 0.075f, held, Pitch.Hz(notes[i]), _arpEdge);
        }
        return s.ToClip("Checkpoint", EffectPeak);
    }

    // A low buzz sagging in pitch.
    public static AudioClip Damage()
    {
        var s = new Synth(0.32f);
        s.Tone(0f, 0.24f, 110f, _buzz, slideToHz: 82f);
        s.Tone(0f, 0.24f, 111.5f, _buzz with { Volume = 0.3f }, slideToHz: 83f);
        return s.ToClip("Damage", EffectPeak);
    }
}
