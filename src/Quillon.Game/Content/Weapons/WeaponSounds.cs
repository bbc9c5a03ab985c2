using Quillon.Engine.Audio;
using Quillon.Engine.Audio.Synthesis;

namespace Quillon.Content.Weapons;

/// <summary>
/// The guns' sounds, made by the game's small synthesiser in its toy manner: a shot is a burst of
/// filtered noise over a falling tone (bigger guns lower and longer), the laser a falling square
/// zap, a blast a long low rumble; reloads and dry clicks are short ticks. Made once and shared.
/// </summary>
public static class WeaponSounds
{
    const float ShotPeak = 0.6f;      // of full scale: loud, but under the music's ducking
    const float ClickPeak = 0.4f;

    static Instrument Crack(float decay, float cutoff) => new(Waveform.Noise, new Envelope(0.001f, decay, 0f, 0.02f), 0.7f, Cutoff: cutoff);
    static Instrument Thump(float decay) => new(Waveform.Sine, new Envelope(0.001f, decay, 0f, 0.02f), 0.9f);
    static readonly Instrument _tick = new(Waveform.Square, new Envelope(0.001f, 0.015f, 0f, 0.01f), 0.5f, Duty: 0.3f, Cutoff: 4000f);
    static readonly Instrument _zap = new(Waveform.Square, new Envelope(0.002f, 0.12f, 0.2f, 0.05f), 0.5f, Duty: 0.25f, Cutoff: 6000f);

    static readonly Lazy<AudioClip> _pistol = new(() => Shot("Pistol shot", 0.09f, 5000f, 700f, 160f, 0.08f));
    static readonly Lazy<AudioClip> _rifle = new(() => Shot("Rifle shot", 0.06f, 6500f, 900f, 220f, 0.05f));
    static readonly Lazy<AudioClip> _shotgun = new(() => Shot("Shotgun blast", 0.22f, 2600f, 320f, 70f, 0.18f));
    static readonly Lazy<AudioClip> _sniper = new(() => Shot("Sniper shot", 0.3f, 7000f, 500f, 90f, 0.12f));
    static readonly Lazy<AudioClip> _rocket = new(Rocket);
    static readonly Lazy<AudioClip> _laser = new(Laser);
    static readonly Lazy<AudioClip> _explosion = new(Explosion);
    static readonly Lazy<AudioClip> _reload = new(Reload);
    static readonly Lazy<AudioClip> _empty = new(Empty);

    public static AudioClip PistolShot => _pistol.Value;
    public static AudioClip RifleShot => _rifle.Value;
    public static AudioClip ShotgunBlast => _shotgun.Value;
    public static AudioClip SniperShot => _sniper.Value;
    public static AudioClip RocketLaunch => _rocket.Value;
    public static AudioClip LaserZap => _laser.Value;
    public static AudioClip ExplosionBoom => _explosion.Value;
    public static AudioClip ReloadClack => _reload.Value;
    public static AudioClip EmptyClick => _empty.Value;

    static AudioClip Shot(string name, float crack, float cutoff, float fromHz, float toHz, float thump)
    {
        var s = new Synth(crack + 0.1f);
        s.Tone(0f, 0.005f, 1f, Crack(crack, cutoff));
        s.Tone(0f, thump, fromHz, Thump(thump), slideToHz: toHz);
        return s.ToClip(name, ShotPeak);
    }

    // A hollow cough, then the rocket's hiss leaving.
    static AudioClip Rocket()
    {
        var s = new Synth(0.6f);
        s.Tone(0f, 0.12f, 180f, Thump(0.12f), slideToHz: 60f);
        s.Tone(0.02f, 0.4f, 1f, new Instrument(Waveform.Noise, new Envelope(0.03f, 0.4f, 0.2f, 0.1f), 0.5f, Cutoff: 1800f));
        return s.ToClip("Rocket launch", ShotPeak);
    }

    static AudioClip Laser()
    {
        var s = new Synth(0.22f);
        s.Tone(0f, 0.14f, 1900f, _zap, slideToHz: 320f);
        s.Tone(0f, 0.1f, 950f, _zap with { Volume = 0.25f }, slideToHz: 240f);
        return s.ToClip("Laser zap", ShotPeak * 0.8f);
    }

    // A crack, a low boom sagging down and a rumble dying away.
    static AudioClip Explosion()
    {
        var s = new Synth(1.3f);
        s.Tone(0f, 0.01f, 1f, Crack(0.15f, 5000f));
        s.Tone(0f, 0.5f, 110f, Thump(0.5f), slideToHz: 35f);
        s.Tone(0.02f, 0.9f, 1f, new Instrument(Waveform.Noise, new Envelope(0.01f, 1.1f, 0f, 0.1f), 0.8f, Cutoff: 500f));
        return s.ToClip("Explosion", 0.75f);
    }

    // Magazine out, magazine in: two clicks a step apart, the second higher.
    static AudioClip Reload()
    {
        var s = new Synth(0.35f);
        s.Tone(0f, 0.02f, 900f, _tick);
        s.Tone(0.22f, 0.02f, 1400f, _tick);
        return s.ToClip("Reload", ClickPeak);
    }

    static AudioClip Empty()
    {
        var s = new Synth(0.06f);
        s.Tone(0f, 0.01f, 2200f, _tick);
        return s.ToClip("Empty click", ClickPeak);
    }
}
