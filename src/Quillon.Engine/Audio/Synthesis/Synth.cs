using System.Numerics;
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
