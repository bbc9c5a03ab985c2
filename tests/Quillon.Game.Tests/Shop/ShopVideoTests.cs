/*
 * Checks how watched videos pay toward a locked item, from the video button through to the store,
 * the cell and the saved record. FinishVideo ends the video asked for by the button press: 1
 * credits one video, 0 credits none. The button area counts videos watched, while the cell label,
 * the store and the saved record count those still to go.
 */
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;

namespace Quillon.Game.Tests.Shop;

public class ShopVideoTests : ShopCourse
{
    const string Chef = "hat_chef";     // 300 coins: three videos

    void OpenOnTheChefsHat()
    {
        BuildShop();
        Open();
        Step("to the hats", Shop.SwitchCategory);
        Select(Chef);
    }

    [Fact]
    public void AnItemOfThreeVideos_Counts0_1_2Of3_OnItsCellToo_AndIsWornAfterTheThird()
    {
        OpenOnTheChefsHat();
        Assert.Equal("0/3", Shop.videoCountDisplay!.Text);
        Assert.True(Visible(Shop.buyBtn) && Visible(Shop.videoBtn) && !Visible(Shop.equipBtn));
        Check("its cell says three videos unlock it", () => Cell(Chef)!.ShowsVideos && Cell(Chef)!.videoLabel!.Text == "3");

        // Covers only the videos that leave the item locked: after the first the display reads
        // "1/3" and the cell "2". The third is handled below because it unlocks the hat and puts
        // it on.
        for (int watched = 1; watched <= 2; watched++)
        {
            Step("press the video button", Shop.videoBtn!.Press);
            FinishVideo(1);
            Assert.Equal($"{watched}/3", Shop.videoCountDisplay.Text);
            Assert.True(Cell(Chef)!.ShowsLock);
            Assert.Equal((3 - watched).ToString(System.Globalization.CultureInfo.InvariantCulture), Cell(Chef)!.videoLabel!.Text);
        }
        Step("press the video button", Shop.videoBtn!.Press);
        FinishVideo(1);

        Assert.All(Placements, p => Assert.Equal(ShopServices.VideoPlacement, p));
        Assert.Same(Item(Chef), Store.GetEquipment(ItemType.Hat));
        var cell = Cell(Chef)!;
        Assert.True(cell.IsEquipped && cell.IsSelected && !cell.ShowsLock && !cell.ShowsVideos);
        Assert.Equal(ShopManagerUI.EquippedText, Shop.equipDisplay!.Text);
        Assert.Equal(Enumerable.Repeat(ShopManagerUI.VideoEventPrefix + Chef, 3), Logged);
        Assert.Contains(SavedRecord.equipItems, e => e.type == ItemType.Hat && e.id == Chef);
    }

    [Fact]
    public void AVideoCreditedTowardAnItem_IsSavedAtOnce_SoQuittingKeepsIt()
    {
        OpenOnTheChefsHat();
        Step("press the video button", Shop.videoBtn!.Press);
        FinishVideo(1);

        // The record holds what is left, so one video of three leaves 2.
        Assert.Equal(2, SavedRecord.unlockItemProgress[Chef]);
        Assert.True(Runtime.Prefs.Save());
    }

    [Fact]
    public void AVideoThatPaysNothing_ChangesNothing()
    {
        OpenOnTheChefsHat();
        Step("press the video button", Shop.videoBtn!.Press);
        FinishVideo(0);

        Assert.Equal("0/3", Shop.videoCountDisplay!.Text);
        Assert.Equal(3, Store.ItemUnlockProgress(Item(Chef)));
        Assert.Empty(Logged);
    }

    [Fact]
    public void AVideo_PaysTowardTheItemItWasAskedFor_EvenWhenTheSelectionMovedMeanwhile()
    {
        OpenOnTheChefsHat();
        Step("press the video button", Shop.videoBtn!.Press);
        Select("hat_cowboy");
        FinishVideo(1);

        // The chef's hat drops from 3 to 2 though the cowboy hat is selected. The cowboy hat keeps
        // its 7, and the display follows the selection, so it reads "0/7".
        Assert.Equal(2, Store.ItemUnlockProgress(Item(Chef)));
        Assert.Equal(7, Store.ItemUnlockProgress(Item("hat_cowboy")));
        Assert.Equal("0/7", Shop.videoCountDisplay!.Text);
    }
}
