using System.Collections;
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Abilities;

// Skill requests. A request that could not start right now is dropped before anything is paid:
// no charge is taken and no video is asked for. A video watched for a skill that can no longer
// start by the time it ends is kept as a charge.
public sealed partial class ObbyAbility
{
    Routine? shieldRoutine;
    double shieldEndsAt;
    Action<int>? onShieldVideo, onJetpackVideo, onTimeReversalVideo;

    /// <summary>Raised with true when the shield goes up and false when it drops.</summary>
    public event Action<bool>? ShieldChanged;

    /// <summary>Seconds the running shield has left; 0 without one.</summary>
    public float ShieldTimeLeft => characterController is { IsInvulnerable: true } && shieldRoutine is { IsRunning: true }
        ? (float)Math.Max(0.0, shieldEndsAt - Time.Time)
        : 0f;

    static ObbyDataManager? Store => ObbyDataManager.Instance;

    static int Charges(SkillType type) => Store?.GetSkillCount(type) ?? 0;

    static void Spend(SkillType type) => Store?.AddSkillUse(type, -1);

    static void Keep(SkillType type) => Store?.AddSkillUse(type, 1);

    bool CanShield => !IsDead && !characterController!.IsInvulnerable;

    bool CanStartGlide => !gliding && !IsDead;

    bool CanReverse => !IsDead && RunningCourse.Reversal is { CanReverseTime: true };

    /// <summary>One use granted outright, with no charge and no video (the stage help reward).</summary>
    public void ActivateSkill(SkillType type)
    {
        switch (type)
        {
            case SkillType.Shield: ActivateInvulnerable(true); break;
            case SkillType.Jetpack: StartGlide(true); break;
            case SkillType.TimeReversal: AddTimeReversal(true); break;
        }
    }

    void UseShield()
    {
        if (!CanShield) return;
        if (Charges(SkillType.Shield) > 0)
        {
            ActivateInvulnerable(true);
            Spend(SkillType.Shield);
            return;
        }
        Services.ShowAdsReward(onShieldVideo ??= OnShieldVideo, AbilityServices.ShieldPlacement);
    }

    void UseJetPack()
    {
        if (!CanStartGlide) return;
        if (Charges(SkillType.Jetpack) > 0)
        {
            StartGlide(true);
            Spend(SkillType.Jetpack);
            return;
        }
        Services.ShowAdsReward(onJetpackVideo ??= OnJetpackVideo, AbilityServices.JetpackPlacement);
    }

    /// <summary>The time reversal request, from the button or the challenge's revive.</summary>
    public void ReverseTime()
    {
        if (!CanReverse) return;
        if (Charges(SkillType.TimeReversal) > 0)
        {
            var from = Position;
            RunningCourse.Reversal!.ReverseTime();
            Spend(SkillType.TimeReversal);
            TimeReversed?.Invoke(from, Position);
            return;
        }
        Services.ShowAdsReward(onTimeReversalVideo ??= AddTimeReversal, AbilityServices.TimeReversalPlacement);
    }

    /// <summary>Raised after each time reversal with where the player was and where it is now.</summary>
    public event Action<System.Numerics.Vector3, System.Numerics.Vector3>? TimeReversed;

    void OnShieldVideo(int reward)
    {
        if (reward == 0) return;
        if (CanShield) ActivateInvulnerable(true);
        else Keep(SkillType.Shield);
    }

    void OnJetpackVideo(int reward)
    {
        if (reward == 0) return;
        if (CanStartGlide) StartGlide(true);
        else Keep(SkillType.Jetpack);
    }

    void AddTimeReversal(int reward) => AddTimeReversal(reward != 0);

    // The granted use goes through a charge, so one that cannot be spent now stays for later.
    void AddTimeReversal(bool reward)
    {
        if (!reward) return;
        Services.ResetInterTime();
        Keep(SkillType.TimeReversal);
        ReverseTime();
    }

    void ActivateInvulnerable(bool reward)
    {
        if (!reward || characterController is null) return;
        Services.ResetInterTime();
        // A second grant while shielded starts the time again.
        StopRoutine(shieldRoutine);
        shieldRoutine = StartRoutine(InvulnerableFor(invulnerableTime));
    }

    IEnumerator InvulnerableFor(float time)
    {
        shieldEndsAt = Time.Time + time;
        SetShield(true);
        yield return new WaitSeconds(time);
        SetShield(false);
    }

    void SetShield(bool on, bool loud = true)
    {
        if (characterController is { IsAlive: true } c) c.IsInvulnerable = on;
        if (shieldVisual.Exists()) shieldVisual!.SetActive(on);
        Hud.SetShieldActive(on);
        if (loud) ShieldChanged?.Invoke(on);
    }
}
