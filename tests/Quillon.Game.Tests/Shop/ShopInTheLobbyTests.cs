/*
 * Sets up a girl wearing hair from the boys' range in the real lobby, opens the shop by its key,
 * and checks that the preview figure wears that hair although the shop opens on the girl's
 * outfits.
 */
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Game.Tests.Hud;
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Shop;

public sealed class ShopInTheLobbyTests : RealLobby
{
    [Fact]
    public void AGirlWearingABoysHair_SeesItOnTheFigure_WhenTheShopFirstOpens()
    {
        LoadTheLobby();
        var hair = (SkinPartData)Store.ShopItemList["hair_spiky_black"];
        Step("a girl who bought a boy's hair and wears it", () =>
        {
            Store.PreferedGender = Gender.Female;
            Store.UnlockItem(hair);
            Store.SetEquipment(hair);
            Store.SaveData();
        });
        Tap(Key.B, "the shop's key");
        Frames(20);

        var shop = Component.FindObjectOfType<ShopManagerUI>()!;
        var figure = shop.previewModel!;
        Check("the shop shows on the girl's outfits", () => shop.IsOpen && shop.currentGender == Gender.Female && shop.currentItemType == ItemType.Body);
        // Collects the index of each active hair part, so the comparison fails if the hair is
        // missing and also if a second one shows with it.
        var worn = figure.hairParts.Select((part, i) => (part, i)).Where(p => p.part.ActiveSelf).Select(p => p.i);
        Assert.Equal([hair.partIndex], worn);
    }
}
