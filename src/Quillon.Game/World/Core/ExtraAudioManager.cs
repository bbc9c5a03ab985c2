using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;

namespace Quillon.World.Core;

/// <summary>A sound of a city object, played only while sound effects are switched on.</summary>
public sealed class ExtraAudioManager : Component
{
    public bool playWhenEnabled;

    AudioSource? source;

    public AudioSource? Source => source;

    protected override void Awake() => source = GetComponent<AudioSource>();

    protected override void OnEnable()
    {
        if (playWhenEnabled) Play();
    }

    public void Play()
    {
        if (source is not null && PrefSwitches.Get(PrefSwitches.Sfx) == 1) source.Play();
    }
}
