/*
 * Turns the layers' playback into local transforms on the skeleton. Rebind finds bones by name and
 * records their placement as the bind pose. On each evaluation ComposePose samples every layer,
 * blends any fade and overlays the results in layer order into one pose of changes, which
 * WritePose then applies to the recorded bind pose. Whatever placement the bones have at binding
 * becomes the base of all later poses.
 */
using System.Numerics;
using Quillon.Engine.Core;

namespace Quillon.Engine.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// This and the bind arrays are indexed by Bone number. An entry is null when the skeleton has
    /// no bone of that name, and its bind values are then not used.
    /// </summary>
    readonly Transform?[] bones = new Transform?[Bones.Count];
    readonly Vector3[] bindPositions = new Vector3[Bones.Count];
    readonly Quaternion[] bindRotations = new Quaternion[Bones.Count];
    readonly Vector3[] bindScales = new Vector3[Bones.Count];
    readonly Pose final = new();
    bool bound;

    /// <summary>The pose written on the last evaluation, as changes from the bind pose.</summary>
    public Pose CurrentPose => final;

    public Transform? GetBone(Bone bone)
    {
        if (!bound) Rebind();
        return bones[(int)bone];
    }

    /// <summary>
    /// Finds the bones again under <see cref="Skeleton"/> and takes their placement as the bind pose.
    /// Bones of the previous skeleton are first put back in their bind pose.
    /// </summary>
    public void Rebind()
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            var old = bones[i];
            // Restoring comes before recording: when the same skeleton is bound again, its
            // animated placement would otherwise become the new bind pose.
            if (old is not null && bound)
            {
                old.SetLocalPositionAndRotation(bindPositions[i], bindRotations[i]);
                old.LocalScale = bindScales[i];
            }
            var t = FindBone(skeleton ?? Transform, Bones.Name((Bone)i));
            bones[i] = t;
            if (t is null) continue;
            bindPositions[i] = t.LocalPosition;
            bindRotations[i] = t.LocalRotation;
            bindScales[i] = t.LocalScale;
        }
        bound = true;
    }

    /// <summary>
    /// Looks at direct children before going deeper, so of two equal names the direct child wins;
    /// deeper down, the first branch holding one does. The root itself is not tested.
    /// </summary>
    static Transform? FindBone(Transform root, string name)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name == name) return children[i];
        for (int i = 0; i < children.Count; i++)
            if (FindBone(children[i], name) is { } deeper) return deeper;
        return null;
    }

    void ComposePose()
    {
        final.Reset();
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            ComposeLayer(i, l);
            // The base layer ignores its stored weight. Elsewhere weight 0.5 with coverage 0.4
            // gives 0.2, and an empty state gives 0.
            float weight = (i == 0 ? 1f : l.Weight) * l.ResultCoverage;
            final.Overlay(l.Result, weight, plan!.Layers[i].Mask);
        }
    }

    /// <summary>Blends the layer's leaving and current poses by the fade; an empty state adds nothing,
    /// so fading into one fades the layer out.</summary>
    void ComposeLayer(int li, LayerPlayback l)
    {
        var states = plan!.Layers[li].States;
        float currentCoverage = Sample(states[l.State], l.Time, l.Current) ? 1f : 0f;
        if (!l.Fading)
        {
            // With no coverage the old Result stays, hidden by its zero weight.
            if (currentCoverage > 0f) l.Result.CopyFrom(l.Current);
            l.ResultCoverage = currentCoverage;
            return;
        }
        float f = l.FadeProgress;
        Pose leaving;
        float leavingCoverage;
        if (l.SourceFrozen)
        {
            leaving = l.Frozen;
            leavingCoverage = l.FrozenCoverage;
        }
        else
        {
            leaving = l.Leaving;
            leavingCoverage = Sample(states[l.Source], l.SourceTime, l.Leaving) ? 1f : 0f;
        }
        // Coverage and mix are kept apart. Between two motions the sum is 1 and the mix is f.
        // Fading to an empty state at f = 0.25 gives a = 0.75 and b = 0: the leaving pose keeps
        // its shape and covers 0.75. A zero sum skips the division.
        float a = leavingCoverage * (1f - f), b = currentCoverage * f;
        float sum = a + b;
        if (sum > 0f) l.Result.Blend(leaving, l.Current, b / sum);
        l.ResultCoverage = sum;
    }

    bool Sample(StatePlan state, float time, Pose into)
    {
        if (state.Motion is null) return false;
        // A loop keeps the fraction, so 2.3 becomes 0.3; otherwise 1.4 clamps to 1 and holds the
        // end.
        float phase = state.Loop ? time - MathF.Floor(time) : MathX.Clamp01(time);
        into.Reset();
        state.Motion.Sample(new MotionSample(time, phase, phase * state.Length, this), into);
        return true;
    }

    void WritePose()
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            var t = bones[i];
            if (t is null) continue;
            var b = (Bone)i;
            // Starts from the bind pose, not the bone's present placement, so changes do not pile
            // up over frames. The rotation change acts in the bone's own bind axes.
            t.SetLocalPositionAndRotation(bindPositions[i] + final.Offset(b), bindRotations[i] * final.Rotation(b));
            t.LocalScale = bindScales[i] * final.Scale(b);
        }
    }
}
