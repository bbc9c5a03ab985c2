/*
 * Checks where and when pickups appear, how long they stay and which skill they offer. The timing
 * tests let the scheduler run or step the clock around a pickup put out by hand; the skill tests
 * leave the scheduler out and call Spawn and Despawn in a loop. Times are measured on the
 * runtime's clock, not in real time.
 */
using Quillon.Obby.Pickups;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Pickups;

public sealed class PickupPlacementTests : PickupCourse
{
    /// <summary>
    /// The wanted stage is written as the player's checkpoint plus a lead of 1 to 3. It is first
    /// raised to 5, then cut to the last checkpoint: 5 + 2 stays 7, and 10 + 3 = 13 becomes 11. On
    /// a course that ends at 3, 2 is raised to 5 and then cut to 3, so the course end wins.
    /// </summary>
    [Theory]
    [InlineData(0 + 1, 11, 5)]
    [InlineData(0 + 3, 11, 5)]
    [InlineData(4 + 1, 11, 5)]
    [InlineData(5 + 2, 11, 7)]
    [InlineData(10 + 3, 11, 11)]
    [InlineData(11 + 1, 11, 11)]
    [InlineData(0 + 2, 3, 3)]
    public void TheTarget_IsRaisedToCheckpointFive_ThenKeptOnTheCourse(int wanted, int last, int expected) =>
        Assert.Equal(expected, ObbyItemManager.TargetStage(wanted, last));

    [Theory]
    [InlineData(0, 5)]
    [InlineData(Checkpoints - 1, Checkpoints - 1)]
    public void TheFirstPickup_Comes15To29SecondsIn_AtItsCheckpoint(int storedIndex, int expectedStage)
    {
        BuildWithPickup(storedIndex);
        double start = Runtime.Time.Time;
        Seconds(14.9f);
        Check("not before 15 s", () => !Item.IsOut);
        // Together with the 14.9 s already passed, 16 s more reaches beyond the latest start at
        // about 29 s.
        Until("out", () => Item.IsOut, 60 * 16);
        Assert.InRange(Runtime.Time.Time - start, 15.0, 29.1);
        Assert.Equal(expectedStage, Item.currentStage);
        Assert.Equal(Checkpoint(expectedStage).Transform.Position, Item.Transform.Position);
    }

    [Fact]
    public void APickupAtCheckpoint8_StaysWhileThePlayerIsAt8OrBelow_AndGoes30SecondsAfterTheyReach9()
    {
        BuildWithPickup(storedIndex: 8, scheduler: false);
        Step("put out at 8", () => Item.Spawn(8));
        // Twice the 30 second expiry, so a countdown that ran without the player moving on would
        // show.
        Seconds(60f);
        Check("still out after a minute at 8", () => Item.IsOut && Gone == 0);
        Touch(9);
        double reached = Runtime.Time.Time;
        Seconds(29.5f);
        Check("still out at 29.5 s", () => Item.IsOut);
        Until("gone", () => !Item.IsOut, 60 * 3);
        Assert.InRange(Runtime.Time.Time - reached, 30.0, 31.05);
        Assert.Equal(1, Gone);
    }

    [Fact]
    public void WhenAPickupGoes_TheNextIsScheduled()
    {
        BuildWithPickup();
        Until("the first is out", () => Item.IsOut, 60 * 30);
        Step("it goes", Item.Despawn);
        // The next pickup gets a full new delay of at least 15 s, counted from the removal.
        Seconds(14.9f);
        Check("not straight back", () => !Item.IsOut);
        Until("the next is out", () => Item.IsOut, 60 * 16);
    }

    [Fact]
    public void TwoPickupsInARow_NeverOfferTheSameSkill_AndTheFirstIsNoShield()
    {
        BuildWithPickup(scheduler: false);
        var offered = new List<SkillType>();
        for (int i = 0; i < 40; i++)
        {
            Item.Spawn(5);
            offered.Add(Item.currentSkill);
            Assert.True(Showing(Item.currentSkill));
            Assert.Single(Item.itemDisplays.Values, d => d.ActiveSelf);
            Item.Despawn();
        }
        Assert.NotEqual(SkillType.Shield, offered[0]);
        for (int i = 1; i < offered.Count; i++) Assert.NotEqual(offered[i - 1], offered[i]);
        // Two skills taking turns would also pass the no-repeat check, so this makes sure that all
        // three come up in the 40 spawns.
        Assert.Equal(3, offered.Distinct().Count());
    }

    [Theory]
    [InlineData(SkillType.Shield)]
    [InlineData(SkillType.Jetpack)]
    public void APickupWithOneSkill_OffersItEveryTime_InsteadOfLookingForAnother(SkillType only)
    {
        // With one skill the no-repeat rule cannot be kept, and a search for a different one would
        // find nothing. Three spawns in a row cover the repeat.
        BuildWithPickup(skills: [only], scheduler: false);
        for (int i = 0; i < 3; i++)
        {
            Step($"spawn {i}", () => Item.Spawn(5));
            Check("offers the one skill", () => Item.IsOut && Item.currentSkill == only && Showing(only));
            Step("despawn", Item.Despawn);
        }
    }
}
