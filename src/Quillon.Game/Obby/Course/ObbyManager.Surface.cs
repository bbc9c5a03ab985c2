using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Quillon.Obby.Course;

// What the rest of the game asks of the course, answered by its pieces.
public partial class ObbyManager
{
    /// <summary>Coins paid per checkpoint reached on the course.</summary>
    public int StageReward => StageRewards.Coins;

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The course's screens know the count by this name.")]
    public int deathCount
    {
        get => Deaths.Count;
        set => Deaths.Count = value;
    }

    public int HelpShown => Deaths.HelpsShown;
    public bool DeathPending => Reversal.DeathPending;
    public Vector3 DeathPos => Reversal.DeathPos;
    public Vector3 SafePos => Reversal.SafePos;
    public bool HasSafePos => Reversal.HasSafePos;

    /// <summary>A time reversal has somewhere to go: a pending death spot or a safe sample.</summary>
    public bool CanReverseTime => Reversal.CanReverse;

    /// <summary>The checkpoint index a time reversal after a death restores.</summary>
    public int LastCPIndex => Reversal.Stage;

    /// <summary>Reading: the checkpoint reached. Setting: the player touched it (only the next one counts).</summary>
    public CheckPoint CurrentCheckPoint
    {
        get => checkpointList[CurrentCPIndex];
        set => Progress.Touch(value);
    }

    public void ProgressCheckpoint(int index) => Progress.Reach(index);

    public void SkipCurrentStage() => Progress.Skip();

    public void OnPlayerDeath() => Deaths.Die();

    public IEnumerator WaitRespawnPlayer() => Deaths.WaitRespawn();

    public void RevivePlayer() => Deaths.Revive();

    /// <summary>false: back onto the current checkpoint. true: the time reversal.</summary>
    public void ResetPlayerPosition(bool reward)
    {
        if (reward) Deaths.ReverseTime();
        else Deaths.PlaceOnCheckpoint();
    }

    /// <summary>Keeps the two newest grounded samples; the older one is the safe spot.</summary>
    public void UpdateSafePos(Vector3 pos) => Reversal.Sample(pos);

    /// <summary>
    /// Leaves a time reversal nothing to go back to but what the player does from here: no pending
    /// death spot, no safe samples, and the current stage as the one a reversal restores. For every
    /// way the run is put back somewhere else than where it was heading.
    /// </summary>
    public void ForgetPendingReturn() => Reversal.Forget(CurrentCPIndex);

    IReadOnlyList<CheckPoint> ICourse.Checkpoints => checkpointList;

    void ICourse.Reach(CheckPoint checkpoint) => Progress.Touch(checkpoint);

    void ICourse.ReturnToCheckpoint() => ResetPlayerPosition(false);

    void ITimeReversal.ReverseTime() => ResetPlayerPosition(true);
}
