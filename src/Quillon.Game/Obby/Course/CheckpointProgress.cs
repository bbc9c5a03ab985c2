using System.Globalization;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Storage;

namespace Quillon.Obby.Course;

/// <summary>
/// The run moving on from checkpoint to checkpoint: only the next one counts, and reaching it keeps
/// what the mode keeps, pays what it pays, clears the deaths and the way back, shows the stage and
/// plays the chime. What differs between modes is asked of the mode's progress and reward policies.
/// </summary>
public sealed class CheckpointProgress(ObbyManager course)
{
    /// <summary>The touch rule: <paramref name="checkpoint"/> moves the run on only if it is the next one.</summary>
    public void Touch(CheckPoint checkpoint)
    {
        int index = course.checkpointList.IndexOf(checkpoint);
        if (index < 0 || index != course.CurrentCPIndex + 1) return;
        course.CurrentCPIndex = index;
        course.ProgressCheckpoint(index);
    }

    /// <summary>The rewarded skip. At the last checkpoint there is nothing to skip to.</summary>
    public void Skip()
    {
        if (course.CurrentCPIndex + 1 >= course.checkpointList.Count) return;
        course.CurrentCPIndex++;
        course.ProgressCheckpoint(course.CurrentCPIndex);
        course.ResetPlayerPosition(false);
    }

    public void Reach(int index)
    {
        var c = course;
        var progress = c.ProgressPolicy;
        var rewards = c.Rewards;
        // What the checkpoint keeps and pays reaches the disk in one write: a kill between two
        // writes would keep the checkpoint and lose its coins for good.
        using (Prefs.Batch())
        {
            progress.Reached(index);
            c.Deaths.Progressed();
            c.Reversal.Progressed(index);
            if (c.UIControl?.infoUI is { } info)
            {
                info.UpdateStageDisplay(c.CurrentCPIndex + 1);
                info.StageClearVisual();
            }
            rewards.StageReached(index);
        }
        if (GlobalAudioManager.Instance is { } audio)
        {
            audio.DoHaptic(HapticType.MediumImpact);
            audio.PlaySound(c.checkpointSfx);
        }
        progress.Passed(index);
        c.Hooks.LogEvent(string.Format(CultureInfo.InvariantCulture, progress.WinEventFormat, index));
        if (rewards.OffersAt(index)) return;
        if (c.Hooks.CanShowInter()) c.Hooks.ShowStageClear();
    }
}
