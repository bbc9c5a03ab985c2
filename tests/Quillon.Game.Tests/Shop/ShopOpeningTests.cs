/*
 * Checks which tab, cell, buttons and figure the shop shows when it is opened, reopened or moved
 * to another tab, and how its grids are filled and laid out. Each test starts with BuildShop. A
 * test that depends on the preferred gender or the worn item then sets these in the store before
 * opening, because the opening shop is expected to reflect them. The assertions read the shop's
 * fields directly and compare them with the store and the preview figure.
 */
using Quillon.Engine.Input;
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;
using Quillon.Testing;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Shop;

public class ShopOpeningTests : ShopCourse
{
    [Theory]
    [InlineData(Gender.Male, "body_boy_blue")]
    [InlineData(Gender.Female, "body_girl_pink")]
    [InlineData(Gender.Both, "body_boy_blue")]
    public void Opening_ShowsThePreferredGendersBodyTab_WithTheWornBodyBorderedSelectedAndEquipped(Gender preferred, string worn)
    {
        // The store is changed between building and opening, so the body tab, the border and the
        // equip button must come from what the store holds at the moment of opening.
        BuildShop();
        Step("prefer a gender and wear its body", () =>
        {
            Store.PreferedGender = preferred;
            Store.SetEquipment((SkinData)Item(worn));
        });
        Open();

        // Gender.Both has no tab of its own, so it lands on the male one: Both with body_boy_blue
        // expects (Male, Body), just as Male does.
        var tab = preferred == Gender.Female ? Gender.Female : Gender.Male;
        Assert.Equal((tab, ItemType.Body), (Shop.currentGender, Shop.currentItemType));
        Assert.True(Shop.genderTabs[tab].IsActivated);
        Assert.False(Shop.genderTabs[tab == Gender.Male ? Gender.Female : Gender.Male].IsActivated);
        Assert.True(Shop.partTabs[ItemType.Body].IsActivated);
        var cell = Cell(worn)!;
        Assert.True(cell.IsEquipped && cell.IsSelected && !cell.ShowsLock);
        Assert.Same(cell, Shop.currentSlot);
        Assert.Equal(ShopManagerUI.EquippedText, Shop.equipDisplay!.Text);
        // The equip button stays visible as a label for the worn item but can't be pressed, and
        // none of the ways to get the item may show beside it.
        Assert.True(Visible(Shop.equipBtn) && !Shop.equipBtn!.Interactable);
        Assert.False(Visible(Shop.buyBtn) || Visible(Shop.videoBtn) || Visible(Shop.untradableBtn));
        // Goes over the rest of the grid so that a border or selection left on a second cell fails
        // too; the item id is the failure message and names that cell.
        foreach (var other in Shop.currentShopContent!.itemDisplays)
            if (!ReferenceEquals(other, cell)) Assert.False(other.IsEquipped || other.IsSelected, other.currentItemData!.id);
    }

    // The shop opens on the preferred gender's tabs; an item worn from the other gender's tab is on
    // none of the grids it passes through while opening.
    [Theory]
    [InlineData(Gender.Female, "hair_spiky_black")]
    [InlineData(Gender.Female, "body_boy_coral")]
    [InlineData(Gender.Male, "hair_bob_black")]
    public void OpeningTheShop_DressesTheFigureInWhatIsWorn_EvenAnItemFromTheOtherGendersTab(Gender preferred, string worn)
    {
        BuildShop();
        var item = (SkinData)Item(worn);
        Step($"prefer {preferred} and wear {worn}", () =>
        {
            Store.PreferedGender = preferred;
            Store.UnlockItem(item);
            Store.SetEquipment(item);
        });
        Open();

        var figure = Shop.previewModel!;
        // Lists the index of every active hair part and compares it with a list of one, so a
        // second hairstyle left switched on fails just as a missing one does.
        if (item is SkinPartData hair)
            Assert.Equal([hair.partIndex], figure.hairParts.Select((part, i) => (part, i)).Where(p => p.part.ActiveSelf).Select(p => p.i));
        else
        {
            // A body is checked in two stages: modelIndex must pick the figure's current body, and
            // topIndex the active top within that body.
            var body = (SkinBaseData)item;
            Assert.Same(figure.bodyModels[body.modelIndex], figure.currentBody);
            Assert.True(figure.currentBody!.topModels[body.topIndex].ActiveSelf, "the worn top");
        }
        // No selection at all is accepted here. If a cell is selected, it must hold what is worn
        // in the slot of the open tab, which for the hair cases need not be the item put on above.
        Assert.True(Shop.currentSlot is null || ReferenceEquals(Shop.currentSlot.currentItemData, Store.GetEquipment(Shop.currentItemType)),
            $"{Shop.currentSlot?.currentItemData?.id} stands selected for what is worn");
    }

    [Fact]
    public void Reopening_ComesBackToTheBodyTabOfThePreferredGender_AndRedressesTheFigure()
    {
        BuildShop();
        Open();
        // Moves gender, category and preview away from the opening state, so that each has
        // something to be reset when the shop opens again.
        Step("go to the girl's add-ons and preview a hat", () =>
        {
            Shop.OpenGenderTab(Gender.Female, false);
            Shop.SwitchCategory();
        });
        Assert.Equal((Gender.Female, ItemType.Hat, true), (Shop.currentGender, Shop.currentItemType, Shop.isAddonTab));
        Assert.False(Shop.clothesTabs!.ActiveSelf);
        Assert.True(Shop.faceTabs!.ActiveSelf && Shop.categorySwitchButton!.IsActivated);
        Select("hat_crown");
        // The crown is only selected, not worn, so it is on the figure as a preview and has to be
        // gone after reopening.
        Assert.True(Shop.previewModel!.hatParts[6].ActiveSelf);

        Step("close", Shop.Close);
        Frames(20);
        Open();

        // The test sets no preference and expects the male tab, so neither the female tab nor the
        // add-on category visited before closing may carry over.
        Assert.Equal((Gender.Male, ItemType.Body, false), (Shop.currentGender, Shop.currentItemType, Shop.isAddonTab));
        Assert.True(Shop.clothesTabs.ActiveSelf && !Shop.faceTabs.ActiveSelf && !Shop.categorySwitchButton.IsActivated);
        Assert.DoesNotContain(Shop.previewModel.hatParts, hat => hat.ActiveSelf);
    }

    [Theory]
    [InlineData(ItemType.Hair, "hair_afro_dark")]
    [InlineData(ItemType.Hat, "hat_chef")]
    public void AnItemForBothGenders_IsOnBothGendersGridsOfItsSlot(ItemType slot, string id)
    {
        BuildShop();
        var item = Item(id);
        foreach (var gender in new[] { Gender.Male, Gender.Female })
        {
            var grid = Shop.shopContents[new ShopManagerUI.ShopTabDesignation(slot, gender)];
            // Assert.Single fails on no match and on two, so the item must be there exactly once
            // in each grid.
            Assert.Single(grid.itemDisplays, cell => ReferenceEquals(cell.currentItemData, item));
        }
        // The counter-example: an item for one gender leads the female hair grid, and Find returns
        // null for it in the male one.
        Assert.Same(Item("hair_long_auburn"), Shop.shopContents[new(ItemType.Hair, Gender.Female)].itemDisplays[0].currentItemData);
        Assert.Null(Shop.shopContents[new(ItemType.Hair, Gender.Male)].Find(Item("hair_long_auburn")));
    }

    [Fact]
    public void AGrid_HasFourCellsToARow_AndIsAsTallAsItsRows()
    {
        BuildShop();
        var grid = Shop.shopContents[new(ItemType.Body, Gender.Male)];
        int cells = grid.itemDisplays.Count;
        // Rounds up to whole rows: 8 cells give 11 / 4 = 2 rows, 9 cells give 12 / 4 = 3.
        int rows = (cells + 3) / 4;
        Assert.Equal(rows, grid.panels.Count);
        Assert.Equal(grid.panelSize.Y * rows, grid.rectTransform!.SizeDelta.Y, 3);
        // Cells fill the panels in order: 0 to 3 sit under panel 0, and cell 4 starts panel 1.
        for (int i = 0; i < cells; i++) Assert.Same(grid.panels[i / 4].Transform, grid.itemDisplays[i].Transform.Parent);
    }

    [Fact]
    public void TheLobbysShopButton_OpensTheShopOverTheLobby_AndEscapeClosesBackToIt()
    {
        BuildShop();
        Tap(Key.B, "the shop button's key");
        Frames(20);
        Check("the shop shows, the figure stands out, the lobby waits under it", () =>
            Shop.IsOpen && Ui.IsExclusiveUIShowing && Shop.previewModel!.GameObject.ActiveSelf && Lobby.IsInLobby && Ui.hudGroup!.Alpha == 0f);

        // Taken once the shop is open, so only movement that leaks through behind it counts; the
        // 0.05 m allows for slight settling.
        var start = Player.Transform.Position;
        Hold("W and Space behind the shop", 0.4f, Key.W, Key.Space);
        Check("metres the player moved behind the shop", () => System.Numerics.Vector3.Distance(start, Player.Transform.Position), Is.AtMost(0.05f));

        Tap(Key.Escape, "escape");
        Frames(20);
        Check("back to the lobby", () =>
            !Shop.IsOpen && !Ui.shopManagerUI!.ActiveSelf && !Shop.previewModel!.GameObject.ActiveSelf
            && Lobby.IsInLobby && Lobby.panel!.ActiveSelf && Ui.hudGroup!.Alpha == 1f && !Ui.IsExclusiveUIShowing);
    }

    [Fact]
    public void AGridWithoutTheWornItem_SelectsItsFirstItem_RatherThanKeepAHiddenGridsCell()
    {
        BuildShop();
        Open();
        Step("to the girl's outfits", () => Shop.OpenGenderTab(Gender.Female, false));

        // The male body worn from the start is not on this grid, so the selection falls to the
        // first cell. That item is not worn, hence the "equip" text instead of "equipped", and the
        // figure changes to its body model.
        var first = Shop.currentShopContent!.itemDisplays[0];
        Assert.Same(first, Shop.currentSlot);
        Assert.Same(Item("body_girl_pink"), first.currentItemData);
        Assert.False(first.IsEquipped);
        Assert.Equal(ShopManagerUI.EquipText, Shop.equipDisplay!.Text);
        Assert.False(Cell("body_girl_pink") is null);
        Assert.False(Shop.shopContents[new(ItemType.Body, Gender.Male)].Find(Item("body_boy_blue"))!.IsSelected);
        Assert.Same(Shop.previewModel!.bodyModels[1], Shop.previewModel.currentBody);
    }
}
