/*
 * Checks the real item catalogue against the shop store that serves it. Each test has its own
 * headless host, and the constructor registers the store's content with that host's runtime before
 * a test asks for ObbyDataManager.Instance. The tests then compare the catalogue's list with the
 * store's lookups by id and by slot, and dress characters through SkinLooks to compare how the
 * items look.
 */
using Quillon.Content.Catalogue;
using Quillon.Content.Characters;
using Quillon.Engine.Hosting;
using Quillon.Obby.Progress;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Progress;

public class CatalogueTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly ObbyCatalogue catalogue = ObbyCatalogue.Create();

    public CatalogueTests() => ObbyDataContent.Register(host.Runtime);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Female)]
    public void EachGender_StartsOwningAFreeItemInEverySlot_AndLooksLikeTheRigsDefaultCharacter(Gender gender)
    {
        var outfit = catalogue.DefaultOutfit(gender);
        var store = ObbyDataManager.Instance!;

        // The comparison is in order, so the outfit must hold exactly one item per slot, sorted as
        // the enum's values are.
        Assert.Equal(Enum.GetValues<ItemType>(), outfit.Select(i => i.type));
        foreach (var item in outfit)
        {
            Assert.True(item.gender == gender || item.gender == Gender.Both, $"{item} is not for {gender}");
            Assert.Equal(0, item.price);
            // Progress counts down, so 0 means owned.
            Assert.Equal(0, store.ItemUnlockProgress(item));
            Assert.Same(item.id, store.ShopItemList[item.id].id);
        }
        var rigDefault = gender == Gender.Male ? CharacterPresets.DefaultBoy : CharacterPresets.DefaultGirl;
        Assert.Equal(rigDefault, SkinLooks.Dress(outfit));
    }

    [Fact]
    public void ANewPlayer_WearsTheMaleOutfit()
    {
        var store = ObbyDataContent.Create();
        foreach (var item in catalogue.MaleDefaults) Assert.Equal(item.id, store.GetEquipment(item.type).id);
        Assert.Same(store, ObbyDataManager.Instance);
        // A second Create hands back the store already there, so calling it again can't replace a
        // player's progress.
        Assert.Same(store, ObbyDataContent.Create());
    }

    [Fact]
    public void EveryItem_IsInTheShopOnce_UnderItsOwnSlot()
    {
        var store = ObbyDataManager.Instance!;
        Assert.Equal(catalogue.Items.Count, store.ShopItemList.Count);
        var listed = store.ItemByType.SelectMany(slot => slot.Value.Select(item => (slot.Key, item.id))).ToList();
        // Sorting both sides by id takes grouping and order out of the comparison. An item listed
        // twice or under a wrong slot still leaves the two lists unequal.
        Assert.Equal(catalogue.Items.Select(i => (i.type, i.id)).OrderBy(p => p.id), listed.OrderBy(p => p.id));
        Assert.Equal(Enum.GetValues<ItemType>().Length, store.ItemByType.Count);
    }

    [Fact]
    public void EveryItemOfASlot_ShowsDifferently_OnTheSameCharacter()
    {
        foreach (var slot in catalogue.Items.GroupBy(i => i.type))
        {
            foreach (var baseLook in new[] { CharacterPresets.DefaultBoy, CharacterPresets.DefaultGirl })
            {
                var looks = slot.Select(item => SkinLooks.Wear(baseLook, item)).ToList();
                // Distinct compares looks by equality, so two items of a slot that dress the
                // character alike shorten the list and fail here.
                Assert.Equal(looks.Count, looks.Distinct().Count());
            }
        }
    }

    // A locked item that can be neither bought nor watched for would only fill the grid.
    [Fact]
    public void EveryItemTheShopLists_CanBeHad_OwnedFromTheStartOrForCoinsAndVideos()
    {
        var store = ObbyDataManager.Instance!;
        foreach (var item in store.ItemByType.SelectMany(slot => slot.Value))
            Assert.True(!item.untradable || store.ItemUnlockProgress(item) == 0, $"{item.id} is listed but cannot be had");
    }
}
