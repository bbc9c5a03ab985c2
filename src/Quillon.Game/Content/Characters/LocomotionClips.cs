using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using static Quillon.Content.Characters.ClipMath;

namespace Quillon.Content.Characters;

/// <summary>
/// Standing and moving on the ground. The walk and run are one-cycle loops (left foot forward at a
/// quarter); the controller plays them at a rate set by the move speed, so a foot planted on the
/// ground travels back exactly as fast as the body goes forward.
/// </summary>
public static class LocomotionClips
{
    public const float WalkLegSwing = 32f;   // degrees either way
    public const float RunLegSwing = 55f;
    const float WalkArmSwing = 26f;
    const float RunArmSwing = 58f;
    const float RunDrop = 0.5f;              // of the walk's drop: a run springs through its widest strides
    const float RunLean = 14f;               // degrees forward
    const float Twist = 6f;
    const float BreathTilt = 1.5f;

    /// <summary>Metres the body travels in one cycle: each foot sweeps its full arc once while planted.</summary>
    public static float Stride(float legSwingDegrees) => 4f * RigSize.LegLength * MathF.Sin(legSwingDegrees * MathX.Deg2Rad);

    public static readonly IMotion Idle = new ProceduralMotion("Idle", 3f, true, (in MotionSample s, Pose p) => Breathe(p, s.Phase));

    public static readonly IMotion Walk = new ProceduralMotion("Walk", 1f, true, (in MotionSample s, Pose p) =>
    {
        float w = Cycle(s.Phase);
        Legs(p, w, WalkLegSwing);
        p.Rotate(Bone.ArmL, WalkArmSwing * w, 0f, -5f);
        p.Rotate(Bone.ArmR, -WalkArmSwing * w, 0f, 5f);
        p.Move(Bone.Hips, new Vector3(0, -Drop(WalkLegSwing * w), 0));
        p.Rotate(Bone.Torso, 2f, -Twist * w, 0f);
        p.Rotate(Bone.Head, -2f, Twist * w, 0f);
    });

    public static readonly IMotion Run = new ProceduralMotion("Run", 1f, true, (in MotionSample s, Pose p) =>
    {
        float w = Cycle(s.Phase);
        p.Rotate(Bone.Hips, RunLean, 0f, 0f);
        // Lean the legs back against the hips so they still swing about the vertical.
        p.Rotate(Bone.LegL, -RunLegSwing * w - RunLean);
        p.Rotate(Bone.LegR, RunLegSwing * w - RunLean);
        p.Rotate(Bone.ArmL, RunArmSwing * w - 10f, 0f, -8f);
        p.Rotate(Bone.ArmR, -RunArmSwing * w - 10f, 0f, 8f);
        p.Rotate(Bone.HandL, -55f);
        p.Rotate(Bone.HandR, -55f);
        p.Move(Bone.Hips, new Vector3(0, -RunDrop * Drop(RunLegSwing * w), 0));
        p.Rotate(Bone.Torso, 4f, -Twist * 1.5f * w, 0f);
        p.Rotate(Bone.Head, -RunLean * 0.8f, Twist * w, 0f);
    });

    /// <summary>How far the hips come down for legs swung this far apart to keep the planted foot on the ground.</summary>
    static float Drop(float legDegrees) => RigSize.LegLength * (1f - MathF.Cos(legDegrees * MathX.Deg2Rad));

    /// <summary>Legs swinging opposite ways: <paramref name="w"/> = 1 has the left leg forward.</summary>
    static void Legs(Pose p, float w, float swing)
    {
        p.Rotate(Bone.LegL, -swing * w);
        p.Rotate(Bone.LegR, swing * w);
    }

    internal static void Breathe(Pose p, float phase)
    {
        float b = Cycle(phase);
        p.Rotate(Bone.Torso, BreathTilt * b);
        p.Rotate(Bone.Head, -BreathTilt * b);
        p.Move(Bone.Hips, new Vector3(0, 0.008f * b, 0));
        ArmsAtRest(p, 4f + 2f * b);
    }
}
