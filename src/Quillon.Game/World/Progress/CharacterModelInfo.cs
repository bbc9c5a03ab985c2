using Quillon.Engine.Animation;
using Quillon.Engine.Assets;
using Quillon.Engine.Audio;
using Quillon.Engine.Core;
using Quillon.World.Core;

namespace Quillon.World.Progress;

/// <summary>
/// What a playable character model brings: its shop entry, the hands weapons are held in, its
/// hook line and animator, how fast it climbs and what it sounds like. It sits on the root of each
/// template of the "CharacterModel" label.
/// </summary>
public sealed class CharacterModelInfo : Component
{
    public const string LeftArmName = "LeftArm";
    public const string RightArmName = "RightArm";
    public const int DefaultClimbSpeed = 1;

    public ShopItem itemInfo = new();
    public Transform? leftArm;
    public Transform? rightArm;
    public HookLine? grapplingHook;
    public Animator? animator;

    /// <summary>Where the bones hang; the wearer's animator binds to them (the model's root when not set).</summary>
    public Transform? skeleton;

    public int climbSpeed = DefaultClimbSpeed;   // times the free climb's own speed
    public List<AudioClip> jumpSound = [];
    public List<AudioClip> hitSound = [];
    public List<AudioClip> deadSound = [];

    /// <summary>The template this model is made from; null on a model not made by the resource catalogue.</summary>
    public Template? Template => GetComponent<TemplateOrigin>()?.template;
}
