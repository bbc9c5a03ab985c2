using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.CityPlayer;

/// <summary>
/// The city player's sounds, synthesised once per process: footsteps on pavement (three, so a run
/// does not tick like a clock) and each model's jump, hit and death, pitched to the model.
/// </summary>
public static class CityVoices
{
    const float EffectPeak = 0.7f;
    const float StepPeak = 0.45f;       // footsteps sit under everything else

    static readonly Instrument _step = new(Waveform.Noise, new Envelope(0.001f, 0.04f, 0f, 0.02f), 0.5f, Cutoff: 700f);
    static readonly Instrument _heel = new(Waveform.Sine, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.6f);
    static readonly Instrument _chirp = new(Waveform.Square, new Envelope(0.002f, 0.1f, 0.5f, 0.05f), 0.35f, Duty: 0.25f, Cutoff: 4000f);
    static readonly Instrument _buzz = new(Waveform.Saw, new Envelope(0.004f, 0.05f, 0.8f, 0.06f), 0.5f, Cutoff: 900f);
    static readonly Instrument _fall = new(Waveform.Triangle, new Envelope(0.005f, 0.2f, 0.6f, 0.25f), 0.5f);

    static readonly Lazy<AudioClip[]> _footsteps = new(() => [Footstep(0, 1f), Footstep(1, 0.9f), Footstep(2, 1.12f)]);

    public static IReadOnlyList<AudioClip> Footsteps => _footsteps.Value;

    /// <summary>A model's voice; <paramref name="pitch"/> 1 is the first model's.</summary>
    public static (AudioClip Jump, AudioClip Hit, AudioClip Death) Voice(string name, float pitch) =>
        (Jump(name, pitch), Hit(name, pitch), Death(name, pitch));

    // A scuff of grit over a dull heel knock.
    static AudioClip Footstep(int index, float k)
    {
        var s = new Synth(0.09f);
        s.Tone(0f, 0.03f, 1f, _step);
        s.Tone(0f, 0.04f, 120f * k, _heel, slideToHz: 70f * k);
        return s.ToClip($"Footstep.{index}", StepPeak);
    }

    // Rises.
    static AudioClip Jump(string name, float k)
    {
        var s = new Synth(0.2f);
        s.Tone(0f, 0.13f, 300f * k, _chirp, slideToHz: 700f * k);
        return s.ToClip("CityJump." + name, 0.55f);
    }

    // A low buzz sagging in pitch.
    static AudioClip Hit(string name, float k)
    {
        var s = new Synth(0.28f);
        s.Tone(0f, 0.2f, 104f * k, _buzz, slideToHz: 78f * k);
        return s.ToClip("CityHit." + name, EffectPeak);
    }

    // Three falling notes, the last one long.
    static AudioClip Death(string name, float k)
    {
        var s = new Synth(1f);
        s.Tone(0f, 0.16f, 392f * k, _fall);
        s.Tone(0.18f, 0.16f, 330f * k, _fall);
        s.Tone(0.36f, 0.5f, 262f * k, _fall, slideToHz: 196f * k);
        return s.ToClip("CityDeath." + name, EffectPeak);
    }
}
