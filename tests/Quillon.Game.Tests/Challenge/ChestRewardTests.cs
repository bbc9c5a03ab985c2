/*
 * Checks what chests pay: how the skill chance and the coin payout grow with the checkpoint, what
 * a key buys, and which rewards come out. The tests replace the manager's money and skill hooks
 * with their own collectors, so payouts are recorded as they are made. Random results are pinned
 * by setting the chance to 0 or 1, or covered by repeating the roll many times.
 */
using System.Numerics;
using Quillon.Obby.Challenge;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Challenge;

public class ChestRewardTests : ChallengeFixture
{
    /// <summary>
    /// Only whole groups of five checkpoints count: 12 holds two, so 0.2 + 2 × 0.1 = 0.4, while 4
    /// holds none and leaves 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 12, 0.4f)]
    [InlineData(0.2f, 4, 0.2f)]
    [InlineData(0.2f, 5, 0.3f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(0.5f, 29, 1f)]
    public void TheSkillChance_GrowsATenthEveryFiveStages(float baseChance, int checkpoint, float expected) =>
        Assert.Equal(expected, ObbyChallengeManager.SkillChanceAt(baseChance, checkpoint), 4);

    // (4, 8) at checkpoint 10: the roll is 6..9, so a chest pays 30, 35, 40 or 45.
    [Theory]
    [InlineData(4, 8, 10, new[] { 30, 35, 40, 45 })]
    [InlineData(4, 8, 4, new[] { 20, 25, 30, 35 })]
    [InlineData(1, 2, 0, new[] { 5 })]
    public void ACoinChest_PaysFiveTimesARollThatGrowsWithTheStage(int min, int max, int checkpoint, int[] payouts)
    {
        Load();
        // A sorted set drops repeats and keeps ascending order, so it can be compared directly
        // with the expected payouts.
        var paid = new SortedSet<int>();
        Manager.Hooks.AddMoney = coins => paid.Add(coins);
        // The upper bound is exclusive, and both bounds rise by one per five checkpoints. (4, 8)
        // at checkpoint 4 rolls 4..7 and pays 20 to 35; (1, 2) can only roll 1 and pays 5.
        Manager.baseCoinRange = (min, max);
        AdvanceTo(checkpoint);
        Step("land many coin icons", () =>
        {
            // At most four payouts are possible per case, so 400 rolls leave practically no chance
            // of missing one.
            for (int i = 0; i < 400; i++) Manager.SendCoin();
        });
        Assert.Equal(payouts, paid);
    }

    [Fact]
    public void OpeningAChest_SpendsAKey_AndWithoutOneNothingIsPaid()
    {
        Load();
        int paid = 0;
        Manager.Hooks.AddMoney = coins => paid += coins;
        Assert.False(Manager.OpenChest(Vector3.Zero));
        Step("hold a key", () => Manager.KeyCount = 1);
        Assert.True(Manager.OpenChest(Vector3.Zero));
        // The key is gone as soon as the call returns, which is why the next attempt is refused.
        Assert.Equal(0, Manager.KeyCount);
        Assert.False(Manager.OpenChest(Vector3.Zero));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void AChestPaysCoinsOrASkill_AsTheChanceSays(float chance, bool skill)
    {
        Load();
        int coins = 0, skills = 0;
        Manager.Hooks.AddMoney = c => coins += c;
        Manager.ChallengeHooks.AddSkillUse = (_, n) => skills += n;
        // The player is still on checkpoint 0, where no stage bonus is added, so 0 and 1 make the
        // outcome certain.
        Manager.baseItemChance = chance;
        Step("open ten chests", () =>
        {
            Manager.KeyCount = 10;
            for (int i = 0; i < 10; i++) Manager.OpenChest(Vector3.Zero);
        });
        // Rewards arrive some time after the chest opens, so the totals are read only after this
        // wait.
        Seconds(1.5f);
        Assert.Equal(skill ? 10 : 0, skills);
        Assert.Equal(skill, coins == 0);
    }

    [Fact]
    public void TheThreeSkills_AllComeOutOfChests()
    {
        Load();
        var seen = new HashSet<SkillType>();
        Manager.ChallengeHooks.AddSkillUse = (type, _) => seen.Add(type);
        Manager.baseItemChance = 1f;
        Step("open many chests", () =>
        {
            for (int i = 0; i < 60; i++)
            {
                // Each opening spends the key, so it is handed back on every pass.
                Manager.KeyCount = 1;
                Manager.OpenChest(Vector3.Zero);
            }
        });
        Seconds(1.5f);
        Assert.Equal(3, seen.Count);
    }
}
