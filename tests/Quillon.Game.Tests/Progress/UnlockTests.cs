/*
 * Checks the unlock count kept for each item: the number of videos still to watch, where 0 means
 * owned. A count starts from the price at the first look, goes down by one with each
 * ProgressUnlockItem, and drops to 0 with UnlockItem.
 */
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Progress;

public class UnlockTests : StoreTest
{
    /// <summary>
    /// One video stands for 100 coins and the division rounds down: 250 gives 2, 99 gives 0.
    /// </summary>
    [Theory]
    [InlineData(250, 2)]
    [InlineData(80, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(500, 5)]
    [InlineData(0, 0)]
    public void AnItemsFirstLook_StartsItsCount_AtItsPriceInWholeVideos(int price, int videos)
    {
        var item = new SkinPartData { id = "priced", type = ItemType.Hat, price = price };
        Assert.Equal(videos, Store.ItemUnlockProgress(item));
        Assert.Equal(videos, Store.VideosNeeded(item));
        // Asking again must not use up a video.
        Assert.Equal(videos, Store.ItemUnlockProgress(item));
    }

    [Fact]
    public void TwoVideos_UnlockTheItemPricedTwoHundredFifty_AndCoinsUnlockAtOnce()
    {
        // No look is needed beforehand: this call starts the count at 2 and takes it to 1.
        Store.ProgressUnlockItem(Cap250);
        Assert.Equal(1, Store.ItemUnlockProgress(Cap250));
        Store.ProgressUnlockItem(Cap250);
        Assert.Equal(0, Store.ItemUnlockProgress(Cap250));

        Assert.Equal(5, Store.ItemUnlockProgress(Dress500));
        Store.UnlockItem(Dress500.id);
        Assert.Equal(0, Store.ItemUnlockProgress(Dress500));
    }

    [Fact]
    public void AFirstStart_HasNoCoinsNoChargesThePlainName_AndOwnsAndWearsTheDefaults()
    {
        Assert.Equal(0, Store.Money);
        Assert.Equal("Player", Store.Name);
        foreach (var skill in Enum.GetValues<SkillType>()) Assert.Equal(0, Store.GetSkillCount(skill));
        // Its price of 9000 would ask for 90 videos; it is owned because the template lists it in
        // extraPreUnlockItem.
        Assert.Equal(0, Store.ItemUnlockProgress(Crown));
        foreach (var item in Defaults)
        {
            Assert.Equal(0, Store.ItemUnlockProgress(item));
            Assert.Same(item, Store.GetEquipment(item.type));
        }
        Assert.Equal(SkinData.Gender.Male, Store.PreferedGender);
        // Looking at all of this must not write a record.
        Assert.False(Runtime.Prefs.HasKey(ObbyDataManager.SaveDataKey));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void OwningIsForgotten_OnlyForItemsNeverPaid_AfterAReload()
    {
        Store.ProgressUnlockItem(Dress500);
        Store.UnlockItem(Cap250);
        Store.SaveData();
        Restart();
        Assert.Equal(4, Store.ItemUnlockProgress(Dress500));
        Assert.Equal(0, Store.ItemUnlockProgress(Cap250));
        // Beanie80 was not touched before the reload; its 0 comes from its price of 80, which is
        // less than one video.
        Assert.Equal(0, Store.ItemUnlockProgress(Beanie80));
    }
}
