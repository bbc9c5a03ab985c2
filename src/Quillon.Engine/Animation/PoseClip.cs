using Quillon.Engine.Core;

namespace Quillon.Engine.Animation;

/// <summary>
/// A key-framed motion: poses at normalised times, eased from one to the next. A looping clip eases
/// from its last key back to its first; a one-shot clip holds its first key before it and its last after.
/// </summary>
public sealed class PoseClip : IMotion
{
    readonly List<(float Time, Pose Pose)> keys = [];

    public PoseClip(string name, float length, bool loop)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public int KeyCount => keys.Count;

    /// <summary>Adds a key at a normalised time; keys may come in any order.</summary>
    public PoseClip Key(float normalizedTime, Action<Pose> build)
    {
        var pose = new Pose();
        build(pose);
        int at = keys.FindIndex(k => k.Time > normalizedTime);
        keys.Insert(at < 0 ? keys.Count : at, (normalizedTime, pose));
        return this;
    }

    public void Sample(in MotionSample sample, Pose pose)
    {
        if (keys.Count == 0) return;
        float t = sample.Phase;
        int next = 0;
        while (next < keys.Count && keys[next].Time <= t) next++;
        if (next == 0 || next == keys.Count)
        {
            if (!Loop || keys.Count == 1)
            {
                pose.CopyFrom(next == 0 ? keys[0].Pose : keys[^1].Pose);
                return;
            }
            // Between the last key and the first one of the next pass.
            var (lastTime, last) = keys[^1];
            var (firstTime, first) = keys[0];
            float span = firstTime + 1f - lastTime;
            float along = (next == 0 ? t + 1f : t) - lastTime;
            pose.Blend(last, first, Ease(span <= 0f ? 1f : along / span));
            return;
        }
        var (t0, a) = keys[next - 1];
        var (t1, b) = keys[next];
        pose.Blend(a, b, Ease((t - t0) / MathF.Max(t1 - t0, MathX.Epsilon)));
    }

    static float Ease(float x) => x * x * (3f - 2f * x);

    public override string ToString() => Name;
}
