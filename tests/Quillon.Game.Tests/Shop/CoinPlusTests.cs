/*
 * Follows the plus button beside the coin display during play: it opens the shop with the skill
 * offers lit, holds the game's time at zero, and gives it back on closing.
 */
using Quillon.Obby.Shop;
using Quillon.Obby.UI;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Game.Tests.Shop;

public class CoinPlusTests : ShopCourse
{
    [Fact]
    public void ThePlusBesideTheCoins_OpensTheShopOnItsSkillOffers_InPlayToo_AndTheGameWaitsForIt()
    {
        BuildShop();
        Step("hold 100 coins", () => Store.Money = 100);
        Play();
        Tap(Ui.moneyDisplay!.plusBtn!, "the coins' plus");
        Frames(20);
        Check("the shop is open, its skill offers lit", () => Shop.IsOpen && Shop.skillOffersFocus!.ActiveInHierarchy);
        Check("the game is held under it", () => Runtime.Time.TimeScale, 0f);

        var shield = Array.Find(Shop.panel!.GetComponentsInChildren<SkillShopItem>(true), o => o.skillType == SkillType.Shield)!;
        Step("buy a shield", shield.button!.Press);
        var counter = Shop.panel.GetComponentInChildren<ObbyMoneyDisplay>()!;
        Frames(60);
        // Time scale is still 0 here, so the counter can reach the new balance only if its roll
        // does not depend on scaled time.
        Check("the shop's counter rolls to the new balance while the game stands still", () => counter.ShownValue, 100 - shield.price);

        Tap(Engine.Input.Key.Escape, "escape");
        Frames(20);
        Check("closed, the game runs again, and the light is off the next time", () => !Shop.IsOpen && Runtime.Time.TimeScale == 1f);
        Step("open from the lobby's way", Shop.Open);
        // The light belongs to the way in through the plus, so an ordinary open must find it
        // switched off again.
        Check("no light", () => !Shop.skillOffersFocus!.ActiveSelf);
    }
}
