using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Storage;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using SkillType = Quillon.Obby.Abilities.ObbyAbility.SkillType;

namespace Quillon.Obby.Shop;

/// <summary>
/// One skill offer: a single charge for coins. Shows the charges held and the price, red while
/// the balance does not cover it; a press then does nothing.
/// </summary>
public sealed class SkillShopItem : Component
{
    public const string UnavailableHex = "#FD2D27";
    public const string AnalyticPrefix = "buy_skill_";

    public SkillType skillType;
    public int price;
    public Label? amountDisplay;
    public Label? priceDisplay;
    public Button? button;
    public ShopServices services = new();

    Color unavailableColor;
    string analyticMsg = "";
    ObbyDataManager? store;

    protected override void Start()
    {
        unavailableColor = Color.FromHex(UnavailableHex);
        store = ObbyDataManager.Instance;
        if (store is not null)
        {
            store.SkillCountChanged += OnSkillCountChanged;
            store.MoneyChanged += OnMoneyChanged;
        }
        if (priceDisplay is not null) priceDisplay.Text = price.ToString(CultureInfo.InvariantCulture);
        UpdatePriceColor();
        button?.OnClick.AddListener(Buy);
        ShowAmount();
        analyticMsg = AnalyticPrefix + skillType;
    }

    /// <summary>
    /// Changes nothing while store is still null, before Start has run; later enables repaint for
    /// balance changes that OnMoneyChanged skipped.
    /// </summary>
    protected override void OnEnable() => UpdatePriceColor();

    protected override void OnDestroy()
    {
        if (store is null) return;
        store.SkillCountChanged -= OnSkillCountChanged;
        store.MoneyChanged -= OnMoneyChanged;
    }

    public void Buy()
    {
        if (store is null) return;
        if (store.Money < price)
        {
            services.PlayPurchaseFailed();
            return;
        }
        services.PlayPurchase();
        // The price and the charge are one write: a kill between two would keep one of them.
        using (Prefs.Batch())
        {
            store.Money -= price;
            store.AddSkillUse(skillType, 1);
        }
        UpdatePriceColor();
        services.LogEvent(analyticMsg);
    }

    public bool Affordable => store is not null && store.Money >= price;

    void UpdatePriceColor()
    {
        if (priceDisplay is null || store is null) return;
        priceDisplay.Color = Affordable ? UIStyle.LightText : unavailableColor;
    }

    void ShowAmount()
    {
        if (amountDisplay is not null && store is not null)
            amountDisplay.Text = store.GetSkillCount(skillType).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The charge label is redrawn only here after Start, so Buy relies on this event to show the
    /// new count.
    /// </summary>
    void OnSkillCountChanged(SkillType type)
    {
        if (type == skillType) ShowAmount();
    }

    // Only while on screen; enabling catches up.
    void OnMoneyChanged(int _)
    {
        if (IsActiveAndEnabled) UpdatePriceColor();
    }
}
