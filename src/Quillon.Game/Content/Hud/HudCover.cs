/*
 * Builds the whole loading screen in one call as its own canvas and hands back the LoadingCover
 * component, which already holds the CanvasGroup that sits on the canvas root.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Boot;
using Quillon.Engine.Core;
using Quillon.Engine.UI;

namespace Quillon.Content.Hud;

/// <summary>The loading cover: the boot screen's candy backdrop with the game's name and a "Loading" line.</summary>
internal static class HudCover
{
    public const int SortOrder = 90;
    public const string Text = "Loading…";
    const float TitleSize = 140f;

    public static LoadingCover Build()
    {
        var group = new CanvasGroup();
        var cover = new LoadingCover { group = group };
        var canvas = UINode.Canvas("Loading cover", SortOrder);
        canvas.Components.Add(group);
        canvas.Components.Add(cover);
        canvas.Children.AddRange(
        [
            Backdrops.Fill("Backdrop", Backdrops.Candy),
            Backdrops.Bubbles(0.2f),
            new UINode("Title") { Components = { HudArt.ShadowText(LoadingOverlay.Title, TitleSize) } }
                .At(new Vector2(0.5f), new Vector2(1200f, 180f), new Vector2(0f, 60f)),
            new UINode("Loading") { Components = { HudArt.ShadowText(Text, UIStyle.SizeHeading) } }
                .At(new Vector2(0.5f), new Vector2(900f, 60f), new Vector2(0f, -70f)),
        ]);
        canvas.Build(null);
        return cover;
    }
}
