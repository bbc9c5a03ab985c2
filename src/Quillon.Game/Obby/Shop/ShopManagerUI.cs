using Quillon.App;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using Quillon.Obby.Skins;
using Quillon.Obby.UI;
using Gender = Quillon.Obby.Progress.SkinData.Gender;

namespace Quillon.Obby.Shop;

/// <summary>
/// The skin shop: the items of one gender and one slot on a grid, the selected one worn by the
/// preview figure, and the way to get it (equip when owned, coins or rewarded videos otherwise).
/// Every grid is made on the first frame and then only swapped; ownership, coins and what is worn
/// are the data store's. While it is open the game is held, so it can be opened in play too.
/// </summary>
public sealed partial class ShopManagerUI : Component
{
    public const string EquipText = "Equip";
    public const string EquippedText = "Equipped";

    public readonly record struct ShopTabDesignation(ItemType ItemType, Gender Gender);

    public Button? openBtn;
    public Button? closeBtn;
    public Button? equipBtn;
    public Button? buyBtn;
    public Button? videoBtn;
    public Button? untradableBtn;
    public Label? priceDisplay;
    public Label? equipDisplay;
    public Label? videoCountDisplay;
    public Color priceUnavailableColor = Color.FromHex("#FD2D27");

    public Dictionary<ItemType, TransformableButton> partTabs = [];
    public Dictionary<Gender, TransformableButton> genderTabs = [];
    public TransformableButton? categorySwitchButton;
    public GameObject? clothesTabs;
    public GameObject? faceTabs;
    public bool isAddonTab;

    public ModelSkinChange? previewModel;
    public ScrollView? scrollRect;
    public RectTransform? contentHolder;
    public RectTransform? cachedContentHolder;

    /// <summary>Makes an empty grid under the given holder.</summary>
    public Func<RectTransform, ShopContentUI>? pFShopContent;

    /// <summary>The screen that opening shows and closing hides.</summary>
    public GameObject? panel;

    public ShopServices services = new();

    /// <summary>The HUD under the shop, faded out while the shop shows so only the figure stands beside it.</summary>
    public CanvasGroup? coveredHud;

    /// <summary>The highlight round the skill offers, lit when the shop is opened for them.</summary>
    public GameObject? skillOffersFocus;

    public Gender currentGender;
    public ItemType currentItemType = ItemType.Hair;
    public ShopContentUI? currentShopContent;
    public ShopItemDisplay? currentSlot;
    public readonly Dictionary<ShopTabDesignation, ShopContentUI> shopContents = [];

    ObbyDataManager? store;
    public const string ClaimOwner = "shop";
    readonly GamePause hold = new(ClaimOwner);

    // While the shop opens, the figure stays in what is worn: a grid the worn item is not on (the
    // preferred gender's, for an item from the other tab) gets no stand-in selection to preview.
    bool opening;

    public bool IsOpen => panel is { ActiveSelf: true } p && p.GetComponent<PanelPop>() is not { IsClosing: true };

    protected override void Start()
    {
        openBtn?.OnClick.AddListener(Open);
        closeBtn?.OnClick.AddListener(Close);
        equipBtn?.OnClick.AddListener(Equip);
        buyBtn?.OnClick.AddListener(Buy);
        videoBtn?.OnClick.AddListener(Video);
        store = ObbyDataManager.Instance;
        if (store is not null)
        {
            BuildGrids(store);
            store.MoneyChanged += OnMoneyChanged;
        }
        foreach (var (type, tab) in partTabs) tab.button?.OnClick.AddListener(() => OpenPartTab(type));
        foreach (var (gender, tab) in genderTabs) tab.button?.OnClick.AddListener(() => OpenGenderTab(gender, false));
        categorySwitchButton?.button?.OnClick.AddListener(SwitchCategory);
        foreach (var (_, tab) in partTabs) tab.Deactivate();
        foreach (var (_, tab) in genderTabs) tab.Deactivate();
        categorySwitchButton?.Deactivate();
        if (panel is not null && panel.ActiveSelf) panel.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (store is not null) store.MoneyChanged -= OnMoneyChanged;
        hold.Release(Runtime);
    }

    // Both-gender items join the grid of each gender; items that dress no slot are not sold here.
    void BuildGrids(ObbyDataManager data)
    {
        var lists = new Dictionary<ShopTabDesignation, List<ShopItemData>>();
        foreach (var (slot, items) in data.ItemByType)
            foreach (var item in items)
            {
                if (item is not (SkinBaseData or SkinPartData)) continue;
                var gender = ((SkinData)item).gender;
                if (gender == Gender.Both)
                {
                    Add(lists, new ShopTabDesignation(slot, Gender.Male), item);
                    Add(lists, new ShopTabDesignation(slot, Gender.Female), item);
                }
                else Add(lists, new ShopTabDesignation(slot, gender), item);
            }
        if (pFShopContent is null || cachedContentHolder is null) return;
        foreach (var (key, items) in lists)
        {
            var grid = pFShopContent(cachedContentHolder);
            grid.shop = this;
            grid.InitContent(items);
            shopContents[key] = grid;
        }
    }

    static void Add(Dictionary<ShopTabDesignation, List<ShopItemData>> lists, ShopTabDesignation key, ShopItemData item)
    {
        if (!lists.TryGetValue(key, out var list)) lists[key] = list = [];
        list.Add(item);
    }

    /// <summary>Dresses the figure in what is worn and opens on the body tab of the preferred gender.</summary>
    public void Open()
    {
        if (store is null) return;
        previewModel?.UpdateModel();
        opening = true;
        try
        {
            if (isAddonTab) SwitchCategory();
            OpenGenderTab(TabGender(store.PreferedGender), true);
            OpenPartTab(ItemType.Body);
            UpdateShopContent();
        }
        finally
        {
            opening = false;
        }
        skillOffersFocus?.SetActive(false);
        if (panel is not null) PanelPop.Show(panel);
        if (coveredHud is not null) coveredHud.Alpha = 0f;
        hold.Hold(Runtime);
    }

    /// <summary>Opens the shop with its skill offers lit: the way the coin counter's "+" comes in.</summary>
    public void OpenSkillOffers()
    {
        Open();
        skillOffersFocus?.SetActive(true);
    }

    public void Close()
    {
        if (panel is not null) PanelPop.Hide(panel);
        if (coveredHud is not null) coveredHud.Alpha = 1f;
        hold.Release(Runtime);
    }

    // A player who prefers both is shown the first tab.
    static Gender TabGender(Gender preferred) => preferred == Gender.Female ? Gender.Female : Gender.Male;

    public void OpenGenderTab(Gender gender, bool forced)
    {
        if (gender == currentGender && !forced) return;
        if (genderTabs.TryGetValue(currentGender, out var old)) old.Deactivate();
        currentGender = gender;
        if (genderTabs.TryGetValue(gender, out var tab)) tab.Activate();
        UpdateShopContent();
    }

    public void OpenPartTab(ItemType type)
    {
        if (type == currentItemType) return;
        if (partTabs.TryGetValue(currentItemType, out var old)) old.Deactivate();
        currentItemType = type;
        if (partTabs.TryGetValue(type, out var tab)) tab.Activate();
        UpdateShopContent();
    }

    /// <summary>Between the clothes tabs (body first) and the add-on tabs (hat first).</summary>
    public void SwitchCategory()
    {
        clothesTabs?.SetActive(isAddonTab);
        faceTabs?.SetActive(!isAddonTab);
        if (isAddonTab)
        {
            OpenPartTab(ItemType.Body);
            categorySwitchButton?.Deactivate();
        }
        else
        {
            OpenPartTab(ItemType.Hat);
            categorySwitchButton?.Activate();
        }
        UpdateShopContent();
        isAddonTab = !isAddonTab;
    }

    /// <summary>Puts the grid of the current gender and slot in view, its worn item selected.</summary>
    public void UpdateShopContent()
    {
        if (currentShopContent is not null && cachedContentHolder is not null)
            currentShopContent.Transform.SetParent(cachedContentHolder.Transform, false);
        // The selection never stays on a cell of a hidden grid: the worn item is selected, or, on a
        // tab the player opened, the first one when this grid holds nothing worn.
        currentSlot?.Deselect();
        currentSlot = null;
        // A tab the player opens shows the figure in what is worn again: an item previewed on the
        // old tab must not stay on it while the new one reads "Equipped".
        if (!opening) previewModel?.UpdateModel();
        currentShopContent = shopContents.GetValueOrDefault(new ShopTabDesignation(currentItemType, currentGender));
        if (currentShopContent is { rectTransform: { } rect } && contentHolder is not null)
        {
            rect.Transform.SetParent(contentHolder.Transform, false);
            rect.AnchoredPosition = default;
            if (scrollRect is not null) scrollRect.Content = rect;
            currentShopContent.ResetContent();
            if (currentSlot is null && !opening && currentShopContent.itemDisplays.Count > 0) SelectItem(currentShopContent.itemDisplays[0]);
        }
        UpdateDisplay();
    }
}
