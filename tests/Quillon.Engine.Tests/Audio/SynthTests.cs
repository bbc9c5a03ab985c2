/*
 * Checks the synthesiser from its parts, envelope and note names, up to tones, patterns and drum
 * sounds rendered into clips. Everything is read from the clip's samples, with no host or device.
 * Several tests use 1000 samples a second, so that a sample's index is its time in milliseconds.
 */
using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Engine.Tests.Audio;

public class SynthTests
{
    static readonly Instrument _loud = new(Waveform.Square, new Envelope(0.001f, 0f, 1f, 0.01f), 5f);

    static int Peak(AudioClip c)
    {
        int peak = 0;
        // Widened to int first, because Math.Abs on the lowest short throws an overflow.
        foreach (short s in c.Samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }

    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Noise)]
    public void Clip_HasTheSynthsLength_AndPeaksWhereAsked_HoweverLoudTheMix(Waveform wave)
    {
        var s = new Synth(0.5f);
        // The tones start 0.05 s apart and last 0.3 s, so they pile up, and the last would end at
        // 0.55 s, past the clip's 0.5 s.
        for (int i = 0; i < 6; i++) s.Tone(0.05f * i, 0.3f, 220f * (i + 1), _loud with { Wave = wave });
        var clip = s.ToClip("x", peak: 0.8f);
        Assert.Equal(22050, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length, 1e-4f);
        // Allows 1% below the asked peak and one step above it for rounding.
        Assert.InRange(Peak(clip), (int)(0.79f * short.MaxValue), (int)(0.8f * short.MaxValue) + 1);
    }

    [Fact]
    public void SilentSynth_GivesSilence()
    {
        // With no sound there is no peak to scale up, so the samples must stay 0.
        Assert.Equal(0, Peak(new Synth(0.1f).ToClip("quiet")));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ToneRunningPastTheEnd_WrapsToTheStart_OnlyInALoop(bool loop, bool heardAtStart)
    {
        var s = new Synth(1f, sampleRate: 1000, loop: loop);
        // The tone runs from 0.9 to 1.2 s in a 1 s clip. In a loop the last 0.2 s land on the
        // first 200 samples, of which 150 are checked.
        s.Tone(0.9f, 0.3f, 50f, _loud);
        var clip = s.ToClip("x");
        bool start = clip.Samples[..150].ToArray().Any(v => v != 0);
        Assert.Equal(heardAtStart, start);
    }

    [Fact]
    public void Envelope_RisesDecaysHoldsAndReleases()
    {
        // Attack 0.1 s, decay 0.1 s to a level of 0.5, release 0.2 s. At 0.15 s it is midway from
        // 1 to 0.5, so 0.75; at 1.1 s, with the note held for 1 s, it is midway through the
        // release, so 0.25.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, e.Level(0.05f, 1f), 1e-4f);
        Assert.Equal(1f, e.Level(0.1f, 1f), 1e-4f);
        Assert.Equal(0.75f, e.Level(0.15f, 1f), 1e-4f);
        Assert.Equal(0.5f, e.Level(0.9f, 1f), 1e-4f);
        Assert.Equal(0.25f, e.Level(1.1f, 1f), 1e-4f);
        Assert.Equal(0f, e.Level(1.3f, 1f));
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("F#3", 184.997f)]
    [InlineData("Bb2", 116.541f)]
    public void NoteNames_GiveEqualTemperedPitches(string note, float hz)
    {
        // Each semitone is a factor of 2^(1/12): C4 lies nine below A4, so 440 × 2^(-9/12) =
        // 261.626.
        Assert.Equal(hz, Pitch.Hz(note), 0.01f);
    }

    [Fact]
    public void Pattern_StepsAtTheTempo_HoldsDashes_AndSkipsRests()
    {
        var s = new Synth(2f, sampleRate: 1000);
        // 120 BPM, eighth-note steps of 0.25 s: a note at 0, held two steps, a rest, a note at 0.75 s
        float end = s.Pattern(0f, 120f, 0.5f, "C4 - . E4", new Instrument(Waveform.Square, new Envelope(0.001f, 0f, 1f, 0.001f), 1f));
        var clip = s.ToClip("x");
        // The pattern returns the time where it ends, four steps of 0.25 s, so another could
        // follow on from there.
        Assert.Equal(1f, end, 1e-4f);
        Assert.NotEqual(0, clip.Samples[400]);   // held through the second step
        Assert.Equal(0, clip.Samples[600]);      // the rest
        Assert.NotEqual(0, Peak(new AudioClip("e", clip.Samples[760..940].ToArray(), 1000)));
    }

    [Fact]
    public void Synth_IsRepeatable()
    {
        AudioClip Make()
        {
            var s = new Synth(0.3f);
            s.Hat(0f);
            s.Kick(0.1f);
            return s.ToClip("x");
        }
        // Two separate synths must agree sample for sample, so nothing in the drum sounds may vary
        // from run to run.
        Assert.Equal(Make().Samples.ToArray(), Make().Samples.ToArray());
    }
}
