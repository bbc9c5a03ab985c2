/*
 * Changes the stored balance and follows what the HUD's coin counter shows, frame by frame. Roll
 * does the work for most tests: it sets Store.Money, then collects each new value until the
 * counter reaches the target. Starting balances go into the preferences before Build, because the
 * counter has to show them as soon as the course is up.
 */
using Quillon.Obby.UI;
using static Quillon.Obby.Progress.ObbyDataManager;

namespace Quillon.Game.Tests.Hud;

public class CoinCounterTests : HudCourse
{
    /// <summary>Every number the counter shows after a change, in order, and the seconds the roll took.</summary>
    (List<int> Shown, float Seconds) Roll(int to)
    {
        var shown = new List<int>();
        var counter = Ui.moneyDisplay!;
        int last = counter.ShownValue;
        double start = Runtime.Time.Time;
        Step($"the balance becomes {to}", () => Store.Money = to);
        // The target is capped like the display, or a roll to 2,000,000 would never count as
        // finished. The 120 frames end the wait if the counter stalls.
        for (int frame = 0; frame < 120 && counter.ShownValue != Math.Min(to, ObbyMoneyDisplay.MaxShown); frame++)
        {
            Frames(1);
            if (counter.ShownValue != last) shown.Add(last = counter.ShownValue);
        }
        return (shown, (float)(Runtime.Time.Time - start));
    }

    // 0 s   0.1   0.2   0.3   0.4      a step every 0.1 s of a fifth of the distance
    // 200   300   400   500   600
    [Fact]
    public void AGainFrom100To600_RollsIn5StepsOfATenthOfASecond()
    {
        Runtime.Prefs.SetInt(MoneyKey, 100);
        Build();
        Assert.Equal(100, Ui.moneyDisplay!.ShownValue);
        Assert.Equal("100", Ui.moneyDisplay.money!.Text);

        var (shown, seconds) = Roll(600);

        Assert.Equal([200, 300, 400, 500, 600], shown);
        // The first step comes at once and four more follow 0.1 s apart, so about 0.4 s; the
        // margin absorbs whole frames.
        Assert.InRange(seconds, 0.35f, 0.55f);
        Assert.Equal("600", Ui.moneyDisplay.money.Text);
    }

    [Fact]
    public void ASpend_RollsDownTheSameWay()
    {
        Runtime.Prefs.SetInt(MoneyKey, 600);
        Build();

        Assert.Equal([500, 400, 300, 200, 100], Roll(100).Shown);
    }

    [Theory]
    [InlineData(2_000_000, 5, 999999)]
    [InlineData(100, 5_000_000, 999999)]
    [InlineData(999_999, 1_000_000, 999999)]
    public void TheCounter_NeverShowsMoreThan999999(int atStart, int changedTo, int shown)
    {
        Runtime.Prefs.SetInt(MoneyKey, atStart);
        Build();
        Assert.Equal(Math.Min(atStart, ObbyMoneyDisplay.MaxShown), Ui.moneyDisplay!.ShownValue);

        Roll(changedTo);
        // The row that starts above the cap first rolls down to 5, then climbs past the cap again,
        // so the limit is met by a roll too.
        if (changedTo == 5) Roll(2_000_000);

        Assert.Equal(shown, Ui.moneyDisplay.ShownValue);
    }

    [Fact]
    public void AChangeLessThanACoinAwayMidRoll_StillLands()
    {
        Runtime.Prefs.SetInt(MoneyKey, 100);
        Build();
        Step("gain 3 coins", () => Store.Money = 103);
        Seconds(0.25f);
        // Rounding moneyValue up leaves less than one coin between the roll and its new target, so
        // a fifth of that distance is only a fraction of a coin.
        Step("spend down to a coin under where the roll stands", () => Store.Money = (int)MathF.Ceiling(Ui.moneyDisplay!.moneyValue));

        Seconds(1.5f);

        Assert.Equal(Store.Money, Ui.moneyDisplay!.ShownValue);
    }

    [Fact]
    public void ReachingACheckpoint_PaysTheStageReward_IntoTheCounter()
    {
        Build();
        Play();
        int before = Ui.moneyDisplay!.ShownValue;
        Touch(1);
        Seconds(0.8f);
        Assert.Equal(before + Manager.StageReward, Ui.moneyDisplay.ShownValue);
    }
}
