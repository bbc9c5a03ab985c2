using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillon.Engine.Audio.Synthesis;

/// <summary>
/// A mix buffer that tones, drums and note patterns are added into, then turned into a 16-bit
/// clip. A looping synth wraps whatever sounds past its end round to its start, so a music loop
/// has no seam. Noise is seeded: the same code always makes the same clip.
/// </summary>
public sealed partial class Synth
{
    readonly record struct ToneKey(Instrument Instrument, float Hz, float Held, float SlideToHz);

    readonly float[] mix;
    readonly bool loop;
    readonly Dictionary<ToneKey, float[]> rendered = [];
    uint noise;

    public Synth(float seconds, int sampleRate = AudioClip.DefaultSampleRate, bool loop = false, uint seed = 0x9E3779B9u)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        mix = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
        this.loop = loop;
        noise = seed == 0 ? 1u : seed;
    }

    public int SampleRate { get; }
    public float Length => (float)mix.Length / SampleRate;

    /// <summary>
    /// Adds one note: held for <paramref name="held"/> seconds then released, sliding in pitch from
    /// <paramref name="hz"/> to <paramref name="slideToHz"/> (0: no slide) over the held part.
    /// </summary>
    public void Tone(float at, float held, float hz, in Instrument instrument, float slideToHz = 0f)
    {
        int start = (int)MathF.Round(at * SampleRate);
        // Music repeats its notes: each distinct tone is rendered once and mixed in wherever it recurs.
        var key = new ToneKey(instrument, hz, held, slideToHz);
        if (instrument.Wave != Waveform.Noise && rendered.TryGetValue(key, out var known))
        {
            Add(known, start);
            return;
        }
        var wave = Render(held, hz, instrument, slideToHz);
        if (instrument.Wave != Waveform.Noise) rendered[key] = wave;
        Add(wave, start);
    }

    float[] Render(float held, float hz, in Instrument instrument, float slideToHz)
    {
        var env = instrument.Envelope;
        int heldSamples = Math.Max(1, (int)(held * SampleRate));
        int count = heldSamples + Math.Max(1, (int)(Math.Max(env.Release, 0.001f) * SampleRate));
        var wave = new float[count];
        double slide = slideToHz > 0f && hz > 0f ? Math.Pow(slideToHz / hz, 1.0 / heldSamples) : 1.0;
        Oscillate(wave, instrument, hz / SampleRate, slide, heldSamples);
        if (instrument.Cutoff > 0f) LowPass(wave, 1f - MathF.Exp(-2f * MathF.PI * instrument.Cutoff / SampleRate));
        Shape(wave, env, heldSamples, instrument.Volume);
        return wave;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Oscillate(Span<float> wave, in Instrument instrument, double step, double slide, int slideSamples)
    {
        double phase = 0;
        float duty = Math.Clamp(instrument.Duty, 0.05f, 0.95f);
        switch (instrument.Wave)
        {
            case Waveform.Noise:
                // White noise through a first difference: brighter, more like a hiss.
                float previous = 0f;
                for (int i = 0; i < wave.Length; i++)
                {
                    float n = NextNoise();
                    wave[i] = 0.5f * (n - previous);
                    previous = n;
                }
                return;
            case Waveform.Square:
                for (int i = 0; i < wave.Length; i++)
                {
                    wave[i] = phase < duty ? 1f : -1f;
                    Advance(ref phase, ref step, slide, i < slideSamples);
                }
                return;
            case Waveform.Triangle:
                for (int i = 0; i < wave.Length; i++)
                {
                    wave[i] = 4f * MathF.Abs((float)phase - 0.5f) - 1f;
                    Advance(ref phase, ref step, slide, i < slideSamples);
                }
                return;
            case Waveform.Saw:
                for (int i = 0; i < wave.Length; i++)
                {
                    wave[i] = 2f * (float)phase - 1f;
                    Advance(ref phase, ref step, slide, i < slideSamples);
                }
                return;
            default:
                for (int i = 0; i < wave.Length; i++)
                {
                    wave[i] = MathF.Sin(2f * MathF.PI * (float)phase);
                    Advance(ref phase, ref step, slide, i < slideSamples);
                }
                return;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Advance(ref double phase, ref double step, double slide, bool sliding)
    {
        phase += step;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        if (sliding) step *= slide;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void LowPass(Span<float> wave, float smoothing)
    {
        float y = 0f;
        for (int i = 0; i < wave.Length; i++) wave[i] = y += smoothing * (wave[i] - y);
    }

    // The envelope as straight segments: attack, decay, sustain while held, release.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Shape(Span<float> wave, Envelope env, int held, float volume)
    {
        int attack = Math.Max(1, (int)(Math.Max(env.Attack, 0.001f) * SampleRate));
        int decay = Math.Max(0, (int)(env.Decay * SampleRate));
        float sustain = env.Sustain;
        float atRelease = held < attack ? (float)held / attack
            : held < attack + decay ? 1f + (sustain - 1f) * (held - attack) / decay
            : sustain;
        int i = Ramp(wave, 0, Math.Min(attack, held), 0f, 1f / attack, volume);
        i = Ramp(wave, i, Math.Min(attack + decay, held), 1f, decay > 0 ? (sustain - 1f) / decay : 0f, volume);
        i = Ramp(wave, i, held, sustain, 0f, volume);
        Ramp(wave, i, wave.Length, atRelease, -atRelease / Math.Max(wave.Length - held, 1), volume);
    }

    static int Ramp(Span<float> wave, int from, int to, float level, float slope, float volume)
    {
        for (int i = from; i < to; i++, level += slope) wave[i] *= level * volume;
        return Math.Max(from, to);
    }

    void Add(ReadOnlySpan<float> wave, int start)
    {
        if (start < 0)
        {
            if (-start >= wave.Length) return;
            wave = wave[-start..];
            start = 0;
        }
        while (wave.Length > 0 && start < mix.Length)
        {
            int n = Math.Min(wave.Length, mix.Length - start);
            AddInto(mix.AsSpan(start, n), wave[..n]);
            wave = wave[n..];
            if (!loop) return;
            start = 0;   // the tail wraps round to the start of a loop
        }
    }

    static void AddInto(Span<float> into, ReadOnlySpan<float> add)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var intoV = MemoryMarshal.Cast<float, Vector<float>>(into);
            var addV = MemoryMarshal.Cast<float, Vector<float>>(add);
            for (int v = 0; v < intoV.Length; v++) intoV[v] += addV[v];
            i = intoV.Length * Vector<float>.Count;
        }
        for (; i < into.Length; i++) into[i] += add[i];
    }

    float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise / (float)uint.MaxValue) * 2f - 1f;
    }

    /// <summary>Scales the mix so its loudest sample sits at <paramref name="peak"/> (of full scale) and quantises it.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        float loudest = 0f;
        foreach (float s in mix) loudest = Math.Max(loudest, MathF.Abs(s));
        float gain = loudest > 0f ? Math.Clamp(peak, 0f, 1f) / loudest : 0f;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(mix[i] * gain * short.MaxValue), -short.MaxValue, short.MaxValue);
        return new AudioClip(name, samples, SampleRate);
    }
}
