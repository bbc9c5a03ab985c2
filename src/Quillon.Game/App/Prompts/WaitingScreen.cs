/*
 * Builds the tree that WaitingCanvas drives. The template uses the address named in that class's
 * Singleton attribute, so reading WaitingCanvas.Instance when none exists loads and instantiates
 * it. Build passes over the label, which Show writes to, and the spinner's rect, which Update
 * turns; timing and hiding are left to WaitingCanvas.
 */
using System.Numerics;
using Quillon.Content.Boot;
using Quillon.Engine.Assets;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.App.Prompts;

/// <summary>The waiting overlay's template: a deeper dim with a dark pill holding a turning ring and the line of text.</summary>
public static class WaitingScreen
{
    /// <summary>
    /// Over the rating prompt (240) but under the review sheet (300).
    /// </summary>
    public const int SortOrder = 280;

    const float PillWidth = 440f;
    const float PillHeight = 120f;
    const float RingSize = 64f;
    const float RingThickness = 9f;

    static readonly Color _dim = new(0.03f, 0.04f, 0.12f, 0.62f);
    static readonly Color _track = new(1f, 1f, 1f, 0.18f);

    public static Template Template() => new(WaitingCanvas.TemplateAddress, Build);

    static GameObject Build()
    {
        var text = new Label { FontSize = UIStyle.SizeHeading, Bold = true, Color = UIStyle.LightText, Alignment = TextAlignment.Left, Wrap = false };
        // A radial fill of 0.3 shows 108 of the 360 degrees, starting at the top; this is the
        // bright part whose turning is seen.
        var arc = new Image
        {
            Color = UIStyle.Yellow, Sprite = Sprite.Whole(UITextures.Rounded), Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360, FillOrigin = FillOrigin.RadialTop, FillAmount = 0.3f, RaycastTarget = false,
        };
        // The ring is three stacked layers: the track, the arc, and a hole inset by 9 on each
        // side, 64 - 18 = 46 units across. The hole must come last and match the pill's colour, or
        // the middle would show as a disc.
        var spinner = new UINode("Spinner")
        {
            Components = { new Image { Color = _track, Sprite = Sprite.Whole(UITextures.Rounded), RaycastTarget = false } },
            Children =
            {
                new UINode("Arc") { Components = { arc } }.Fill(),
                new UINode("Hole") { Components = { new Image { Color = UIStyle.PanelDark, Sprite = Sprite.Whole(UITextures.Rounded), RaycastTarget = false } } }
                    .Fill(RingThickness, RingThickness, RingThickness, RingThickness),
            },
        }.At(new Vector2(0f, 0.5f), new Vector2(RingSize, RingSize), new Vector2(34f, 0f));
        // A corner radius of half the height, 60, rounds the ends fully. The text starts at 34 +
        // 64 + 28 = 126 and stops 24 short of the right edge, leaving 290 units.
        var pill = new UINode("Pill")
        {
            Components = { new Image().Panelled(UIStyle.PanelDark, UIStyle.PanelDarkRim, PillHeight / 2f) },
            Children =
            {
                spinner,
                new UINode("Text") { Components = { text } }.Fill(34f + RingSize + 28f, 0f, 24f, 0f),
            },
        }.At(new Vector2(0.5f), new Vector2(PillWidth, PillHeight));
        // The overlay deactivates its object on waking unless it is being shown, so building the
        // template does not put the screen up.
        var overlay = new WaitingCanvas { text = text, spinner = spinner.Rect };
        var canvas = UINode.Canvas(WaitingCanvas.TemplateAddress, SortOrder);
        canvas.Components.Add(new ScreenInputHold());
        canvas.Components.Add(overlay);
        canvas.Children.Add(new UINode("Dim") { Components = { new Image { Color = _dim } } }.Fill());
        canvas.Children.Add(pill);
        return canvas.Build(null).GameObject;
    }
}
