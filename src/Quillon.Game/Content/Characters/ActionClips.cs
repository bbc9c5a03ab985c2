using System.Numerics;
using Quillon.Engine.Animation;
using static Quillon.Content.Characters.ClipMath;

namespace Quillon.Content.Characters;

/// <summary>Death, menu poses, the grappling hook's arm and sitting in a vehicle.</summary>
public static class ActionClips
{
    public const string PoseParameter = "Pose";
    const float FallTime = 0.5f;        // of the pass spent tipping over
    const float BounceTime = 0.22f;
    const float BounceDegrees = 7f;
    const float LieClearance = 0.03f;   // metres between the ground and the back of a lying body

    /// <summary>The bind pose: writes nothing.</summary>
    public static readonly IMotion Null = new ProceduralMotion("Null", 1f, true, (in MotionSample _, Pose _) => { });

    /// <summary>Tips over backwards about the feet like a dropped doll, bounces once and lies still, limbs flopped out.</summary>
    public static readonly IMotion Dead = new ProceduralMotion("Dead", 1.4f, false, (in MotionSample s, Pose p) =>
    {
        float t = s.Phase;
        float fall = Math.Clamp(t / FallTime, 0f, 1f);
        float degrees = 90f * fall * fall;
        if (t > FallTime && t < FallTime + BounceTime) degrees -= BounceDegrees * MathF.Sin((t - FallTime) / BounceTime * MathF.PI);
        float radians = degrees * MathF.PI / 180f;
        var tip = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -radians);
        var hip = new Vector3(0, RigSize.LegLength, 0);
        // The feet stay put: the hips swing round them, lifted by half the body's depth as it lies down.
        var lift = new Vector3(0, (RigSize.TorsoDepth / 2f + LieClearance) * MathF.Sin(radians), 0);
        p.SetRotation(Bone.Hips, tip);
        p.Move(Bone.Hips, Vector3.Transform(hip, tip) - hip + lift);

        float flop = Ramp(t, 0.25f, 0.7f);
        p.Rotate(Bone.ArmL, -10f * flop, 0f, -Lerp(6f, 80f, flop));
        p.Rotate(Bone.ArmR, -15f * flop, 0f, Lerp(6f, 65f, flop));
        // The head rolls to one side with the chin up off the ground: the skull is deeper than the chest.
        p.Rotate(Bone.Head, 22f * flop, 0f, 15f * flop);
        p.Rotate(Bone.Torso, 0f, 3f * flop, 0f);
        p.Rotate(Bone.LegL, 0f, 0f, -6f * flop);
        p.Rotate(Bone.LegR, -8f * flop, 0f, 14f * flop);
    });

    /// <summary>The right arm up, waving twice a pass.</summary>
    public static readonly IMotion Wave = new ProceduralMotion("Wave", 1.4f, true, (in MotionSample s, Pose p) =>
    {
        LocomotionClips.Breathe(p, s.Phase);
        float w = Cycle(s.Phase * 2f);
        p.Rotate(Bone.ArmR, -15f, 0f, 150f + 20f * w);
        p.Rotate(Bone.HandR, 0f, 0f, 15f * w);
        p.Rotate(Bone.Torso, 0f, -6f, 0f);
        p.Rotate(Bone.Head, 0f, 0f, 4f * w);
    });

    /// <summary>Menu poses picked by the int parameter "Pose": 1 hands on hips, 2 arms raised, 3 pointing, 4 arms crossed.</summary>
    public static readonly IMotion MenuPose = new ProceduralMotion("Pose", 3f, true, (in MotionSample s, Pose p) =>
    {
        LocomotionClips.Breathe(p, s.Phase);
        switch (s.Animator.GetInteger(PoseParameter))
        {
            case 1:
                p.Rotate(Bone.ArmL, 0f, 0f, -38f).Rotate(Bone.HandL, 0f, 0f, 75f);
                p.Rotate(Bone.ArmR, 0f, 0f, 38f).Rotate(Bone.HandR, 0f, 0f, -75f);
                p.Rotate(Bone.LegL, 0f, 0f, -6f).Rotate(Bone.LegR, 0f, 0f, 6f);
                break;
            case 2:
                p.Rotate(Bone.ArmL, 0f, 0f, -155f).Rotate(Bone.ArmR, 0f, 0f, 155f);
                p.Rotate(Bone.Head, -12f);
                break;
            case 3:
                p.Rotate(Bone.ArmR, -88f, -8f, 0f).Rotate(Bone.Torso, 0f, 12f, 0f);
                break;
            case 4:
                p.Rotate(Bone.ArmL, -62f, 0f, 38f).Rotate(Bone.ArmR, -58f, 0f, -38f);
                p.Rotate(Bone.Head, 0f, 0f, 6f).Rotate(Bone.LegL, 0f, 0f, -5f).Rotate(Bone.LegR, 0f, 0f, 5f);
                break;
        }
    });

    public static readonly IMotion PrepHook = new ProceduralMotion("Prep Hook", 0.3f, false, (in MotionSample s, Pose p) => WindUp(p, Smooth(s.Phase)));

    /// <summary>The wound-up arm thrown forward; it stays pointing along the rope.</summary>
    public static readonly IMotion ThrowHook = new ProceduralMotion("Throw Hook", 0.5f, false, (in MotionSample s, Pose p) =>
    {
        float k = Ramp(s.Phase, 0f, 0.35f);
        p.Rotate(Bone.ArmR, Lerp(-150f, -85f, k), 0f, Lerp(20f, 4f, k));
        p.Rotate(Bone.Torso, Lerp(4f, 8f, k), Lerp(20f, -12f, k), 0f);
        p.Rotate(Bone.ArmL, 20f * k, 0f, -12f);
        p.Rotate(Bone.Head, 0f, Lerp(10f, 6f, k), 0f);
    });

    public static readonly IMotion ExitPrep = new ProceduralMotion("ExitPrep", 0.3f, false, (in MotionSample s, Pose p) => WindUp(p, 1f - Smooth(s.Phase)));

    /// <summary>Sitting down to drive: legs forward, hands out on the wheel or bars.</summary>
    public static readonly IMotion Sit = new ProceduralMotion("Sit", 0.6f, false, (in MotionSample s, Pose p) =>
    {
        float k = Smooth(s.Phase);
        p.Move(Bone.Hips, new Vector3(0, -0.5f * RigSize.LegLength * k, 0));
        p.Rotate(Bone.LegL, -85f * k, 0f, -4f * k);
        p.Rotate(Bone.LegR, -85f * k, 0f, 4f * k);
        p.Rotate(Bone.ArmL, -60f * k, 0f, -6f);
        p.Rotate(Bone.ArmR, -60f * k, 0f, 6f);
        p.Rotate(Bone.Torso, -6f * k);
    });

    static void WindUp(Pose p, float k)
    {
        p.Rotate(Bone.ArmR, -150f * k, 0f, 4f + 16f * k);
        p.Rotate(Bone.Torso, 4f * k, 20f * k, 0f);
        p.Rotate(Bone.ArmL, -25f * k, 0f, -(4f + 16f * k));
        p.Rotate(Bone.Head, 0f, 10f * k, 0f);
    }
}
