using Quillon.Engine.Core;

namespace Quillon.Obby.Course;

/// <summary>
/// What a mode makes of the stage a run has reached: where a run starts, what reaching a checkpoint
/// keeps, what follows it, and what a death does to the stage. The course keeps the stage from one
/// start to the next; the challenge starts every run over and keeps only its best.
/// </summary>
public interface IProgressPolicy
{
    /// <summary>The analytics names of a checkpoint reached (with its index) and of a death (with the stage shown).</summary>
    string WinEventFormat { get; }
    string LoseEventFormat { get; }

    /// <summary>The run opens on the lobby; else it goes straight into play.</summary>
    bool OpensOnLobby { get; }

    /// <summary>How long the loading cover stays once the run is open.</summary>
    YieldInstruction CoverWait { get; }

    /// <summary>The checkpoint the run starts on, given the one the course has stored.</summary>
    int StartIndex(int stored);

    /// <summary>After the run's first-frame set-up.</summary>
    void Begin();

    /// <summary>When the course goes.</summary>
    void End();

    /// <summary>What reaching the checkpoint keeps; inside the checkpoint's one write.</summary>
    void Reached(int index);

    /// <summary>What follows a checkpoint reached, after its sound.</summary>
    void Passed(int index);

    /// <summary>A death, after the way back to where it happened has been kept.</summary>
    void Died();
}
