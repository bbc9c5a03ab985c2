using Quillon.Engine.Animation;
using static Quillon.Engine.Animation.AnimatorCondition;

namespace Quillon.Content.Characters;

/// <summary>
/// The character controller every blocky character runs. Layers: 0 base (locomotion, air, menus,
/// vehicles), 1 upper body (the grappling hook), 2-3 right and left arm (aiming a gun, punches),
/// 4 head (empty), 5 full body (the kick; death over everything). Empty layers sit in "Null", which shows the
/// layers below. The game moves a character at <see cref="FullInputSpeed"/> × InputMagnitude for
/// the feet not to slide.
/// </summary>
public static partial class CharacterAnimations
{
    public const float FullInputSpeed = 6f;   // metres per second at InputMagnitude 1
    public const float WalkThreshold = 0.1f;
    public const float RunThreshold = 0.6f;
    const float RunBackThreshold = 0.55f;     // a little lower, so a steady input does not flicker between the two
    const float FallSpeed = -2f;              // m/s; slower drops off a step stay grounded
    const float ClimbCyclesPerSecond = 1.5f;  // at InputMagnitude 1

    public const int BaseLayer = 0, UpperBodyLayer = 1, RightArmLayer = 2, LeftArmLayer = 3, HeadLayer = 4, FullBodyLayer = 5;

    public const string InputMagnitude = "InputMagnitude", VerticalVelocity = "VerticalVelocity", GroundDistance = "GroundDistance";
    public const string IsGrounded = "IsGrounded", IsJumping = "IsJumping", IsFlying = "IsFlying", IsGliding = "IsGliding";
    public const string IsGrappling = "IsGrappling", IsClimbing = "IsClimbing", IsDead = "IsDead";
    public const string IsAiming = Engine.ThirdPerson.AnimatorNames.IsAiming, IsTwoHanded = Engine.ThirdPerson.AnimatorNames.IsTwoHanded;
    public const string PoseIndex = ActionClips.PoseParameter, Wave = "Wave", GetOutVehicle = "GetOutVehicle";

    static AnimatorController? _controller;

    /// <summary>Shared by every character; built on first use.</summary>
    public static AnimatorController Controller => _controller ??= Create();

    public static AnimatorController Create()
    {
        var c = new AnimatorController { Name = "Character" };
        c.Parameters.AddRange([
            AnimatorParameter.Float(InputMagnitude), AnimatorParameter.Float(VerticalVelocity), AnimatorParameter.Float(GroundDistance),
            AnimatorParameter.Bool(IsGrounded, true), AnimatorParameter.Bool(IsJumping), AnimatorParameter.Bool(IsFlying),
            AnimatorParameter.Bool(IsGliding), AnimatorParameter.Bool(IsGrappling), AnimatorParameter.Bool(IsClimbing),
            AnimatorParameter.Bool(IsDead), AnimatorParameter.Int(PoseIndex), AnimatorParameter.Trigger(Wave),
            AnimatorParameter.Trigger(GetOutVehicle), AnimatorParameter.Bool(IsAiming), AnimatorParameter.Bool(IsTwoHanded)]);
        BuildBase(c.AddLayer(new AnimatorLayer { Name = "Base", DefaultState = "Idle" }));
        BuildUpperBody(c.AddLayer(new AnimatorLayer { Name = "Upper Body", DefaultState = "Null", Mask = BoneMask.UpperBody }));
        var rightArm = c.AddLayer(new AnimatorLayer { Name = "Right Arm", DefaultState = "Null", Mask = BoneMask.RightArm });
        var leftArm = c.AddLayer(new AnimatorLayer { Name = "Left Arm", DefaultState = "Null", Mask = BoneMask.LeftArm });
        Empty(c, "Head", BoneMask.Head);
        var full = c.AddLayer(new AnimatorLayer { Name = "Full Body", DefaultState = "Null" });
        full.Add("Null", null).To("Dead", 0.1f, If(IsDead));
        full.Add("Dead", ActionClips.Dead).To("Null", 0.3f, IfNot(IsDead));
        Weapons.FightingClips.AddTo(rightArm, leftArm, full, IsAiming, IsTwoHanded);
        c.Validate();
        return c;
    }

    static void Empty(AnimatorController c, string name, BoneMask mask) =>
        c.AddLayer(new AnimatorLayer { Name = name, Mask = mask }).Add("Null", null);

    static void BuildUpperBody(AnimatorLayer upper)
    {
        upper.Add("Null", null);
        upper.Add("Prep Hook", ActionClips.PrepHook);
        upper.Add("Throw Hook", ActionClips.ThrowHook).On(0.35f, "ShootHook").On(0.8f, "PullHook")
            .ToAfter("Null", 1f, 0.2f, IfNot(IsGrappling));
        upper.Add("ExitPrep", ActionClips.ExitPrep).ToAfter("Null", 1f, 0.1f);
    }
}
