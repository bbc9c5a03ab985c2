using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;
using Quillon.Obby.Abilities;

namespace Quillon.Content.Sound;

// What each body model sounds like: the same gestures pitched to the body, so two runners side
// by side are told apart by ear. Model 0 is the boy's body, model 1 the girl's.
internal static class BodyVoices
{
    const float EffectPeak = 0.7f;

    static readonly float[] _pitch = [1f, 1.26f];   // the girl's voice a major third up
    static readonly string[] _names = ["Boy", "Girl"];

    static readonly Instrument _chirp = new(Waveform.Square, new Envelope(0.002f, 0.1f, 0.5f, 0.05f), 0.35f, Duty: 0.25f, Cutoff: 4000f);
    static readonly Instrument _sparkle = new(Waveform.Triangle, new Envelope(0.002f, 0.06f, 0.4f, 0.05f), 0.3f);
    static readonly Instrument _thump = new(Waveform.Sine, new Envelope(0.001f, 0.1f, 0f, 0.03f), 0.9f);
    static readonly Instrument _scuff = new(Waveform.Noise, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.4f, Cutoff: 900f);
    static readonly Instrument _buzz = new(Waveform.Saw, new Envelope(0.004f, 0.05f, 0.8f, 0.06f), 0.5f, Cutoff: 900f);
    static readonly Instrument _whistle = new(Waveform.Triangle, new Envelope(0.01f, 0.1f, 0.8f, 0.15f), 0.5f);
    static readonly Instrument _wind = new(Waveform.Noise, new Envelope(0.05f, 0.2f, 0.5f, 0.2f), 0.15f, Cutoff: 1500f);

    public static int Count => _pitch.Length;

    public static BodySounds Make(int model)
    {
        float k = _pitch[model];
        string n = _names[model];
        return new BodySounds
        {
            jumpSound = Jump(k, n),
            doubleJumpSound = DoubleJump(k, n),
            landSound = Land(k, n),
            damageSound = Damage(k, n),
            fallSound = Fall(k, n),
        };
    }

    // Rises.
    static AudioClip Jump(float k, string name)
    {
        var s = new Synth(0.22f);
        s.Tone(0f, 0.15f, 330f * k, _chirp, slideToHz: 760f * k);
        return s.ToClip("Jump." + name, 0.6f);
    }

    // Rises twice, the second hop higher, with a sparkle on top.
    static AudioClip DoubleJump(float k, string name)
    {
        var s = new Synth(0.3f);
        s.Tone(0f, 0.08f, 440f * k, _chirp, slideToHz: 880f * k);
        s.Tone(0.09f, 0.12f, 660f * k, _chirp, slideToHz: 1320f * k);
        s.Tone(0.12f, 0.08f, 1760f * k, _sparkle, slideToHz: 2200f * k);
        return s.ToClip("DoubleJump." + name, 0.6f);
    }

    // Thumps; a lighter body a little higher.
    static AudioClip Land(float k, string name)
    {
        var s = new Synth(0.18f);
        s.Tone(0f, 0.08f, 150f * k, _thump, slideToHz: 55f * k);
        s.Tone(0f, 0.02f, 1f, _scuff);
        return s.ToClip("Land." + name, EffectPeak);
    }

    // A low buzz sagging in pitch.
    static AudioClip Damage(float k, string name)
    {
        var s = new Synth(0.32f);
        s.Tone(0f, 0.24f, 110f * k, _buzz, slideToHz: 82f * k);
        s.Tone(0f, 0.24f, 111.5f * k, _buzz with { Volume = 0.3f }, slideToHz: 83f * k);
        return s.ToClip("Damage." + name, EffectPeak);
    }

    // A long whistle dropping away, over rushing air.
    static AudioClip Fall(float k, string name)
    {
        var s = new Synth(0.95f);
        s.Tone(0f, 0.7f, 1200f * k, _whistle, slideToHz: 240f * k);
        s.Tone(0f, 0.7f, 1f, _wind);
        return s.ToClip("Fall." + name, EffectPeak);
    }
}
