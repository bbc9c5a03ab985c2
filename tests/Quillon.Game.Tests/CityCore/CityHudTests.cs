/*
 * Checks that the city's on-screen readouts follow their sources: the money counter, the health
 * bar, the rounds of a gun and the pause menu. Vitals and Rounds stand in for the player and the
 * shooter; a test hands them to the stage's hooks, changes them, and reads what the widgets show.
 * Both store their new values first and raise their event afterwards, which is how a widget learns
 * of a change. The map must be entered before the HUD can be read, as the HUD is reached through
 * the stage.
 */
using Quillon.Engine.Input;
using Quillon.Engine.UI;
using Quillon.Testing;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityCore;

public sealed class CityHudTests : CityFixture
{
    sealed class Vitals : IHealthReadout
    {
        public float CurrentHealth { get; private set; } = 100f;
        public float MaxHealth => 100f;
        public event Action? HealthChanged;

        /// <summary>
        /// The event comes after the value, so a listener that reads CurrentHealth back gets the
        /// new number.
        /// </summary>
        public void Set(float health)
        {
            CurrentHealth = health;
            HealthChanged?.Invoke();
        }
    }

    sealed class Rounds : IAmmoReadout
    {
        public bool UsesAmmo { get; private set; }
        public int Clip { get; private set; }
        public int Reserve { get; private set; }
        public event Action? AmmoChanged;

        /// <summary>
        /// The three values are set together before one event, so a listener can't see a new clip
        /// beside an old reserve.
        /// </summary>
        public void Hold(bool gun, int clip, int reserve)
        {
            (UsesAmmo, Clip, Reserve) = (gun, clip, reserve);
            AmmoChanged?.Invoke();
        }
    }

    UIControl Hud => Stage.UIControl!;
    Label MoneyLabel => Hud.currencyUI!.money!;

    // Real time after winning 2000 with 100 shown: a tenth of the way (200) every 0.1 s.
    [Fact]
    public void WinningMoney_RollsTheCounterInTenStepsOverASecond_EvenUnderAModalScreen()
    {
        // Set before the map is entered, so the counter has settled on 100 by the time the win
        // comes.
        Step("have 100", () => Data.Money = 100);
        EnterMap();
        Frames(12);
        Check("shown", () => MoneyLabel.Text, "100");
        Step("a modal screen, and a win", () =>
        {
            // Pausing comes before the win, so the whole roll has to run while the game's clock is
            // held.
            Stage.PauseStage();
            Data.Money = 2100;
        });
        var seen = new List<string>();
        // Collects each new text once, frame by frame, and stops at the final one or after 70
        // frames. The first frame's text is recorded whatever it is, so the first step must
        // already show by then: a lingering "100" would head the list and fail. From 100 the steps
        // of 200 give 300, then 500, which is shown as "0.5K".
        for (int i = 0; i < 70 && (seen.Count == 0 || seen[^1] != "2.1K"); i++)
        {
            Frames(1);
            if (seen.Count == 0 || seen[^1] != MoneyLabel.Text) seen.Add(MoneyLabel.Text);
        }
        Check("the steps", () => seen, ["300", "0.5K", "0.7K", "0.9K", "1.1K", "1.3K", "1.5K", "1.7K", "1.9K", "2.1K"]);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(499, "499")]
    [InlineData(500, "0.5K")]
    [InlineData(999, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(2_340_000, "2.3M")]
    [InlineData(int.MaxValue, "2.1B")]
    public void Counters_ShowShortNumbers(int value, string shown) => Assert.Equal(shown, CurrencyUI.ShortForm(value));

    [Fact]
    public void TheHealthBar_FollowsThePlayersHealth_AndHidesWithoutIt()
    {
        EnterMap();
        // The bar is looked up with inactive objects included and kept, so that it can still be
        // asked about while hidden.
        var bar = Hud.GetComponentInChildren<HealthBarUI>(includeInactive: true)!;
        Check("shown for the map's player", () => bar.GameObject.ActiveSelf);
        Step("no readout", () => Stage.Hooks.Health = null);
        Check("hidden without a readout", () => bar.GameObject.ActiveSelf, false);
        var vitals = new Vitals();
        Step("the player gives its health", () => Stage.Hooks.Health = vitals);
        Check("shown", () => bar.GameObject.ActiveSelf);
        Step("take a hit", () => vitals.Set(25f));
        // 25 of 100 health fills a quarter of the bar.
        Check("the bar", () => bar.fill!.FillAmount, Is.Near(0.25f, 0.001f));
        Check("the number", () => bar.amount!.Text, "25");
        Check("red when low", () => bar.fill!.Color, UIStyle.Red);
    }

    [Fact]
    public void TheRounds_ShowClipAndReserve_OnlyWhileAGunIsHeld()
    {
        EnterMap();
        var ammo = Hud.GetComponentInChildren<AmmoDisplayUI>(includeInactive: true)!;
        // A new Rounds has UsesAmmo false, which is the bare-handed state checked first.
        var rounds = new Rounds();
        Step("the shooter gives its rounds", () => Stage.Hooks.Ammo = rounds);
        Check("bare hands: hidden", () => ammo.GameObject.ActiveSelf, false);
        Step("draw the pistol", () => rounds.Hold(true, 12, 48));
        Check("shown", () => ammo.GameObject.ActiveSelf);
        Check("clip / reserve", () => (ammo.clip!.Text, ammo.reserve!.Text), ("12", "48"));
        Step("shoot", () => rounds.Hold(true, 11, 48));
        Check("one less", () => ammo.clip!.Text, "11");
    }

    [Fact]
    public void ThePauseButton_HoldsTheClockAtZero_AndResumeLetsGoOfItsOwnHoldOnly()
    {
        EnterMap();
        Seconds(1.2f);
        Tap(Key.Escape, "Esc (pause)");
        Check("frozen", () => Runtime.Time.TimeScale, 0f);
        // A second claim at zero beside the pause menu's. Resuming drops the menu's claim, yet the
        // scale stays 0 until this one is released too.
        var ad = Runtime.Time.Claim("full-screen ad", 0f);
        Tap(Key.Escape, "Esc (resume)");
        Check("the menu is gone", () => Hud.pauseMenu!.IsPaused, false);
        Check("the ad still holds the clock", () => Runtime.Time.TimeScale, 0f);
        ad.Release();
        Check("running", () => Runtime.Time.TimeScale, 1f);
    }
}
