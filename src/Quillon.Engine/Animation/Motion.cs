namespace Quillon.Engine.Animation;

/// <summary>What a state plays: it writes a pose for a moment of the state. The pose arrives reset
/// to the bind pose, so a motion sets only the bones it moves.</summary>
public interface IMotion
{
    /// <summary>Seconds of one pass at speed 1, used when the state gives no length of its own.</summary>
    float Length { get; }

    bool Loop { get; }

    void Sample(in MotionSample sample, Pose pose);
}

/// <summary>
/// The moment a motion is asked for. <see cref="Phase"/> is the part of the pass played, in 0..1
/// (wrapped for a loop, held at 1 once a one-shot state has ended); <see cref="Seconds"/> counts
/// from the start of the pass. The animator is there for motions that read its parameters.
/// </summary>
public readonly record struct MotionSample(float NormalizedTime, float Phase, float Seconds, Animator Animator);

public delegate void PoseWriter(in MotionSample sample, Pose pose);

/// <summary>A motion computed by a function of the moment: breathing, walk cycles, falls.</summary>
public sealed class ProceduralMotion(string name, float length, bool loop, PoseWriter write) : IMotion
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;

    public void Sample(in MotionSample sample, Pose pose) => write(in sample, pose);

    public override string ToString() => Name;
}
