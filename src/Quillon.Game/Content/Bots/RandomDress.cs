using Quillon.Content.Characters;
using Quillon.Content.Sound;
using Quillon.Engine.Core;
using Quillon.Obby.Bots;

namespace Quillon.Content.Bots;

/// <summary>Dresses a bot anew each time it is enabled (taken from the pool), and gives it the voice of its body.</summary>
public sealed class RandomDress : Component
{
    public CharacterRig? rig;
    public ObbyAIControl? bot;

    public CharacterLook? Look { get; private set; }

    protected override void OnEnable()
    {
        if (rig is null) return;
        var look = CharacterPresets.RandomBot(Runtime.Random);
        rig.ApplyLook(look);
        Look = look;
        // The girl's body voice for a skirt or long hair, the boy's otherwise.
        int body = look.Skirt || look.Hair is HairStyle.Long or HairStyle.Bun ? 1 : 0;
        if (bot is not null) bot.voice = SoundBank.BodyVoice(body);
    }
}
