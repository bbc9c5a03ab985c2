using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;

namespace Quillon.Content.Characters;

/// <summary>Shapes of time the clips share, and the squash that keeps the feet on the ground.</summary>
internal static class ClipMath
{
    public static float Cycle(float phase, float offset = 0f) => MathF.Sin((phase + offset) * 2f * MathF.PI);

    public static float Smooth(float x)
    {
        x = MathX.Clamp01(x);
        return x * x * (3f - 2f * x);
    }

    /// <summary>0 before <paramref name="from"/>, easing to 1 at <paramref name="to"/>.</summary>
    public static float Ramp(float t, float from, float to) => Smooth((t - from) / (to - from));

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Shortens the whole body by <paramref name="amount"/> (0..1) and widens it a little, scaled
    /// about the hip joint and lowered by as much as the legs shrink, so the feet stay where they are.
    /// </summary>
    public static void Squash(Pose p, float amount, float widen = 0.8f)
    {
        p.Resize(Bone.Hips, new Vector3(1f + amount * widen, 1f - amount, 1f + amount * widen));
        p.Move(Bone.Hips, new Vector3(0, -amount * RigSize.LegLength, 0));
    }

    /// <summary>Arms hanging a little away from the body, as every standing pose has them.</summary>
    public static void ArmsAtRest(Pose p, float spread = 4f)
    {
        p.Rotate(Bone.ArmL, 0f, 0f, -spread);
        p.Rotate(Bone.ArmR, 0f, 0f, spread);
    }
}
