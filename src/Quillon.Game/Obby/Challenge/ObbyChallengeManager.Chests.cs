using System.Numerics;
using Quillon.Engine.Core;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Challenge;

// Chests pay more the further the run has come: every five stages add a tenth to the chance of a
// skill and one to both ends of the coin roll.
public sealed partial class ObbyChallengeManager
{
    public const int StagesPerRewardStep = 5;
    public const float ItemChanceStep = 0.1f;
    public const int CoinMultiplier = 5;

    static readonly SkillType[] _skills = [SkillType.Shield, SkillType.Jetpack, SkillType.TimeReversal];

    public static float SkillChanceAt(float baseChance, int checkpointIndex) =>
        baseChance + ItemChanceStep * (checkpointIndex / StagesPerRewardStep);

    /// <summary>The coin roll at a checkpoint, upper bound excluded; a chest pays <see cref="CoinMultiplier"/> times the roll.</summary>
    public static (int Min, int Max) CoinRollAt((int x, int y) baseRange, int checkpointIndex)
    {
        int k = checkpointIndex / StagesPerRewardStep;
        return (baseRange.x + k, baseRange.y + k);
    }

    /// <summary>Spends a key on a chest and sends its reward flying from <paramref name="position"/>; false without a key.</summary>
    public bool OpenChest(Vector3 position)
    {
        if (KeyCount <= 0) return false;
        KeyCount--;
        float chance = SkillChanceAt(baseItemChance, CurrentCPIndex);
        var visual = UIControl?.resourceVisualCtrl;
        if (Rng.Range(0f, 1f) > chance)
        {
            if (visual is not null && moneyElement is not null) visual.Visualize(moneyElement, position, SendCoin);
            else SendCoin();
            return true;
        }
        var skill = _skills[Rng.Range(0, _skills.Length)];
        if (visual is not null && skillElement.TryGetValue(skill, out var element)) visual.Visualize(element, position, () => SendSkill(skill));
        else SendSkill(skill);
        return true;
    }

    /// <summary>Pays a chest's coins, rolled for the stage reached when the icon lands.</summary>
    public void SendCoin()
    {
        var (min, max) = CoinRollAt(baseCoinRange, CurrentCPIndex);
        Hooks.AddMoney(CoinMultiplier * Rng.Range(min, max));
    }

    public void SendSkill(SkillType type) => ChallengeHooks.AddSkillUse(type, 1);
}
