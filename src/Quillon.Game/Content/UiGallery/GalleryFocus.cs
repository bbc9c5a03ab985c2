using System.Numerics;
using Quillon.App;
using Quillon.Content.Icons;
using Quillon.Engine.Core;
using Quillon.Engine.Tweening;
using Quillon.Engine.UI;
using static Quillon.Content.UiGallery.GalleryPanels;

namespace Quillon.Content.UiGallery;

/// <summary>
/// The tutorial focus and the pop-in: "Focus" lifts the "Pop in" button above a dimmed screen with
/// ring and pointer; tapping it ends the focus and pops a panel in the game's way.
/// </summary>
internal static class GalleryFocus
{
    const float ButtonWidth = 236f;
    const float ButtonHeight = 80f;
    const float ButtonGap = 24f;
    const float PopWidth = 520f;
    const float PopHeight = 260f;
    const float PopFromScale = 0.9f;
    const float PopSeconds = 0.25f;
    static readonly Color _ringColor = new(1f, 0.85f, 0.2f, 1f);

    /// <summary>The two demo buttons with their top-left corner at (x, y) of the screen, and the pop-up panel.</summary>
    public static UINode[] Build(float x, float y, IconAtlas icons)
    {
        // Made up front: a canvas made on the click would not be laid out yet when the button is lifted onto it.
        var focus = CreateFocus(icons);
        var popAnim = new TweenAnimation
        {
            Kind = TweenKind.Scale, UseFrom = true, FromVector = new Vector3(PopFromScale), ToVector = Vector3.One,
            Duration = PopSeconds, Ease = Ease.OutBack, AutoPlay = false, AutoKill = false,
        };
        var popup = Popup(popAnim, out var close);

        var focusNode = UIWidgets.Button("Focus", ButtonStyle.Secondary, out var focusButton, width: ButtonWidth, height: ButtonHeight);
        var popNode = UIWidgets.Button("Pop in", ButtonStyle.Primary, out var popButton, width: ButtonWidth, height: ButtonHeight);
        focusButton.OnClick.AddListener(() =>
        {
            focus.Focus(popButton, useRing: true, usePointer: true, useBG: true);
        });
        popButton.OnClick.AddListener(() =>
        {
            popup.Rect.GameObject.SetActive(true);
            popAnim.PlayFromStart();
        });
        close.OnClick.AddListener(() => popup.Rect.GameObject.SetActive(false));
        return
        [
            At(focusNode, x, y, ButtonWidth, ButtonHeight),
            At(popNode, x + ButtonWidth + ButtonGap, y, ButtonWidth, ButtonHeight),
            popup,
        ];
    }

    static UIFocusUtility CreateFocus(IconAtlas icons)
    {
        var focus = FocusCanvas.Create(icons[IconId.PointingHand], icons[IconId.HighlightRing]);
        focus.SetRingColor(_ringColor);
        return focus;
    }

    static UINode Popup(TweenAnimation anim, out Button close)
    {
        var panel = Panel("Reward", 0f, 0f, PopWidth, PopHeight, dark: true);
        panel.Children.Add(Text("Popped in with a little overshoot", Inset, Inset + TitleHeight, PopWidth - 2 * Inset, 40f, UIStyle.SizeSmall, UIStyle.LightText));
        panel.Children.Add(At(UIWidgets.Button("Close", ButtonStyle.Danger, out close, width: ButtonWidth, height: ButtonHeight),
            PopWidth - Inset - ButtonWidth, PopHeight - Inset - ButtonHeight, ButtonWidth, ButtonHeight));
        return new UINode("Reward pop") { Active = false, Components = { anim }, Children = { panel } }
            .At(new Vector2(0.5f), new Vector2(PopWidth, PopHeight));
    }
}
