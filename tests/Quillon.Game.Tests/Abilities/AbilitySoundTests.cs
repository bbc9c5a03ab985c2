/*
 * Checks the sound clips by their raw samples, without playing them. One-shot clips run through a
 * theory by name, and the jetpack hum has a test of its own because it loops and so must not fade
 * to silence.
 */
using Quillon.Content.Abilities;
using Quillon.Content.Sound;
using Quillon.Engine.Audio;

namespace Quillon.Game.Tests.Abilities;

public class AbilitySoundTests
{
    /// <summary>
    /// The loudest sample as an absolute value, 0 for an empty span. The cast matters: the absolute
    /// value of -32768 does not fit a short.
    /// </summary>
    static int Peak(ReadOnlySpan<short> samples)
    {
        int peak = 0;
        foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak;
    }

    static IEnumerable<AudioClip> Voices()
    {
        foreach (int model in new[] { 0, 1 })
        {
            var v = SoundBank.BodyVoice(model);
            yield return v.jumpSound!;
            yield return v.doubleJumpSound!;
            yield return v.landSound!;
            yield return v.damageSound!;
            yield return v.fallSound!;
        }
    }

    /// <summary>
    /// Passes names rather than clips, so each case is listed by its sound; Named finds the clip
    /// again.
    /// </summary>
    public static TheoryData<string> OneShots => [.. AbilitySounds.All.Where(c => c != AbilitySounds.JetpackLoop).Concat(Voices()).Select(c => c.Name)];

    /// <summary>
    /// Single throws if two clips share a name, so every name here has to be unique.
    /// </summary>
    static AudioClip Named(string name) => AbilitySounds.All.Concat(Voices()).Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(OneShots))]
    public void OneShot_IsUnderASecond_Audible_Unclipped_AndEndsInSilence(string name)
    {
        var clip = Named(name);
        Assert.InRange(clip.Length, 0.1f, 1f);
        // Between 8191 and 29490 of 32767.
        Assert.InRange(Peak(clip.Samples), short.MaxValue / 4, short.MaxValue * 9 / 10);
        // The last 1/200 of a second must be exactly zero, so the clip does not end in a click.
        Assert.Equal(0, Peak(clip.Samples[^(clip.SampleRate / 200)..]));
    }

    [Fact]
    public void TheJetpackHum_IsQuietUnderTheEffects_AndLoopsWithoutAClick()
    {
        var s = AbilitySounds.JetpackLoop.Samples;
        Assert.InRange(Peak(s), short.MaxValue / 8, short.MaxValue / 2);
        // On repeat the first sample follows the last, so a large step between them would be heard
        // each time round.
        int seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam < short.MaxValue / 8, $"seam jump {seam}");
    }

    [Fact]
    public void TheTwoBodies_SoundApart_AndUnknownModelsGetTheFirstVoice()
    {
        Assert.NotEqual(SoundBank.BodyVoice(0).jumpSound!.Samples.ToArray(), SoundBank.BodyVoice(1).jumpSound!.Samples.ToArray());
        // The very same object, not just an equal one.
        Assert.Same(SoundBank.BodyVoice(0), SoundBank.BodyVoice(7));
        Assert.Equal(SoundBank.All.Count, SoundBank.All.Select(c => c.Name).Distinct().Count());
    }
}
