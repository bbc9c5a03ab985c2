/*
 * Measures the generated sound clips from their samples, without playing them. Short effects are
 * checked for length, loudness and a silent tail; music loops for an exact number of bars, a
 * smooth join and no drop in level. The two theory tables hold the limits for each clip, and Named
 * and Loop turn a table's name into the clip, so the test output shows which one failed.
 */
using Quillon.Content.Hud;
using Quillon.Content.Sound;
using Quillon.Engine.Audio;

namespace Quillon.Game.Tests.App.Audio;

public class SoundBankTests
{
    const double HoleShare = 0.2;   // the quietest 100 ms of a loop against its median level

    static int Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        // Widening to int first matters, because Math.Abs on a short of -32768 throws an overflow
        // exception.
        foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }

    public static TheoryData<string, float, float> Effects => new()
    {
        { nameof(SoundBank.ButtonClick), 0.02f, 0.1f },
        { nameof(SoundBank.BuySuccess), 0.3f, 1f },
        { nameof(SoundBank.BuyFailed), 0.15f, 0.5f },
        { nameof(SoundBank.Jump), 0.1f, 0.4f },
        { nameof(SoundBank.Land), 0.05f, 0.3f },
        { nameof(SoundBank.Coin), 0.15f, 0.6f },
        { nameof(SoundBank.Checkpoint), 0.3f, 1f },
        { nameof(SoundBank.Damage), 0.15f, 0.5f },
    };

    /// <summary>
    /// Single throws when no clip or more than one has the name, so a renamed or duplicated clip
    /// fails here.
    /// </summary>
    static AudioClip Named(string name) => SoundBank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_IsShort_Audible_Unclipped_AndEndsInSilence(string name, float minSeconds, float maxSeconds)
    {
        var clip = Named(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // In sample units the peak must lie from 8191 to 29490, which is loud enough to hear and
        // still short of full scale.
        Assert.InRange(Peak(clip.Samples), short.MaxValue / 4, short.MaxValue * 9 / 10);
        Assert.Equal(0, Peak(clip.Samples[^(clip.SampleRate / 200)..]));   // the last 5 ms
    }

    public static TheoryData<string, float, int> Loops => new()
    {
        { nameof(SoundBank.DefaultMusic), 120f, 8 },
        { nameof(LobbyMusic), 110f, 8 },
    };

    static AudioClip Loop(string name) => name == nameof(LobbyMusic) ? LobbyMusic.Clip : SoundBank.DefaultMusic;

    [Theory]
    [MemberData(nameof(Loops))]
    public void MusicLoop_IsWholeBarsToTheSample_QuieterThanEffects_AndJoinsWithoutAJump(string name, float bpm, int bars)
    {
        var music = Loop(name);
        // Four beats to a bar: at 120 beats a minute a bar lasts 2 s, so eight bars make 16 s. One
        // sample either way allows for rounding when the tempo does not divide evenly.
        double barSamples = 4 * 60.0 / bpm * music.SampleRate;
        Assert.InRange(music.FrameCount, bars * barSamples - 1, bars * barSamples + 1);
        Assert.InRange(Peak(music.Samples), short.MaxValue / 4, short.MaxValue * 6 / 10);
        var s = music.Samples;
        // When the loop repeats, the first sample follows the last, so a large difference between
        // them would be heard as a click.
        int seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam < short.MaxValue / 10, $"seam jump {seam}");
    }

    // A held note or chord that lets go well before the next bar leaves a hole the ear reads as the
    // loop stalling: at every bar, and worst where the tune ends before it starts again.
    [Theory]
    [InlineData(nameof(SoundBank.DefaultMusic))]
    [InlineData(nameof(LobbyMusic))]
    public void MusicLoop_HasNoQuietHole_NotEvenAcrossItsRepeat(string name)
    {
        var s = Loop(name).Samples;
        int rate = Loop(name).SampleRate, window = rate / 10, hop = rate / 100;
        var levels = new List<(double Rms, double At)>();
        // Windows of 100 ms start every 10 ms and so overlap, which keeps a short hole from being
        // hidden by falling across two windows.
        for (int start = 0; start < s.Length; start += hop)
        {
            double sum = 0;
            for (int i = 0; i < window; i++)
            {
                double v = s[(start + i) % s.Length];   // round the loop point
                sum += v * v;
            }
            levels.Add((Math.Sqrt(sum / window), (double)start / rate));
        }
        // The median stands for the usual level because a few loud hits or one hole barely move
        // it, as they would a mean.
        double median = levels.Select(l => l.Rms).Order().ElementAt(levels.Count / 2);
        var quietest = levels.MinBy(l => l.Rms);
        Assert.True(quietest.Rms >= HoleShare * median,
            $"{name}: the 100 ms from {quietest.At:0.00} s are at {quietest.Rms / median:0.00} of the usual level");
    }

    [Fact]
    public void Clips_AreMadeOnce_UnderDistinctNames()
    {
        Assert.Same(SoundBank.Coin, SoundBank.Coin);
        Assert.Equal(SoundBank.All.Count, SoundBank.All.Select(c => c.Name).Distinct().Count());
    }
}
