using System.Globalization;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Storage;

namespace Quillon.Obby.Course;

public partial class ObbyManager
{
    public const string WinEventFormat = "level_win_{0:000}";
    public const string LoseEventFormat = "level_lose_{0:000}";

    public virtual void ProgressCheckpoint(int index)
    {
        // The checkpoint and its coins reach the disk in one write: a kill between two writes
        // would keep the checkpoint and lose its coins for good.
        using (Prefs.Batch())
        {
            Prefs.SetInt(LastCheckpointPref, CurrentCPIndex);
            deathCount = 0;
            helpShown = 0;
            deathPending = false;
            deathPos = Vector3.Zero;
            if (UIControl?.infoUI is { } info)
            {
                info.UpdateStageDisplay(CurrentCPIndex + 1);
                info.StageClearVisual();
            }
            Hooks.UpdateRanking(playerRanking, index);
            Hooks.AddMoney(stageReward);
        }
        if (GlobalAudioManager.Instance is { } audio)
        {
            audio.DoHaptic(HapticType.MediumImpact);
            audio.PlaySound(checkpointSfx);
        }
        StagePassed?.Invoke();
        Hooks.LogEvent(string.Format(CultureInfo.InvariantCulture, WinEventFormat, index));
        if (index == RatingPromptIndex)
        {
            Hooks.ShowRatingPrompt();
            return;
        }
        if (Hooks.CanShowInter()) Hooks.ShowStageClear();
    }

    /// <summary>The rewarded skip. At the last checkpoint there is nothing to skip to.</summary>
    public void SkipCurrentStage()
    {
        if (CurrentCPIndex + 1 >= checkpointList.Count) return;
        // Once the index has moved, touching the checkpoint the player is placed on fails the
        // setter's next-index test, so the stage is not paid twice.
        lastCPIndex = CurrentCPIndex = CurrentCPIndex + 1;
        ProgressCheckpoint(CurrentCPIndex);
        ResetPlayerPosition(false);
    }

    /// <summary>Keeps the two newest grounded samples; the older one is the safe spot.</summary>
    public void UpdateSafePos(Vector3 pos)
    {
        // Shift before storing: the first call leaves safePosSet false, and after samples A, B, C
        // safePos is B.
        safePos = tempSafePos;
        safePosSet = tempSafePosSet;
        tempSafePos = pos;
        tempSafePosSet = true;
    }

    /// <summary>Drops both samples: they lie where the player no longer is, so a reversal must not go there.</summary>
    protected void ForgetSafeSamples()
    {
        safePos = tempSafePos = Vector3.Zero;
        safePosSet = tempSafePosSet = false;
    }
}
