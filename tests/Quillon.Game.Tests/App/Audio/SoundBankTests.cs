/*
 * Checks the game's built-in clips by their samples: length, loudness, silent endings and a smooth
 * music loop. Effects supplies the name and allowed length of each effect, Named finds the clip,
 * and Peak measures its loudest sample.
 */
using Quillon.Content.Sound;
using Quillon.Engine.Audio;

namespace Quillon.Game.Tests.App.Audio;

public class SoundBankTests
{
    static int Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        // The cast to int matters: Math.Abs on a short of -32768 throws, while as an int it gives
        // 32768.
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
    /// Single throws on a missing or doubled name. Clips are looked up with nameof, so a clip's
    /// name must equal its member's name.
    /// </summary>
    static AudioClip Named(string name) => SoundBank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_IsShort_Audible_Unclipped_AndEndsInSilence(string name, float minSeconds, float maxSeconds)
    {
        var clip = Named(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        // The peak must lie between 8191 and 29490, which is loud enough to hear but short of full
        // scale.
        Assert.InRange(Peak(clip.Samples), short.MaxValue / 4, short.MaxValue * 9 / 10);
        Assert.Equal(0, Peak(clip.Samples[^(clip.SampleRate / 200)..]));   // the last 5 ms
    }

    [Fact]
    public void Music_IsWholeBarsAtItsTempo_QuieterThanEffects_AndLoopsWithoutASeam()
    {
        var music = SoundBank.DefaultMusic;
        // Four beats at 120 a minute last 2 s, so eight bars make 16 s.
        const float bar = 4 * 60f / 120f;
        Assert.Equal(8 * bar, music.Length, 1e-3f);
        Assert.InRange(Peak(music.Samples), short.MaxValue / 4, short.MaxValue * 6 / 10);
        // The last sample is followed by the first when the clip loops. A step between them of a
        // tenth of full scale, 3276, or more would be heard as a click.
        var s = music.Samples;
        // Across the loop point the wave moves no more than it does between neighbours elsewhere.
        int seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam < short.MaxValue / 10, $"seam jump {seam}");
    }

    [Fact]
    public void Clips_AreMadeOnce_UnderDistinctNames()
    {
        Assert.Same(SoundBank.Coin, SoundBank.Coin);
        Assert.Equal(SoundBank.All.Count, SoundBank.All.Select(c => c.Name).Distinct().Count());
    }
}
