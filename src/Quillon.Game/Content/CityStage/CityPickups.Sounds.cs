using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.CityStage;

// The pickups' own sounds, synthesised once per process (money takes the till's chime): first aid
// a soft rising pair, rounds the clack of a box of metal, a gun the slide racked back and forward.
public static partial class CityPickups
{
    const float SoundPeak = 0.7f;

    static readonly Instrument _soft = new(Waveform.Triangle, new Envelope(0.004f, 0.1f, 0.5f, 0.15f), 0.45f);
    static readonly Instrument _click = new(Waveform.Noise, new Envelope(0.001f, 0.025f, 0f, 0.01f), 0.5f, Cutoff: 5000f);
    static readonly Instrument _clunk = new(Waveform.Square, new Envelope(0.001f, 0.04f, 0f, 0.02f), 0.25f, Duty: 0.25f, Cutoff: 1800f);
    static readonly Lazy<AudioClip> _heal = new(() => Make("PickupHeal", 0.45f, s =>
    {
        s.Tone(0f, 0.1f, Pitch.Hz("E5"), _soft);
        s.Tone(0.1f, 0.18f, Pitch.Hz("A5"), _soft);
    }));
    static readonly Lazy<AudioClip> _rounds = new(() => Make("PickupRounds", 0.3f, s =>
    {
        s.Tone(0f, 0.03f, Pitch.Hz("A2"), _clunk);
        s.Tone(0f, 0.02f, 1f, _click);
        s.Tone(0.07f, 0.03f, Pitch.Hz("D3"), _clunk);
        s.Tone(0.07f, 0.02f, 1f, _click);
    }));
    static readonly Lazy<AudioClip> _gun = new(() => Make("PickupGun", 0.4f, s =>
    {
        s.Tone(0f, 0.05f, Pitch.Hz("G2"), _clunk, slideToHz: Pitch.Hz("C2"));
        s.Tone(0f, 0.03f, 1f, _click);
        s.Tone(0.16f, 0.04f, Pitch.Hz("C3"), _clunk, slideToHz: Pitch.Hz("G3"));
        s.Tone(0.16f, 0.03f, 1f, _click);
    }));

    public static AudioClip HealSound => _heal.Value;
    public static AudioClip RoundsSound => _rounds.Value;
    public static AudioClip GunSound => _gun.Value;

    static AudioClip Make(string name, float seconds, Action<Synth> play)
    {
        var s = new Synth(seconds);
        play(s);
        return s.ToClip(name, SoundPeak);
    }
}
