using Quillon.Content.Characters;
using Quillon.Content.Course;
using Quillon.Content.Sound;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Obby.Abilities;
using Quillon.Obby.Course;

namespace Quillon.Content.Abilities;

/// <summary>The course player's abilities with everything they show and play, put on in one call.</summary>
public static class ObbyAbilityContent
{
    public const float GlideSpeed = 8f;            // m/s
    public const float MaxGlideEnergy = 120f;      // metres of flight the gauge shows as full
    public const float StartGlideEnergy = 20f;     // the launch's share on top
    public const float ShieldTime = 6f;            // s
    const float VoiceVolume = 0.9f;

    /// <summary>
    /// Gives the player its abilities: the jetpack on the rig's back, the shield bubble, the rewind
    /// effect and the body's voice. Call it once the player has its controller and input; it takes
    /// over the plain jump button the course player had until now.
    /// </summary>
    public static ObbyAbility AddTo(ObbyPlayerControl player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var root = player.GameObject;
        var voice = root.GetComponent<AudioSource>() ?? root.AddComponent(new AudioSource { Volume = VoiceVolume });
        var rig = root.GetComponentInChildren<CharacterRig>();

        var ability = new ObbyAbility
        {
            glideSpeed = GlideSpeed,
            maxGlideEnergy = MaxGlideEnergy,
            startGlideEnergy = StartGlideEnergy,
            invulnerableTime = ShieldTime,
            audioSource = voice,
            jetpackStart = AbilitySounds.JetpackStart,
            jetpackEnd = AbilitySounds.JetpackEnd,
            currentBody = SoundBank.BodyVoice(0),
            currentModel = player.skinChange,
        };
        if (rig is not null) ability.jetpack = JetpackModel.Build(rig.JetpackPoint).GameObject;
        ability.shieldVisual = ShieldBubble.Build(root.Transform, ability);
        RewindEffect.Build(root.Transform, ability);
        root.AddComponent(ability);
        player.abilityControl = ability;
        return ability;
    }
}
