using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.CityStage;

/// <summary>
/// What a city character sounds like: two jumps that rise, two hits that buzz low and a fall away
/// for its death, the same gestures pitched to each character so they are told apart by ear.
/// </summary>
internal static class CharacterVoices
{
    const float EffectPeak = 0.7f;

    static readonly Instrument _chirp = new(Waveform.Square, new Envelope(0.002f, 0.1f, 0.5f, 0.05f), 0.35f, Duty: 0.25f, Cutoff: 4000f);
    static readonly Instrument _hop = new(Waveform.Triangle, new Envelope(0.002f, 0.08f, 0.4f, 0.05f), 0.45f);
    static readonly Instrument _buzz = new(Waveform.Saw, new Envelope(0.004f, 0.05f, 0.8f, 0.06f), 0.5f, Cutoff: 900f);
    static readonly Instrument _grunt = new(Waveform.Square, new Envelope(0.003f, 0.06f, 0.6f, 0.05f), 0.35f, Duty: 0.4f, Cutoff: 700f);
    static readonly Instrument _sigh = new(Waveform.Triangle, new Envelope(0.01f, 0.2f, 0.7f, 0.25f), 0.5f);
    static readonly Instrument _thud = new(Waveform.Sine, new Envelope(0.001f, 0.15f, 0f, 0.05f), 0.9f);

    public sealed record Voice(IReadOnlyList<AudioClip> Jump, IReadOnlyList<AudioClip> Hit, IReadOnlyList<AudioClip> Dead);

    public static Voice Make(string name, float k) => new(
        [Jump(name + ".Jump1", k, 1f), Jump(name + ".Jump2", k, 1.12f)],
        [Hit(name + ".Hit1", k, 1f), Hit(name + ".Hit2", k, 0.89f)],
        [Dead(name + ".Dead", k)]);

    static AudioClip Jump(string name, float k, float lift)
    {
        var s = new Synth(0.24f);
        s.Tone(0f, 0.15f, 300f * k * lift, _chirp, slideToHz: 720f * k * lift);
        s.Tone(0.02f, 0.1f, 600f * k * lift, _hop, slideToHz: 1100f * k * lift);
        return s.ToClip(name, 0.6f);
    }

    static AudioClip Hit(string name, float k, float drop)
    {
        var s = new Synth(0.3f);
        s.Tone(0f, 0.2f, 120f * k * drop, _buzz, slideToHz: 85f * k * drop);
        s.Tone(0f, 0.12f, 240f * k * drop, _grunt, slideToHz: 180f * k * drop);
        return s.ToClip(name, EffectPeak);
    }

    // A sigh sinking an octave and more, closed by a thud on the ground.
    static AudioClip Dead(string name, float k)
    {
        var s = new Synth(1.1f);
        s.Tone(0f, 0.7f, 440f * k, _sigh, slideToHz: 180f * k);
        s.Tone(0.05f, 0.6f, 220f * k, _grunt with { Volume = 0.2f }, slideToHz: 90f * k);
        s.Tone(0.8f, 0.12f, 110f, _thud, slideToHz: 45f);
        return s.ToClip(name, EffectPeak);
    }
}
