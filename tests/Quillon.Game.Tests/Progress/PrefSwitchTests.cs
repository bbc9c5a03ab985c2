/*
 * Checks that preference switches changed through the store reach the audio manager and outside
 * listeners. The constructor puts a recording backend in place before a test asks for the audio
 * manager, so the sounds played can be read from a log. The base constructor has started the host
 * by then, which is why Runtime can be used.
 */
using Quillon.App;
using Quillon.Content.Sound;
using Quillon.Engine.Audio;
using Quillon.Game.Tests.App.Audio;
using Quillon.Obby.Progress;

namespace Quillon.Game.Tests.Progress;

public class PrefSwitchTests : StoreTest
{
    readonly PlayLog played = new();

    public PrefSwitchTests()
    {
        AudioSystem.Of(Runtime).Backend = played;
        AudioContent.Register(Runtime);
    }

    [Fact]
    public void TheSwitches_ThroughUpdatePrefValue_ReachTheAudioManager()
    {
        // Set before the manager is first created, so that it starts with music off.
        Runtime.Prefs.SetInt(PrefSwitches.Music, 0);
        var audio = GlobalAudioManager.Instance!;
        Host.Step();
        var heard = new List<(string, int)>();
        Store.PrefValueChanged += (name, value) => heard.Add((name, value));
        Assert.False(audio.music!.IsPlaying);

        Store.UpdatePrefValue(PrefSwitches.Music, 1);
        Assert.True(audio.music.IsPlaying);
        Store.UpdatePrefValue(PrefSwitches.Sfx, 0);
        // Sound effects are off by now, so this click must not appear in the log.
        audio.PlaySound(SoundBank.ButtonClick);
        Store.UpdatePrefValue(PrefSwitches.Music, 0);

        Assert.False(audio.music.IsPlaying);
        Assert.DoesNotContain(SoundBank.ButtonClick.Name, played.Played);
        Assert.Equal([("music", 1), ("SFX", 0), ("music", 0)], heard);
        // The fallback of 1 shows that the 0 was really stored.
        Assert.Equal(0, Runtime.Prefs.GetInt(PrefSwitches.Sfx, 1));
        Assert.False(Runtime.Prefs.HasKey(ObbyDataManager.SaveDataKey));
    }

    [Fact]
    public void AListener_KeepsHearingTheSwitches_FromTheStoreOfTheNextScene()
    {
        Runtime.Scenes.Register("next", _ => { });
        var heard = new List<string>();
        Store.PrefValueChanged += (name, _) => heard.Add(name);

        Runtime.Scenes.LoadScene("next");
        // Store is looked up anew after the load, yet the handler added once before it must still
        // be called.
        Store.UpdatePrefValue(PrefSwitches.Vibration, 0);

        Assert.Equal([PrefSwitches.Vibration], heard);
    }
}
