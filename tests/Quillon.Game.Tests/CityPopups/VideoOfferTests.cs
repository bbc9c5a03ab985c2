/*
 * Follows the pop-ups that give rounds, money or gems for a video. EnterArmed must run first,
 * because it loads the map and sends the ads to the spy; DrawEmpty then puts a gun without rounds
 * in hand where the refill is wanted. Accepting an offer closes it and lets the stage run at once,
 * while the reward waits until the spy's EndVideo reports how the video ended.
 */
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPopups;

public sealed class VideoOfferTests : ArmedCityFixture
{
    /// <summary>
    /// Tells the two gifts apart by what they pay. Single throws unless exactly one matches, so a
    /// second money or gem gift on the map would stop these tests here.
    /// </summary>
    CurrencyRewardUI Gift(bool gems) => Component.FindObjectsOfType<CurrencyRewardUI>().Single(g => gems ? g.gemReward > 0 : g.moneyReward > 0);

    [Fact]
    public void TheRefillPlus_OffersTenClipsOverASlowedStage_AndAVideoGivesThemAndPutsTheSmallOfferAway()
    {
        EnterArmed(0);
        DrawEmpty(WeaponItems.Rifle);
        Check("the small offer is up", () => AmmoPopUp.IsShowing);
        Tap(Key.T, "T (the refill's plus)");
        Check("shown", () => Refill.IsShowing);
        // Ten clips of 30 rounds. The gun came with none, so the same 300 is the whole count after
        // the video.
        Check("ten clips", () => Refill.amountDisplay!.Text, "x300");
        Check("the stage slowed", () => Runtime.Time.TimeScale, ExtraStageManager.PausedTimeScale);
        Check("an exclusive screen", () => Hud.IsExclusiveUIShowing);
        Tap(Key.Enter, "Enter (watch)");
        Check("the video", () => Ads.Videos, [RefillAmmoAdsUI.VideoPlacement]);
        Check("hidden, the stage running", () => (Refill.IsShowing, Runtime.Time.TimeScale), (false, 1f));
        Step("watch to the end", () => Ads.EndVideo());
        Check("the rounds", () => Items.CountOf(WeaponItems.RifleRounds), 300);
        Check("the small offer is gone", () => AmmoPopUp.IsShowing, false);
    }

    // Timeline (game time): shown at 0 | again at 2: nothing | again at 5.5: shown.
    [Fact]
    public void TheRefill_ComesAtMostOnceInFiveSeconds()
    {
        EnterArmed(0);
        DrawEmpty(WeaponItems.Rifle);
        Step("show", () => Refill.Show());
        Step("no thanks", () => Refill.GetInter());
        Seconds(2f);
        Step("show again at 2 s", () => Refill.Show());
        Check("nothing", () => (Refill.IsShowing, Runtime.Time.TimeScale), (false, 1f));
        // Declining takes up another weapon, so the rifle is put back in hand. The second and
        // third requests then differ only in the time passed: 2 + 3.5 = 5.5 s, beyond the five.
        Step("the rifle again", () => Items.EquipSlot(2));
        Seconds(3.5f);
        Step("show again at 5.5 s", () => Refill.Show());
        Check("shown", () => Refill.IsShowing);
    }

    [Fact]
    public void DecliningTheRefill_ResumesTheStage_AndTakesUpAWeaponThatStillFights()
    {
        EnterArmed(0);
        DrawEmpty(WeaponItems.Rifle);
        Step("show", () => Refill.Show());
        Tap(Key.Escape, "Esc (no thanks)");
        // Esc is also watched against the pause menu: the press that closes the offer must not
        // open the menu as well.
        Check("hidden, the stage running, not paused", () => (Refill.IsShowing, Runtime.Time.TimeScale, Hud.pauseMenu!.IsPaused), (false, 1f, false));
        Until("the pistol, the next gun with rounds", () => Items.EquippedItem?.Id, (int?)WeaponItems.Pistol, 60);
        Check("nothing given", () => Items.CountOf(WeaponItems.RifleRounds), 0);
    }

    [Theory]
    [InlineData(false, Key.C)]
    [InlineData(true, Key.V)]
    public void ACounterPlus_OffersItsGiftOverASlowedStage_PaidOnlyForAVideoWatchedToTheEnd(bool gems, Key key)
    {
        // Starting with 100 lets the check tell a gift added to the money (100 + 1000 = 1100) from
        // one that replaces it. Gems start at 0 and go to 25.
        EnterArmed(100);
        var gift = Gift(gems);
        Tap(key, $"{key} (the counter's plus)");
        Check("shown over a slowed stage", () => (gift.IsShowing, Runtime.Time.TimeScale, Hud.IsExclusiveUIShowing), (true, ExtraStageManager.PausedTimeScale, true));
        Tap(Key.Enter, "Enter (claim)");
        Check("the video", () => Ads.Videos, [gift.placement]);
        Check("hidden, the stage running", () => (gift.IsShowing, Runtime.Time.TimeScale), (false, 1f));
        // The video ends without having earned anything, so the claim is used up and both counters
        // stay as they were.
        Step("closed early", () => Ads.EndVideo(0));
        Check("nothing yet", () => (Data.Money, Data.Gem), (100, 0));
        Step("claim again and watch to the end", () =>
        {
            gift.Show();
            gift.GetReward();
            Ads.EndVideo();
        });
        Check("the gift", () => (Data.Money, Data.Gem), gems ? (100, 25) : (1100, 0));
        Check("saved", () => File.ReadAllText(SaveFile).Contains(gems ? "\"gem\": 25" : "\"money\": 1100", StringComparison.Ordinal));
    }

    [Fact]
    public void APlus_DoesNotOpenOverAnotherScreen()
    {
        EnterArmed(100);
        // The empty rifle brings up the small offer that T belongs to. Without it the refill would
        // stay closed for want of a button, and the check below would prove nothing.
        DrawEmpty(WeaponItems.Rifle);
        Tap(Key.C, "C (money)");
        Check("the money gift is up", () => Gift(gems: false).IsShowing);
        Tap(Key.V, "V (gems)");
        Tap(Key.T, "T (refill)");
        Check("neither opened over it", () => (Gift(gems: true).IsShowing, Refill.IsShowing), (false, false));
        Tap(Key.Escape, "Esc (no thanks)");
        Check("closed, the game neither paused nor slowed", () => (Gift(gems: false).IsShowing, Hud.pauseMenu!.IsPaused, Runtime.Time.TimeScale), (false, false, 1f));
    }
}
