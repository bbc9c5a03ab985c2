using Quillon.Engine.Core;

namespace Quillon.Engine.Audio;

/// <summary>
/// The runtime's voices. It keeps the time of every voice on the real clock, so whether a source
/// is playing is known without a sound device (a 0.5 s clip stops playing 0.5 s of frames after it
/// started), and sends play, stop and mix commands to the <see cref="Backend"/>: silence by
/// default, the sound device on the desktop. Voice times advance when a frame begins; mixes
/// (volume, 3D distance and pan) are sent when it ends.
/// </summary>
public sealed partial class AudioSystem : EngineSystem
{
    public const int MaxVoices = 32;   // past this the oldest one-shot is cut

    readonly List<Voice> voices = [];
    readonly Stack<Voice> spare = new();
    readonly List<AudioListener> listeners = [];
    IAudioBackend backend = NullAudioBackend.Instance;
    int lastId;
    bool paused;

    public static AudioSystem Of(Runtime runtime) => runtime.GetOrAddSystem<AudioSystem>();

    /// <summary>Set once, before anything plays; voices already playing stay on the old backend's silence.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            foreach (var v in voices) backend.Stop(v.id);
            backend = value;
        }
    }

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Holds every voice where it is (pause screens, ads, the window in the background).</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused == value) return;
            paused = value;
            foreach (var v in voices) SyncPause(v);
        }
    }

    public int VoiceCount => voices.Count;

    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    internal void AddListener(AudioListener l)
    {
        listeners.Remove(l);
        listeners.Add(l);
    }

    internal void RemoveListener(AudioListener l) => listeners.Remove(l);

    internal Voice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        if (voices.Count >= MaxVoices) CutOldestOneShot();
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.id = ++lastId;
        v.source = source;
        v.clip = clip;
        v.position = 0;
        v.volumeScale = volumeScale;
        v.loop = loop;
        v.oneShot = oneShot;
        v.pausedOnBackend = false;
        v.sent = MixOf(v);
        voices.Add(v);
        if (oneShot) source.oneShots++;
        backend.Play(v.id, clip, loop, v.sent);
        SyncPause(v);
        return v;
    }

    internal void Stop(Voice v)
    {
        int i = voices.IndexOf(v);
        if (i < 0) return;
        backend.Stop(v.id);
        Finish(i);
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].source != source) continue;
            backend.Stop(voices[i].id);
            Finish(i);
        }
    }

    internal void Pause(AudioSource source) => SyncPauses(source);
    internal void Resume(AudioSource source) => SyncPauses(source);

    void SyncPauses(AudioSource source)
    {
        foreach (var v in voices)
            if (v.source == source) SyncPause(v);
    }

    void SyncPause(Voice v)
    {
        bool hold = paused || v.source.paused;
        if (hold == v.pausedOnBackend) return;
        v.pausedOnBackend = hold;
        backend.SetPaused(v.id, hold);
    }

    void CutOldestOneShot()
    {
        for (int i = 0; i < voices.Count; i++)
        {
            if (!voices[i].oneShot) continue;
            backend.Stop(voices[i].id);
            Finish(i);
            return;
        }
    }

    void Finish(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        if (v.oneShot) v.source.oneShots--;
        else if (v.source.main == v) v.source.main = null;
        v.source = null!;
        v.clip = null!;
        spare.Push(v);
    }

    public override void BeginFrame() => Advance(Runtime.Time.UnscaledDeltaTime);

    internal void Advance(float realDelta)
    {
        if (paused || realDelta <= 0f) return;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.source.paused) continue;
            v.position += realDelta * v.source.Pitch;
            double length = v.clip.Length;
            if (v.position < length) continue;
            if (v.loop && length > 0) v.position %= length;
            else Finish(i);   // the device has played it out by now
        }
    }

    public override void EndFrame()
    {
        foreach (var v in voices)
        {
            var mix = MixOf(v);
            if (mix == v.sent) continue;
            v.sent = mix;
            backend.SetMix(v.id, mix);
        }
        backend.Update();
    }

    public override void Dispose()
    {
        foreach (var v in voices) backend.Stop(v.id);
        voices.Clear();
        listeners.Clear();
        backend.Update();
    }
}
