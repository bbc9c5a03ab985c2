using Quillon.Engine.Storage;
using Quillon.Obby.Course;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Challenge;

/// <summary>
/// The challenge's rewards: nothing per checkpoint (the chests pay, with the keys of this life); the
/// first death ever gives one time reversal, and after every respawn the reversal's button is
/// pointed out as the way back.
/// </summary>
public sealed class ChallengeRewards(ObbyChallengeManager challenge) : IRewardPolicy
{
    public void StageReached(int index) { }

    public bool OffersAt(int index) => false;

    public void PlayerDied()
    {
        var c = challenge;
        // The first death's flag and the time reversal it gives reach the disk in one write: a kill
        // between two writes would keep the flag and lose the charge for good.
        if (!Prefs.HasKey(ObbyChallengeManager.DeathPref))
        {
            using (Prefs.Batch())
            {
                Prefs.SetInt(ObbyChallengeManager.DeathPref, 1);
                c.ChallengeHooks.AddSkillUse(SkillType.TimeReversal, 1);
            }
        }
        c.KeyCount = 0;
    }

    public void PlayerRevived() => challenge.StartRoutine(challenge.ShowFocusRevive());
}
