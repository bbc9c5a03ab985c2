using Quillon.Engine.Core;
using Quillon.Obby.Course;

namespace Quillon.Obby.Challenge;

// The end of the course. The controller has one invulnerable flag and the shield clears it when it
// runs out, so while the countdown holds the player the challenge sets it again at once.
public sealed partial class ObbyChallengeManager
{
    public void FinishStage()
    {
        IsReturning = true;
        SetInvulnerable(true);
        if (challengeUI is not null) challengeUI.StartReturnCountDown(ResetStage);
        else ResetStage();
    }

    /// <summary>Back to the first checkpoint after the end; keys held and chests opened stay as they are.</summary>
    public void ResetStage()
    {
        CurrentCPIndex = 0;
        ResetPlayerPosition(false);
        UIControl?.infoUI?.UpdateStageDisplay(1);
        ForgetPendingReturn();
        IsReturning = false;
        // A shield still running keeps the player safe to its own end.
        SetInvulnerable(player.Exists() && player!.abilityControl is { ShieldTimeLeft: > 0f });
        bannerManager?.Init();
    }

    void SetInvulnerable(bool on)
    {
        if (player.Exists()) player!.Controller.IsInvulnerable = on;
    }

    internal void KeepReturnGuard(bool shieldUp)
    {
        if (!shieldUp && IsReturning) SetInvulnerable(true);
    }
}
