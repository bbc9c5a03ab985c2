using Quillon.Engine.Audio;
using Raylib_cs;

namespace Quillon.Desktop.Audio;

/// <summary>
/// Plays the audio system's voices on raylib's sound device. Each clip is loaded once as a sound
/// and played through aliases, so one clip can sound several times at once; looping voices are
/// streams refilled every frame, so loops have no gap. When no device opens, every call does
/// nothing and the game runs silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    internal const int StreamBufferFrames = 4096;   // per half of a stream's double buffer: ~93 ms at 44.1 kHz

    readonly Dictionary<AudioClip, ClipSounds> clips = [];
    readonly Dictionary<int, (Sound Sound, ClipSounds Owner)> sounds = [];
    readonly Dictionary<int, LoopStream> loops = [];
    readonly HashSet<int> paused = [];
    readonly List<int> ended = [];
    readonly Action<string>? log;
    bool open;

    RaylibAudioBackend(bool open, Action<string>? log)
    {
        this.open = open;
        this.log = log;
    }

    /// <summary>Opens the default sound device (no window needed).</summary>
    public static RaylibAudioBackend Open(Action<string>? log = null)
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready) Raylib.SetAudioStreamBufferSizeDefault(StreamBufferFrames);
        else log?.Invoke("No sound device could be opened: the game plays without sound.");
        return new RaylibAudioBackend(ready, log);
    }

    public bool IsAvailable => open;

    public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix)
    {
        if (!open || clip.FrameCount == 0) return;
        if (loop)
        {
            var stream = LoopStream.Open(clip);
            if (stream is null)
            {
                log?.Invoke($"Could not open a stream for {clip.Name}.");
                return;
            }
            loops[voice] = stream;
            stream.Apply(mix);
            stream.Play();
            return;
        }
        if (!clips.TryGetValue(clip, out var owner)) clips[clip] = owner = ClipSounds.Load(clip);
        if (!owner.TryTake(out var sound))
        {
            log?.Invoke($"Could not load {clip.Name}.");
            return;
        }
        sounds[voice] = (sound, owner);
        Apply(sound, mix);
        Raylib.PlaySound(sound);
    }

    public void Stop(int voice)
    {
        paused.Remove(voice);
        if (sounds.Remove(voice, out var s))
        {
            Raylib.StopSound(s.Sound);
            s.Owner.Give(s.Sound);
        }
        else if (loops.Remove(voice, out var stream))
        {
            stream.Dispose();
        }
    }

    public void SetPaused(int voice, bool hold)
    {
        if (hold) paused.Add(voice);
        else paused.Remove(voice);
        if (sounds.TryGetValue(voice, out var s))
        {
            if (hold) Raylib.PauseSound(s.Sound);
            else Raylib.ResumeSound(s.Sound);
        }
        else if (loops.TryGetValue(voice, out var stream))
        {
            stream.SetPaused(hold);
        }
    }

    public void SetMix(int voice, VoiceMix mix)
    {
        if (sounds.TryGetValue(voice, out var s)) Apply(s.Sound, mix);
        else if (loops.TryGetValue(voice, out var stream)) stream.Apply(mix);
    }

    public void Update()
    {
        if (!open) return;
        foreach (var (voice, stream) in loops)
            if (!paused.Contains(voice)) stream.Refill();
        // Sounds that played out go back to their clip for the next voice.
        foreach (var (voice, s) in sounds)
            if (!paused.Contains(voice) && !Raylib.IsSoundPlaying(s.Sound)) ended.Add(voice);
        foreach (int voice in ended)
        {
            var s = sounds[voice];
            sounds.Remove(voice);
            s.Owner.Give(s.Sound);
        }
        ended.Clear();
    }

    static void Apply(Sound sound, VoiceMix mix)
    {
        Raylib.SetSoundVolume(sound, mix.Volume);
        Raylib.SetSoundPitch(sound, mix.Pitch);
        Raylib.SetSoundPan(sound, ToRaylibPan(mix.Pan));
    }

    // Raylib 5.5 pans from 1 (left) through 0.5 (centre) to 0 (right); ours runs -1 (left) to 1 (right).
    internal static float ToRaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    public void Dispose()
    {
        if (!open) return;
        foreach (var s in sounds.Values) Raylib.StopSound(s.Sound);
        sounds.Clear();
        foreach (var stream in loops.Values) stream.Dispose();
        loops.Clear();
        foreach (var c in clips.Values) c.Dispose();
        clips.Clear();
        Raylib.CloseAudioDevice();
        open = false;
    }
}
