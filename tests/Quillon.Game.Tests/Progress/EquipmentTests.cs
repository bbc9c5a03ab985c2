/*
 * Checks how the store picks the item a slot wears: the one set for it while the shop list still
 * has that item, else the slot's default from extraPreEquipItem. The changes made to those
 * collections stay within one test, because StoreTest builds a new store for each.
 */
using Quillon.Obby.Progress;

namespace Quillon.Game.Tests.Progress;

public class EquipmentTests : StoreTest
{
    [Fact]
    public void AWornItemThatLeavesTheCatalogue_GivesWayToTheSlotsDefault()
    {
        Store.SetEquipment(Cap250);
        Assert.Same(Cap250, Store.GetEquipment(ItemType.Hat));

        Store.ShopItemList.Remove(Cap250.id);
        Assert.Same(Hat0, Store.GetEquipment(ItemType.Hat));
    }

    [Fact]
    public void SetEquipment_ByItsOwnSlotOrANamedOne_ChangesOnlyThatSlot()
    {
        Store.SetEquipment(Dress500);
        Store.SetEquipment(ItemType.Hat, Crown);
        Assert.Same(Dress500, Store.GetEquipment(ItemType.Body));
        Assert.Same(Crown, Store.GetEquipment(ItemType.Hat));
        Assert.Same(Hair0, Store.GetEquipment(ItemType.Hair));
    }

    [Fact]
    public void ASlotWithNoDefault_IsNamedInTheFailure()
    {
        // With nothing worn and no default left, GetEquipment has no item to return and must
        // throw.
        Store.extraPreEquipItem.Remove(ItemType.Accessory);
        var failure = Assert.Throws<InvalidOperationException>(() => Store.GetEquipment(ItemType.Accessory));
        Assert.Contains("Accessory", failure.Message);
    }
}
