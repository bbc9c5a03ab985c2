using Quillon.Engine.Core;

namespace Quillon.Engine.Audio;

/// <summary>
/// Plays clips from an object: one main clip (<see cref="Play"/>, which may loop) and any number of
/// overlapping one-shots. Playback runs on real time, whatever the time scale; disabling the
/// component or its object stops it. With <see cref="SpatialBlend"/> above 0 the sound fades with
/// distance from the listener, linearly from <see cref="MinDistance"/> (full) to
/// <see cref="MaxDistance"/> (silent), and pans to its side.
/// </summary>
public sealed class AudioSource : Component
{
    public const float DefaultMinDistance = 1f;    // metres
    public const float DefaultMaxDistance = 40f;   // metres
    const float MinPitch = 0.05f;
    const float MaxPitch = 4f;

    AudioClip? clip;
    float volume = 1f;
    float pitch = 1f;
    internal Voice? main;
    internal int oneShots;
    internal bool paused;

    /// <summary>Changing the clip stops the main clip that was playing (one-shots play on).</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            StopMain();
        }
    }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch
    {
        get => pitch;
        set => pitch = Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Read when the main clip starts.</summary>
    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Play the clip each time the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0: the same everywhere; 1: fully placed in the world.</summary>
    public float SpatialBlend { get; set; }

    public float MinDistance { get; set; } = DefaultMinDistance;
    public float MaxDistance { get; set; } = DefaultMaxDistance;

    /// <summary>True while the main clip or a one-shot sounds, and not paused.</summary>
    public bool IsPlaying => !paused && (main is not null || oneShots > 0);

    public bool IsPaused => paused;

    /// <summary>Seconds into the main clip.</summary>
    public float PlaybackTime => main is null ? 0f : (float)main.position;

    AudioSystem System => AudioSystem.Of(Runtime);

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Starts the clip from the beginning, restarting it if it was playing.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        StopMain();
        paused = false;
        if (clip is null) return;
        main = System.Start(this, clip, 1f, Loop, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever this source already plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !CanPlay()) return;
        paused = false;
        System.Resume(this);
        System.Start(this, oneShot, Math.Clamp(volumeScale, 0f, 1f), loop: false, oneShot: true);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        if (main is null && oneShots == 0) return;
        System.StopAll(this);
    }

    public void Pause()
    {
        if (paused || !IsPlaying) return;
        paused = true;
        System.Pause(this);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        System.Resume(this);
    }

    void StopMain()
    {
        if (main is not null) System.Stop(main);
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Runtime.Log.Warning($"{this}: cannot play while disabled.");
        return false;
    }
}
