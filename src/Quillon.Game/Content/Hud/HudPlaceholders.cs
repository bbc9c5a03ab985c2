using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// Stand-ins for the HUD pieces that come with later screens (ranking, shop, profile, announcer,
/// world overlays): each is built hidden at the place its screen will take, so the UI controller
/// has its slot filled and the layout its room.
/// </summary>
internal static class HudPlaceholders
{
    const float Inset = 24f;
    const float ShopCardWidth = 900f;
    const float ShopCardHeight = 440f;

    /// <summary>A plain titled panel, hidden.</summary>
    public static UINode Panel(string name, string title, Vector2 size) => new(name)
    {
        Active = false,
        Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
        Children =
        {
            new UINode("Title") { Components = { new Label { Text = title, FontSize = UIStyle.SizeBody, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Top, Wrap = false } } }
                .Fill(Inset, Inset, Inset, Inset),
        },
        Rect = { SizeDelta = size },
    };

    /// <summary>The one-line announcer under the info bar, hidden.</summary>
    public static UINode Announcer() => new UINode("Announcer (soon)")
    {
        Active = false,
        Components = { HudArt.ShadowText("", UIStyle.SizeBody) },
    }.At(new Vector2(0.5f, 1f), new Vector2(900f, 48f), new Vector2(0f, -290f));

    /// <summary>The container the world overlays' markers will live in: the whole screen, drawing nothing.</summary>
    public static UINode WorldOverlays() => new UINode("World overlays").Fill();

    /// <summary>The profile badge's place at the top of the lobby's side bar, hidden.</summary>
    public static UINode Profile() => Panel("Profile (soon)", "Profile", new Vector2(320f, 120f));

    /// <summary>The skin shop's screen: a card over a dimmed screen that says it is on its way, with a close button.</summary>
    public static UINode Shop(out Button close)
    {
        var node = UIWidgets.Button("Close", ButtonStyle.Primary, out close, width: 300f);
        node.Keys(close, Key.Escape, GamepadButton.East);
        var card = new UINode("Card")
        {
            Components = { new Image().Panelled(UIStyle.Panel, UIStyle.PanelRim) },
            Children =
            {
                new UINode("Title") { Components = { new Label { Text = "Shop", FontSize = UIStyle.SizeTitle, Bold = true, Color = UIStyle.DarkText, Alignment = TextAlignment.Center, Wrap = false } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(ShopCardWidth - 2 * Inset, 80f), new Vector2(0f, -48f)),
                new UINode("Text") { Components = { new Label { Text = "Skins and skill charges are on their way to the shop.", FontSize = UIStyle.SizeBody, Color = UIStyle.MutedText, Alignment = TextAlignment.Top } } }
                    .At(new Vector2(0.5f, 1f), new Vector2(ShopCardWidth - 4 * Inset, 100f), new Vector2(0f, -150f)),
                node.At(new Vector2(0.5f, 0f), new Vector2(300f, UIStyle.ButtonHeight), new Vector2(0f, 48f)),
            },
        }.At(new Vector2(0.5f), new Vector2(ShopCardWidth, ShopCardHeight));
        return HudArt.DimmedPanel("Shop (soon)", card);
    }
}
