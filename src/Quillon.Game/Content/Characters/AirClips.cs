using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;
using static Quillon.Content.Characters.ClipMath;

namespace Quillon.Content.Characters;

/// <summary>Leaving the ground and coming back: jumps, falls, landings, jetpack flight, gliding, climbing.</summary>
public static class AirClips
{
    const float LandSquash = 0.16f;     // of the body's height
    const float LandLowSquash = 0.3f;
    const float FlipCentre = 0.35f;     // metres above the hips the double jump turns about

    /// <summary>Knees up, arms thrown up and out; held once tucked.</summary>
    public static readonly IMotion Jump = new ProceduralMotion("Jump", 0.5f, false, (in MotionSample s, Pose p) => Tuck(p, Ramp(s.Phase, 0f, 0.45f)));

    /// <summary>A forward somersault about the middle of the body.</summary>
    public static readonly IMotion JumpDouble = new ProceduralMotion("JumpDouble", 0.6f, false, (in MotionSample s, Pose p) =>
    {
        float spin = Ramp(s.Phase, 0.05f, 0.85f);
        Tuck(p, MathF.Sin(spin * MathF.PI) * 0.5f + 0.5f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin * 2f * MathF.PI);
        var centre = new Vector3(0, FlipCentre, 0);
        p.SetRotation(Bone.Hips, turn);
        p.Move(Bone.Hips, centre - Vector3.Transform(centre, turn));
    });

    /// <summary>Arms up over the head, legs paddling.</summary>
    public static readonly IMotion Fall = new ProceduralMotion("Fall", 0.8f, true, (in MotionSample s, Pose p) => ArmsUp(p, s.Phase, 1f));

    public static readonly IMotion Land = new ProceduralMotion("Land", 0.35f, false, (in MotionSample s, Pose p) => Squat(p, Impact(s.Phase), LandSquash));

    public static readonly IMotion LandLow = new ProceduralMotion("LandLow", 0.6f, false, (in MotionSample s, Pose p) => Squat(p, Impact(s.Phase), LandLowSquash));

    /// <summary>Crouch and spring into the flying pose.</summary>
    public static readonly IMotion StartFly = new ProceduralMotion("StartFly", 0.35f, false, (in MotionSample s, Pose p) =>
    {
        float rise = Ramp(s.Phase, 0.3f, 1f);
        FlyPose(p, rise, 0f);
        Squash(p, 0.14f * MathF.Sin(MathX.Clamp01(s.Phase / 0.5f) * MathF.PI));
    });

    /// <summary>Jetpack flight: leaning into the air, legs together trailing back, bobbing.</summary>
    public static readonly IMotion Fly = new ProceduralMotion("Fly", 1.2f, true, (in MotionSample s, Pose p) => FlyPose(p, 1f, s.Phase));

    public static readonly IMotion StartGlide = new ProceduralMotion("Start Glide", 0.25f, false, (in MotionSample s, Pose p) =>
    {
        float open = Smooth(s.Phase);
        GlidePose(p, open, 0f);
        // The arms come down from the fall's raised pose to the spread.
        p.Rotate(Bone.ArmL, Lerp(-10f, 10f, open), 0f, -Lerp(150f, 88f, open));
        p.Rotate(Bone.ArmR, Lerp(-10f, 10f, open), 0f, Lerp(150f, 88f, open));
    });

    /// <summary>Arms spread like wings, body tipped forward, a slow sway.</summary>
    public static readonly IMotion Glide = new ProceduralMotion("Glide", 1.6f, true, (in MotionSample s, Pose p) => GlidePose(p, 1f, s.Phase));

    /// <summary>Facing the wall, reaching up with one hand while the other leg steps up.</summary>
    public static readonly IMotion Climb = new ProceduralMotion("Climb", 1f, true, (in MotionSample s, Pose p) =>
    {
        float w = Cycle(s.Phase);
        p.Rotate(Bone.ArmL, -155f - 22f * w, 0f, -6f);
        p.Rotate(Bone.ArmR, -155f + 22f * w, 0f, 6f);
        p.Rotate(Bone.LegL, -30f + 28f * w);
        p.Rotate(Bone.LegR, -30f - 28f * w);
        p.Rotate(Bone.Torso, 6f, 0f, 3f * w);
        p.Rotate(Bone.Head, -12f);
        p.Move(Bone.Hips, new Vector3(0, 0.04f * w * w, 0.05f));
    });

    static void Tuck(Pose p, float k)
    {
        p.Rotate(Bone.LegL, -62f * k);
        p.Rotate(Bone.LegR, -28f * k);
        p.Rotate(Bone.ArmL, -40f * k, 0f, -(8f + 52f * k));
        p.Rotate(Bone.ArmR, -40f * k, 0f, 8f + 52f * k);
        p.Rotate(Bone.Torso, 10f * k);
        p.Rotate(Bone.Head, -8f * k);
        p.Move(Bone.Hips, new Vector3(0, 0.12f * k, 0));
    }

    static void ArmsUp(Pose p, float phase, float k)
    {
        float w = Cycle(phase), v = Cycle(phase, 0.25f);
        p.Rotate(Bone.ArmL, -10f * k, 0f, -(150f + 12f * w) * k);
        p.Rotate(Bone.ArmR, -10f * k, 0f, (150f + 12f * v) * k);
        p.Rotate(Bone.LegL, (-18f + 16f * w) * k, 0f, -4f * k);
        p.Rotate(Bone.LegR, (-18f - 16f * w) * k, 0f, 4f * k);
        p.Rotate(Bone.Head, -10f * k);
    }

    /// <summary>0 at touch-down, squashed hardest a quarter in, springing back by the end.</summary>
    static float Impact(float t) => t < 0.25f ? Smooth(t / 0.25f) : 1f - Smooth((t - 0.25f) / 0.75f);

    static void Squat(Pose p, float k, float depth)
    {
        Squash(p, depth * k);
        p.Rotate(Bone.Torso, 40f * depth * k);
        p.Rotate(Bone.Head, -25f * depth * k);
        p.Rotate(Bone.ArmL, -70f * depth * k, 0f, -(6f + 90f * depth * k));
        p.Rotate(Bone.ArmR, -70f * depth * k, 0f, 6f + 90f * depth * k);
        p.Rotate(Bone.LegL, 0f, 0f, -30f * depth * k);
        p.Rotate(Bone.LegR, 0f, 0f, 30f * depth * k);
    }

    static void FlyPose(Pose p, float k, float phase)
    {
        float w = Cycle(phase);
        p.Rotate(Bone.Hips, 12f * k);
        p.Rotate(Bone.LegL, (10f + 5f * w) * k, 0f, 3f * k);
        p.Rotate(Bone.LegR, (10f - 5f * w) * k, 0f, -3f * k);
        p.Rotate(Bone.ArmL, 28f * k, 0f, -22f * k);
        p.Rotate(Bone.ArmR, 28f * k, 0f, 22f * k);
        p.Rotate(Bone.Head, -12f * k);
        p.Move(Bone.Hips, new Vector3(0, 0.06f * w * k, 0));
    }

    static void GlidePose(Pose p, float k, float phase)
    {
        float w = Cycle(phase);
        p.Rotate(Bone.Hips, 35f * k, 0f, 4f * w * k);
        p.Rotate(Bone.ArmL, 10f * k, 0f, -(88f + 4f * w) * k);
        p.Rotate(Bone.ArmR, 10f * k, 0f, (88f - 4f * w) * k);
        p.Rotate(Bone.LegL, 15f * k, 0f, -7f * k);
        p.Rotate(Bone.LegR, 15f * k, 0f, 7f * k);
        p.Rotate(Bone.Head, -30f * k);
    }
}
