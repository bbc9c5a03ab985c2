using Quillon.Engine.Core;
using Quillon.Engine.Storage;

namespace Quillon.Obby.Course;

/// <summary>
/// The course's progress: the checkpoint reached is stored, so the next start (and the next load of
/// the scene) begins there, and the player's row in the live ranking follows it. The run opens on
/// the lobby.
/// </summary>
public sealed class StoredProgress(ObbyManager course) : IProgressPolicy
{
    public const string WinFormat = "level_win_{0:000}";
    public const string LoseFormat = "level_lose_{0:000}";

    public string WinEventFormat => WinFormat;
    public string LoseEventFormat => LoseFormat;
    public bool OpensOnLobby => true;
    public YieldInstruction CoverWait => course.WaitOneSec;

    public int StartIndex(int stored) => stored;

    public void Begin() { }

    public void End() { }

    public void Reached(int index)
    {
        Prefs.SetInt(ObbyManager.LastCheckpointPref, course.CurrentCPIndex);
        course.PlayerRanking?.MoveTo(index);
    }

    public void Passed(int index) => course.RaiseStagePassed();

    public void Died() { }
}
