using System.Globalization;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Shop;

/// <summary>
/// One cell of a shop grid: the item's icon, a background that shows the selection, a border that
/// marks the worn item, and while the item is not owned a lock with its price and, when videos
/// can unlock it, how many are still to watch.
/// </summary>
public sealed class ShopItemDisplay : Component
{
    public Image? iconDisplay;
    public Image? background;
    public GameObject? border;
    public Color usedColor = UIStyle.Yellow;
    public Color normalColor = UIStyle.White;
    public Button? self;

    /// <summary>Shown while the item is not owned; <see cref="priceLabel"/> on it reads the price.</summary>
    public GameObject? lockMark;
    public Label? priceLabel;

    /// <summary>Shown on a locked item that videos unlock; <see cref="videoLabel"/> on it reads the videos still to watch.</summary>
    public GameObject? videoMark;
    public Label? videoLabel;

    /// <summary>Finds the sprite an item's <c>display</c> names; none leaves the icon empty.</summary>
    public Func<ShopItemData, Sprite?>? iconSource;

    public ShopItemData? currentItemData;

    public bool IsSelected { get; private set; }
    public bool IsEquipped => border is { ActiveSelf: true };
    public bool ShowsLock => lockMark is { ActiveSelf: true };
    public bool ShowsVideos => videoMark is { ActiveSelf: true };

    public void SetUp(ShopItemData item)
    {
        currentItemData = item;
        if (iconDisplay is not null) iconDisplay.Sprite = iconSource?.Invoke(item);
        if (priceLabel is not null) priceLabel.Text = item.untradable ? "" : item.price.ToString(CultureInfo.InvariantCulture);
    }

    public void Select()
    {
        IsSelected = true;
        if (background is not null) background.Color = usedColor;
    }

    public void Deselect()
    {
        IsSelected = false;
        if (background is not null) background.Color = normalColor;
    }

    public void Equip() => border?.SetActive(true);

    public void UnEquip() => border?.SetActive(false);

    /// <summary>Shows the lock while videos are still needed, and their count where videos can pay for the item.</summary>
    public void ShowUnlock(int videosLeft)
    {
        bool locked = videosLeft > 0;
        lockMark?.SetActive(locked);
        bool byVideo = locked && currentItemData is { untradable: false };
        videoMark?.SetActive(byVideo);
        if (byVideo && videoLabel is not null) videoLabel.Text = videosLeft.ToString(CultureInfo.InvariantCulture);
    }
}
