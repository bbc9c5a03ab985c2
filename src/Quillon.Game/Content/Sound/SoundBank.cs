using Quillon.Engine.Audio;
using Quillon.Obby.Abilities;

namespace Quillon.Content.Sound;

/// <summary>
/// Every clip the game plays, synthesised on first use and then shared (clips never change, so
/// one copy serves every runtime of the process).
/// </summary>
public static class SoundBank
{
    static readonly Lazy<AudioClip> _buttonClick = new(EffectSounds.ButtonClick);
    static readonly Lazy<AudioClip> _buySuccess = new(EffectSounds.BuySuccess);
    static readonly Lazy<AudioClip> _buyFailed = new(EffectSounds.BuyFailed);
    static readonly Lazy<AudioClip> _jump = new(EffectSounds.Jump);
    static readonly Lazy<AudioClip> _land = new(EffectSounds.Land);
    static readonly Lazy<AudioClip> _coin = new(EffectSounds.Coin);
    static readonly Lazy<AudioClip> _checkpoint = new(EffectSounds.Checkpoint);
    static readonly Lazy<AudioClip> _damage = new(EffectSounds.Damage);
    static readonly Lazy<AudioClip> _defaultMusic = new(MusicLoops.Default);
    static readonly Lazy<BodySounds>[] _bodyVoices =
        [.. Enumerable.Range(0, BodyVoices.Count).Select(static m => new Lazy<BodySounds>(() => BodyVoices.Make(m)))];

    public static AudioClip ButtonClick => _buttonClick.Value;
    public static AudioClip BuySuccess => _buySuccess.Value;
    public static AudioClip BuyFailed => _buyFailed.Value;
    public static AudioClip Jump => _jump.Value;
    public static AudioClip Land => _land.Value;
    public static AudioClip Coin => _coin.Value;
    public static AudioClip Checkpoint => _checkpoint.Value;
    public static AudioClip Damage => _damage.Value;
    public static AudioClip DefaultMusic => _defaultMusic.Value;

    /// <summary>The jump, double jump, land, damage and fall sounds of a body model (out of range: the first).</summary>
    public static BodySounds BodyVoice(int model) => _bodyVoices[(uint)model < (uint)_bodyVoices.Length ? model : 0].Value;

    /// <summary>
    /// Synthesises every clip on a worker thread, so the first frame that needs one does not wait
    /// for it (the clips are plain arrays; a read before the worker is done just waits for it).
    /// </summary>
    public static Task PrepareInBackground() => Task.Run(() => _ = All);

    public static IReadOnlyList<AudioClip> All =>
        [ButtonClick, BuySuccess, BuyFailed, Jump, Land, Coin, Checkpoint, Damage, DefaultMusic, .. BodyClips()];

    static IEnumerable<AudioClip> BodyClips()
    {
        for (int m = 0; m < _bodyVoices.Length; m++)
        {
            var v = BodyVoice(m);
            yield return v.jumpSound!;
            yield return v.doubleJumpSound!;
            yield return v.landSound!;
            yield return v.damageSound!;
            yield return v.fallSound!;
        }
    }
}
