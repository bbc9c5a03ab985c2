/*
 * Measures the opened shop in screen pixels and checks that pieces which must stay readable do not
 * overlap. ScreenRect turns a UI element's corners into a rectangle, and Overlap compares two of
 * them. A second test tries on an outfit, changes tabs and checks that the figure is back in its
 * worn clothes.
 */
using System.Numerics;
using Quillon.Content.Boot;
using Quillon.Engine.UI;
using Quillon.Obby.Progress;
using Quillon.Obby.Shop;
using Quillon.Obby.UI;

namespace Quillon.Game.Tests.Shop;

/// <summary>Where the shop's pieces fall on a 1280x720 window, and what the figure wears as tabs change.</summary>
public class ShopLayoutTests : ShopCourse
{
    static Rect ScreenRect(RectTransform rect)
    {
        // Corners 0 and 2 are taken as a diagonal; the minimum and maximum give the same rectangle
        // whichever way the axes run between them.
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        float left = MathF.Min(c[0].X, c[2].X), right = MathF.Max(c[0].X, c[2].X);
        float top = MathF.Min(c[0].Y, c[2].Y), bottom = MathF.Max(c[0].Y, c[2].Y);
        return new Rect(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// Strict comparisons let edges touch: a piece ending at 10 and another starting at 10 do not
    /// overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void TheCloseButtonsKeyCap_LeavesItsCrossInSight_AndTheCardAndActionsStandClearOfTheBanner()
    {
        BuildShop();
        Open();
        Frames(30);
        var close = Shop.closeBtn!;
        var cap = ScreenRect(close.GetComponent<HudKeyCaps>()!.KeyCapView!.RectTransform);
        // The button holds several images; its own background and the key cap are skipped, which
        // leaves the cross.
        var icon = Array.Find(close.GameObject.GetComponentsInChildren<Image>(true), i => i.GameObject != close.GameObject && i.GetComponent<KeyCap>() is null)!;
        var cross = ScreenRect(icon.GetComponent<RectTransform>()!);
        Assert.False(Overlap(cap, cross), $"the key cap {cap} covers the cross {cross}");

        // The house banner: a bar on the bottom edge, centred, in reference units of the 1080-high canvas.
        float scale = Runtime.Devices.ScreenSize.Y / 1080f;
        // At 1280x720 the scale is 720 / 1080 = 2/3, so the 1000-unit bar is about 667 pixels wide
        // and starts near x = 307.
        var banner = new Rect(Runtime.Devices.ScreenSize.X / 2f - 500f * scale, Runtime.Devices.ScreenSize.Y - SponsoredBanner.Height * scale, 1000f * scale, SponsoredBanner.Height * scale);
        var card = ScreenRect(Shop.panel!.RectOf("Card"));
        var actions = ScreenRect(Shop.panel!.RectOf("Actions"));
        Assert.False(Overlap(card, banner), $"the card {card} runs into the banner {banner}");
        Assert.False(Overlap(actions, banner), $"the actions {actions} run into the banner {banner}");
    }

    [Fact]
    public void SwitchingTabs_PutsThePreviewedItemBackOff_SoTheFigureWearsWhatTheLabelSays()
    {
        BuildShop();
        Open();
        Select("body_boy_gold");
        var figure = Shop.previewModel!;
        // Confirms the outfit really was tried on; otherwise the final check that it is off would
        // prove nothing.
        Check("the gold outfit is tried on", () => figure.currentBody!.topModels[3].ActiveSelf);

        Step("to the hair", () => Shop.OpenPartTab(ItemType.Hair));

        Assert.Equal(ShopManagerUI.EquippedText, Shop.equipDisplay!.Text);
        // The expected model and top come from the stored equipment, not from the figure, so the
        // two are compared independently.
        var worn = (SkinBaseData)Store.GetEquipment(ItemType.Body);
        Assert.Same(figure.bodyModels[worn.modelIndex], figure.currentBody);
        Assert.True(figure.currentBody!.topModels[worn.topIndex].ActiveSelf, "the worn top is back");
        Assert.False(figure.currentBody.topModels[3].ActiveSelf, "the gold top stays on");
    }
}

static class ShopPanelFind
{
    /// <summary>
    /// Searches inactive children too and takes the first with this name; a missing one throws with
    /// both names instead of returning null.
    /// </summary>
    public static RectTransform RectOf(this Engine.Core.GameObject root, string name) =>
        Array.Find(root.GetComponentsInChildren<RectTransform>(true), r => r.GameObject.Name == name)
        ?? throw new InvalidOperationException($"no {name} under {root.Name}");
}
