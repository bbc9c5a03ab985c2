using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;

namespace Quillon.App;

/// <summary>
/// The one audio and vibration service: a music source, a source for one-shot effects, a few
/// shared clips, and the player's switches. Made from its template on first use; nothing keeps it
/// across scene loads, so each scene's first use makes a fresh one (and each scene sets its music).
/// Every call reads its switch, so a change of "SFX" or "Vibration" applies at the next sound.
/// </summary>
public sealed class GlobalAudioManager : Component
{
    public const string TemplateAddress = "System/PfAudioManager";
    public const float DuckedMusicShare = 0.3f;    // of the music's level while the game is paused

    static readonly HostStatic<GlobalAudioManager?> _instance = new();

    // Set by the template.
    internal AudioSource? music;
    internal AudioClip? originalMusic;
    internal AudioSource? SingleAudio { get; init; }
    float? unduckedVolume;

    public AudioClip? buttonClickAudio;
    public AudioClip? buySuccessAudio;
    public AudioClip? buyFailedAudio;

    public static bool HaveInstance => _instance.Value.Exists();

    /// <summary>The live manager, made from the template when there is none; nothing when the template is missing.</summary>
    public static GlobalAudioManager? Instance
    {
        get
        {
            if (HaveInstance) return _instance.Value;
            var template = Runtime.Current.Assets.LoadAsync<Template>(TemplateAddress).WaitForCompletion();
            if (template is null) return null;
            var created = Instantiate(template).GetComponent<GlobalAudioManager>();
            if (created is not null && !HaveInstance) _instance.Value = created;
            return created;
        }
    }

    static bool MusicOn => PrefSwitches.Get(PrefSwitches.Music) == 1;
    static bool EffectsOn => PrefSwitches.Get(PrefSwitches.Sfx) != 0;
    static bool VibrationOn => PrefSwitches.Get(PrefSwitches.Vibration) == 1;

    protected override void Awake() => _instance.Value = this;

    protected override void Start()
    {
        music?.Stop();
        if (MusicOn) music?.Play();
        // The data store's PrefValueChanged list; it needs no live store to subscribe to.
        PrefSwitches.PrefValueChanged += OnPrefChange;
    }

    protected override void OnDestroy()
    {
        PrefSwitches.PrefValueChanged -= OnPrefChange;
        if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
    }

    /// <summary>Plays the clip once on the effects source; effects may overlap.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null || !EffectsOn) return;
        SingleAudio?.PlayOneShot(clip);
    }

    /// <summary>
    /// Plays the clip on a character's own source, unless that source is still playing and the
    /// call is not forced; a forced call cuts what was playing.
    /// </summary>
    public void PlaySound(AudioClip? clip, AudioSource? source, bool forced)
    {
        if (clip is null || source is null || !EffectsOn) return;
        if (source.IsPlaying && !forced) return;
        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Swaps the music; it starts only when music is on, else waits for the switch.</summary>
    public void ChangeMusic(AudioClip? clip)
    {
        if (music is null) return;
        music.Stop();
        music.Clip = clip;
        if (MusicOn) music.Play();
    }

    public void ResetMusic() => ChangeMusic(originalMusic);

    /// <summary>Lowers the music under a pause (once, however often asked) and brings it back after.</summary>
    public void DuckMusic(bool duck)
    {
        if (music is null) return;
        if (duck && unduckedVolume is null)
        {
            unduckedVolume = music.Volume;
            music.Volume *= DuckedMusicShare;
        }
        else if (!duck && unduckedVolume is { } level)
        {
            music.Volume = level;
            unduckedVolume = null;
        }
    }

    public void DoHaptic(HapticType type)
    {
        if (VibrationOn) Haptics.Of(Runtime).Play(type);
    }

    /// <summary>Only "music" matters here: 1 starts the music, anything else stops it.</summary>
    public void OnPrefChange(string name, int value)
    {
        if (name != PrefSwitches.Music || music is null) return;
        if (value == 1)
        {
            if (!music.IsPlaying) music.Play();
        }
        else
        {
            music.Stop();
        }
    }
}
