using Quillon.Engine.Animation;
using static Quillon.Content.Characters.ClipMath;

namespace Quillon.Content.Weapons;

/// <summary>
/// The arms and legs of a fight: the gun arm raised straight ahead while aiming, the other hand
/// coming in under a long gun, a jab with either fist and a front kick. Each blow snaps out in the
/// first third of its pass, holds, and comes back.
/// </summary>
public static class FightingClips
{
    public const float PunchLength = 0.4f;   // s, as long as the combo's punches
    public const float KickLength = 0.6f;    // s, as long as its kick

    public static readonly IMotion Aim = new ProceduralMotion("Aim", 1f, true, (in MotionSample _, Pose p) =>
        p.Rotate(Bone.ArmR, -88f, 0f, -4f));

    public static readonly IMotion Support = new ProceduralMotion("Support", 1f, true, (in MotionSample _, Pose p) =>
        p.Rotate(Bone.ArmL, -80f, -38f, 0f).Rotate(Bone.HandL, 0f, 0f, -20f));

    public static readonly IMotion PunchRight = new ProceduralMotion("Punch", PunchLength, false, (in MotionSample s, Pose p) =>
        p.Rotate(Bone.ArmR, -90f * Blow(s.Phase), 0f, 0f));

    public static readonly IMotion PunchLeft = new ProceduralMotion("Punch Left", PunchLength, false, (in MotionSample s, Pose p) =>
        p.Rotate(Bone.ArmL, -90f * Blow(s.Phase), 0f, 0f));

    public static readonly IMotion Kick = new ProceduralMotion("Kick", KickLength, false, (in MotionSample s, Pose p) =>
    {
        float k = Blow(s.Phase);
        p.Rotate(Bone.LegR, -85f * k, 0f, 0f);
        p.Rotate(Bone.Torso, 12f * k, 0f, 0f);
        p.Rotate(Bone.ArmL, -40f * k, 0f, -20f * k);
        p.Rotate(Bone.ArmR, -40f * k, 0f, 20f * k);
    });

    // Out fast, held, back slower.
    static float Blow(float phase) => Ramp(phase, 0f, 0.3f) * (1f - Ramp(phase, 0.6f, 1f));

    /// <summary>Adds the aiming and fighting states to the arm layers and the kick to the full-body layer.</summary>
    public static void AddTo(AnimatorLayer rightArm, AnimatorLayer leftArm, AnimatorLayer fullBody, string isAiming, string isTwoHanded)
    {
        ArgumentNullException.ThrowIfNull(rightArm);
        ArgumentNullException.ThrowIfNull(leftArm);
        ArgumentNullException.ThrowIfNull(fullBody);
        rightArm.Add("Null", null).To("Aim", 0.12f, AnimatorCondition.If(isAiming));
        rightArm.Add("Aim", Aim).To("Null", 0.2f, AnimatorCondition.IfNot(isAiming));
        rightArm.Add("Punch", PunchRight).ToAfter("Null", 1f, 0.08f);
        leftArm.Add("Null", null).To("Support", 0.12f, AnimatorCondition.If(isAiming), AnimatorCondition.If(isTwoHanded));
        leftArm.Add("Support", Support).To("Null", 0.2f, AnimatorCondition.IfNot(isAiming)).To("Null", 0.2f, AnimatorCondition.IfNot(isTwoHanded));
        leftArm.Add("Punch Left", PunchLeft).ToAfter("Null", 1f, 0.08f);
        fullBody.Add("Kick", Kick).ToAfter("Null", 1f, 0.1f);
    }
}
