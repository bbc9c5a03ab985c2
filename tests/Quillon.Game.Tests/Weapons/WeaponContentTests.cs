/*
 * Checks weapon content in two ways: the first test reads a gun's table entry, then loads the
 * range, selects the gun by its key and shoots a board with it; the second fits a body directly,
 * loading no scene, and checks its starting items and first clip. Both register the game content
 * before making a scene or body. Time moves only when the test steps frames, so each wait has a
 * frame limit.
 */
using Quillon.Content;
using Quillon.Content.ShootingRange;
using Quillon.Content.Weapons;
using Quillon.Engine.Core;
using Quillon.Engine.ThirdPerson;
using Quillon.Engine.ThirdPerson.Items;
using Quillon.Engine.ThirdPerson.Shooter;
using Quillon.Testing;
using Quillon.World.Progress;

namespace Quillon.Game.Tests.Weapons;

public class WeaponContentTests : SceneTest
{
    public WeaponContentTests() : base(new RuntimeOptions { Seed = 9, RethrowExceptions = true }) { }

    // Item, its rounds, its kind, its slot key on the range (slot = inventory order).
    [Theory]
    [InlineData(WeaponItems.Pistol, 14, WeaponSkinType.Pistol, 2)]
    [InlineData(WeaponItems.Rifle, 13, WeaponSkinType.Rifle, 3)]
    [InlineData(WeaponItems.Shotgun, 17, WeaponSkinType.Shotgun, 4)]
    [InlineData(WeaponItems.Rpg, 18, WeaponSkinType.RPG, 5)]
    [InlineData(WeaponItems.SniperRifle, 19, WeaponSkinType.SniperRifle, 6)]
    [InlineData(WeaponItems.LaserRifle, 2, WeaponSkinType.LaserRifle, 7)]
    public void EachGun_HasItsRounds_AndOnTheRangeHitsTheBoardItIsAimedAt(int id, int ammo, WeaponSkinType kind, int key)
    {
        var gun = WeaponItems.List.Find(id)!;
        // A missing ammo id gives a null kind, so the check fails with a readable message instead
        // of throwing.
        Check("its rounds", () => (gun.Shooter!.AmmoItemId, WeaponItems.List.Find(ammo)?.Kind), (ammo, (ItemKind?)ItemKind.Ammo));
        Check("its kind", () => WeaponItems.KindOf(id), (WeaponSkinType?)kind);
        Check("only the sniper rifle has a scope", () => gun.Shooter!.HasScope, id == WeaponItems.SniperRifle);

        GameContent.Register(Runtime);
        Step("load the range", () => Runtime.Scenes.LoadScene(ShootingRangeScene.Name));
        Frames(3);
        var player = Component.FindObjectOfType<ThirdPersonController>()!;
        var shooter = player.GetComponent<ShooterManager>()!;
        var input = player.GetComponent<ShooterMeleeInput>()!;
        var visual = player.GetComponent<WeaponVisual>()!;
        var actions = player.GetComponent<RangeControls>()!.Actions;
        Press(actions.FindAction(RangeActions.SlotPrefix + key)!, $"weapon key {key}");
        // The id shows that the switch has happened and CanShoot that the gun is ready; firing
        // waits for both.
        Until("loaded", () => shooter.CurrentWeapon?.Id == id && shooter.CanShoot, 400);
        Check("in the hand, with a muzzle", () => (visual.CurrentModel?.Name, visual.CurrentMuzzle is not null), ($"Weapon/{kind}", true));

        // Single throws unless exactly one board stands within 0.1 of X 0 and Z 10, so moving or
        // doubling that board breaks every case.
        var board = Component.FindObjectsOfType<RangeTarget>().Single(t => MathF.Abs(t.Transform.Position.X) < 0.1f && MathF.Abs(t.Transform.Position.Z - 10f) < 0.1f);
        Step("aim at the 10 m board", () => input.AimPointOverride = board.Board.Transform.Position);
        Press(actions.FindAction(RangeActions.Fire)!, "fire");
        Until("the board is hit", () => board.HitCount, Is.AtLeast(1), 60);
        // Holds only if the clip was full before firing and the one-frame press spent a single
        // round.
        Check("one round left the clip", () => shooter.LoadedAmmo, gun.Shooter!.ClipSize - 1);
    }

    [Fact]
    public void ABodyFittedForTheCity_StartsWithFistsAPistolAnd16Rounds_AndThePistolLoads12()
    {
        // Pairs of item id and amount, compared in order; 14 is the pistol's ammo id.
        Check("the default inventory", () => WeaponItems.DefaultInventory, [new ItemAmount(0, 1), new ItemAmount(10, 1), new ItemAmount(14, 16)]);
        GameContent.Register(Runtime);
        var body = Quillon.App.PlayerRig.Body(System.Numerics.Vector3.Zero);
        var input = FighterKit.Fit(body, null, null);
        Quillon.App.PlayerRig.Follow(body, new Quillon.App.PlayerCameraLook(60f, 100f, Color.White, 5f, 1.6f, 10f), input);
        var items = body.GetComponent<ItemManager>()!;
        var shooter = body.GetComponent<ShooterManager>()!;
        Until("fists in hand", () => items.EquippedItem?.Id, (int?)WeaponItems.Fists, 60);
        // Three inventory entries fill only two slots, as the rounds take none.
        Check("the slots", () => (items.EquipAreas[0][0]?.Id, items.EquipAreas[0][1]?.Id, items.EquipAreas[0].ValidSlotCount), ((int?)0, (int?)10, 2));
        Step("pick the pistol", () => items.EquipSlot(1));
        Until("loaded", () => shooter.CanShoot, 200);
        // Loading moves rounds out of the reserve: 16 - 12 leaves 4.
        Check("a clip from the 16", () => (shooter.LoadedAmmo, shooter.ReserveAmmo), (12, 4));
    }
}
