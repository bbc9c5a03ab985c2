/*
 * Loads the real course, touches its checkpoints in order to earn the stage rewards, and spends
 * them through the shop's own tabs, cells and buttons. LoadAndPlay must come first, since Manager,
 * Store and Shop all look up objects of the loaded scene. ClearStagesUpTo then earns, Cheapest
 * picks an item not yet owned, and Buy goes through the purchase. Prices and rewards come from the
 * game's content, so changing either can make this fail.
 */
using Quillon.Content;
using Quillon.Content.Course;
using Quillon.Engine.Core;
using Quillon.Obby.Course;
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;
using Quillon.Testing;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Game.Tests.Shop;

/// <summary>
/// The coins a new player has earned on the real course, spent in the real shop. Only the stage
/// rewards are counted: a player who watches no video at all still gets somewhere.
/// </summary>
public class NewPlayerEconomyTests : SceneTest
{
    public NewPlayerEconomyTests() : base(new RuntimeOptions { Seed = 5, RethrowExceptions = true, LogOutput = TextWriter.Null }) { }

    ObbyManager Manager => ObbyManager.Instance!;
    ObbyDataManager Store => ObbyDataManager.Instance!;
    ShopManagerUI Shop => Component.FindObjectOfType<ShopManagerUI>(includeInactive: true)!;

    void LoadAndPlay()
    {
        GameContent.Register(Runtime);
        // Has to be marked before the scene loads and Play is pressed, so the run is not treated
        // as a first one.
        Quillon.Content.Tutorial.FirstRun.MarkSeen(Runtime.Prefs);
        Step("load the course", () => Runtime.Scenes.LoadScene(CourseScene.Name));
        Frames(3);
        Step("press Play", () => Manager.UIControl!.lobbyUI!.StartGame());
        Frames(2);
    }

    void ClearStagesUpTo(int stage)
    {
        // Goes on from the current checkpoint, so a call for 10 followed by one for 25 touches
        // only 11 to 25 the second time.
        for (int i = Manager.CurrentCPIndex + 1; i <= stage; i++)
        {
            // A for loop has one variable shared by every lambda made in it; the copy ties each
            // step to its own checkpoint.
            int next = i;
            Step($"reach checkpoint {next}", () => Manager.checkpointList[next].Touch(Manager.player!.GameObject));
        }
    }

    // The cheapest item the player does not own yet on a tab of the shop.
    ShopItemData Cheapest(ItemType slot, Gender gender) =>
        Shop.shopContents[new(slot, gender)].itemDisplays
            .Select(cell => cell.currentItemData!)
            .Where(item => Store.ItemUnlockProgress(item) > 0)
            .MinBy(item => item.price)!;

    void Buy(ShopItemData item)
    {
        // An item for both genders is taken from whichever gender tab is open; only one made for
        // the other gender needs a switch.
        if (Shop.currentGender != ((SkinData)item).gender && ((SkinData)item).gender != Gender.Both)
            Step("to the item's gender", () => Shop.OpenGenderTab(((SkinData)item).gender, false));
        Step($"to the {item.type} tab", () => Shop.OpenPartTab(item.type));
        // Looked up after the tabs have changed, because currentShopContent is the grid now in
        // view.
        var cell = Shop.currentShopContent!.Find(item)!;
        Step($"select {item.id}", () => Shop.SelectItem(cell));
        Check($"{item.id} can be bought", () => Shop.buyBtn!.Interactable);
        Step("buy it", Shop.buyBtn!.Press);
        // Unlock progress of 0 means owned; buying also puts the item on, so no separate equip
        // step is needed.
        Check($"{item.id} is owned and worn", () => Store.ItemUnlockProgress(item) == 0 && ReferenceEquals(Store.GetEquipment(item.type), item));
    }

    [Fact]
    public void TheStageRewardsOfTheFirstTenStages_BuyAnItemOnEveryTab_AndBy25TwoMoreThings()
    {
        LoadAndPlay();
        ClearStagesUpTo(10);
        // Holds only if the player starts with no coins and nothing but the stage rewards has paid
        // in.
        Assert.Equal(10 * Manager.StageReward, Store.Money);
        Step("say no to the rating the tenth stage asks for", () => PopupRateGame.Instance?.Hide());
        Frames(30);
        Step("open the shop", Shop.Open);
        Frames(2);
        // Nothing is bought inside the loops, so each price is held against the full balance: the
        // player can afford any one of these, not all together.
        foreach (var gender in new[] { Gender.Male, Gender.Female })
            foreach (var slot in Enum.GetValues<ItemType>())
            {
                var item = Cheapest(slot, gender);
                Assert.True(item.price <= Store.Money, $"the cheapest {gender} {slot} ({item.id}) costs {item.price}, the player has {Store.Money}");
            }
        Buy(Cheapest(ItemType.Hat, Gender.Male));
        Step("close the shop", Shop.Close);
        Frames(20);

        ClearStagesUpTo(25);
        Step("open the shop", Shop.Open);
        Frames(2);
        Buy(Cheapest(ItemType.Face, Gender.Male));
        // By now the hat and the face are paid for, so the charge must fit in what is left of 25
        // stage rewards.
        var charge = Shop.panel!.GetComponentsInChildren<SkillShopItem>(true).MinBy(o => o.price)!;
        Check("and a skill charge", () => charge.Affordable);
        Step("buy the charge", charge.button!.Press);
        Assert.Equal(1, Store.GetSkillCount(charge.skillType));
    }
}
