/*
 * Kills the player on a built course and checks when and where the respawn comes, when help is
 * offered and where a time reversal leads. Each test calls Build first, then mixes Kill,
 * UntilRespawned and Touch with direct changes to Manager. Death and help counts carry over from
 * one death to the next until a checkpoint is touched, so the order of steps matters.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Obby.Course;

namespace Quillon.Game.Tests.Obby;

public class DeathCycleTests : TestCourse
{
    /// <summary>A seed whose first draw from 0 to the help roll's range is <paramref name="roll"/>.</summary>
    static int SeedRolling(int roll)
    {
        // Seeds are tried upward from 0 and the first match is returned; a roll outside the range
        // would keep the loop searching.
        for (int seed = 0; ; seed++)
            if (new RandomSource(seed).Range(0, DeathCycle.HelpRollRange) == roll) return seed;
    }

    // The chance in percent is 10 x deaths - 40 x helps shown - 20: each row rolls just inside or
    // just outside it.
    [Theory]
    [InlineData(1, 0, 0, false)]
    [InlineData(2, 0, 0, false)]
    [InlineData(3, 0, 9, true)]
    [InlineData(3, 0, 10, false)]
    [InlineData(5, 0, 29, true)]
    [InlineData(5, 0, 30, false)]
    [InlineData(5, 1, 0, false)]
    [InlineData(8, 1, 19, true)]
    [InlineData(8, 1, 20, false)]
    [InlineData(12, 0, 99, true)]
    public void TheRespawn_OffersHelpOnARollUnderTheChance_NeverOnTheFirstTwoDeaths(int death, int helpsShown, int roll, bool offered)
    {
        // With 8 deaths and 1 help shown the chance is 80 - 40 - 20 = 20, so a roll of 19 offers
        // help and 20 does not. With 2 deaths it is 0, and no roll is under that.
        Build(checkpoints: 3);
        if (helpsShown == 1)
        {
            Manager.deathCount = 11;   // the twelfth death is a certain offer
            Kill();
            UntilRespawned();
        }
        Check($"{helpsShown} helps shown", () => Manager.HelpShown == helpsShown);
        Manager.deathCount = death - 1;
        int before = HelpOffers;
        Kill();
        // Reseeded after the kill and before the respawn, so that the help roll is the first draw
        // from the new seed; another draw in between would shift it.
        Step($"the roll comes up {roll}", () => Runtime.Random.Reseed(SeedRolling(roll)));
        UntilRespawned();
        Check(offered ? "help offered" : "no help", () => HelpOffers - before == (offered ? 1 : 0));
        Check("counted as shown", () => Manager.HelpShown == helpsShown + (offered ? 1 : 0));
    }

    [Fact]
    public void ADeath_RespawnsOnTheCheckpointAfterOneAndAHalfSeconds_AndSendsTheNextStageNumber()
    {
        Build(checkpoints: 9, storedIndex: 7);
        Step("walk off the checkpoint", () => Controller.Teleport(new Vector3(74, 0.05f, 3), Quaternion.Identity));
        Frames(3);
        Kill();
        Seconds(1.3f);
        Check("still dead before the wait ends", () => Controller.IsDead);
        UntilRespawned();
        Frames(2);
        Assert.Equal(Controller.MaxHealth, Controller.CurrentHealth);
        Assert.True(DistanceTo(Checkpoint(7).Transform.Position) < 0.1f);
        // The number sent is the checkpoint index plus one, in three digits: 7 gives 008.
        Assert.Contains("level_lose_008", Events);
        Assert.Equal(1, Manager.deathCount);
    }

    [Fact]
    public void WhenAnOfferMayShow_TheReviveCountdownDecidesWhenThePlayerComesBack()
    {
        Build(checkpoints: 3);
        InterAllowed = true;
        Action? revive = null;
        // The callback is kept but not called, so the player must stay dead past the normal wait
        // until the test runs it.
        Manager.Hooks.ShowReviveCountdown = r => revive = r;
        Kill();
        Seconds(3f);
        Check("waits for the countdown", () => Controller.IsDead && revive is not null);
        Step("countdown ends", () => revive!());
        Assert.False(Controller.IsDead);
    }

    [Fact]
    public void ThirdDeathsAndBeyond_RollForHelp_TheFirstTwoNever()
    {
        Build(checkpoints: 3);
        // The chances here are 10 - 20 = -10 and 20 - 20 = 0, so the test needs no chosen seed.
        for (int i = 0; i < 2; i++)
        {
            Kill();
            UntilRespawned();
        }
        Assert.Equal(0, HelpOffers);

        Manager.deathCount = 11;   // the twelfth death is a certain offer
        Kill();
        UntilRespawned();
        Assert.Equal(1, HelpOffers);
        Assert.Equal(1, Manager.HelpShown);

        // Progress clears the death count along with the helps shown: the next death counts as 1,
        // not 13.
        Touch(1);
        Assert.Equal(0, Manager.HelpShown);
        Kill();
        Assert.Equal(1, Manager.deathCount);
    }

    [Fact]
    public void TimeReversal_ReturnsToThePreDeathSpotOnce_ThenToTheLatestSafeSample()
    {
        // The course sits at x = 20..; the spot before the fall is the origin, a real position here.
        Build(checkpoints: 4, storedIndex: 2);
        Step("sample safe spots", () =>
        {
            Manager.UpdateSafePos(Vector3.Zero);
            Manager.UpdateSafePos(new Vector3(1, 0, 0));
        });
        Kill();
        UntilRespawned();
        Check("respawned on the checkpoint", () => DistanceTo(Checkpoint(2).Transform.Position) < 0.1f);

        // The older of the two samples is the one returned to: (0, 0, 0), not (1, 0, 0). The
        // checkpoint index stays as it was.
        Step("reverse time", () => Manager.ResetPlayerPosition(true));
        Frames(2);
        Assert.True(DistanceTo(Vector3.Zero) < 0.1f);
        Assert.False(Manager.DeathPending);
        Assert.Equal(2, Manager.CurrentCPIndex);

        Step("sample again", () =>
        {
            Manager.UpdateSafePos(new Vector3(5, 0, -2));
            Manager.UpdateSafePos(new Vector3(6, 0, -2));
        });
        Step("reverse time again", () => Manager.ResetPlayerPosition(true));
        Frames(2);
        Assert.True(DistanceTo(new Vector3(5, 0, -2)) < 0.1f);
    }

    [Fact]
    public void AProgress_CancelsThePendingReturnToTheDeathSpot()
    {
        Build(checkpoints: 4);
        Step("sample", () =>
        {
            Manager.UpdateSafePos(new Vector3(3, 0, 3));
            Manager.UpdateSafePos(new Vector3(4, 0, 3));
        });
        Kill();
        UntilRespawned();
        // These spots differ from those sampled before the death, so the final position tells
        // which pair was used: (3, 0, 3) if the return were still pending, (7, 0, -3) once the
        // checkpoint cancels it.
        Step("sample after respawn", () =>
        {
            Manager.UpdateSafePos(new Vector3(7, 0, -3));
            Manager.UpdateSafePos(new Vector3(8, 0, -3));
        });
        Touch(1);
        Step("reverse time", () => Manager.ResetPlayerPosition(true));
        Frames(2);
        Assert.True(DistanceTo(new Vector3(7, 0, -3)) < 0.1f);
        Assert.Equal(1, Manager.CurrentCPIndex);
    }
}
