/*
 * Lays out a panel of eight fill samples in a four-column grid, with a wide progress bar beneath
 * them. Fills takes its images from Bar and Radial, puts each into a dark well with a caption
 * below, and works out positions from the cell sizes. The samples stay at the amount they are
 * given, except the cooldown, which gets a FillSweep component that rewrites its fill on each
 * update.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;
using static Quillon.Content.UiGallery.GalleryPanels;

namespace Quillon.Content.UiGallery;

/// <summary>Every fill method and origin, a rounded progress bar, and a cooldown that keeps sweeping.</summary>
internal static class GalleryFills
{
    const float Cell = 110f;
    const float CaptionHeight = 34f;
    const float Gap = 20f;
    /// <summary>
    /// Serves as both the caption and the key that picks which sample gets the sweep, so the two
    /// cannot drift apart.
    /// </summary>
    const string Cooldown = "cooldown";

    public static UINode Fills(float x, float y, float width, float height)
    {
        var panel = Panel("Fills", x, y, width, height);
        var disc = Sprite.Whole(UITextures.Rounded); // a white disc to tint
        var samples = new (string Caption, Image Image)[]
        {
            ("70% →", Bar(FillMethod.Horizontal, FillOrigin.Left, 0.7f)),
            ("← 40%", Bar(FillMethod.Horizontal, FillOrigin.Right, 0.4f)),
            ("60% ↑", Bar(FillMethod.Vertical, FillOrigin.Bottom, 0.6f)),
            ("↓ 30%", Bar(FillMethod.Vertical, FillOrigin.Top, 0.3f)),
            ("25% cw", Radial(disc, FillOrigin.RadialTop, true, 0.25f, UIStyle.Yellow)),
            ("60% ccw", Radial(disc, FillOrigin.RadialBottom, false, 0.6f, UIStyle.Green)),
            ("100%", Radial(disc, FillOrigin.RadialLeft, true, 1f, UIStyle.Red)),
            (Cooldown, Radial(disc, FillOrigin.RadialTop, true, 0.5f, Color.FromBytes(90, 150, 240))),
        };
        // Centres the grid, 4 * 110 + 3 * 20 = 500 wide, between the panel's insets.
        float left = Inset + (width - 2 * Inset - (4 * Cell + 3 * Gap)) / 2f;
        for (int i = 0; i < samples.Length; i++)
        {
            float cx = left + i % 4 * (Cell + Gap);
            // The integer division gives the row and must come before the multiplication: sample 5
            // is in column 1 of row 1, one step of 110 + 34 + 20 = 164 down.
            float cy = Inset + TitleHeight + i / 4 * (Cell + CaptionHeight + Gap);
            var (caption, image) = samples[i];
            var well = new Image { Color = UIStyle.Well, CornerRadius = 16f };
            var node = new UINode(caption)
            {
                Components = { well },
                Children = { new UINode("Fill") { Components = { image } }.Fill(10f, 10f, 10f, 10f) },
            };
            if (caption == Cooldown) node.Components.Add(new FillSweep { Target = image, Period = 3f });
            panel.Children.Add(At(node, cx, cy, Cell, Cell));
            // The caption is 10 wider than its cell on both sides, which uses up the gap of 20 so
            // that neighbours meet without overlapping.
            panel.Children.Add(Text(caption, cx - 10f, cy + Cell + 4f, Cell + 20f, CaptionHeight, UIStyle.SizeSmall, UIStyle.MutedText, true, TextAlignment.Top));
        }
        // Leaves room for exactly two rows of samples; a ninth sample would start a third row on
        // top of the bar.
        float barTop = Inset + TitleHeight + 2 * (Cell + CaptionHeight + Gap) + 6f;
        // The fill amount and the "65%" label below are set separately and must be changed
        // together. The corner radius of 22 is half the bar's height of 44, which rounds its ends
        // fully.
        var progress = new Image
        {
            Color = UIStyle.Green, CornerRadius = 22f, OutlineColor = UIStyle.GreenRim, OutlineWidth = 3f,
            Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillAmount = 0.65f,
        };
        var track = new Image { Color = UIStyle.Well, CornerRadius = 22f, OutlineColor = UIStyle.WhiteRim, OutlineWidth = 3f };
        panel.Children.Add(At(new UINode("Progress")
        {
            Components = { track },
            Children =
            {
                new UINode("Fill") { Components = { progress } }.Fill(),
                new UINode("Label") { Components = { new Label { Text = "<b>65%</b>", FontSize = UIStyle.SizeSmall, Color = UIStyle.DarkText, Alignment = TextAlignment.Center } } }.Fill(),
            },
        }, Inset, barTop, width - 2 * Inset, 44f));
        return panel;
    }

    /// <summary>
    /// The origin is a plain int, so the compiler does not check that it suits the method; callers
    /// must pair Left or Right with Horizontal, and Top or Bottom with Vertical.
    /// </summary>
    static Image Bar(FillMethod method, int origin, float amount) => new()
    {
        Color = UIStyle.Yellow, Type = ImageType.Filled, FillMethod = method, FillOrigin = origin, FillAmount = amount, RaycastTarget = false,
    };

    static Image Radial(Sprite disc, int origin, bool clockwise, float amount, Color color) => new()
    {
        Sprite = disc, Color = color, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = origin,
        FillClockwise = clockwise, FillAmount = amount, PreserveAspect = true, RaycastTarget = false,
    };
}

/// <summary>Sweeps an image's fill from empty to full over and over, on real time.</summary>
public sealed class FillSweep : Component
{
    public Image? Target { get; set; }
    public float Period { get; set; } = 3f;

    protected override void Update()
    {
        // A zero period would make the remainder below meaningless, so the image then keeps its
        // last fill.
        if (Target is null || Period <= 0f) return;
        // Worked out from the clock alone, with no stored progress: at 7.5 seconds and a period of
        // 3, the remainder is 1.5 and the fill 0.5. It comes close to 1, then drops back to 0.
        Target.FillAmount = (float)(Time.RealTime % Period / Period);
    }
}
