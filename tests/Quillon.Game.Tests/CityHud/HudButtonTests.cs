/*
 * Checks which HUD buttons the city map shows and when they can be used, as the player's weapons
 * change. Weapons are changed through the inventory or the number keys, and the tests wait for the
 * change to arrive before they read the buttons. Being shown, being usable and being lit are
 * separate states, read from the object's activity, IsUsable and IsActive.
 */
using System.Numerics;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Obby.UI;
using Quillon.Testing;
using Quillon.World.UI;

namespace Quillon.Game.Tests.CityHud;

public sealed class HudButtonTests : CityHudTest
{
    [Fact]
    public void TheCityMap_ShowsTheFightingButtonsWithTheirKeys_AndTheMarkOnAThugInView()
    {
        EnterCity();
        // Eight metres straight ahead, so that it stands in view and the mark has something to
        // settle on.
        var thug = Thug(Player.Transform.Forward * 8f);
        Until("the mark on the thug", () => Mark?.Target, thug.LockOnPoint, 30);
        var shown = new (string Name, Component? Button)[]
        {
            ("attack", Hud.attackBtn), ("jump", Hud.jumpBtn), ("hook", Hud.hookBtn), ("glide", Hud.glideBtn),
            ("grenade", Hud.grenadeBtn), ("next weapon", Hud.switchWeaponBtn), ("vehicle", Hud.vehicleBtn),
        };
        foreach (var (name, button) in shown)
        {
            // A button that was never assigned fails the pattern, as does one hidden by a parent,
            // since ActiveInHierarchy takes the parents into account.
            Check($"the {name} button shows", () => button is { GameObject.ActiveInHierarchy: true });
            Check($"the {name} button shows its key", () => button!.GetComponent<HudKeyCaps>()?.KeyCapView is not null);
        }
        Check("no aim button without a scope", () => Hud.aimBtn!.GameObject.ActiveInHierarchy, false);
        // Out of use is not hidden: the same button passed the check for being shown just above.
        Check("no vehicle near: covered", () => Hud.vehicleBtn!.IsUsable, false);
        Check("bare hands: the fist", () => Hud.attackBtn!.IsMelee, true);
        Step("hide the in-game layer", () => Hud.ShowIngameUI(false));
        Check("buttons and rounds gone", () => (Hud.attackBtn!.GameObject.ActiveInHierarchy, Hud.weaponDisplay!.ActiveSelf), (false, false));
    }

    [Fact]
    public void TheSwitchButton_WorksOnlyWithTwoWeapons()
    {
        EnterCity();
        Check("fists and a pistol: usable", () => Hud.switchWeaponBtn!.IsUsable);
        Step("keep only the fists", () =>
        {
            // The inventory is emptied and the fists put back, which leaves one weapon and so
            // nothing to switch to.
            Hooks.Inventory!.ClearItems();
            Hooks.Inventory.AddItem(WeaponItems.Fists, 1);
        });
        Until("fists in hand", () => InHand, (int?)WeaponItems.Fists, 120);
        // The button's display must go off along with its use, so both are compared as one pair.
        Check("one weapon: not usable", () => (Hud.switchWeaponBtn!.IsUsable, Hud.switchWeaponBtn.display!.ActiveSelf), (false, false));
        Step("pick up a pistol", () => Hooks.Inventory!.AddItem(WeaponItems.Pistol, 1));
        // Picking the pistol up does not put it in the hand, so its slot key is pressed before the
        // wait.
        Tap(Engine.Input.Key.Digit2, "2 (the pistol)");
        Until("the pistol in hand", () => InHand, (int?)WeaponItems.Pistol, 300);
        Check("usable again", () => Hud.switchWeaponBtn!.IsUsable);
    }

    [Fact]
    public void TheAimButton_ShowsOnlyWithTheScopedRifle_AndLightsWhileAiming()
    {
        EnterCity();
        PickPistol();
        Check("a pistol: no aim button", () => Hud.aimBtn!.GameObject.ActiveSelf, false);
        Step("take the sniper rifle", () =>
        {
            // The rounds go in before the rifle, so that it is never in hand without any.
            Items.AddItem(WeaponItems.SniperRounds, 10);
            var rifle = Items.AddItem(WeaponItems.SniperRifle, 1)!;
            // EquipSlot takes a position in the equip area, not an item id, so the rifle's index
            // is looked up first.
            Items.EquipSlot(Items.EquipAreas[0].IndexOf(rifle));
        });
        Until("the aim button", () => Hud.aimBtn!.GameObject.ActiveSelf, true, 300);
        Tap(Engine.Input.Key.Z, "Z (aim)");
        Check("lit, through the scope", () => (Hud.aimBtn!.IsActive, Crosshair.shooterSRBackground!.ActiveSelf), (true, true));
        // The switch is made while still aiming, so the button has to go even from its lit state.
        Step("back to the pistol", () => Items.EquipSlot(Items.EquipAreas[0].IndexOf(Items.Items.First(i => i.Id == WeaponItems.Pistol))));
        Until("the aim button gone", () => Hud.aimBtn!.GameObject.ActiveSelf, false, 300);
    }
}
