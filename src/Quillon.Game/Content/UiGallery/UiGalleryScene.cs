using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using static Quillon.Content.UiGallery.GalleryPanels;

namespace Quillon.Content.UiGallery;

/// <summary>
/// Every kind of UI widget on one screen, for looking at and for clicking through: styled buttons
/// with key caps, switches, a slider, a name field, fills of every method, rich text with colours,
/// sizes, bold, sprites and CJK, a scrolling list, a grid, labels over 3D objects, a tutorial focus
/// and a panel popping in.
/// </summary>
public static class UiGalleryScene
{
    public const string Name = "ui-gallery";
    const float Margin = 40f;
    const float Gutter = 20f;
    const float Top = 160f;
    const float FocusTop = 40f;
    const float Bottom = 1080f - Margin;
    const float ButtonsHeight = 412f;
    const float InputHeight = 230f;
    const float RichHeight = 540f;

    public static void Register(Runtime runtime)
    {
        if (runtime.Scenes.Find(Name) is not null) return;
        runtime.Scenes.Register(Name, Build);
        GalleryText.RegisterGlyphs(runtime);
    }

    static void Build(Scene scene)
    {
        _ = scene;
        var atlas = IconAtlas.Build();
        var icons = atlas.Sprites;
        var (crate, ball) = GalleryWorld.Build();
        GalleryWorld.BallSign(ball, icons);

        const float a = Margin, aw = 560f;
        const float b = a + aw + Gutter, bw = 560f;
        const float c = b + bw + Gutter, cw = 1920f - Margin - c;
        var canvas = UINode.Canvas("Gallery");
        var jump = GalleryInput.CreateJump(new GameObject("Gallery input"));
        canvas.Children.AddRange(
        [
            Text("UI gallery", Margin, 26f, 900f, 80f, UIStyle.SizeTitle, UIStyle.LightText, bold: true),
            Text("Click, drag, scroll, type, or press the keys on the caps", Margin + 4f, 100f, 1100f, 40f, UIStyle.SizeSmall, UIStyle.LightText),
            GalleryControls.Buttons(a, Top, aw, ButtonsHeight, jump),
            GalleryControls.Settings(a, Top + ButtonsHeight + Gutter, aw, Bottom - Top - ButtonsHeight - Gutter),
            GalleryText.Input(b, Top, bw, InputHeight),
            GalleryFills.Fills(b, Top + InputHeight + Gutter, bw, Bottom - Top - InputHeight - Gutter),
            GalleryText.Rich(c, Top, cw, RichHeight, icons),
            GalleryLists.ListAndGrid(c, Top + RichHeight + Gutter, cw, Bottom - Top - RichHeight - Gutter, icons),
            GalleryWorld.CrateTag(crate, icons),
        ]);
        canvas.Children.AddRange(GalleryFocus.Build(c, FocusTop, atlas));
        canvas.Build(null);
    }
}
