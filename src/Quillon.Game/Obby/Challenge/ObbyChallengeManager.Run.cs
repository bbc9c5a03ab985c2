using System.Collections;
using System.Numerics;
using Quillon.App;
using Quillon.Engine.Audio;
using Quillon.Engine.Input;
using Quillon.Engine.Storage;
using Quillon.Obby.Ads;
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Challenge;

// Progress, death and respawn of a challenge run. Unlike the main course nothing is paid per
// checkpoint and no progress is stored: the run's stage lives in the scene, the best one in the score.
public sealed partial class ObbyChallengeManager
{
    public const int FocusReviveSeconds = 5;

    public override void ProgressCheckpoint(int index)
    {
        deathCount = 0;
        deathPending = false;
        deathPos = Vector3.Zero;
        // The stage and a new best reach the disk in one write.
        using (Prefs.Batch())
        {
            Prefs.SetInt(DeadStagePref, CurrentCPIndex);
            UIControl?.infoUI?.UpdateStageDisplay(CurrentCPIndex + 1);
            if (CurrentCPIndex > highScore)
            {
                highScore = CurrentCPIndex;
                Prefs.SetInt(ScorePref, highScore);
                challengeUI?.UpdateHighScore(highScore + 1);
            }
        }
        UIControl?.infoUI?.StageClearVisual();
        if (GlobalAudioManager.Instance is { } audio)
        {
            audio.DoHaptic(HapticType.MediumImpact);
            audio.PlaySound(checkpointSfx);
        }
        if (index >= checkpointList.Count - 1) FinishStage();
        // What listens to a passed stage here is the billboards; the stage reward's coins do not fly
        // in a mode that pays none.
        (bannerManager as AdsBannerManager)?.UpdateBannerPlacement();
        if (Hooks.CanShowInter()) Hooks.ShowStageClear();
        Hooks.LogEvent(Format(ChallengeWinFormat, CurrentCPIndex));
    }

    public override void OnPlayerDeath()
    {
        // The first death's flag and the time reversal it gives reach the disk in one write: a kill
        // between two writes would keep the flag and lose the charge for good.
        using (Prefs.Batch())
        {
            if (!Prefs.HasKey(DeathPref))
            {
                Prefs.SetInt(DeathPref, 1);
                ChallengeHooks.AddSkillUse(SkillType.TimeReversal, 1);
            }
            Prefs.SetInt(DeadStagePref, CurrentCPIndex);
        }
        Hooks.LogEvent(Format(ChallengeLoseFormat, CurrentCPIndex + 1));
        // The way back leads to the spot and the stage this life got to; the samples behind it lie
        // past the start the player is sent to, so they go.
        lastCPIndex = CurrentCPIndex;
        deathPos = safePos;
        deathPending = safePosSet;
        ForgetSafeSamples();
        CurrentCPIndex = 0;
        KeyCount = 0;
        UIControl?.infoUI?.UpdateStageDisplay(1);
        VirtualJoystick.Find(VirtualJoystick.DefaultName)?.Reset();
        if (FollowCamera is { } cam) cam.IsFreezed = true;
        if (Hooks.CanShowInter()) Hooks.ShowReviveCountdown(RevivePlayer);
        else StartRoutine(WaitRespawnPlayer());
        bannerManager?.Init();
    }

    public override void RevivePlayer()
    {
        base.RevivePlayer();
        StartRoutine(ShowFocusRevive());
    }

    /// <summary>Points the player at the way back: the time reversal button's ring for a few seconds.</summary>
    public IEnumerator ShowFocusRevive()
    {
        var button = UIControl?.timeReversalBtn;
        button?.SwitchFocus(true);
        for (int i = 0; i < FocusReviveSeconds; i++) yield return WaitOneSec;
        button?.SwitchFocus(false);
    }
}

/// <summary>What the challenge asks of the data store beyond the course's hooks. Tests put their own in.</summary>
public sealed class ChallengeHooks
{
    public Action<SkillType, int> AddSkillUse { get; set; } = static (type, amount) => ObbyDataManager.Instance?.AddSkillUse(type, amount);
}
