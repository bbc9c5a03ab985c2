using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Course.Elements;

/// <summary>The course elements' own effects, synthesised once on first use.</summary>
internal static class CourseSounds
{
    const float EffectPeak = 0.6f;

    static readonly Instrument _spring = new(Waveform.Square, new Envelope(0.002f, 0.12f, 0.4f, 0.08f), 0.35f, Duty: 0.3f, Cutoff: 3500f);
    static readonly Instrument _wobble = new(Waveform.Triangle, new Envelope(0.002f, 0.2f, 0.3f, 0.1f), 0.4f);
    static readonly Instrument _crack = new(Waveform.Noise, new Envelope(0.001f, 0.04f, 0f, 0.02f), 0.5f, Cutoff: 2500f);
    static readonly Instrument _creak = new(Waveform.Saw, new Envelope(0.01f, 0.1f, 0.3f, 0.05f), 0.25f, Cutoff: 700f);

    static readonly Lazy<AudioClip> _boing = new(Boing);
    static readonly Lazy<AudioClip> _crumble = new(Crumble);

    public static AudioClip PadLaunch => _boing.Value;
    public static AudioClip TileCrack => _crumble.Value;

    // A spring: a fast upward sweep over a wobbling triangle.
    static AudioClip Boing()
    {
        var s = new Synth(0.4f);
        s.Tone(0f, 0.18f, 180f, _spring, slideToHz: 880f);
        s.Tone(0.02f, 0.25f, 330f, _wobble, slideToHz: 520f);
        return s.ToClip("PadLaunch", EffectPeak);
    }

    // Two dry cracks over a low creak: the tile is about to go.
    static AudioClip Crumble()
    {
        var s = new Synth(0.3f);
        s.Tone(0f, 0.15f, 140f, _creak, slideToHz: 95f);
        s.Tone(0f, 0.02f, 1f, _crack);
        s.Tone(0.09f, 0.02f, 1f, _crack);
        return s.ToClip("TileCrack", EffectPeak);
    }
}
