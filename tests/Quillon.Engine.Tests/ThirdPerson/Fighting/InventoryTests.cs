/*
 * Checks the item manager's bookkeeping: what the inventory holds, which weapon sits in which
 * slot, and the order of events when the held item changes. Most tests arm the shared fighter,
 * subscribe to the equip events through Listen and compare the logged lines with the expected
 * order. The last test builds its own fighter, because it needs a pistol with a model and a hand
 * to hang it from.
 */
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Testing;

namespace Quillon.Engine.Tests.ThirdPerson.Fighting;

public class InventoryTests : ArmedScene
{
    /// <summary>
    /// Event lines as they arrive, each the event's name and the item id. The ids seen here are 0
    /// for the fists, 10 for the pistol and 11 for the rifle.
    /// </summary>
    readonly List<string> log = [];

    /// <summary>
    /// Called after arming or equipping, so that the log holds only the events of the change under
    /// test.
    /// </summary>
    void Listen()
    {
        Items.OnStartEquip += i => log.Add($"start {i.Id}");
        Items.OnFinishEquip += i => log.Add($"finish {i.Id}");
        Items.OnUnequip += i => log.Add($"unequip {i.Id}");
    }

    [Fact]
    public void TheStartItems_StackByIdInOrder_WeaponsTakeSlots_AndSlotZeroIsHeld()
    {
        // The two ammunition entries share an id and become one stack of 16 + 4 = 20. The fists
        // are not in this list, yet they come first in the inventory, which is why the pistol
        // lands in slot 1.
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 16), new ItemAmount(PistolAmmo, 4), new ItemAmount(999, 1));
        Check("inventory order, counts stacked, the unknown id refused",
            () => Items.Items.Select(i => (i.Id, i.Amount)).ToList(), [(Fists, 1), (Pistol, 1), (PistolAmmo, 20)]);
        var area = Items.EquipAreas[0];
        Check("weapons in the slots, ammunition not", () => (area[0]?.Id, area[1]?.Id, area[2], area.ValidSlotCount), (Fists, Pistol, (InventoryItem?)null, 2));
        Check("slot 0 chosen", () => area.SelectedIndex, 0);
        Until("fists in hand", () => Items.EquippedItem?.Id, (int?)Fists, 30);
    }

    [Fact]
    public void SelectingASlot_UnequipsTheOld_StartsTheNew_AndFinishesAfterTheDraw()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(Rifle, 1));
        Listen();
        // Slots fill in inventory order: fists 0, pistol 1, rifle 2. So slot 2 is the rifle, whose
        // id is 11.
        Step("choose slot 2", () => Assert.True(Items.EquipSlot(2)));
        Check("at once: unequip and start", () => log, ["unequip 0", "start 11"]);
        Check("not ready yet", () => (Items.IsEquipping, Items.EquippedItem), (true, (InventoryItem?)null));
        // One 0.02 s step beyond the equip time, so that rounding in the timer cannot leave the
        // draw unfinished.
        Seconds(Items.EquipTime + 0.02f);
        Check("then finished", () => (log[^1], Items.EquippedItem?.Id), ("finish 11", Rifle));

        // Emptied so that a count of 0 proves that neither choosing the held slot again nor
        // choosing an empty one raised an event.
        log.Clear();
        Step("choose it again", () => Items.EquipSlot(2));
        Step("choose an empty slot", () => Assert.False(Items.EquipSlot(5)));
        Check("neither changes anything", () => log.Count, 0);

        // Slots 0 to 2 are filled, so stepping on from 2 comes round to 0.
        Step("next slot, going round", () => Items.NextSlot());
        Seconds(Items.EquipTime + 0.02f);
        Check("back to the fists", () => (Items.EquipAreas[0].SelectedIndex, Items.EquippedItem?.Id), (0, Fists));
    }

    [Fact]
    public void ReplacingTheItems_ClearsEverything_AddsTheList_AndEquipsSlotZero()
    {
        Arm(new ItemAmount(Rifle, 1), new ItemAmount(RifleAmmo, 30));
        Equip(Rifle);
        Listen();
        Step("replace", () => Items.ReplaceItems([new ItemAmount(Fists, 1), new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 16)]));
        Check("only the new list", () => Items.Items.Select(i => (i.Id, i.Amount)).ToList(), [(Fists, 1), (Pistol, 1), (PistolAmmo, 16)]);
        // Read before any time passes, so the fists have started but not finished being equipped.
        Check("the rifle was put away and the fists taken", () => log, ["unequip 11", "start 0"]);
        Check("the start items are forgotten", () => Items.StartItems.Count, 0);
    }

    [Fact]
    public void UsingUpTheHeldItem_DropsIt_AndFallsBackToSlotZero()
    {
        Arm(new ItemAmount(Pistol, 1), new ItemAmount(PistolAmmo, 5));
        Equip(Pistol);
        Listen();
        // The return value is the amount really taken: 9 asked for, 5 held, so 5. It logs no equip
        // event, which is why log[0] below belongs to the pistol.
        Check("taking more than there is takes what there is", () => Items.RemoveAmount(PistolAmmo, 9), 5);
        Step("drop the pistol", () => Items.RemoveAmount(Pistol, 1));
        Check("gone from its slot, fists coming", () => (Items.Find(Pistol), Items.EquipAreas[0][1], log[0], log[1]),
            ((InventoryItem?)null, (InventoryItem?)null, "unequip 10", "start 0"));
    }

    [Fact]
    public void AWeaponsModel_HangsFromItsEquipPoint_AndShowsOnlyWhileHeldAndDrawn()
    {
        // The muzzle is a child found by name, so the model must contain an object called
        // WeaponVisual.MuzzleName for CurrentMuzzle to be set.
        var gunModel = new Template("gun model", () =>
        {
            var g = new GameObject("gun");
            new GameObject(WeaponVisual.MuzzleName).Transform.SetParent(g.Transform, false);
            return g;
        });
        Floor(50f);
        var obj = new GameObject("fighter");
        var hand = new GameObject("hand");
        hand.Transform.SetParent(obj.Transform, false);
        var list = new ItemList([
            new ItemDefinition { Id = Fists, Name = "Fists", Kind = ItemKind.Melee },
            new ItemDefinition { Id = Pistol, Name = "Pistol", Kind = ItemKind.Shooter, Shooter = PistolData, Model = gunModel },
        ]);
        var items = obj.AddComponent(new ItemManager { ItemList = list, EquipTime = 0.1f, StartItems = { new(Fists, 1), new(Pistol, 1) } });
        // The hand is set before the pistol is equipped, because the model is parented to the
        // equip point's handler.
        items.GetEquipPoint(EquipPoints.RightArm)!.DefaultHandler = hand.Transform;
        var visual = obj.AddComponent(new WeaponVisual());
        Frames(2);

        Step("equip the pistol", () => items.EquipSlot(1));
        // Kept to compare with later: the checks below rely on this being the very same object
        // after hiding, switching and changing hands.
        var model = visual.CurrentModel!;
        Check("one copy, in the right hand, showing, with its muzzle", () => (model.Transform.Parent == hand.Transform, model.ActiveSelf, visual.CurrentMuzzle?.GameObject.Name),
            (true, true, WeaponVisual.MuzzleName));
        // A hide that is not immediate leaves the model active until SwitchTime has passed, so it
        // is checked once before and once after that time.
        Step("hide, not at once", () => visual.HideWeapons(immediate: false));
        Check("still out while putting it away", () => model.ActiveSelf, true);
        Seconds(visual.SwitchTime + 0.05f);
        Check("then hidden", () => model.ActiveSelf, false);
        Step("draw at once", () => visual.DrawWeapons(immediate: true));
        Check("out again", () => model.ActiveSelf, true);

        Step("back to the fists", () => items.EquipSlot(0));
        Check("the pistol's copy hides but is kept", () => (model.ActiveSelf, model.IsAlive), (false, true));
        Step("equip the pistol again", () => items.EquipSlot(1));
        // Compares references: a fresh copy made from the template would fail even if it looked
        // the same.
        Check("the same copy comes back", () => visual.CurrentModel, model);

        var other = new GameObject("new hand");
        other.Transform.SetParent(obj.Transform, false);
        Step("a new body's hand", () =>
        {
            // The new handler must be in place before ReinitializeArms runs, since that call is
            // expected to bring the existing model over to it.
            items.GetEquipPoint(EquipPoints.RightArm)!.DefaultHandler = other.Transform;
            items.ReinitializeArms();
        });
        Check("the gun moves to it", () => model.Transform.Parent == other.Transform, true);
    }
}
