/*
 * Builds the cover as a canvas of its own, sorted above the HUD and the menus, and returns the
 * component that CityHud stores and switches on at once.
 */
using System.Numerics;
using Quillon.App;
using Quillon.Content.Boot;
using Quillon.Content.Hud;
using Quillon.Engine.UI;
using Quillon.World.UI;

namespace Quillon.Content.CityStage;

/// <summary>The city's loading cover: the evening backdrop with the city skyline, the game's name and a "Loading" line.</summary>
internal static class CityCover
{
    public const string Text = "Loading the city…";
    const float TitleSize = 140f;

    public static LoadingCover Build()
    {
        var group = new CanvasGroup();
        var cover = new LoadingCover { group = group };
        var canvas = UINode.Canvas("City loading cover", CityHud.CoverSortOrder);
        canvas.Components.Add(group);
        canvas.Components.Add(cover);
        // The backdrop comes first so the bubbles, skyline and text lie over it. The title reaches
        // 10 below the centre and the loading line starts 20 below, which leaves a gap of 10.
        canvas.Children.AddRange(
        [
            Backdrops.Fill("Backdrop", Backdrops.Night),
            Backdrops.Bubbles(0.08f),
            CitySkyline.Build(),
            new UINode("Title") { Components = { HudArt.ShadowText(LoadingOverlay.Title, TitleSize) } }
                .At(new Vector2(0.5f), new Vector2(1200f, 180f), new Vector2(0f, 80f)),
            new UINode("Loading") { Components = { HudArt.ShadowText(Text, UIStyle.SizeHeading) } }
                .At(new Vector2(0.5f), new Vector2(900f, 60f), new Vector2(0f, -50f)),
        ]);
        // Built before returning, since AirDropContent reads the cover's GameObject.
        canvas.Build(null);
        return cover;
    }
}
