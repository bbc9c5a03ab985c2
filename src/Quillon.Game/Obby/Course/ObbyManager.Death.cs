using System.Collections;
using System.Globalization;
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Obby.Course;

public partial class ObbyManager
{
    public const int HelpRollRange = 100;

    /// <summary>
    /// Percentage points a revive offers help with: none for the first two deaths after a checkpoint,
    /// then 10 more per death, 40 fewer per help already shown.
    /// </summary>
    public static int HelpOfferThreshold(int deaths, int helpsShown) => 10 * deaths - 40 * helpsShown - 20;

    public virtual void OnPlayerDeath()
    {
        deathPos = safePos;
        deathPending = safePosSet;
        deathCount++;
        VirtualJoystick.Find(VirtualJoystick.DefaultName)?.Reset();
        if (Camera3P is { } cam) cam.IsFreezed = true;
        if (Hooks.CanShowInter()) Hooks.ShowReviveCountdown(RevivePlayer);
        else StartRoutine(WaitRespawnPlayer());
        Hooks.LogEvent(string.Format(CultureInfo.InvariantCulture, LoseEventFormat, CurrentCPIndex + 1));
    }

    public IEnumerator WaitRespawnPlayer()
    {
        yield return WaitOneSec;
        yield return WaitHalfSec;
        RevivePlayer();
    }

    public virtual void RevivePlayer()
    {
        if (player.Exists())
        {
            player!.Controller.AddHealth(ReviveHealth);
            player.Animator?.Play(DeadResetState, DeadResetLayer);
        }
        ResetPlayerPosition(false);
        if (Camera3P is { } cam) cam.IsFreezed = false;
        if (player.Exists()) player!.StopMoving();
        if (Rng.Range(0, HelpRollRange) < HelpOfferThreshold(deathCount, helpShown))
        {
            Hooks.ShowHelpOffer();
            helpShown++;
        }
    }

    /// <summary>
    /// false: back onto the current checkpoint. true: the time reversal, to the spot before the
    /// last death when one is pending (restoring that stage), else to the latest safe sample;
    /// before any safe sample there is nowhere to go and the player stays.
    /// </summary>
    public void ResetPlayerPosition(bool reward)
    {
        Camera3P?.Reset();
        if (!player.Exists()) return;
        if (!reward)
        {
            if (checkpointList.Count > 0) PlaceOnCheckpoint();
            // Again behind the player where it now stands: a camera left easing after the old spot
            // would sweep through the player's head.
            Camera3P?.Reset();
            return;
        }
        if (!deathPending)
        {
            if (safePosSet) player!.Place(safePos);
            Camera3P?.Reset();
            return;
        }
        // Samples taken on another stage than the one restored would carry that stage back there.
        if (lastCPIndex != CurrentCPIndex) ForgetSafeSamples();
        CurrentCPIndex = lastCPIndex;
        player!.Place(deathPos);
        Camera3P?.SetPosition(deathPos);
        deathPending = false;
        deathPos = Vector3.Zero;
        bannerManager?.Init();
        UIControl?.infoUI?.UpdateStageDisplay(CurrentCPIndex + 1);
    }

    /// <summary>
    /// Leaves a time reversal nothing to go back to but what the player does from here: no pending
    /// death spot, no safe samples, and the current stage as the one a reversal restores. For every
    /// way the run is put back somewhere else than where it was heading.
    /// </summary>
    public void ForgetPendingReturn()
    {
        deathPending = false;
        deathPos = Vector3.Zero;
        lastCPIndex = CurrentCPIndex;
        ForgetSafeSamples();
    }
}
