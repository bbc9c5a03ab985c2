using System.Numerics;
using Quillon.App;

namespace Quillon.Obby.Course;

/// <summary>What a course's elements ask of the mode that runs the course.</summary>
public interface ICourse
{
    /// <summary>In course order; index 0 is the start.</summary>
    IReadOnlyList<CheckPoint> Checkpoints { get; }

    /// <summary>The index of the checkpoint the player has reached.</summary>
    int CurrentCPIndex { get; }

    /// <summary>The player touched <paramref name="checkpoint"/>; only the next one moves the run on.</summary>
    void Reach(CheckPoint checkpoint);

    /// <summary>Back onto the current checkpoint, counting no death (a shield saves the life, not the stage).</summary>
    void ReturnToCheckpoint();
}

/// <summary>What the time reversal skill asks of the course.</summary>
public interface ITimeReversal
{
    /// <summary>There is somewhere to go back to.</summary>
    bool CanReverseTime { get; }

    void ReverseTime();

    /// <summary>A grounded spot of the player, sampled while it runs.</summary>
    void UpdateSafePos(Vector3 pos);
}

/// <summary>The course of the current scene, as its elements and the player's skills find it.</summary>
public static class RunningCourse
{
    static readonly SceneCapability<ICourse> _course = new(searchScene: true);
    static readonly SceneCapability<ITimeReversal> _reversal = new(searchScene: true);

    public static ICourse? Course => _course.Value;
    public static ITimeReversal? Reversal => _reversal.Value;

    public static void Enter<T>(T course) where T : class, ICourse, ITimeReversal
    {
        _course.Set(course);
        _reversal.Set(course);
    }

    public static void Leave<T>(T course) where T : class, ICourse, ITimeReversal
    {
        _course.Clear(course);
        _reversal.Clear(course);
    }
}
