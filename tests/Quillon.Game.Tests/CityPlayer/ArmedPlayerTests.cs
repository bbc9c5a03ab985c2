/*
 * Plays the starting weapons through real keys and clicks and compares the shooter, the item list
 * and the HUD after each step. Every test enters the city afresh with fists, a pistol and 16
 * rounds. Drawing the pistol moves a clip's worth out of that item count, so the expected numbers
 * are all built from 16 and the clip size.
 */
using Quillon.Content.City;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Melee;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Engine.ThirdPerson.Throw;
using Quillon.Engine.UI;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityPlayer;

/// <summary>The city player's weapons on the first map, played with the city's keys.</summary>
public sealed class ArmedPlayerTests : ArmedCityTest
{
    [Fact]
    public void OnAFirstStart_ThePlayerCarriesTheDefaultItems_ForTheStoreAndTheHud()
    {
        EnterCity();
        Check("fists, a pistol and its rounds", () => Items.Items.Select(i => (i.Id, i.Amount)).ToArray(),
            [(WeaponItems.Fists, 1), (WeaponItems.Pistol, 1), (WeaponItems.PistolRounds, 16)]);
        Check("the store saves the player's own items", () => Hooks.Inventory, (World.Progress.IPlayerInventory)Player);
        Check("the HUD reads the player's rounds", () => Hooks.Ammo, (IAmmoReadout)Player);
        Check("no rounds shown for fists", () => Rounds().Shown, false);
    }

    [Fact]
    public void ThePistol_FiresFromItsClipOnAClick_AndRReloadsItFromTheReserve_AsTheHudCounts()
    {
        EnterCity();
        PickPistol();
        int clipSize = WeaponBook.Pistol.Data.ClipSize;
        // The item count now holds only the reserve: the 16 rounds less the clip that was filled
        // on drawing.
        Check("a full clip and the rest in reserve", () => Rounds(), (clipSize.ToString(), (16 - clipSize).ToString(), true));

        Click("a shot");
        Check("the clip lost one round", () => Shooter.LoadedAmmo, clipSize - 1);
        Check("the HUD counts it", () => Rounds().Clip, (clipSize - 1).ToString());

        Tap(Key.R, "R (reload)");
        Check("reloading", () => Shooter.IsReloading);
        Until("reloaded", () => !Shooter.IsReloading, 300);
        // The reload tops up the single missing round, so the reserve drops by one and not by a
        // whole clip.
        Check("the clip full again, from the reserve", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (clipSize, 16 - clipSize - 1));
        Check("the HUD counts that", () => Rounds(), (clipSize.ToString(), (16 - clipSize - 1).ToString(), true));
    }

    [Fact]
    public void RoundsInTheClip_AreSavedWithTheReserve_SoARestartLosesNone()
    {
        EnterCity();
        PickPistol();
        int clipSize = WeaponBook.Pistol.Data.ClipSize;
        Click("a shot");
        Check("one round spent", () => (Shooter.LoadedAmmo, Shooter.ReserveAmmo), (clipSize - 1, 16 - clipSize));
        var saved = new List<World.Progress.ItemData>();
        Step("the store copies the items", () => Hooks.Inventory!.CopyItems(saved));
        // The saved count joins both places: clipSize - 1 in the clip plus 16 - clipSize in
        // reserve gives 15, whatever the clip size.
        Check("the pistol's rounds saved: the reserve and the clip", () => saved.Where(d => d.id == WeaponItems.PistolRounds).Sum(d => d.count), 15);
        // Copying must add the clip's rounds to the saved copy only; adding them to the live items
        // would hand the player those rounds twice.
        Check("the player's own count untouched", () => Items.CountOf(WeaponItems.PistolRounds), 16 - clipSize);
    }

    [Fact]
    public void WithFistsInHand_AClickPunches_AndNoRoundIsSpent()
    {
        EnterCity();
        var melee = Player.GetComponent<MeleeCombo>()!;
        int swings = 0;
        // Subscribed before the click, so the count covers just this punch.
        melee.OnMoveStart += _ => swings++;
        Click("a punch");
        Check("a punch thrown", () => swings, 1);
        // Still the full 16, because the pistol was never drawn and no round has moved into a
        // clip.
        Check("the pistol's rounds untouched", () => Items.CountOf(WeaponItems.PistolRounds), 16);
    }
}
