using System.Globalization;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Shop;

public sealed partial class ShopManagerUI
{
    public const string BuyEventPrefix = "buy_";
    public const string VideoEventPrefix = "video_buy_";

    // The item a requested video pays toward, kept in case the selection moves while it plays.
    ShopItemData? videoItem;
    Action<int>? sendReward;

    ShopItemData? SelectedItem => currentSlot?.currentItemData;

    /// <summary>Selects a cell and shows its item on the figure, owned or not.</summary>
    public void SelectItem(ShopItemDisplay item)
    {
        if (ReferenceEquals(item, currentSlot)) return;
        currentSlot?.Deselect();
        currentSlot = item;
        item.Select();
        if (item.currentItemData is SkinData skin) previewModel?.UpdateModel(skin);
        UpdateDisplay();
    }

    /// <summary>Shows the one way to get the selected item: equip, or coins and videos, or the marker of an item not sold here.</summary>
    public void UpdateDisplay()
    {
        Show(buyBtn, false);
        Show(videoBtn, false);
        Show(equipBtn, false);
        Show(untradableBtn, false);
        if (store is null || SelectedItem is not { } item) return;

        int remaining = store.ItemUnlockProgress(item);
        if (remaining <= 0)
        {
            bool worn = ReferenceEquals(store.GetEquipment(item.type), item);
            Show(equipBtn, true);
            if (equipBtn is not null)
            {
                equipBtn.Interactable = !worn;
                if (equipBtn.GetComponent<Image>() is { } image) image.Enabled = !worn;
            }
            if (equipDisplay is not null) equipDisplay.Text = worn ? EquippedText : EquipText;
            return;
        }
        if (item.untradable)
        {
            Show(untradableBtn, true);
            return;
        }
        Show(buyBtn, true);
        Show(videoBtn, true);
        int needed = store.VideosNeeded(item);
        if (priceDisplay is not null) priceDisplay.Text = item.price.ToString(CultureInfo.InvariantCulture);
        if (videoCountDisplay is not null)
            videoCountDisplay.Text = string.Create(CultureInfo.InvariantCulture, $"{needed - remaining}/{needed}");
        bool affordable = store.Money >= item.price;
        if (buyBtn is not null) buyBtn.Interactable = affordable;
        if (priceDisplay is not null) priceDisplay.Color = affordable ? UIStyle.LightText : priceUnavailableColor;
    }

    public void Equip()
    {
        if (SelectedItem is { } item) Equip(item);
    }

    // Into the item's own slot: the selection could sit on a grid other than the open one.
    void Equip(ShopItemData item)
    {
        if (store is null || item is not SkinData skin) return;
        store.SetEquipment(skin.type, skin);
        store.SaveData();
        currentShopContent?.ResetContent();
        UpdateDisplay();
    }

    /// <summary>
    /// Buys the selected item for coins. The balance is looked at again here: a button that was
    /// lit a moment ago (or a key press) must not take the coins below zero.
    /// </summary>
    public void Buy()
    {
        if (store is null || SelectedItem is not { } item) return;
        if (store.ItemUnlockProgress(item) <= 0)
        {
            Equip(item);
            return;
        }
        if (item.untradable) return;
        if (store.Money < item.price)
        {
            services.PlayPurchaseFailed();
            UpdateDisplay();
            return;
        }
        services.PlayPurchase();
        store.UnlockItem(item);
        store.Money -= item.price;
        Equip(item);
        services.LogEvent(BuyEventPrefix + item.id);
    }

    public void Video()
    {
        if (store is null || SelectedItem is not { } item || item.untradable || store.ItemUnlockProgress(item) <= 0) return;
        videoItem = item;
        services.ShowAdsReward(sendReward ??= SendReward, ShopServices.VideoPlacement);
    }

    /// <summary>
    /// A watched video counts toward its item, and is saved at once: a player who quits right after
    /// the video keeps it. The last one needed owns and wears the item.
    /// </summary>
    public void SendReward(int reward)
    {
        if (reward == 0 || store is null || (videoItem ?? SelectedItem) is not { } item) return;
        videoItem = null;
        if (store.ItemUnlockProgress(item) > 0) store.ProgressUnlockItem(item);
        int left = store.ItemUnlockProgress(item);
        if (left > 0)
        {
            store.SaveData();
            currentShopContent?.Find(item)?.ShowUnlock(left);
            UpdateDisplay();
        }
        else Equip(item);
        services.LogEvent(VideoEventPrefix + item.id);
    }

    void OnMoneyChanged(int _)
    {
        if (panel is { ActiveSelf: true }) UpdateDisplay();
    }

    static void Show(Button? button, bool show) => button?.GameObject.SetActive(show);
}
