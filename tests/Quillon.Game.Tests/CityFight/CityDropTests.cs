/*
 * Checks the pickups that bodies leave on the first map: that the catalogue has one for each kind
 * of drop, and what the player gains by walking into it. DropAhead puts a catalogue pickup in
 * front of the player, and WalkInto turns the camera to it and holds W until it is gone, so the
 * gain comes through the player's own movement. The expected amounts are worked out from the
 * game's own constants and weapon data.
 */
using System.Numerics;
using Quillon.Content.CityStage;
using Quillon.Content.Humans;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Testing;
using Quillon.World.Core;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.CityFight;

/// <summary>What the first map's bodies drop, as the catalogue has it, and the player taking it.</summary>
public sealed class CityDropTests : CityFightTest
{
    /// <summary>
    /// Spawns from the sole catalogue entry of the kind; Single throws if there is none or more
    /// than one. The callback runs once the pickup is placed but before the two frames, so a caller
    /// can set it up before it is first updated there.
    /// </summary>
    ExtraCollectible DropAhead(DropType kind, float metres = 4f, Action<ExtraCollectible>? beforeItLands = null)
    {
        ExtraCollectible? drop = null;
        Step($"a {kind} pickup dropped {metres} m ahead", () =>
        {
            var prototype = ExtraResourceManager.Instance!.collectibleDict[kind].Single();
            drop = ExtraResourceManager.Spawn(prototype)!;
            drop.Transform.Position = Position + Player.Transform.Forward * metres;
            beforeItLands?.Invoke(drop);
            Frames(2);
        });
        return drop!;
    }

    void WalkInto(ExtraCollectible drop, string what)
    {
        Step($"face {what}", () =>
        {
            var to = drop.Transform.Position - Position;
            // Yaw 0 looks along +Z and 90 along +X, hence X before Z: a drop at (4, 0, 0) from the
            // player gives 90 degrees.
            Orbit.Yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
            Frames(2);
        });
        Hold($"W towards {what}", Key.W, () => !drop.Exists(), 240);
    }

    [Fact]
    public void EveryKindABodyDrops_HasARealPickupInTheCatalogue()
    {
        EnterCity();
        // Distinct tests a kind once even if several humans drop it. The count of exactly one is
        // also what DropAhead relies on.
        foreach (var kind in HumanKinds.All.SelectMany(k => k.Drops).Select(d => d.Kind).Distinct())
            Check($"a {kind} pickup", () => ExtraResourceManager.Instance!.collectibleDict.TryGetValue(kind, out var list) && list.Count == 1 && list[0].type == kind);
    }

    [Fact]
    public void MoneyAndFirstAid_PayTheirAmounts_WhenWalkedInto()
    {
        EnterCity();
        int cash = ExtraDataManager.Instance!.Money;
        WalkInto(DropAhead(DropType.Common), "the money");
        Check("paid", () => ExtraDataManager.Instance!.Money, cash + CityPickups.MoneyAmount);

        // The first aid must find at least HealingAmount missing, or the cap at full health would
        // make the gain smaller than the check expects.
        Step("hurt the player", () => Controller.TakeDamage(new Engine.ThirdPerson.Damage(50f)));
        float hurt = Controller.CurrentHealth;
        WalkInto(DropAhead(DropType.Healing), "the first aid");
        Check("healed", () => Controller.CurrentHealth, hurt + CityPickups.HealingAmount);
    }

    // What the player has in hand and carries when it walks into a box of rounds, and what it gets.
    public static TheoryData<string, int[], int, int> RoundsCases => new()
    {
        { "the pistol in hand", [], WeaponItems.PistolRounds, WeaponBook.Pistol.Data.ClipSize * DroppedItems.ClipsGiven },
        { "fists in hand, a rifle carried", [WeaponItems.Rifle], WeaponItems.PistolRounds, WeaponBook.Pistol.Data.ClipSize * DroppedItems.ClipsGiven },
        { "the rifle in hand", [WeaponItems.Rifle], WeaponItems.RifleRounds, WeaponBook.Rifle.Data.ClipSize * DroppedItems.ClipsGiven },
    };

    [Theory]
    [MemberData(nameof(RoundsCases))]
    public void ABoxOfRounds_GivesTwoClipsForTheGunInHand_ElseForTheFirstGunCarried(string loadout, int[] extraGuns, int roundsId, int given)
    {
        EnterCity();
        foreach (var gun in extraGuns) Step($"give gun {gun}", () => Items.AddItem(gun, 1));
        // The fists case matches neither prefix, so no gun is drawn; pistol rounds are then
        // expected although a rifle is carried as well.
        if (loadout.StartsWith("the pistol", StringComparison.Ordinal)) PickPistol();
        if (loadout.StartsWith("the rifle", StringComparison.Ordinal))
        {
            Tap(Key.Digit3, "3 (the rifle)");
            Until("the rifle ready", () => InHand, (int?)WeaponItems.Rifle, 300);
        }
        int before = Items.CountOf(roundsId);
        WalkInto(DropAhead(DropType.Ammo), $"the rounds, with {loadout}");
        Check($"rounds {roundsId} given", () => Items.CountOf(roundsId), before + given);
    }

    [Fact]
    public void ADroppedGun_IsOneThePlayerLacks_ShownOnIt_AndComesWithItsRounds()
    {
        EnterCity();
        var drop = DropAhead(DropType.Weapon);
        // Read after DropAhead's frames, when the pickup has settled which gun it holds.
        var gun = drop.GetComponent<DroppedItems>()!.Gun!;
        Check("a gun the player lacks", () => Items.CountOf(gun.ItemId), 0);
        Check("its model shown", () => drop.Transform.Find(CityPickups.GunHoldPath)!.ChildCount, 1);
        WalkInto(drop, $"the {gun.Name}");
        Check("the gun carried", () => Items.CountOf(gun.ItemId), 1);
        // Carrying the gun does not prove it can be drawn: IndexOf gives -1 for an item outside
        // the equip area.
        Check("in a slot", () => Items.EquipAreas[0].IndexOf(Items.Find(gun.ItemId)!), Is.AtLeast(0));
        Check("with two clips", () => Items.CountOf(gun.Data.AmmoItemId), gun.Data.ClipSize * DroppedItems.ClipsGiven);

        // The gun is forced to be the same one, because a drop left to itself offers a gun the
        // player lacks.
        var again = DropAhead(DropType.Weapon, beforeItLands: d => d.GetComponent<DroppedItems>()!.Gun = gun);
        WalkInto(again, "the second one");
        Check("still one gun", () => Items.CountOf(gun.ItemId), 1);
        // The total covers both drops: with a clip of 10 and two clips given, 20 rounds after the
        // first and 40 after the second.
        Check("and two more clips", () => Items.CountOf(gun.Data.AmmoItemId), gun.Data.ClipSize * DroppedItems.ClipsGiven * 2);
    }
}
