/*
 * Tests the sound manager against a headless host whose audio backend only lists the clips it is
 * told to start. The constructor installs that backend and registers the audio content, and
 * StartedManager then creates the manager and runs its first frame, which is when music may begin.
 * Time moves only with host.Step, at 0.1 s a step, so a 1 s clip lasts ten steps. The switches for
 * music, effects and vibration are read from the runtime's prefs, either set directly or through
 * PrefSwitches.Update, which also tells the manager.
 */
using Quillon.App;
using Quillon.Content.Sound;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.Hosting;

namespace Quillon.Game.Tests.App.Audio;

public class GlobalAudioManagerTests : IDisposable
{
    readonly HeadlessHost host = new() { FrameTime = 0.1f };
    readonly PlayLog played = new();
    readonly AudioClip beep = new("beep", new short[1000], 1000);       // 1 s
    readonly AudioClip step = new("step", new short[1000], 1000);
    readonly AudioClip flight = new("flight", new short[1000], 1000);
    /// <summary>
    /// A source outside the manager, for the PlaySound overload that plays on a source given by the
    /// caller.
    /// </summary>
    readonly AudioSource character;

    public GlobalAudioManagerTests()
    {
        AudioSystem.Of(host.Runtime).Backend = played;
        AudioContent.Register(host.Runtime);
        character = new GameObject("player").AddComponent<AudioSource>();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Reading Instance creates the manager, and the step runs its first frame. A test that wants
    /// the music off must set the pref before calling this.
    /// </summary>
    GlobalAudioManager StartedManager()
    {
        var m = GlobalAudioManager.Instance!;
        host.Step();
        return m;
    }

    [Fact]
    public void Instance_IsMadeFromItsTemplate_OncePerScene()
    {
        // HaveInstance only looks and creates nothing, which is why it is still false before the
        // first read of Instance and again after the scene change.
        Assert.False(GlobalAudioManager.HaveInstance);
        var m = GlobalAudioManager.Instance;
        Assert.NotNull(m);
        Assert.True(GlobalAudioManager.HaveInstance);
        Assert.Same(m, GlobalAudioManager.Instance);
        Assert.Equal(GlobalAudioManager.TemplateAddress, m.Name);
        Assert.Same(SoundBank.ButtonClick, m.buttonClickAudio);
        Assert.NotNull(m.buySuccessAudio);
        Assert.NotNull(m.buyFailedAudio);
        Assert.Same(SoundBank.DefaultMusic, m.originalMusic);

        host.Runtime.Scenes.Register("next", _ => { });
        host.Runtime.Scenes.LoadScene("next");
        Assert.False(GlobalAudioManager.HaveInstance);
        Assert.NotSame(m, GlobalAudioManager.Instance);
    }

    [Fact]
    public void Instance_IsNothing_WithoutItsTemplate()
    {
        // A host without AudioContent has no template to build from, so Instance stays null. The
        // new host also becomes the current one, so MakeCurrent has to hand that place back to the
        // test's own runtime.
        var bare = new HeadlessHost();
        Assert.Null(GlobalAudioManager.Instance);
        Assert.False(GlobalAudioManager.HaveInstance);
        bare.Dispose();
        host.Runtime.MakeCurrent();
    }

    /// <summary>
    /// Music needs the value 1 exactly; 2 counts as off, unlike the effects switch below.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void FirstFrame_StartsTheMusic_OnlyWhenMusicIsOne(int musicSwitch, int plays)
    {
        host.Runtime.Prefs.SetInt("music", musicSwitch);
        var m = StartedManager();
        Assert.Equal(plays == 1, m.music!.IsPlaying);
        Assert.Equal(plays, played.Played.Count(n => n == "DefaultMusic"));
    }

    /// <summary>
    /// Effects play for any value except 0, even -1. DefaultMusic is filtered out of the list
    /// because music also starts on the first frame when its pref was never set.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void BothPlaySounds_FollowTheEffectsSwitch(int sfx, bool heard)
    {
        var m = StartedManager();
        host.Runtime.Prefs.SetInt("SFX", sfx);
        m.PlaySound(beep);
        m.PlaySound(step, character, forced: false);
        Assert.Equal(heard, m.SingleAudio!.IsPlaying);
        Assert.Equal(heard, character.IsPlaying);
        Assert.Equal(heard ? ["beep", "step"] : [], played.Played.Where(n => n != "DefaultMusic"));
    }

    [Fact]
    public void PlaySound_OnTheSharedSource_Overlaps()
    {
        var m = StartedManager();
        m.PlaySound(beep);
        // The first beep runs from 0 to 1 s and the second from 0.3 to 1.3 s. After 3 + 8 steps
        // the time is 1.1 s, so the shared source is still playing only if the second beep did not
        // cut off or replace the first.
        host.Step(3);
        m.PlaySound(beep);
        Assert.Equal(2, played.Played.Count(n => n == "beep"));
        host.Step(8);   // the first has ended, the second plays on
        Assert.True(m.SingleAudio!.IsPlaying);
    }

    [Fact]
    public void PlaySoundOnASource_WaitsForItUnlessForced()
    {
        var m = StartedManager();
        m.PlaySound(step, character, forced: false);
        host.Step(2);
        // Only 0.2 s of the 1 s clip have passed, so the unforced request is dropped, not queued:
        // the source keeps its clip. The forced one below replaces it and starts from 0.
        m.PlaySound(beep, character, forced: false);
        Assert.Same(step, character.Clip);
        Assert.Equal(["step"], played.Played.Where(n => n != "DefaultMusic"));

        m.PlaySound(beep, character, forced: true);
        Assert.Same(beep, character.Clip);
        Assert.True(character.IsPlaying);
        Assert.Equal(0f, character.PlaybackTime);
        Assert.Equal(["step", "beep"], played.Played.Where(n => n != "DefaultMusic"));

        // 11 steps are 1.1 s, past the end of the beep, so an unforced request is accepted again.
        host.Step(11);
        m.PlaySound(step, character, forced: false);
        Assert.Same(step, character.Clip);
    }

    [Fact]
    public void WithMusicOff_ChangeMusicSwapsSilently_AndTurningMusicOnPlaysTheNewClip()
    {
        host.Runtime.Prefs.SetInt("music", 0);
        var m = StartedManager();
        m.ChangeMusic(flight);
        Assert.Same(flight, m.music!.Clip);
        Assert.False(m.music.IsPlaying);
        Assert.Empty(played.Played);

        // Update stores the pref and reaches the running manager at once; no host step is needed
        // before the music plays.
        PrefSwitches.Update("music", 1);
        Assert.True(m.music.IsPlaying);
        Assert.Equal(["flight"], played.Played);
        Assert.Equal(1, host.Runtime.Prefs.GetInt("music"));

        PrefSwitches.Update("music", 0);
        Assert.False(m.music.IsPlaying);
        // Music is off at this point, so a change to another switch must not start it.
        PrefSwitches.Update("SFX", 1);
        Assert.False(m.music.IsPlaying);
    }

    [Fact]
    public void ChangeMusic_PlaysAtOnce_WithMusicOn_AndResetMusicBringsBackTheDefault()
    {
        var m = StartedManager();
        m.ChangeMusic(flight);
        Assert.True(m.music!.IsPlaying);
        m.ResetMusic();
        Assert.Same(m.originalMusic, m.music.Clip);
        Assert.Equal(["DefaultMusic", "flight", "DefaultMusic"], played.Played);
        // 200 steps are 20 s, longer than the 16 s of the default music, so it can only still be
        // playing by looping.
        host.Step(200);   // the music loops
        Assert.True(m.music.IsPlaying);
    }

    [Fact]
    public void DestroyedManager_NoLongerHearsTheSwitches()
    {
        var m = StartedManager();
        // The source is fetched before the manager is destroyed, so that it can still be asked
        // afterwards. The log check catches a handler that stayed subscribed and tried to play on
        // the dead source.
        var music = m.music!;
        Component.DestroyImmediate(m.GameObject);
        PrefSwitches.Update("music", 1);
        Assert.False(music.IsPlaying);
        Assert.False(GlobalAudioManager.HaveInstance);
        Assert.DoesNotContain(host.Runtime.Log.Recent, line => line.Text.Contains("cannot play"));
    }

    /// <summary>
    /// Counts requests to shake, not real vibration. As with music, only the value 1 turns it on.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    public void DoHaptic_ShakesOnlyWhenVibrationIsOne(int vibration, int shakes)
    {
        var m = StartedManager();
        int seen = 0;
        Haptics.Of(host.Runtime).ShakeRequested += _ => seen++;
        host.Runtime.Prefs.SetInt("Vibration", vibration);
        m.DoHaptic(HapticType.MediumImpact);
        Assert.Equal(shakes, seen);
    }
}
