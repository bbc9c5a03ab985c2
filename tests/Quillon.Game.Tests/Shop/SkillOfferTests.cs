/*
 * Covers the skill charges sold in the shop panel, each by a SkillShopItem with its own price,
 * services and labels. A purchase takes coins, adds one charge and logs an event, and the labels
 * follow changes in the store. Offer finds the component for a skill, so a test can set its price
 * before the shop opens.
 */
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Shop;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Shop;

public class SkillOfferTests : ShopCourse
{
    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(120, true)]
    public void ASkillOfFifty_IsBoughtOnlyWhenTheBalanceCoversIt(int coins, bool bought)
    {
        BuildShop();
        var logged = new List<string>();
        SkillShopItem offer = null!;
        Step("price the jetpack at 50 and hold some coins", () =>
        {
            offer = Offer(SkillType.Jetpack);
            offer.price = 50;
            // The offer has services of its own, apart from those of the shop, so its events go to
            // this local list and not to Logged.
            offer.services = new ShopServices { LogEvent = logged.Add, PlayPurchase = () => { }, PlayPurchaseFailed = () => { } };
            Store.Money = coins;
        });
        Open();
        Assert.Equal(bought ? UIStyle.LightText : Color.FromHex(SkillShopItem.UnavailableHex), offer.priceDisplay!.Color);

        Step("buy a charge", offer.button!.Press);

        Assert.Equal(bought ? coins - 50 : coins, Store.Money);
        Assert.Equal(bought ? 1 : 0, Store.GetSkillCount(SkillType.Jetpack));
        Assert.Equal(bought ? "1" : "0", offer.amountDisplay!.Text);
        Assert.Equal(bought ? ["buy_skill_Jetpack"] : [], logged);
        Assert.Equal(0, Store.GetSkillCount(SkillType.Shield));
        // The price is judged again after the purchase: from 50 coins none remain and it turns
        // unavailable, while from 120 the 70 left still cover it.
        Assert.Equal(Store.Money >= 50 ? UIStyle.LightText : Color.FromHex(SkillShopItem.UnavailableHex), offer.priceDisplay.Color);
    }

    [Fact]
    public void AnOffer_ShowsChargesGainedElsewhere_OfItsOwnSkillOnly()
    {
        BuildShop();
        Open();
        // The charges reach the store without a purchase, so the label can only change by
        // following the store.
        Step("pick up two shields", () => Store.AddSkillUse(SkillType.Shield, 2));

        Assert.Equal("2", Offer(SkillType.Shield).amountDisplay!.Text);
        Assert.Equal("0", Offer(SkillType.TimeReversal).amountDisplay!.Text);
    }

    /// <summary>
    /// Inactive objects are searched as well, because offers are also looked up before the shop is
    /// opened.
    /// </summary>
    SkillShopItem Offer(SkillType type) =>
        Array.Find(Shop.panel!.GetComponentsInChildren<SkillShopItem>(true), o => o.skillType == type)!;
}
