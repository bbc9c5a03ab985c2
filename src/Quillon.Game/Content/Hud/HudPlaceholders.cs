using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Input;
using Quillon.Engine.UI;

namespace Quillon.Content.Hud;

/// <summary>
/// Stand-ins for the HUD pieces that come with later screens (ranking, announcer, world
/// overlays): each is built hidden at the place its screen will take, so the UI controller
/// has its slot filled and the layout its room.
/// </summary>
internal static class HudPlaceholders
{
    const float Inset = 24f;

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
    }.At(new Vector2(0.5f, 1f), new Vector2(900f, 48f), new Vector2(0f, -170f));

    /// <summary>The container the world overlays' markers will live in: the whole screen, drawing nothing.</summary>
    public static UINode WorldOverlays() => new UINode("World overlays").Fill();
}
