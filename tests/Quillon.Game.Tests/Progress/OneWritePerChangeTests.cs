/*
 * Plays real scenes up to one change of progress and checks every state of prefs.json that the
 * change leaves on the disk. Each test prepares the scene and the balance, then calls
 * RecordWrites, then makes the change in a single step. RecordWrites reads the file back after
 * each save, so the assertions see the disk and not the memory. The order matters: a write made
 * during preparation would be recorded too and would fail the checks.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.ThirdPerson;
using Quillon.Obby.Challenge;
using Quillon.Obby.Course;
using Quillon.Obby.Shop;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

/// <summary>
/// A change of progress that touches several keys reaches the disk whole: a kill after any write
/// it makes leaves all of it or none of it for the next start.
/// </summary>
public sealed class OneWritePerChangeTests : SavedCourse
{
    const string Coral = "body_boy_coral";

    [Fact]
    public void ACheckpointReached_IsOnTheDiskWithItsCoins_AfterEveryWriteItMakes()
    {
        LoadTheLobby();
        Step("play", () => Manager.UIControl!.lobbyUI!.StartGame());
        Step("hold 40 coins", () => Store.Money = 40);
        var writes = RecordWrites();

        Step("touch checkpoint 1", () => Manager.CurrentCheckPoint = Manager.checkpointList[1]);

        // Assert.All passes on an empty list, so this guards against a change that wrote nothing.
        Assert.NotEmpty(writes);
        // The checkpoint pays 10, so 40 coins become 50. A snapshot of (1, 40) or (0, 50) would
        // mean that half of the change was written alone.
        Assert.All(writes, w => Assert.Equal((1, 50), (w.Int(ObbyManager.LastCheckpointPref), w.Coins)));
    }

    [Fact]
    public void ASkinBought_IsOnTheDiskWithItsPrice_AfterEveryWriteItMakes()
    {
        LoadTheLobby();
        Step("hold 300 coins", () => Store.Money = 300);
        var shop = OpenTheShop();
        var coral = Store.ShopItemList[Coral];
        // The buy button acts on the selected item, so the selection comes first, and before
        // recording begins.
        Step("select the coral body", () => shop.SelectItem(shop.currentShopContent!.Find(coral)!));
        var writes = RecordWrites();

        Step("buy it", shop.buyBtn!.Press);

        Assert.NotEmpty(writes);
        Assert.All(writes, w =>
        {
            // The body costs 250, which leaves 50 of the 300 coins.
            Assert.Equal(50, w.Coins);
            // 0 means owned, so a missing entry is read as -1 and can't pass for a purchase.
            Assert.Equal(0, w.Record.unlockItemProgress.GetValueOrDefault(Coral, -1));
        });
    }

    [Fact]
    public void ASkillChargeBought_IsOnTheDiskWithItsPrice_AfterEveryWriteItMakes()
    {
        LoadTheLobby();
        var shop = OpenTheShop();
        // Passing true also finds offers on a page of the shop that isn't showing.
        var offer = Array.Find(shop.panel!.GetComponentsInChildren<SkillShopItem>(true), o => o.skillType == SkillType.Shield)!;
        // The price is read from the offer, so the 5 coins left over hold whatever it costs.
        Step("hold the price and 5 coins more", () => Store.Money = offer.price + 5);
        var writes = RecordWrites();

        Step("buy a shield charge", offer.button!.Press);

        Assert.NotEmpty(writes);
        Assert.All(writes, w =>
        {
            Assert.Equal(5, w.Coins);
            Assert.Equal(1, w.Charges(SkillType.Shield));
        });
    }

    [Fact]
    public void TheFirstChallengeDeath_IsOnTheDiskWithTheTimeReversalItGives_AfterEveryWriteItMakes()
    {
        LoadTheChallenge();
        var writes = RecordWrites();

        Step("die", () => ((ObbyChallengeManager)Manager).player!.Controller.TakeDamage(new Damage(DeathBlock.LethalDamage)));

        Assert.NotEmpty(writes);
        // The folder is new, so this is the first death on record and the one that brings the free
        // charge.
        Assert.All(writes, w => Assert.Equal((1, 1), (w.Int(ObbyChallengeManager.DeathPref), w.Charges(SkillType.TimeReversal))));
    }

    [Fact]
    public void AChallengeCheckpointThatSetsTheBest_IsOnTheDiskWithTheBest_AfterEveryWriteItMakes()
    {
        LoadTheChallenge();
        var writes = RecordWrites();

        Step("reach checkpoint 1", () => Manager.CurrentCheckPoint = Manager.checkpointList[1]);

        Assert.NotEmpty(writes);
        // With no best stored yet, reaching index 1 sets one, and both keys must show 1 together.
        Assert.All(writes, w => Assert.Equal((1, 1), (w.Int(ObbyChallengeManager.DeadStagePref), w.Int(ObbyChallengeManager.ScorePref))));
    }

    ShopManagerUI OpenTheShop()
    {
        Tap(Key.B, "the shop's key");
        Frames(20);
        var shop = Component.FindObjectOfType<ShopManagerUI>()!;
        Check("the shop is open", () => shop.IsOpen);
        return shop;
    }
}
