/*
 * Covers buying and equipping in the shop, mostly with one body item priced at 250 coins.
 * OpenOnCoralWith sets the balance, opens the shop and selects that item; the tests then press a
 * button or call the shop directly. Results are read from several sides: the balance, ownership,
 * the worn equipment, the saved record, the player's model, and the sounds and events that
 * ShopCourse writes down.
 */
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;

namespace Quillon.Game.Tests.Shop;

public class ShopBuyingTests : ShopCourse
{
    const string Coral = "body_boy_coral";      // 250 coins

    void OpenOnCoralWith(int coins)
    {
        BuildShop();
        // Set before the shop opens, so the first look at the item already meets this balance.
        Step($"have {coins} coins", () => Store.Money = coins);
        Open();
        Select(Coral);
    }

    /// <summary>
    /// 249 and 250 sit on either side of the price, so a balance equal to it must be enough.
    /// </summary>
    [Theory]
    [InlineData(249, false)]
    [InlineData(250, true)]
    [InlineData(5000, true)]
    public void ThePrice_ShowsWhite_AndTheBuyButtonWorks_OnlyWhenTheBalanceCoversIt(int coins, bool affordable)
    {
        OpenOnCoralWith(coins);

        Assert.Equal("250", Shop.priceDisplay!.Text);
        Assert.Equal(affordable ? UIStyle.LightText : Color.FromHex("#FD2D27"), Shop.priceDisplay.Color);
        Assert.Equal(affordable, Shop.buyBtn!.Interactable);
    }

    [Fact]
    public void TheBuyButton_ComesAliveAndGoesDead_AsTheBalanceChanges_WhileTheItemIsShown()
    {
        OpenOnCoralWith(100);
        Step("earn coins", () => Store.Money = 250);
        Assert.True(Shop.buyBtn!.Interactable);
        Assert.Equal(UIStyle.LightText, Shop.priceDisplay!.Color);
        // One coin short of the price, which must turn the button off again without the item being
        // reselected.
        Step("spend coins elsewhere", () => Store.Money = 249);
        Assert.False(Shop.buyBtn.Interactable);
        Assert.Equal(Shop.priceUnavailableColor, Shop.priceDisplay.Color);
    }

    [Fact]
    public void Buying_TakesThePrice_OwnsAndWearsTheItem_DressesThePlayer_AndLogsIt()
    {
        OpenOnCoralWith(300);
        Step("buy", Shop.buyBtn!.Press);

        // 300 coins less the price of 250.
        Assert.Equal(50, Store.Money);
        Assert.Equal(0, Store.ItemUnlockProgress(Item(Coral)));
        Assert.Same(Item(Coral), Store.GetEquipment(ItemType.Body));
        Assert.Equal(["purchase"], Sounds);
        Assert.Equal([ShopManagerUI.BuyEventPrefix + Coral], Logged);
        Assert.Equal(ShopManagerUI.EquippedText, Shop.equipDisplay!.Text);
        Assert.True(Cell(Coral)!.IsEquipped && !Cell(Coral)!.ShowsLock);
        Assert.False(Cell("body_boy_blue")!.IsEquipped);
        // Read back from the stored preferences, so it proves the purchase was saved and not only
        // held in memory.
        Assert.Contains(SavedRecord.equipItems, e => e.type == ItemType.Body && e.id == Coral);
        // body_boy_coral: the first body model wearing its third top.
        var body = PlayerModel.bodyModels[0];
        Assert.Same(body, PlayerModel.currentBody);
        Assert.True(body.topModels[2].ActiveSelf);
        // Also rules out the old top staying on beneath the new one.
        Assert.Single(body.topModels, top => top.ActiveSelf);
    }

    [Fact]
    public void Buying_LooksAtTheBalanceAgain_SoCoinsThatWentUnseenDoNotBuy()
    {
        OpenOnCoralWith(300);
        Assert.True(Shop.buyBtn!.Interactable);
        // Coins taken without the change event: the lit button is out of date.
        Step("lose coins behind the shop's back", () => Runtime.Prefs.SetInt(ObbyDataManager.MoneyKey, 100));
        // Calls the method itself, so the refusal has to come from its own look at the balance,
        // which is now 100 against a price of 250.
        Step("buy", Shop.Buy);

        Assert.Equal(100, Store.Money);
        // Anything above 0 means not owned; the count is still 2, so the refused purchase unlocked
        // nothing.
        Assert.Equal(2, Store.ItemUnlockProgress(Item(Coral)));
        Assert.Same(Item("body_boy_blue"), Store.GetEquipment(ItemType.Body));
        Assert.Equal(["failed"], Sounds);
        Assert.Empty(Logged);
        // The refused attempt also brings the button up to date, although no change event was
        // sent.
        Assert.False(Shop.buyBtn.Interactable);
    }

    [Fact]
    public void EquippingAnOwnedItem_WearsItAtOnceOnThePlayer_AndSavesIt()
    {
        BuildShop();
        Open();
        Select("body_boy_green");     // 80 coins: under one video, owned from the start
        Assert.Equal(ShopManagerUI.EquipText, Shop.equipDisplay!.Text);
        Assert.True(Shop.equipBtn!.Interactable);

        Step("equip", Shop.equipBtn.Press);

        Assert.Same(Item("body_boy_green"), Store.GetEquipment(ItemType.Body));
        Assert.Contains(SavedRecord.equipItems, e => e.type == ItemType.Body && e.id == "body_boy_green");
        Assert.True(PlayerModel.bodyModels[0].topModels[1].ActiveSelf);
        Assert.Equal(ShopManagerUI.EquippedText, Shop.equipDisplay.Text);
        Assert.False(Shop.equipBtn.Interactable);
    }

    // The shipped shop sells everything it lists; an item not sold here is made one for the test.
    [Fact]
    public void AnItemNotSoldHere_ShowsOnlyItsMarker_AndCannotBeBoughtOrWatchedFor()
    {
        const string White = "body_girl_white";
        BuildShop();
        // With this many coins the price cannot be what blocks the purchase; only the untradable
        // mark can.
        Step("be rich", () => Store.Money = 99999);
        Step("take an item off sale", () => Item(White).untradable = true);
        Open();
        Step("to the girl's outfits", () => Shop.OpenGenderTab(SkinData.Gender.Female, false));
        Select(White);

        Assert.True(Visible(Shop.untradableBtn));
        Assert.False(Visible(Shop.buyBtn) || Visible(Shop.videoBtn) || Visible(Shop.equipBtn));
        // Both buttons are hidden, so the methods are called directly to show that they refuse by
        // themselves.
        Step("try to buy and watch anyway", () => { Shop.Buy(); Shop.Video(); });
        Assert.Equal(99999, Store.Money);
        // ShopCourse notes a placement for each video asked for, so an empty list means none was
        // requested.
        Assert.Empty(Placements);
        Assert.True(Store.ItemUnlockProgress(Item(White)) > 0);
        Check("its cell is locked, with no videos to watch", () => Cell(White)!.ShowsLock && !Cell(White)!.ShowsVideos);
    }
}
