using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Obby.Course;

namespace Quillon.Obby.Challenge;

/// <summary>
/// The challenge's progress: every run starts on the first checkpoint and goes straight into play;
/// the best checkpoint ever reached is the score; the stage of the last checkpoint or death is kept,
/// to be offered as the way back at the next start; a death sends the player back to the start, and
/// the last checkpoint ends the run with the return countdown.
/// </summary>
public sealed class ChallengeProgress(ObbyChallengeManager challenge) : IProgressPolicy
{
    const float CoverSeconds = 1f;

    // Real time: the return offer may already be holding game time still under the cover.
    readonly WaitRealSeconds coverWait = new(CoverSeconds);
    Abilities.ObbyAbility? guarded;

    public string WinEventFormat => ObbyChallengeManager.ChallengeWinFormat;
    public string LoseEventFormat => ObbyChallengeManager.ChallengeLoseFormat;
    public bool OpensOnLobby => false;
    public YieldInstruction CoverWait => coverWait;

    public int StartIndex(int stored)
    {
        var c = challenge;
        c.highScore = Math.Max(0, Prefs.GetInt(ObbyChallengeManager.ScorePref, 0));
        c.challengeUI?.UpdateHighScore(c.highScore + 1);
        // A run always starts at the first checkpoint, whatever the main course stored.
        return 0;
    }

    public void Begin()
    {
        var c = challenge;
        c.KeyCount = 0;
        if (c.player.Exists() && c.player!.abilityControl is { } ability)
        {
            guarded = ability;
            ability.ShieldChanged += c.KeepReturnGuard;
        }
        // The course may have changed since the stage was stored. A stage on the start is no
        // way back: the run starts there anyway, so nothing is offered.
        int stored = Prefs.HasKey(ObbyChallengeManager.DeadStagePref) && c.checkpointList.Count > 0
            ? Math.Clamp(Prefs.GetInt(ObbyChallengeManager.DeadStagePref, 0), 0, c.checkpointList.Count - 1) : 0;
        if (stored > 0)
        {
            c.challengeUI?.reviveUI?.Open();
            c.Reversal.Offer(c.checkpointList[stored].Transform.Position, stored);
        }
        c.Hooks.LogEvent(ObbyChallengeManager.EnterEvent);
    }

    public void End()
    {
        if (guarded.Exists()) guarded!.ShieldChanged -= challenge.KeepReturnGuard;
        guarded = null;
    }

    public void Reached(int index)
    {
        var c = challenge;
        Prefs.SetInt(ObbyChallengeManager.DeadStagePref, c.CurrentCPIndex);
        if (c.CurrentCPIndex <= c.highScore) return;
        c.highScore = c.CurrentCPIndex;
        Prefs.SetInt(ObbyChallengeManager.ScorePref, c.highScore);
        c.challengeUI?.UpdateHighScore(c.highScore + 1);
    }

    public void Passed(int index)
    {
        var c = challenge;
        if (index >= c.checkpointList.Count - 1) c.FinishStage();
        // What listens to a passed stage here is the billboards; the stage reward's coins do not fly
        // in a mode that pays none.
        c.bannerManager?.UpdateBannerPlacement();
    }

    public void Died()
    {
        var c = challenge;
        Prefs.SetInt(ObbyChallengeManager.DeadStagePref, c.CurrentCPIndex);
        // The way back leads to the spot and the stage this life got to; the samples behind it lie
        // past the start the player is sent to, so they go.
        c.Reversal.ForgetSamples();
        c.CurrentCPIndex = 0;
        c.UIControl?.infoUI?.UpdateStageDisplay(1);
        c.bannerManager?.Init();
    }
}
