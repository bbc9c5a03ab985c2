using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Challenge;

/// <summary>What the challenge asks of the data store beyond the course's hooks. Tests put their own in.</summary>
public sealed class ChallengeHooks
{
    public Action<SkillType, int> AddSkillUse { get; set; } = static (type, amount) => ObbyDataManager.Instance?.AddSkillUse(type, amount);
}
