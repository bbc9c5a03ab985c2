using Quillon.Engine.Animation;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;

namespace Quillon.World.Core;

/// <summary>
/// A character model the city player can wear, on the root of the model's template: the hands
/// that hold items, the hook's rope, the bones the player's animator drives (the model's own
/// animator stands aside while worn), how fast it climbs and what it sounds like.
/// </summary>
public sealed class CharacterModelInfo : Component
{
    public Transform? leftArm;
    public Transform? rightArm;
    public HookLine? grapplingHook;

    /// <summary>The model's own animator, switched off while the player wears the model.</summary>
    public Animator? animator;

    /// <summary>Where the bones hang; the player's animator binds to them.</summary>
    public Transform? skeleton;

    public float climbSpeed = FreeClimb.DefaultClimbSpeed;   // m/s on a wall at full input

    public List<AudioClip> jumpSound = [];
    public List<AudioClip> hitSound = [];
    public List<AudioClip> deadSound = [];
}
