/*
 * Checks the arithmetic of poses on their own, with no animator or host: blending two poses,
 * laying one over another through a bone mask, and sampling a keyed clip. Rotations are compared
 * by the angle between quaternions.
 */
using System.Numerics;
using Quillon.Engine.Animation;
using Quillon.Engine.Core;

namespace Quillon.Engine.Tests.Animation;

public class PoseTests
{
    [Fact]
    public void Blend_Halfway_TakesTheMiddleRotationOffsetAndScale()
    {
        var a = new Pose().Rotate(Bone.LegL, 0f).Move(Bone.Hips, Vector3.Zero);
        // Only this pose scales the hips, so the other side counts as scale 1: halfway gives (1 +
        // 1.2) / 2 = 1.1 and (1 + 0.8) / 2 = 0.9.
        var b = new Pose().Rotate(Bone.LegL, 60f, 0f, 30f).Move(Bone.Hips, new Vector3(0, -0.2f, 0.4f)).Resize(Bone.Hips, new Vector3(1.2f, 0.8f, 1.2f));
        var mid = new Pose();
        mid.Blend(a, b, 0.5f);

        var expected = Quaternion.Slerp(Quaternion.Identity, MathX.Euler(60f, 0f, 30f), 0.5f);
        Assert.True(MathX.Angle(expected, mid.Rotation(Bone.LegL)) < 0.01f);
        Assert.Equal(MathX.Angle(Quaternion.Identity, MathX.Euler(60f, 0f, 30f)) / 2f, MathX.Angle(Quaternion.Identity, mid.Rotation(Bone.LegL)), 0.01f);
        Assert.Equal(new Vector3(0, -0.1f, 0.2f), mid.Offset(Bone.Hips));
        Assert.Equal(new Vector3(1.1f, 0.9f, 1.1f), mid.Scale(Bone.Hips));
        // A bone that neither pose sets stays unrotated.
        Assert.Equal(Quaternion.Identity, mid.Rotation(Bone.ArmR));
    }

    [Fact]
    public void Overlay_MovesOnlyMaskedBones_ByTheWeight()
    {
        var below = new Pose().Rotate(Bone.ArmL, 0f).Rotate(Bone.LegL, 20f);
        var top = new Pose().Rotate(Bone.ArmL, 80f).Rotate(Bone.LegL, 80f);
        // Half weight takes the arm from 0 to 40 of 80 degrees; the leg is outside the mask and
        // keeps its 20.
        below.Overlay(top, 0.5f, BoneMask.UpperBody);

        Assert.Equal(40f, MathX.Angle(Quaternion.Identity, below.Rotation(Bone.ArmL)), 0.01f);
        Assert.Equal(20f, MathX.Angle(Quaternion.Identity, below.Rotation(Bone.LegL)), 0.01f);
    }

    [Fact]
    public void PoseClip_EasesBetweenKeys_AndWrapsALoopToItsFirstKey()
    {
        // There is no key at 1, so the second half must ease back to the first key: phase 0.75
        // lies midway from 80 to 0, which is 40.
        var clip = new PoseClip("Swing", 1f, loop: true)
            .Key(0f, p => p.Rotate(Bone.ArmL, 0f))
            .Key(0.5f, p => p.Rotate(Bone.ArmL, 80f));
        var pose = new Pose();

        float At(float phase)
        {
            // The pose is shared by all samples, so it is cleared first to keep one reading out of
            // the next.
            pose.Reset();
            clip.Sample(new MotionSample(phase, phase, phase, null!), pose);
            return MathX.Angle(Quaternion.Identity, pose.Rotation(Bone.ArmL));
        }

        Assert.Equal(40f, At(0.25f), 0.01f);
        Assert.Equal(80f, At(0.5f), 0.01f);
        Assert.Equal(40f, At(0.75f), 0.01f);
        Assert.True(At(0.1f) < 40f * 0.2f / 0.25f, "eased in, not linear");
    }
}
