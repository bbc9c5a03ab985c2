using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;

namespace Quillon.Obby.Shop;

/// <summary>
/// One grid of the skin shop (one gender and slot): cells four to a row, rows made as they are
/// needed, the grid as tall as its rows so the scroll view knows how far it goes.
/// </summary>
public sealed class ShopContentUI : Component
{
    public const int CellsPerRow = 4;

    public RectTransform? rectTransform;

    /// <summary>Makes an empty row under the grid.</summary>
    public Func<RectTransform, RectTransform>? pfPanel;

    /// <summary>Makes a cell in a row.</summary>
    public Func<RectTransform, ShopItemDisplay>? pfItemDisplay;

    /// <summary>The size of one row as the row template makes it (canvas units).</summary>
    public Vector2 panelSize;

    public readonly List<RectTransform> panels = [];
    public readonly List<ShopItemDisplay> itemDisplays = [];

    /// <summary>Where the cells report a click.</summary>
    public ShopManagerUI? shop;

    public void InitContent(List<ShopItemData> items)
    {
        for (int i = 0; i < items.Count; i++) InitItemDisplay(items[i], i);
        int rows = (items.Count + CellsPerRow - 1) / CellsPerRow;
        if (rectTransform is not null) rectTransform.SizeDelta = new Vector2(panelSize.X, panelSize.Y * rows);
    }

    public void InitItemDisplay(ShopItemData data, int index)
    {
        if (pfPanel is null || pfItemDisplay is null || rectTransform is null) return;
        int row = index / CellsPerRow;
        while (panels.Count <= row) panels.Add(pfPanel(rectTransform));
        var cell = pfItemDisplay(panels[row]);
        cell.SetUp(data);
        cell.self?.OnClick.AddListener(() => shop?.SelectItem(cell));
        itemDisplays.Add(cell);
    }

    /// <summary>
    /// Marks the worn item (border, and selected through the shop) and which items are owned.
    /// </summary>
    public void ResetContent()
    {
        if (ObbyDataManager.Instance is not { } store) return;
        foreach (var cell in itemDisplays)
        {
            if (cell.currentItemData is not { } item) continue;
            cell.ShowUnlock(store.ItemUnlockProgress(item));
            if (ReferenceEquals(store.GetEquipment(item.type), item))
            {
                cell.Equip();
                shop?.SelectItem(cell);
            }
            else cell.UnEquip();
        }
    }

    public ShopItemDisplay? Find(ShopItemData item)
    {
        foreach (var cell in itemDisplays)
            if (ReferenceEquals(cell.currentItemData, item)) return cell;
        return null;
    }
}
