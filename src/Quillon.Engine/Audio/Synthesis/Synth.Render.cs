/*
 * Renders a tone when Tone has no stored copy to reuse, passing one buffer through its steps in
 * place. Oscillate fills it with the raw wave, LowPass smooths it if a cutoff is set, and Shape
 * multiplies in the envelope and volume. Shape runs last so that the filter cannot smear the
 * attack and release. Noise tones advance the synth's shared noise state, so their samples depend
 * on how many noise tones were rendered before them.
 */
using System.Runtime.CompilerServices;

namespace Quillon.Engine.Audio.Synthesis;

// Rendering one tone: oscillator, gentle low-pass, envelope. The loops run per sample, so they are
// compiled fully optimised from the first call (clips are made once, at start-up).
public sealed partial class Synth
{
    float[] Render(float held, float hz, in Instrument instrument, float slideToHz)
    {
        var env = instrument.Envelope;
        // At least one held sample, because the slide below divides by this count.
        int heldSamples = Math.Max(1, (int)(held * SampleRate));
        int count = heldSamples + Math.Max(1, (int)(Math.Max(env.Release, 0.001f) * SampleRate));
        var wave = new float[count];
        // The factor for one sample; applied once per held sample it multiplies the frequency by
        // slideToHz / hz in all, so 120 to 45 Hz over 1000 samples uses 0.375 to the power 1/1000.
        // The release then stays at the final pitch.
        double slide = slideToHz > 0f && hz > 0f ? Math.Pow(slideToHz / hz, 1.0 / heldSamples) : 1.0;
        Oscillate(wave, instrument, hz / SampleRate, slide, heldSamples);
        // The cutoff becomes the share of the gap to the input that the filter closes at each
        // sample: near 0 for a low cutoff, nearing 1 for a high one.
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
                    // Two values in -1..1 differ by up to 2, so halving keeps the wave in range.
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
                    // Starts at 1, falls to -1 at phase 0.5 and climbs back.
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
        // Keeps only the fraction, even when one step spans more than a cycle; the wave shapes
        // expect a phase below 1.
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
        // The level reached when the note is let go, so the release starts there without a jump:
        // 50 samples into a 100-sample attack gives 0.5. The middle case is only reached with a
        // decay above 0, so its division is sound.
        float atRelease = held < attack ? (float)held / attack
            : held < attack + decay ? 1f + (sustain - 1f) * (held - attack) / decay
            : sustain;
        // Every segment is cut off at held, so for a short note the later ones are empty and the
        // release follows at once.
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

    float NextNoise()
    {
        // The state must not be 0, which these shifts would leave at 0 for good; the constructor
        // swaps a zero seed for 1.
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise / (float)uint.MaxValue) * 2f - 1f;
    }
}
