using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.CityStage;

// The pop-ups' own sound: a slow heartbeat that loops while health is low.
internal static class PopupSounds
{
    const float BeatSeconds = 0.95f;   // one lub-dub and the rest before the next: about 63 a minute

    static readonly Instrument _thump = new(Waveform.Sine, new Envelope(0.004f, 0.12f, 0f, 0.04f), 0.9f);
    static readonly Lazy<AudioClip> _heartbeat = new(Make);

    public static AudioClip Heartbeat => _heartbeat.Value;

    static AudioClip Make()
    {
        var s = new Synth(BeatSeconds, loop: true);
        s.Tone(0f, 0.09f, 70f, _thump, slideToHz: 48f);
        s.Tone(0.24f, 0.08f, 62f, _thump with { Volume = 0.65f }, slideToHz: 44f);
        return s.ToClip("LowHealthHeartbeat", 0.6f);
    }
}
