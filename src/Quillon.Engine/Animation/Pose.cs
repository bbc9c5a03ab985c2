using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Animation;

/// <summary>
/// A character pose as changes from the bind pose, one entry per <see cref="Bone"/>: a local
/// rotation applied after the bind rotation, an offset added to the bind position and a scale
/// multiplying the bind scale. A fresh pose is the bind pose.
/// </summary>
public sealed class Pose
{
    readonly Quaternion[] rotations = new Quaternion[Bones.Count];
    readonly Vector3[] offsets = new Vector3[Bones.Count];
    readonly Vector3[] scales = new Vector3[Bones.Count];

    public Pose() => Reset();

    public Quaternion Rotation(Bone bone) => rotations[(int)bone];
    public Vector3 Offset(Bone bone) => offsets[(int)bone];
    public Vector3 Scale(Bone bone) => scales[(int)bone];

    /// <summary>Sets a bone's rotation from euler angles in degrees (see <see cref="MathX.Euler(float,float,float)"/>).</summary>
    public Pose Rotate(Bone bone, float x, float y = 0f, float z = 0f)
    {
        rotations[(int)bone] = MathX.Euler(x, y, z);
        return this;
    }

    public Pose SetRotation(Bone bone, Quaternion rotation)
    {
        rotations[(int)bone] = rotation;
        return this;
    }

    public Pose Move(Bone bone, Vector3 offset)
    {
        offsets[(int)bone] = offset;
        return this;
    }

    public Pose Resize(Bone bone, Vector3 scale)
    {
        scales[(int)bone] = scale;
        return this;
    }

    public void Reset()
    {
        Array.Fill(rotations, Quaternion.Identity);
        Array.Clear(offsets);
        Array.Fill(scales, Vector3.One);
    }

    public void CopyFrom(Pose other)
    {
        other.rotations.CopyTo(rotations, 0);
        other.offsets.CopyTo(offsets, 0);
        other.scales.CopyTo(scales, 0);
    }

    /// <summary>Writes into this pose the blend of <paramref name="a"/> (t = 0) and <paramref name="b"/> (t = 1).</summary>
    public void Blend(Pose a, Pose b, float t)
    {
        t = MathX.Clamp01(t);
        for (int i = 0; i < Bones.Count; i++)
        {
            rotations[i] = Quaternion.Slerp(a.rotations[i], b.rotations[i], t);
            offsets[i] = Vector3.Lerp(a.offsets[i], b.offsets[i], t);
            scales[i] = Vector3.Lerp(a.scales[i], b.scales[i], t);
        }
    }

    /// <summary>Moves the bones in <paramref name="mask"/> a fraction <paramref name="weight"/> of the way to <paramref name="top"/>.</summary>
    public void Overlay(Pose top, float weight, BoneMask mask)
    {
        if (weight <= 0f) return;
        weight = MathF.Min(weight, 1f);
        for (int i = 0; i < Bones.Count; i++)
        {
            if (!mask.Contains((Bone)i)) continue;
            rotations[i] = Quaternion.Slerp(rotations[i], top.rotations[i], weight);
            offsets[i] = Vector3.Lerp(offsets[i], top.offsets[i], weight);
            scales[i] = Vector3.Lerp(scales[i], top.scales[i], weight);
        }
    }
}
