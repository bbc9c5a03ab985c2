using System.Numerics;
using Quillon.Engine.Core;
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

    // A seed whose first draw lies strictly between the two values: reseeded with it, the runtime's
    // source draws that number next.
    static int SeedDrawing(float above, float below)
    {
        for (int seed = 1; ; seed++)
        {
            float r = new RandomSource(seed).Value;
            if (r > above && r < below) return seed;
        }
    }

    // At checkpoint 9 on a base of 0.2 the chance is 0.3: one step of five stages. A draw of about
    // 0.25 pays a skill (the chance read at the start would be 0.2); one of about 0.34 pays coins
    // (read a checkpoint further on, or with the step not whole, it would be 0.4 or 0.38). Comparing
    // the wrong way round swaps both.
    [Theory]
    [InlineData(0.21f, 0.29f, true)]
    [InlineData(0.31f, 0.37f, false)]
    public void AChestOnStageTen_PaysASkillExactlyWhenTheDrawIsWithinTheChanceThere(float above, float below, bool skill)
    {
        Load();
        AdvanceTo(9);
        int coins = 0;
        var skills = new List<SkillType>();
        Manager.Hooks.AddMoney = c => coins += c;
        Manager.ChallengeHooks.AddSkillUse = (type, _) => skills.Add(type);
        Manager.baseItemChance = 0.2f;
        int seed = SeedDrawing(above, below);
        var twin = new RandomSource(seed);
        _ = twin.Value;
        var drawnSkill = (SkillType)twin.Range(0, 3);
        Step("open a chest, the draw controlled", () =>
        {
            Manager.KeyCount = 1;
            Runtime.Random.Reseed(seed);
            Manager.OpenChest(Vector3.Zero);
        });
        Seconds(1.5f);
        if (skill)
        {
            Assert.Equal([drawnSkill], skills);
            Assert.Equal(0, coins);
        }
        else
        {
            Assert.Empty(skills);
            Assert.True(coins > 0, "no coins paid");
        }
    }
}
