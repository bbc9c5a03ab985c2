using Quillon.Engine.Audio;

namespace Quillon.Obby.Abilities;

/// <summary>The voice of one body: what the player sounds like jumping, landing, getting hurt and falling off.</summary>
public sealed class BodySounds
{
    public AudioClip? jumpSound;
    public AudioClip? doubleJumpSound;
    public AudioClip? landSound;
    public AudioClip? damageSound;
    public AudioClip? fallSound;
}
