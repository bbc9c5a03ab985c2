/*
 * Builds the canvas that UIFocusUtility works on and returns the utility with its references
 * filled in. Create makes the parts first, so the same instances can go into the node tree and
 * then be assigned to the utility. Focus later switches the inactive children on and adds the
 * lifted element beside them; UnFocus reverses that.
 */
using System.Numerics;
using Quillon.Engine.Core;
using Quillon.Engine.Rendering;
using Quillon.Engine.UI;

namespace Quillon.App;

/// <summary>Builds a focus canvas: dimming background, pointing hand and highlight ring, all hidden until a focus.</summary>
public static class FocusCanvas
{
    public const int DefaultSortOrder = 100;
    public static readonly Color DefaultDim = new(0f, 0f, 0f, 0.6f);
    public static readonly Vector2 PointerSize = new(120f, 120f);     // canvas units
    /// <summary>
    /// On the 120 by 120 hand this is the point 36 units from the left and 108 from the bottom.
    /// </summary>
    public static readonly Vector2 Fingertip = new(0.3f, 0.9f);       // pivot of the hand, placed on the target
    /// <summary>
    /// Create negates it as an inset, so the ring's rect outgrows its parent: around a 200 by 80
    /// target it measures 272 by 152.
    /// </summary>
    public const float RingMargin = 36f;                               // canvas units beyond the target

    public static UIFocusUtility Create(Sprite? pointerSprite, Sprite? ringSprite, int sortOrder = DefaultSortOrder, Color? dim = null)
    {
        var canvas = new Canvas { SortOrder = sortOrder };
        var background = new Button();
        // The ring and the hand lie over the target, so they must not take the clicks meant for
        // it.
        var ring = new Image { Sprite = ringSprite, PreserveAspect = true, RaycastTarget = false };
        var hand = new Image { Sprite = pointerSprite, PreserveAspect = true, RaycastTarget = false };
        var handRect = new RectTransform();
        var utility = new UIFocusUtility();
        new UINode("Focus Canvas")
        {
            Components = { canvas, new CanvasScaler(), utility },
            Children =
            {
                new UINode("Dim") { Components = { new Image { Color = dim ?? DefaultDim }, background }, Active = false }.Fill(),
                new UINode("Ring") { Components = { ring }, Active = false }.Fill(-RingMargin, -RingMargin, -RingMargin, -RingMargin),
                new UINode("Pointer")
                {
                    Rect = handRect, Components = { hand }, Active = false,
                }.At(new Vector2(0.5f), PointerSize, pivot: Fingertip),
            },
        }.Build(null);
        utility.canvas = canvas;
        utility.scaler = canvas.GetComponent<CanvasScaler>();
        utility.background = background;
        utility.ring = ring;
        utility.pointer = handRect;
        return utility;
    }
}
