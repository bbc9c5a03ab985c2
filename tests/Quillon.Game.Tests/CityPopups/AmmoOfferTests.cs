/*
 * Covers the popup that offers rounds when the weapon in hand runs dry, paid with money or with a
 * rewarded video. The fixture starts the player with a given sum and empties a weapon, the popup
 * is answered with B or by direct calls, and the results are read from the items, the money, the
 * save and the recorded ads. A video pays nothing until the test ends it through Ads.EndVideo,
 * which passes on whether it was watched. Picking weapons matters too, as the offer follows the
 * weapon that is in hand.
 */
using System.Numerics;
using Quillon.Content.Weapons;
using Quillon.Engine.Input;
using Quillon.Testing;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPopups;

public sealed class AmmoOfferTests : ArmedCityFixture
{
    bool Offered => AmmoPopUp.IsShowing;
    string Amount => AmmoPopUp.amountDisplay!.Text;
    string Price => AmmoPopUp.priceDisplay!.Text;

    // The rifle's rounds (13) cost 550 a clip of 30; three clips cost 1650.
    [Theory]
    [InlineData(2000, "x90", "1650", false)]
    [InlineData(1650, "x90", "1650", false)]
    [InlineData(1000, "x300", PopUpAmmoRefill.FreeText, true)]
    public void ARifleRunDry_OffersThreeClipsForMoney_OrTenFreeForAVideoWhenThePlayerCannotPay(int money, string amount, string price, bool forVideo)
    {
        // Three clips are 3 x 30 = 90 rounds for 3 x 550 = 1650. A player with 2000 can pay, and
        // so can one with exactly 1650; with 1000 the offer turns into a video for 10 x 30 = 300
        // rounds.
        EnterArmed(money);
        DrawEmpty(WeaponItems.Rifle);
        Check("offered", () => Offered);
        Check("the offer", () => (Amount, Price, AmmoPopUp.isAds), (amount, price, forVideo));
        Check("the money sign only when paid", () => AmmoPopUp.currencyDisplay!.GameObject.ActiveSelf, !forVideo);
    }

    [Fact]
    public void BuyingTheOffer_PaysForNinetyRounds_AndAnInterstitialFollowsAtMostOncePerCooldown()
    {
        EnterArmed(5000);
        // Waits out the cooldown that runs from the start, or the first purchase would bring no
        // interstitial and the check below would fail.
        Seconds(InterstitialCooldown.LiveFor + 1f);
        DrawEmpty(WeaponItems.Rifle);
        Tap(Key.B, "B (buy)");
        Check("the rounds", () => Items.CountOf(WeaponItems.RifleRounds), 90);
        Check("paid", () => Data.Money, 5000 - 1650);
        // Looks for the literal text in the file: 5000 - 1650 = 3350. A change in how the save is
        // spaced would break this too.
        Check("saved", () => File.ReadAllText(SaveFile).Contains("\"money\": 3350", StringComparison.Ordinal));
        Check("closed", () => Offered, false);
        Check("an interstitial", () => Ads.Interstitials, [PopUpAmmoRefill.InterPlacement]);

        Step("shoot the rifle dry again", () =>
        {
            // Far more than the 90 held, so the reserve ends empty. Taking the pistol then puts
            // the rifle away, and DrawEmpty can draw it afresh to bring the offer again.
            Items.RemoveAmount(WeaponItems.RifleRounds, 1000);
            Items.EquipSlot(1);
        });
        DrawEmpty(WeaponItems.Rifle);
        // The 3350 left still covers 1650, so this is another paid purchase. The interstitial
        // count staying at 1 is therefore due to the cooldown and not to a switch to video.
        Tap(Key.B, "B (buy again)");
        Check("bought again", () => Items.CountOf(WeaponItems.RifleRounds), 90);
        Check("no second interstitial within the cooldown", () => Ads.Interstitials.Count, 1);
    }

    [Fact]
    public void TheFreeOffer_GivesThreeHundredRoundsOnlyForAVideoWatchedToTheEnd()
    {
        EnterArmed(1000);
        DrawEmpty(WeaponItems.Rifle);
        Tap(Key.B, "B (watch)");
        Check("the video", () => Ads.Videos, [PopUpAmmoRefill.VideoPlacement]);
        Check("closed", () => Offered, false);
        // The popup has already closed, so the reward depends on the callback alone: 0 must add no
        // rounds.
        Step("the video is closed early", () => Ads.EndVideo(0));
        Check("nothing", () => Items.CountOf(WeaponItems.RifleRounds), 0);
        Step("reopen and watch to the end", () =>
        {
            // The popup is opened and answered by direct calls here, since the rifle is not drawn
            // again. EndVideo ends the oldest open video, which is this second one because the
            // first was removed when it ended.
            AmmoPopUp.Activate();
            AmmoPopUp.OnBuy();
            Ads.EndVideo(1);
        });
        Check("the rounds", () => Items.CountOf(WeaponItems.RifleRounds), 300);
        Check("money kept", () => Data.Money, 1000);
    }

    [Fact]
    public void PickingAnotherWeapon_PutsTheOfferAway_AndTheOneInHandIsLookedAtOnceDrawn()
    {
        EnterArmed(2000);
        DrawEmpty(WeaponItems.Rifle);
        Check("offered for the rifle", () => AmmoPopUp.ammoID, WeaponItems.RifleRounds);
        // Slot 1 is the pistol and slot 2 the rifle. The offer must go in this same step, before
        // the pistol is in hand, or it would stand there for a weapon being put away.
        Step("pick the pistol", () => Items.EquipSlot(1));
        Check("gone as the draw starts", () => Offered, false);
        Until("the pistol in hand", () => Items.EquippedItem?.Id, (int?)WeaponItems.Pistol, 60);
        // Leaves the popup time to look at the newly drawn weapon, so that no offer here means it
        // was judged loaded.
        Frames(2);
        Check("the loaded pistol brings none", () => Offered, false);
        Step("back to the rifle", () => Items.EquipSlot(2));
        // The rifle is already chosen and still empty, yet the offer waits for the end of the
        // draw.
        Check("none while drawing", () => Offered, false);
        Until("offered again once drawn", () => Offered, 60);
        Check("for the rifle", () => (AmmoPopUp.ammoID, Amount), (WeaponItems.RifleRounds, "x90"));
    }

    [Fact]
    public void RoundsWithNoPrice_AreOfferedOnlyForAVideo_HoweverRichThePlayer()
    {
        // A sum that would cover any ordinary offer, so the video can only come from the missing
        // price.
        EnterArmed(1_000_000);
        DrawEmpty(UnpricedGun);
        Check("offered", () => Offered);
        Check("for a video", () => (AmmoPopUp.isAds, Price, Amount), (true, PopUpAmmoRefill.FreeText, "x" + UnpricedClip * PopUpAmmoRefill.VideoClips));
        Tap(Key.B, "B (watch)");
        // Uses the default reward of 1, a video watched to the end.
        Step("watch to the end", () => Ads.EndVideo());
        Check("the rounds", () => Items.CountOf(UnpricedRounds), UnpricedClip * PopUpAmmoRefill.VideoClips);
        Check("nothing paid", () => Data.Money, 1_000_000);
    }

    [Fact]
    public void TheLastShot_BringsTheOffer_AndTheTriggerOnTheEmptyGunSaysNoAmmo()
    {
        EnterArmed(2000);
        Step("take the pistol", () => Items.EquipSlot(1));
        Until("loaded", () => Shooter.CanShoot, 200);
        var notice = AmmoPopUp.noAmmoNoti!;
        Step("fire every round", () =>
        {
            // Goes on while the clip or the reserve holds rounds, with 40 passes as a stop should
            // a shot never leave the gun. The 1.5 s after a shot leaves time for the next one and
            // for a reload.
            for (int shots = 0; shots < 40 && (Shooter.LoadedAmmo > 0 || Shooter.HasReserveAmmo); shots++)
            {
                Shooter.Shoot(Shooter.Transform.Position + new Vector3(0f, 1f, 10f));
                Seconds(1.5f);
            }
        });
        Check("dry", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (0, 0));
        // Three clips again, so x36 means 12 rounds to the pistol's clip.
        Check("offered for the pistol's rounds", () => (Offered, AmmoPopUp.ammoID, Amount), (true, WeaponItems.PistolRounds, "x36"));
        Check("no notice yet", () => notice.ActiveSelf, false);
        // The offer comes with the last round spent, but the notice needs another pull on an empty
        // gun, which is why it was checked as hidden just before.
        Step("pull the trigger", () => Shooter.Shoot(Shooter.Transform.Position + new Vector3(0f, 1f, 10f)));
        Check("no ammo", () => notice.ActiveSelf);
        // The extra 0.2 s takes the check past the notice's full time on screen.
        Seconds(PopUpAmmoRefill.NoAmmoSeconds + 0.2f);
        Check("the notice goes", () => notice.ActiveSelf, false);
    }
}
