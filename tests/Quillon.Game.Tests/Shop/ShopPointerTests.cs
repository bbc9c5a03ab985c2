/*
 * Selects through a real tap on the cell, where Select calls SelectItem directly, and checks that
 * the preview figure puts the outfit on.
 */
namespace Quillon.Game.Tests.Shop;

public class ShopPointerTests : ShopCourse
{
    [Fact]
    public void TappingACell_SelectsItsItem_AndShowsItOnTheFigure()
    {
        BuildShop();
        Open();
        Frames(30);
        var cell = Cell("body_boy_coral")!;
        Tap(cell, "the coral outfit");

        Assert.Same(cell, Shop.currentSlot);
        Assert.True(cell.IsSelected);
        Assert.True(Shop.previewModel!.bodyModels[0].topModels[2].ActiveSelf);
    }
}
