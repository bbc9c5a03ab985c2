/*
 * Registers a template under the audio manager's address, so that the manager object is made by
 * BuildAudioManager when the template is used, not at registration.
 */
using Quillon.App;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;

namespace Quillon.Content.Sound;

/// <summary>The audio manager's template and its mixer settings.</summary>
public static class AudioContent
{
    public const float MusicVolume = 0.6f;
    public const float EffectsVolume = 0.9f;

    public static void Register(Runtime runtime) =>
        runtime.Assets.Register(new Template(GlobalAudioManager.TemplateAddress, BuildAudioManager));

    static GameObject BuildAudioManager()
    {
        var obj = new GameObject("PfAudioManager");
        // Music and effects have separate sources, so an effect does not interrupt the looping
        // track and each keeps its own volume.
        var music = obj.AddComponent(new AudioSource { Clip = SoundBank.DefaultMusic, Loop = true, Volume = MusicVolume });
        var effects = obj.AddComponent(new AudioSource { Volume = EffectsVolume });
        // The manager comes last because it needs both sources; originalMusic is the same clip the
        // music source starts with.
        obj.AddComponent(new GlobalAudioManager
        {
            music = music,
            SingleAudio = effects,
            originalMusic = SoundBank.DefaultMusic,
            buttonClickAudio = SoundBank.ButtonClick,
            buySuccessAudio = SoundBank.BuySuccess,
            buyFailedAudio = SoundBank.BuyFailed,
        });
        return obj;
    }
}
