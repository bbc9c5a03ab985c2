using Quillon.Content.Characters;
using Quillon.Game.Tests.Hud;
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;
using Quillon.Obby.Skins;

namespace Quillon.Game.Tests.Shop;

/// <summary>
/// The real HUD and catalogue with the shop's outside services replaced: a rewarded video is
/// held until the test pays it, analytics events and purchase sounds are written down. The
/// player wears a dressable model refreshed on every save, as on the real course.
/// </summary>
public abstract class ShopCourse : HudCourse
{
    protected List<string> Logged { get; } = [];
    protected List<string> Sounds { get; } = [];
    protected List<string> Placements { get; } = [];
    Action<int>? pendingVideo;

    protected ShopManagerUI Shop { get; private set; } = null!;
    protected ModelSkinChange PlayerModel { get; private set; } = null!;

    protected void BuildShop()
    {
        Build();
        Shop = Ui.shopManagerUI!.Transform.Parent!.GameObject.GetComponent<ShopManagerUI>()!;
        Shop.services = new ShopServices
        {
            ShowAdsReward = (paid, placement) =>
            {
                Placements.Add(placement);
                pendingVideo = paid;
            },
            LogEvent = Logged.Add,
            PlayPurchase = () => Sounds.Add("purchase"),
            PlayPurchaseFailed = () => Sounds.Add("failed"),
        };
        PlayerModel = DressableCharacter.Build("Model", Player.Transform);
        Player.skinChange = PlayerModel;
        Manager.Hooks.RefreshPlayerInfo = Player.UpdatePlayerInfo;
    }

    protected void Open()
    {
        Step("open the shop", Shop.Open);
        Frames(2);
    }

    /// <summary>The cell of an item on the grid in view, selected as a click would.</summary>
    protected ShopItemDisplay Select(string id)
    {
        var cell = Cell(id) ?? throw new InvalidOperationException($"{id} is not on the {Shop.currentGender} {Shop.currentItemType} grid");
        Step($"select {id}", () => Shop.SelectItem(cell));
        return cell;
    }

    protected ShopItemDisplay? Cell(string id) => Shop.currentShopContent!.Find(Store.ShopItemList[id]);

    protected ShopItemData Item(string id) => Store.ShopItemList[id];

    /// <summary>The video asked for last comes to its end with this reward.</summary>
    protected void FinishVideo(int reward)
    {
        var paid = pendingVideo ?? throw new InvalidOperationException("no video was asked for");
        pendingVideo = null;
        Step($"the video pays {reward}", () => paid(reward));
    }

    protected ObbyDataManager.ObbySaveData SavedRecord => ObbySaveJson.Read(Runtime.Prefs.GetString(ObbyDataManager.SaveDataKey), [], out _);

    protected bool Visible(Engine.UI.Button? button) => button is { GameObject.ActiveSelf: true };
}
