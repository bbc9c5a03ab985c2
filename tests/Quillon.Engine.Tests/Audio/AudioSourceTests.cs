/*
 * Checks how an AudioSource and its AudioSystem start, hold and end voices without a sound device.
 * The fixture's backend writes commands as text, numbering voices from 1 in the order they start,
 * and host frames of 0.1 s move the clock. A test starts clips, steps frames, then compares
 * IsPlaying or the voice count with the command list. A voice that runs out by itself leaves no
 * stop command, so a "stop" in a list means that something cut it.
 */
using Quillon.Engine.Audio;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Audio;

public class AudioSourceTests : AudioFixture
{
    // A 0.5 s clip started before frame 1; frames are 0.1 s of real time.
    [Theory]
    [InlineData(1f, false, 1f, 4, true)]
    [InlineData(1f, false, 1f, 5, false)]
    [InlineData(2f, false, 1f, 2, true)]     // pitch 2 plays it in 0.25 s
    [InlineData(2f, false, 1f, 3, false)]
    [InlineData(1f, true, 1f, 50, true)]     // a loop plays on
    [InlineData(1f, false, 0f, 4, true)]     // time scale 0 does not hold sound
    [InlineData(1f, false, 0f, 5, false)]
    public void IsPlaying_LastsTheClipsLength_OnTheRealClock(float pitch, bool loop, float timeScale, int frames, bool playing)
    {
        host.Runtime.Time.Claim("test", timeScale);
        source.Clip = Clip("half", 0.5f);
        source.Pitch = pitch;
        source.Loop = loop;
        source.Play();
        Frames(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void OneShots_Overlap_AndPlayOverTheMainClip()
    {
        var beep = Clip("beep", 0.3f);
        source.Clip = Clip("tune", 1f);
        source.Play();
        source.PlayOneShot(beep);
        Frames(1);
        source.PlayOneShot(beep);
        // No frame has run since the second beep, so a play command must reach the backend within
        // the call itself.
        Assert.Equal(["play 1 tune", "play 2 beep", "play 3 beep"], backend.Commands);
        Assert.Equal(3, System.VoiceCount);
        Frames(3);   // the first beep has ended, the second not
        Assert.Equal(2, System.VoiceCount);
        // Eleven frames make 1.1 s, so the 1 s tune has run out as well.
        Frames(7);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, System.VoiceCount);
    }

    [Fact]
    public void OneShotsAlone_CountAsPlaying()
    {
        source.PlayOneShot(Clip("beep", 0.2f));
        Frames(1);
        Assert.True(source.IsPlaying);
        Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_RestartsTheClip_AndStop_EndsEveryVoice()
    {
        source.Clip = Clip("tune", 1f);
        source.Play();
        source.PlayOneShot(Clip("beep", 1f));
        Frames(5);
        source.Play();
        Frames(6);
        // At 1.1 s the first play would be over. The restart at 0.5 s has used only 0.6 s of the
        // clip, so still playing proves that it began again from zero.
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        // the one-shot ran out on its own at 1 s: the device needs no stop for it
        Assert.Equal(["play 1 tune", "play 2 beep", "stop 1", "play 3 tune", "stop 3"], backend.Commands);
    }

    [Fact]
    public void ChangingTheClip_StopsTheOneThatPlayed()
    {
        source.Clip = Clip("a", 1f);
        source.Play();
        source.Clip = Clip("b", 1f);
        // The assignment alone ends the old voice, with no frame between, and it does not start
        // the new clip.
        Assert.False(source.IsPlaying);
        Assert.Equal(["play 1 a", "stop 1"], backend.Commands);
    }

    [Fact]
    public void Pause_HoldsThePlace_UntilUnpaused()
    {
        source.Clip = Clip("half", 0.5f);
        source.Play();
        Frames(3);
        source.Pause();
        // The pause lasts 1 s, twice the clip's length, yet the place stays at 0.3 s. The 0.2 s
        // left then take two frames after UnPause.
        Frames(10);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.3f, source.PlaybackTime, 1e-3f);
        source.UnPause();
        Frames(1);
        Assert.True(source.IsPlaying);
        Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(["play 1 half", "pause 1", "resume 1"], backend.Commands);
    }

    [Fact]
    public void PausedSystem_HoldsEveryVoice()
    {
        source.Clip = Clip("half", 0.5f);
        source.Play();
        System.Paused = true;
        Frames(10);
        // Unlike a paused source, a source held by the system still counts as playing. None of the
        // clip was used up, so it needs its full five frames afterwards.
        Assert.True(source.IsPlaying);
        System.Paused = false;
        Frames(5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DeactivatingTheObject_StopsItsSound_AndAnInactiveSourceDoesNotPlay()
    {
        source.Clip = Clip("tune", 1f);
        source.Play();
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.Equal(0, System.VoiceCount);
        Assert.Equal(["play 1 tune", "stop 1"], backend.Commands);
    }

    [Fact]
    public void VolumeChanges_ReachTheBackend_OnlyWhenTheyChange()
    {
        source.Clip = Clip("tune", 1f);
        source.Volume = 0.8f;
        source.Play();
        Frames(2);
        source.Volume = 0.4f;
        Frames(2);
        source.Mute = true;
        Frames(1);
        // Two frames pass at each volume but only the change is sent, and the starting 0.8 needs
        // no mix command. Mute sends a volume of zero and leaves the voice running.
        Assert.Equal(["play 1 tune", "mix 1 0.40", "mix 1 0.00"], backend.Commands);
    }

    [Fact]
    public void ManyOneShots_CutTheOldest()
    {
        var beep = Clip("beep", 5f);
        // No frame runs here, so no beep can end by itself: the three voices over the limit must
        // push out numbers 1 to 3.
        for (int i = 0; i < AudioSystem.MaxVoices + 3; i++) source.PlayOneShot(beep);
        Assert.Equal(AudioSystem.MaxVoices, System.VoiceCount);
        Assert.Contains("stop 1", backend.Commands);
        Assert.Contains("stop 3", backend.Commands);
        Assert.DoesNotContain("stop 4", backend.Commands);
    }

    [Fact]
    public void DestroyingTheRuntime_StopsWhatStillPlays()
    {
        source.Clip = Clip("tune", 5f);
        source.Loop = true;
        source.Play();
        // The loop would never end by itself. The fixture disposes the host again after the test,
        // so a second Dispose must do no harm.
        host.Dispose();
        Assert.Empty(backend.Sounding);
    }
}
