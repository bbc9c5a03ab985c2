/*
 * Builds the canvas for icons that fly to a counter when something is gained, and tells the visual
 * where each kind should land. Build makes the visual, its flying area and the icons, and returns
 * them together. AddDestinations is a separate step because its targets, the coin's rect and the
 * skill buttons, come from the caller. Both work through the same four types, so a type added to
 * one needs its entry in the other.
 */
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.UI;
using Quillon.Obby.UI;
using static Quillon.Obby.UI.ResourceGainUIVisual;
using Type = Quillon.Obby.UI.ResourceGainUIVisual.Type;

namespace Quillon.Content.Hud;

/// <summary>
/// The flying reward icons' own canvas over the HUD: the whole screen as the flying area, a few
/// coins for the stage reward and one icon for each skill, all hidden until they fly.
/// </summary>
internal static class HudFlyingIcons
{
    public const int SortOrder = 20;
    public const int CoinCount = 5;
    const float IconSize = 96f;

    public readonly record struct Parts(ResourceGainUIVisual Visual, List<ResourceGainUIElement> Coins, Dictionary<Type, ResourceGainUIElement> Skills);

    public static Parts Build()
    {
        var visual = new ResourceGainUIVisual();
        var canvasComponent = new Canvas { SortOrder = SortOrder };
        var canvas = new UINode("Flying icons") { Components = { canvasComponent, new CanvasScaler { MinimumSize = HudLayout.MinimumCanvas }, visual } };
        var area = new UINode("Area").Fill();
        canvas.Children.Add(area);
        var coins = new List<ResourceGainUIElement>();
        for (int i = 0; i < CoinCount; i++) coins.Add(Element(area, Type.Coin, IconId.Coin));
        // Each skill has a single icon, so its type can be the key; the coins share one type and
        // need a list.
        var skills = new Dictionary<Type, ResourceGainUIElement>
        {
            [Type.Shield] = Element(area, Type.Shield, IconId.Shield),
            [Type.Jetpack] = Element(area, Type.Jetpack, IconId.Jetpack),
            [Type.Revive] = Element(area, Type.Revive, IconId.TimeReversal),
        };
        visual.rectTransform = area.Rect;
        visual.canvas = canvasComponent;
        canvas.Build(null);
        return new Parts(visual, coins, skills);
    }

    static ResourceGainUIElement Element(UINode area, Type type, IconId icon)
    {
        var element = new ResourceGainUIElement { type = type };
        var node = new UINode($"{type} icon") { Active = false, Components = { HudArt.IconImage(icon), element } }
            .At(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(IconSize));
        // The rect can be taken from the node before the canvas is built, unlike its GameObject.
        element.rectTransform = node.Rect;
        area.Children.Add(node);
        return element;
    }

    /// <summary>Each kind's counter: coins to the coin, skills to their buttons (the time reversal stands for a revive).</summary>
    public static void AddDestinations(ResourceGainUIVisual visual, RectTransform coin, ObbyUIControl ui)
    {
        // Entries are only added, so a second call on the same visual would list each type again.
        // A null button still gets its entry, with a null rect.
        visual.destinationTransform.Add(new DestinationElement(Type.Coin, coin, isOverlay: true));
        visual.destinationTransform.Add(new DestinationElement(Type.Shield, ui.shieldBtn?.GetRect(), isOverlay: true));
        visual.destinationTransform.Add(new DestinationElement(Type.Jetpack, ui.jetpackBtn?.GetRect(), isOverlay: true));
        visual.destinationTransform.Add(new DestinationElement(Type.Revive, ui.timeReversalBtn?.GetRect(), isOverlay: true));
    }

    /// <summary>
    /// Being an extension method, it can follow ?. above, which skips the lookup for a null button.
    /// </summary>
    static RectTransform? GetRect(this Component component) => component.GetComponent<RectTransform>();
}
