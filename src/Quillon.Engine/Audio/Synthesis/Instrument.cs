namespace Quillon.Engine.Audio.Synthesis;

public enum Waveform { Square, Triangle, Saw, Sine, Noise }

/// <summary>
/// Attack, decay and release in seconds, sustain as a level 0..1. A note rises over the attack,
/// falls to the sustain level over the decay, holds while the note is held, then fades over the
/// release after it.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    const float MinRamp = 0.001f;   // seconds: anything sharper clicks

    public static readonly Envelope Blip = new(0.001f, 0.05f, 0f, 0.01f);
    public static readonly Envelope Pluck = new(0.002f, 0.12f, 0.35f, 0.08f);
    public static readonly Envelope Pad = new(0.03f, 0.2f, 0.7f, 0.2f);
    public static readonly Envelope Bell = new(0.001f, 0.5f, 0f, 0.1f);

    /// <summary>The level <paramref name="t"/> seconds after the note began, for a note held <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return HeldLevel(t);
        float r = Math.Max(Release, MinRamp);
        float after = t - held;
        return after >= r ? 0f : HeldLevel(held) * (1f - after / r);
    }

    float HeldLevel(float t)
    {
        float a = Math.Max(Attack, MinRamp);
        if (t < a) return t / a;
        t -= a;
        if (Decay <= 0f || t >= Decay) return Sustain;
        return 1f + (Sustain - 1f) * (t / Decay);
    }
}

/// <summary>
/// How a tone sounds: wave, envelope, level, pulse width for squares (0.5 = even) and a gentle
/// low-pass cutoff in hertz (0 = none) that takes the edge off squares and saws.
/// </summary>
public readonly record struct Instrument(Waveform Wave, Envelope Envelope, float Volume = 0.3f, float Duty = 0.5f, float Cutoff = 0f);
