using System.Collections;
using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Input;

namespace Quillon.Obby.Course;

/// <summary>
/// The death and respawn of the player on a course: the death (the way back kept, the mode told,
/// the camera held), the revive countdown or a short wait, the respawn on the current checkpoint
/// with a roll for a help offer, and the time reversal's return. Counts the deaths and the help
/// offers since the last checkpoint.
/// </summary>
public sealed class DeathCycle(ObbyManager course)
{
    public const int HelpRollRange = 100;
    const float ReviveHealth = 100f;
    const int DeadResetLayer = 5;
    const string DeadResetState = "Null";

    /// <summary>Deaths since the last checkpoint.</summary>
    public int Count { get; set; }

    public int HelpsShown { get; private set; }

    /// <summary>Off for a mode that offers no help however often the player dies.</summary>
    public bool CountsDeaths { get; init; } = true;

    /// <summary>
    /// Percentage points a revive offers help with: none for the first two deaths after a checkpoint,
    /// then 10 more per death, 40 fewer per help already shown.
    /// </summary>
    public static int HelpOfferThreshold(int deaths, int helpsShown) => 10 * deaths - 40 * helpsShown - 20;

    public void Progressed()
    {
        Count = 0;
        HelpsShown = 0;
    }

    public void Die()
    {
        var c = course;
        c.Hooks.LogEvent(string.Format(CultureInfo.InvariantCulture, c.ProgressPolicy.LoseEventFormat, c.CurrentCPIndex + 1));
        c.Rewards.PlayerDied();
        c.Reversal.Died(c.CurrentCPIndex);
        if (CountsDeaths) Count++;
        c.ProgressPolicy.Died();
        VirtualJoystick.Find(VirtualJoystick.DefaultName)?.Reset();
        if (c.FollowCamera is { } cam) cam.IsFreezed = true;
        if (c.Hooks.CanShowInter()) c.Hooks.ShowReviveCountdown(c.RevivePlayer);
        else c.StartRoutine(WaitRespawn());
    }

    public IEnumerator WaitRespawn()
    {
        yield return course.WaitOneSec;
        yield return course.WaitHalfSec;
        course.RevivePlayer();
    }

    public void Revive()
    {
        var c = course;
        if (c.player.Exists())
        {
            c.player!.Controller.AddHealth(ReviveHealth);
            c.player.Animator?.Play(DeadResetState, DeadResetLayer);
        }
        PlaceOnCheckpoint();
        if (c.FollowCamera is { } cam) cam.IsFreezed = false;
        if (c.player.Exists()) c.player!.StopMoving();
        if (Rng.Range(0, HelpRollRange) < HelpOfferThreshold(Count, HelpsShown))
        {
            c.Hooks.ShowHelpOffer();
            HelpsShown++;
        }
        c.Rewards.PlayerRevived();
    }

    public void PlaceOnCheckpoint()
    {
        var c = course;
        c.FollowCamera?.Reset();
        if (!c.player.Exists()) return;
        if (c.checkpointList.Count > 0) c.PlaceOnCheckpoint();
        // Again behind the player where it now stands: a camera left easing after the old spot
        // would sweep through the player's head.
        c.FollowCamera?.Reset();
    }

    /// <summary>
    /// To the spot before the last death when one is pending (restoring that stage), else to the
    /// latest safe sample; before any safe sample there is nowhere to go and the player stays.
    /// </summary>
    public void ReverseTime()
    {
        var c = course;
        c.FollowCamera?.Reset();
        if (!c.player.Exists()) return;
        var step = c.Reversal.Take(c.CurrentCPIndex);
        if (step.Kind != ReversalKind.BeforeDeath)
        {
            if (step.Kind == ReversalKind.SafeSpot) c.player!.Place(step.Spot);
            c.FollowCamera?.Reset();
            return;
        }
        c.CurrentCPIndex = step.Stage;
        c.player!.Place(step.Spot);
        c.FollowCamera?.SetPosition(step.Spot);
        c.bannerManager?.Init();
        c.UIControl?.infoUI?.UpdateStageDisplay(c.CurrentCPIndex + 1);
    }
}
